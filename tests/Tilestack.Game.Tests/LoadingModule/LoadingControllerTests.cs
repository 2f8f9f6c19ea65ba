/*
 * Tests the run of a LoadingController over a graph of TestStep objects: start order,
 * dependencies, failure, abort, reload and listener errors. Start builds the controller from a
 * step list, attaches a LoadingRecord and calls Load; RunToEnd then runs frames until the record
 * has seen the wanted number of ends. The steps write their starts and outcomes to one shared
 * journal, which gives the order across steps, while the record keeps progress, errors and end
 * results. Most scenarios use the seven steps of StartUp and vary only the second, on whose
 * artifact the seventh depends.
 */
using Game.Tests;
using Halvorn.LoadingModule.Contracts;
using Halvorn.LoadingModule.Entity;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Tasks;

namespace Halvorn.LoadingModule.Tests;

[Collection(GameCollection.Name)]
public sealed class LoadingControllerTests : IDisposable
{
    /// <summary>
    /// The progress expected from one run of seven nodes: 1/7, 2/7 and so on up to exactly 1. The
    /// comparison has no tolerance, so the reported floats must equal i / 7f.
    /// </summary>
    private static readonly float[] Sevenths = Enumerable.Range(1, 7).Select(i => i / 7f).ToArray();

    private readonly GameTestWorld _world = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Seven steps shaped like the game's start-up: six without dependencies (one of them a 3 s
    /// time-out, two that finish at once) and a seventh that waits for the second one's artifact.
    /// </summary>
    private List<LoadingStep> StartUp(Func<Task<ILoadingArtifact>> second) =>
    [
        new TestStep("1", _journal) { Work = TestStep.AfterFrames(2, new PlainArtifact()) },
        new TestStep("2", _journal, typeof(ReadyArtifact)) { Work = second },
        new TestStep("3", _journal) { Work = async () => { await EngineTask.Delay(3000); return new PlainArtifact(); } },
        new TestStep("4", _journal),
        new TestStep("5", _journal) { Work = () => Task.FromResult<ILoadingArtifact>(new PlainArtifact()) },
        new TestStep("6", _journal) { Work = () => Task.FromResult<ILoadingArtifact>(new PlainArtifact()) },
        new TestStep("7", _journal) { Work = () => Task.FromResult<ILoadingArtifact>(new PlainArtifact()) }.WaitsFor<ReadyArtifact>(),
    ];

    /// <summary>
    /// Listeners are attached between Init and Load because steps with completed tasks finish
    /// inside Load, and their progress would otherwise be missed. The extra listener goes in ahead
    /// of the record, so the record's handlers come after it.
    /// </summary>
    private (LoadingController Controller, LoadingRecord Record) Start(List<LoadingStep> steps, Action<EventSystem>? listen = null)
    {
        // The game starts loading inside its frame loop, where the main thread's context is current.
        _world.Host.Step();
        var controller = LoadingInitializer.Init(new StepListFactory(steps));
        listen?.Invoke(controller.EventSystem);
        var record = new LoadingRecord(controller);
        controller.Load();
        return (controller, record);
    }

    /// <summary>
    /// Ends accumulates over the life of the record, so after a reload the caller must ask for 2,
    /// not 1.
    /// </summary>
    private void RunToEnd(LoadingRecord record, int ends = 1) => _world.Host.RunUntil(() => record.Ends.Count >= ends);

    [Fact]
    public void Six_independent_steps_start_together_and_the_seventh_starts_when_its_artifact_arrives()
    {
        var ready = new ReadyArtifact();
        var steps = StartUp(TestStep.AfterFrames(3, ready));
        var (controller, record) = Start(steps);

        // Read before another frame runs: steps 5 and 6 return completed tasks, so each is loaded
        // before the next one starts, and step 7 is absent because step 2's artifact is still
        // missing.
        Assert.Equal(["start 1", "start 2", "start 3", "start 4", "start 5", "loaded 5", "start 6", "loaded 6"], _journal);
        Assert.True(controller.IsLoading);
        // Loaded are 5 and 6, loading are 1 to 4. The waiting step 7 belongs to neither count.
        Assert.Equal((2, 4), (controller.LoadedNodesCount, controller.LoadingNodesCount));
        _world.Host.Step(3);
        // A second Load during the run must have no effect; the check below that each step has one
        // load call would catch a restart.
        controller.Load();
        RunToEnd(record);

        // The dependent starts directly after its artifact arrives, with no other journal entry in
        // between, although step 3 is still in its 3 s delay.
        Assert.Equal(_journal.IndexOf("loaded 2") + 1, _journal.IndexOf("start 7"));
        Assert.Same(ready, Assert.Single(((TestStep)steps[6]).Received));
        Assert.All(steps.Cast<TestStep>(), step => Assert.Equal(1, step.LoadCalls));
        Assert.Equal(Sevenths, record.Progress);
        Assert.Equal([true], record.Ends);
        Assert.Empty(record.Errors);
        Assert.Empty(_world.Logged.At(LogLevel.Warning));
        Assert.Equal((false, 7, 0, 1f), (controller.IsLoading, controller.LoadedNodesCount, controller.LoadingNodesCount, controller.EventSystem.CurrentProgress));
    }

    /// <summary>
    /// Three ways for the second step to fail: its task throws, it yields null, or it yields an
    /// artifact of another type than the ReadyArtifact it declares. Each row holds the text that
    /// the error message must contain.
    /// </summary>
    public static TheoryData<Func<Task<ILoadingArtifact>>, string> SecondStepFailures => new()
    {
        { TestStep.FailsAfterFrames(2, "no analytics"), "no analytics" },
        { () => Task.FromResult<ILoadingArtifact>(null!), $"LoadingStep <{typeof(TestStep).FullName}> returned no artifact" },
        { TestStep.AfterFrames(1, new OtherArtifact()), "returned OtherArtifact, not a ReadyArtifact" },
    };

    [Theory]
    [MemberData(nameof(SecondStepFailures))]
    public void A_failed_step_aborts_its_dependent_the_run_still_ends_and_a_reload_runs_both(Func<Task<ILoadingArtifact>> failure, string message)
    {
        var attempts = 0;
        // The counter lives outside the lambda, so the first load fails and the load after the
        // second Load call delivers a ReadyArtifact.
        var steps = StartUp(() => attempts++ == 0 ? failure() : Task.FromResult<ILoadingArtifact>(new ReadyArtifact()));
        var (controller, record) = Start(steps);
        RunToEnd(record);

        // Only the failing step is reported as an error; the abort of step 7 that follows from it
        // is not.
        var error = Assert.Single(record.Errors);
        Assert.StartsWith($"[Loading Module] [{typeof(TestStep).FullName}] ", error.Message);
        Assert.Contains(message + "\n", error.Message);
        Assert.Contains(_world.Logged.At(LogLevel.Warning), line => line.StartsWith("[Loading Module] ") && line.Contains(message));
        var seventh = (TestStep)steps[6];
        Assert.Equal((0, LoadingStatus.Aborted), (seventh.LoadCalls, seventh.LoadingStatus));
        // Failed and aborted nodes count as finished too, so progress still reaches 7/7 and the
        // run can end, though as unsuccessful.
        Assert.Equal(Sevenths, record.Progress);
        Assert.Equal([false], record.Ends);
        Assert.Equal((7, 0), (controller.LoadedNodesCount, controller.LoadingNodesCount));

        controller.Load();
        RunToEnd(record, ends: 2);

        // The reload repeats step 2 and runs step 7 for the first time; the five loaded steps are
        // not run again. Progress nevertheless goes through all seven values once more, since the
        // loaded nodes are counted again.
        Assert.Equal([1, 2, 1, 1, 1, 1, 1], steps.Cast<TestStep>().Select(step => step.LoadCalls));
        Assert.Equal(Sevenths.Concat(Sevenths), record.Progress);
        Assert.Equal([false, true], record.Ends);
        Assert.Single(record.Errors);
    }

    /// <summary>
    /// In the second row, for instance, the ready artifact has to meet two dependencies and the
    /// plain one the third, so the step must receive three artifacts. In the last row a derived
    /// artifact could be assigned to both dependencies, yet may meet only one.
    /// </summary>
    public static TheoryData<string, Func<TestStep, TestStep>> SharedTypeDependencies => new()
    {
        { "one type twice", step => step.WaitsFor<ReadyArtifact>().WaitsFor<ReadyArtifact>() },
        { "one type twice and another", step => step.WaitsFor<ReadyArtifact>().WaitsFor<ReadyArtifact>().WaitsFor<PlainArtifact>() },
        { "a type and its subclass", step => step.WaitsFor<ReadyArtifact>().WaitsFor<DerivedReadyArtifact>() },
    };

    // Each dependency is met once, by a step declaring exactly its type: an artifact that several
    // dependencies would accept must not count twice and leave the step short of or past its total.
    [Theory]
    [MemberData(nameof(SharedTypeDependencies))]
    public void A_step_with_several_dependencies_on_one_type_starts_once_each_is_met(string shape, Func<TestStep, TestStep> waits)
    {
        // The three providers finish after 1, 2 and 3 frames, so the artifacts arrive one at a
        // time and a wrong count would show as a missing start or a wrong number received.
        var waiting = waits(new TestStep("waiting", _journal));
        var (_, record) = Start(
        [
            new TestStep("ready", _journal, typeof(ReadyArtifact)) { Work = TestStep.AfterFrames(1, new ReadyArtifact()) },
            new TestStep("plain", _journal) { Work = TestStep.AfterFrames(2, new PlainArtifact()) },
            new TestStep("derived", _journal, typeof(DerivedReadyArtifact)) { Work = TestStep.AfterFrames(3, new DerivedReadyArtifact()) },
            waiting,
        ]);
        RunToEnd(record);

        // The shape is passed as the failure message so that a failing row names itself.
        Assert.True(waiting.LoadCalls == 1, shape);
        Assert.Equal(waiting.Dependencies.Count, waiting.Received.Count);
        Assert.Equal([true], record.Ends);
    }

    [Fact]
    public void Aborting_a_run_finishes_every_node_once_and_ends_it_unsuccessfully()
    {
        var steps = StartUp(TestStep.AfterFrames(3, new ReadyArtifact()));
        var (controller, record) = Start(steps);
        var aborted = 0;
        controller.OnAborted += () => aborted++;
        // One frame is enough for step 4, whose default work takes a single frame, but not for
        // steps 1 to 3. That is why 4, 5 and 6 end as loaded and the others as aborted.
        _world.Host.Step();

        controller.Abort();
        // The repeated abort must raise OnAborted no second time and add no second end.
        controller.Abort();
        RunToEnd(record);
        // Runs past the 2 and 3 frame delays of steps 1 and 2, so that a late result which still
        // changed progress or statuses would be noticed.
        _world.Host.Step(10);

        Assert.Equal(1, aborted);
        Assert.Equal([false], record.Ends);
        Assert.Equal(Sevenths, record.Progress);
        Assert.Equal((7, 0), (controller.LoadedNodesCount, controller.LoadingNodesCount));
        Assert.Equal(0, ((TestStep)steps[6]).LoadCalls);
        Assert.Equal(
            [LoadingStatus.Aborted, LoadingStatus.Aborted, LoadingStatus.Aborted, LoadingStatus.Loaded, LoadingStatus.Loaded, LoadingStatus.Loaded, LoadingStatus.Aborted],
            steps.Select(step => step.LoadingStatus));
        Assert.Empty(record.Errors);
    }

    /// <summary>
    /// The graph is built without Start because the abort has to fall between Init and Load. Such
    /// an abort reports no end and leaves no mark on the later run: all seven steps load and the
    /// end is successful.
    /// </summary>
    [Fact]
    public void A_graph_aborted_before_its_first_load_runs_every_step_and_ends_once_when_loaded()
    {
        var steps = StartUp(TestStep.AfterFrames(1, new ReadyArtifact()));
        _world.Host.Step();
        var controller = LoadingInitializer.Init(new StepListFactory(steps));
        var record = new LoadingRecord(controller);

        controller.Abort();
        Assert.Empty(record.Ends);
        controller.Load();
        RunToEnd(record);
        // The further frames would reveal a second end coming from the early abort.
        _world.Host.Step(10);

        Assert.Equal([true], record.Ends);
        Assert.Equal(Sevenths, record.Progress);
        Assert.All(steps.Cast<TestStep>(), step => Assert.Equal(1, step.LoadCalls));
        Assert.All(steps, step => Assert.Equal(LoadingStatus.Loaded, step.LoadingStatus));
    }

    [Fact]
    public void A_failing_listener_does_not_keep_the_others_from_the_end_of_loading()
    {
        // An exception in a plain multicast event stops the handlers behind it. This listener is
        // attached before the record, so the record seeing the end shows that the exception was
        // caught, and the log shows that it was reported.
        var (_, record) = Start([new TestStep("1", _journal)], events => events.OnLoadingProgress += _ => throw new InvalidOperationException("listener broke"));
        RunToEnd(record);

        Assert.Equal([true], record.Ends);
        Assert.Contains(_world.Logged.At(LogLevel.Error), line => line.Contains("listener broke"));
    }
}
