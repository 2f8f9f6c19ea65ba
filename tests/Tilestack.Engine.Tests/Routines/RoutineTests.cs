/*
 * Checks when routines start, resume and stop in relation to the frames of the headless host.
 * Routines are started on Probe components, and the host is then stepped a known number of frames.
 * Order is checked through _calls, where Mark writes a label with the current frame number;
 * lifetime is checked by counting the steps of the endless routine Forever. StartRoutine runs the
 * body up to its first yield before it returns, so the first entry or count belongs to the time
 * before the first step.
 */
using System.Collections;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Routines;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Tests.Routines;

[Collection(EngineCollection.Name)]
public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// Ten milliseconds a frame turns the waits of 0.1 seconds into whole numbers of frames.
    /// </summary>
    private const float Frame = 0.01f;
    private readonly HeadlessHost _host = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _host.Dispose();

    private void Mark(string label) => _calls.Add($"{label} {Time.FrameCount}");

    [Fact]
    public void Each_yield_resumes_the_routine_in_the_frame_it_asks_for()
    {
        var ready = false;
        IEnumerator Body()
        {
            Mark("start");
            yield return null;
            Mark("null");
            yield return new WaitForFrames(3);
            Mark("three frames");
            Time.TimeScale = 0.5f;
            yield return new WaitForSeconds(0.1f);        // 20 frames of 10 ms at half speed
            Mark("game seconds");
            yield return new WaitForSecondsRealtime(0.1f); // 10 frames whatever the scale
            Mark("real seconds");
            ready = true;                                  // already true when first tested, yet it waits a frame
            yield return new WaitUntil(() => ready);
            Mark("until");
        }

        var routine = Probe.Create().StartRoutine(Body());
        _host.Step(40, Frame);

        // The frame numbers add up from the waits: 0, +1 for null, +3 frames, +20 at half speed,
        // +10 in real time and +1 for the condition. The last is 35, so 40 steps are enough for
        // the routine to end.
        Assert.Equal(new[] { "start 0", "null 1", "three frames 4", "game seconds 24", "real seconds 34", "until 35" }, _calls);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Nested_iterators_run_inline_and_yielded_routines_are_waited_for()
    {
        var owner = Probe.Create();
        IEnumerator Child(string name, int frames)
        {
            // With a count of zero nothing is yielded, and the child runs to its end in one go.
            for (var i = 0; i < frames; i++) yield return null;
            Mark(name);
        }
        // Has to start before Parent, both because Parent refers to it and because routines of one
        // owner take their turns in starting order here.
        var other = owner.StartRoutine(Child("other", 5));
        IEnumerator Parent()
        {
            yield return Child("nested", 2);
            Mark("after nested");       // the same frame the nested one ended
            yield return other;
            Mark("after other");        // it ran earlier in the same routine phase and ended there
            // This child never yields, so it finishes inside StartRoutine and "late" is marked
            // before "after late".
            owner.StartRoutine(Child("late", 0));
            Mark("after late");
        }

        owner.StartRoutine(Parent());
        _host.Step(8);

        Assert.Equal(new[] { "nested 2", "after nested 2", "other 5", "after other 5", "late 5", "after late 5" }, _calls);
    }

    [Fact]
    public void Routines_resume_after_update_and_end_of_frame_waits_after_late_update()
    {
        var probe = Probe.Create();
        probe.OnUpdate = () => Mark("update");
        probe.OnLateUpdate = () => Mark("late");
        IEnumerator Body()
        {
            Mark("first step");
            yield return WaitForEndOfFrame.Instance;
            Mark("end of frame");
            yield return null;
            Mark("next");
            yield return WaitForEndOfFrame.Instance;
            Mark("end of frame");
        }
        // The first step runs before any frame, so its end-of-frame wait is met at the end of
        // frame 1. Within a frame the order is update, routines, late update, then end-of-frame
        // waits.
        probe.StartRoutine(Body());

        _host.Step(2);

        Assert.Equal(new[] { "first step 0", "update 1", "late 1", "end of frame 1", "update 2", "next 2", "late 2", "end of frame 2" }, _calls);
    }

    /// <summary>
    /// Calls the action before it yields, so after n stepped frames a running routine has called it
    /// n + 1 times: once at the start and once per frame.
    /// </summary>
    private static IEnumerator Forever(Action each)
    {
        while (true)
        {
            each();
            yield return null;
        }
    }

    public static TheoryData<string> Stoppers => new() { "destroy owner", "destroy object", "deactivate object", "deactivate parent", "stop routine", "stop all" };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void A_routine_stops_for_good_with_its_owner_or_when_asked(string stopper)
    {
        var parent = new GameObject("Parent");
        var owner = Probe.Create("Owner", parent.Transform);
        var steps = 0;
        var routine = owner.StartRoutine(Forever(() => steps++));
        // A second routine on the same owner shows whether a stopper hits one routine or all of
        // them; it survives only "stop routine".
        var sibling = owner.StartRoutine(Forever(() => { }));
        _host.Step(2);

        // The labels must match Stoppers. A name without a case would stop nothing, and the
        // IsRunning check below would fail.
        switch (stopper)
        {
            case "destroy owner": GameObject.Destroy(owner); break;
            case "destroy object": GameObject.Destroy(owner.GameObject); break;
            case "deactivate object": owner.GameObject.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "stop routine": owner.StopRoutine(routine); break;
            case "stop all": owner.StopAllRoutines(); break;
        }
        _host.Step(); // destroys wait for the end of this frame
        // Taken after the extra step because a routine whose owner is being destroyed may still
        // run in that frame.
        var stepsWhenStopped = steps;
        _host.Step(3);
        // Makes the objects active again to prove that a stopped routine is not resumed when its
        // owner comes back.
        owner.GameObject.SetActive(true);
        parent.SetActive(true);
        _host.Step(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(stepsWhenStopped, steps);
        Assert.Equal(stopper == "stop routine", sibling.IsRunning);
    }

    [Fact]
    public void Disabling_the_owner_component_does_not_stop_its_routines()
    {
        var owner = Probe.Create();
        var steps = 0;
        var routine = owner.StartRoutine(Forever(() => steps++));
        owner.Enabled = false;
        _host.Step(3);

        Assert.True(routine.IsRunning);
        // One call at the start and one in each of the three frames.
        Assert.Equal(4, steps);
    }

    [Fact]
    public void A_failing_routine_ends_with_an_error_and_the_others_go_on()
    {
        var log = new CapturingLogSink();
        Log.SetSinks(log);
        var owner = Probe.Create();
        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("bad tile");
        }
        var steps = 0;
        var failing = owner.StartRoutine(Failing());
        var healthy = owner.StartRoutine(Forever(() => steps++));

        _host.Step(3);

        Assert.False(failing.IsRunning);
        Assert.True(healthy.IsRunning);
        // The failing routine was started first and throws in frame 1, yet the healthy one misses
        // no turn: 1 + 3 calls.
        Assert.Equal(4, steps);
        var error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("bad tile", error.Message);
    }

    [Fact]
    public void A_routine_on_an_inactive_object_does_not_start()
    {
        var log = new CapturingLogSink();
        Log.SetSinks(log);
        var owner = Probe.Create();
        owner.GameObject.SetActive(false);
        var steps = 0;

        var routine = owner.StartRoutine(Forever(() => steps++));
        // The refused routine must not be kept for later: activating the object afterwards leaves
        // the count at zero, so not even the first step has run.
        owner.GameObject.SetActive(true);
        _host.Step(2);

        Assert.False(routine.IsRunning);
        Assert.Equal(0, steps);
        Assert.Equal(LogLevel.Warning, Assert.Single(log.Entries).Level);
    }
}
