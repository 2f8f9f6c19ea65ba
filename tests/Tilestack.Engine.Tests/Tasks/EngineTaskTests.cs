/*
 * Checks when and on which thread the waits of EngineTask resume, and how they end on cancellation
 * or failure. A test starts its waits on its own thread, which acts as the main thread, and then
 * steps the headless host by hand to let them finish. Time and the log sinks are static, so the
 * class joins the shared engine collection, whose tests xUnit does not run in parallel with each
 * other.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Tests.Tasks;

[Collection(EngineCollection.Name)]
public sealed class EngineTaskTests : IDisposable
{
    /// <summary>
    /// A frame is 10 ms, so a delay of 100 ms takes 10 frames at scale 1.
    /// </summary>
    private const float Frame = 0.01f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The wait starts during the call itself, because an async method runs on its caller until its
    /// first unfinished await. The result is the number of the frame in which the wait resumed.
    /// </summary>
    private static async Task<int> ResumedFrame(Func<Task> wait)
    {
        await wait();
        return Time.FrameCount;
    }

    [Fact]
    public void Game_time_delays_follow_the_time_scale_and_real_time_delays_do_not()
    {
        var game = ResumedFrame(() => EngineTask.Delay(100));
        var real = ResumedFrame(() => EngineTask.Delay(100, realTime: true));

        _host.Step(5, Frame);          // 50 ms of game time at scale 1
        Time.TimeScale = 0.5f;         // the other 50 ms take 10 frames
        _host.Step(9, Frame);
        // After 14 frames 140 ms of real time have passed, but only 50 + 9 * 5 = 95 ms of game
        // time. One more frame of 5 ms completes the game delay on frame 15.
        Assert.True(real.IsCompleted);
        Assert.False(game.IsCompleted);
        _host.Step(1, Frame);

        Assert.Equal(10, real.Result);
        Assert.Equal(15, game.Result);
    }

    [Fact]
    public void A_continuation_completed_on_another_thread_resumes_on_the_main_thread_at_the_next_step()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var gate = new TaskCompletionSource();
        var resumedOn = -1;
        async Task Run()
        {
            await gate.Task;
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var run = Run();
        var other = new Thread(() => gate.SetResult());
        other.Start();
        other.Join();
        // Join has returned, so the gate is already open. The run is still unfinished because its
        // continuation waits for the next step instead of running on the thread that opened the
        // gate.
        Assert.False(run.IsCompleted);
        _host.Step();

        Assert.True(run.IsCompleted);
        Assert.Equal(mainThread, resumedOn);
    }

    [Fact]
    public void Frame_waits_resume_in_their_phase_of_the_right_frame()
    {
        var calls = new List<string>();
        var polls = 0;
        var flag = false;
        var probe = Probe.Create();
        probe.OnUpdate = () =>
        {
            calls.Add($"update {Time.FrameCount}");
            // The waits start once, during the update of frame 1, so three frames later means
            // frame 4.
            if (Time.FrameCount == 1)
            {
                Record("next frame", EngineTask.NextFrame());
                Record("end of frame", EngineTask.EndOfFrame());
                Record("three frames", EngineTask.DelayFrames(3));
                Record("condition", EngineTask.WaitUntil(() => { polls++; return flag; }));
            }
            // Conditions are polled after the updates of a frame, so a flag set in the update of
            // frame 5 is seen in that frame and the wait resumes before its late update.
            if (Time.FrameCount == 5) flag = true;
        };
        probe.OnLateUpdate = () => calls.Add($"late {Time.FrameCount}");

        // Each call runs up to its await at once, and the label is noted when the wait resumes, so
        // its place in the list shows the phase.
        async void Record(string label, Task wait)
        {
            await wait;
            calls.Add($"{label} {Time.FrameCount}");
        }

        _host.Step(6);

        Assert.Equal(new[]
        {
            "update 1", "late 1", "end of frame 1",
            "update 2", "next frame 2", "late 2",
            "update 3", "late 3",
            "update 4", "three frames 4", "late 4",
            "update 5", "condition 5", "late 5",
            "update 6", "late 6",
        }, calls);
        Assert.Equal(5, polls); // once per frame from frame 1 on, none after it held
    }

    public static TheoryData<string> WaitKinds => new() { "game delay", "real delay", "frames", "condition", "end of frame" };

    /// <summary>
    /// The delays, the frame count and the condition cannot finish within the two steps of the
    /// test, so only cancellation can end them. The end of the frame would come in the first step,
    /// but the token is cancelled before it. Any label without an arm of its own also gets the end
    /// of frame wait.
    /// </summary>
    private static Task Start(string kind, CancellationToken token) => kind switch
    {
        "game delay" => EngineTask.Delay(1000, cancellation: token),
        "real delay" => EngineTask.Delay(1000, realTime: true, cancellation: token),
        "frames" => EngineTask.DelayFrames(100, token),
        "condition" => EngineTask.WaitUntil(() => false, token),
        _ => EngineTask.EndOfFrame(token),
    };

    [Theory]
    [MemberData(nameof(WaitKinds))]
    public void Cancelling_a_wait_ends_it_with_an_operation_cancelled_error(string kind)
    {
        using var source = new CancellationTokenSource();
        var wait = Start(kind, source.Token);
        var awaiter = ResumedFrame(() => wait);

        source.Cancel();
        _host.Step(2);

        // The awaiting method ends as cancelled too, not as faulted, because an async method turns
        // an escaping OperationCanceledException into a cancelled task.
        Assert.True(wait.IsCanceled);
        Assert.True(awaiter.IsCanceled);
        Assert.ThrowsAny<OperationCanceledException>(() => awaiter.GetAwaiter().GetResult());
        Assert.True(Start(kind, source.Token).IsCanceled); // a cancelled token never starts a wait
    }

    [Fact]
    public void A_failing_condition_faults_its_wait()
    {
        var wait = EngineTask.WaitUntil(() => throw new InvalidOperationException("broken"));
        _host.Step();
        // A task wraps its failure in an AggregateException, so the thrown error is the inner one.
        Assert.IsType<InvalidOperationException>(wait.Exception!.InnerException);
    }

    [Fact]
    public void Forget_logs_a_failure_as_an_error_and_a_cancellation_not_at_all()
    {
        var log = new CapturingLogSink();
        Log.SetSinks(log);
        using var source = new CancellationTokenSource();

        async Task FailLater()
        {
            await EngineTask.NextFrame();
            throw new InvalidOperationException("lost coins");
        }

        FailLater().Forget();
        EngineTask.Delay(500, cancellation: source.Token).Forget();
        source.Cancel();
        // The delay is already cancelled here, while FailLater still waits for the next frame. The
        // single entry after the step therefore belongs to the failure alone.
        Assert.Empty(log.Entries);
        _host.Step();

        var error = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("lost coins", error.Message);
    }

    [Fact]
    public void Waits_cannot_be_started_off_the_main_thread()
    {
        // Blocking on the result is fine only because the wait is refused. If it were accepted, it
        // would need a step that this blocked thread could not make, and the test would hang.
        var failure = Task.Run(() => EngineTask.NextFrame()).ContinueWith(t => t.Exception?.InnerException).Result;
        Assert.IsType<InvalidOperationException>(failure);
    }
}
