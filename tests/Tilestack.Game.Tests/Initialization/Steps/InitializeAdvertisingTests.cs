using Game.Tests;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Timing;

namespace Initialization.Steps.Tests;

[Collection(GameCollection.Name)]
public sealed class InitializeAdvertisingTests : IDisposable
{
    private readonly GameTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    // Each await's continuation may resume one frame later, so the ends are bounded by a few frames.
    [InlineData(0.5, 1f, 30, 35)]      // reports after 500 ms: done a few frames after the report
    [InlineData(600.0, 1f, 180, 185)]  // never reports in time: done after 3000 ms and a frame
    [InlineData(600.0, 0.5f, 360, 365)] // the limit is game time: at half speed it takes twice the frames
    public void The_step_ends_with_the_network_s_answer_or_after_three_seconds_and_leaves_no_wait_behind(
        double startSeconds, float timeScale, int fromFrame, int toFrame)
    {
        Time.TimeScale = timeScale;
        var network = new SimulatedAdNetwork(new SimulatedAdSettings { InitDelaySeconds = startSeconds, LoadDelaySeconds = 0 });
        AdNetwork.Use(network);
        var frames = 0;
        var reported = -1;
        network.Initialized += () => reported = frames;

        var step = new InitializeAdvertising().LoadInternal();
        while (!step.IsCompleted && frames < 400)
        {
            _world.Host.Step();
            frames++;
        }

        Assert.True(step.IsCompletedSuccessfully, step.Exception?.ToString());
        Assert.Equal(startSeconds < 3, reported >= 0);
        Assert.InRange(frames, fromFrame, toFrame);
        // Only a network still starting waits on; the step's own waits are all gone.
        Assert.Equal(startSeconds < 3 ? 0 : 1, EngineTask.PendingWaits);
    }
}
