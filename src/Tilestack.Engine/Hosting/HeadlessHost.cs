using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Injection;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.Web;

namespace Tilestack.Engine.Hosting;

/// <summary>
/// Runs the engine without a window on a fake clock, for tests and tools: every <see cref="Step"/> is
/// one frame of the given length. The creating thread becomes the main thread: awaits made on it resume
/// within <see cref="Step"/>. Disposing destroys every object and leaves a fresh world behind.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrame = 1f / 60f;
    public const int DefaultSeed = 1;

    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    public HeadlessHost()
    {
        EngineState.Reset();
        World = World.Current;
        // Nothing outside the process is touched unless a test asks: no assets until it registers some,
        // no network, no browser, and the same random numbers every run.
        Assets.UseLoader(new FakeAssetLoader { CompletesImmediately = true });
        World.MainThread.Install();
        WebRequests.UseHandler(new OfflineHandler());
        OutsideLinks.UseOpener(new RecordingUrlOpener());
        GameRandom.Seed(DefaultSeed);
    }

    internal World World { get; }

    public DiContainer ProjectContainer => World.ProjectContainer;

    /// <summary>Runs <paramref name="frames"/> frames of <paramref name="frameSeconds"/> seconds each.</summary>
    public void Step(int frames = 1, float frameSeconds = DefaultFrame)
    {
        for (var i = 0; i < frames; i++) World.Tick(frameSeconds);
    }

    /// <summary>Runs frames of the default length until at least <paramref name="seconds"/> of real time passed.</summary>
    public void RunFor(double seconds)
    {
        var end = World.Clock.UnscaledTime + seconds - 1e-9;
        while (World.Clock.UnscaledTime < end) World.Tick(DefaultFrame);
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            World.Tick(DefaultFrame);
        }
        if (!condition()) throw new TimeoutException($"The condition did not hold within {maxFrames} frames.");
    }

    /// <summary>
    /// Runs frames until <paramref name="task"/> ends, however long its outside work (a web request) takes
    /// in real time, then returns or throws as the task did.
    /// </summary>
    /// <exception cref="TimeoutException">The task still runs after <paramref name="limit"/>.</exception>
    public void RunUntilDone(Task task, TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!task.IsCompleted)
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"The task still ran after {limit.TotalSeconds} s.");
            World.Tick(DefaultFrame);
            Thread.Yield();
        }
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        World.Shutdown();
        EngineState.Reset();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }
}
