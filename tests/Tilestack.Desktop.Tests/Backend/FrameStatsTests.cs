/*
 * Checks the figures kept about drawn and skipped frames. Frame times and draw calls are recorded
 * one frame at a time, and the averages, percentiles and summary text are read afterwards.
 */
using Tilestack.Engine.MonoGame.Hosting;

namespace Tilestack.Desktop.Tests.Backend;

public sealed class FrameStatsTests
{
    [Fact]
    public void Summarises_frame_times_by_nearest_rank_and_draw_calls()
    {
        var stats = new FrameStats();
        // 1 ms to 100 ms in a scrambled order, draw calls 3 on all but one frame of 9.
        foreach (var ms in Enumerable.Range(1, 100).OrderBy(i => i * 37 % 101))
            stats.Record(TimeSpan.FromMilliseconds(ms), ms == 100 ? 9 : 3);

        Assert.Equal(100, stats.Frames);
        // The sum of 1 to 100 is 5050, over 100 frames.
        Assert.Equal(50.5, stats.MeanMilliseconds, 6);
        Assert.Equal(50, stats.MedianMilliseconds, 6);
        // Nearest rank picks a recorded value instead of interpolating: 99 percent of 100 frames
        // is the 99th smallest.
        Assert.Equal(99, stats.Percentile99Milliseconds, 6);
        Assert.Equal((100, 84), (stats.MaxMilliseconds, stats.SlowFrames)); // 17 ms to 100 ms are slow
        // 99 frames of 3 calls and one of 9 make 306 calls, or 3.06 a frame.
        Assert.Equal((3.06, 9), (Math.Round(stats.MeanDrawCalls, 2), stats.MaxDrawCalls));
        Assert.Contains("frames drawn: 100", stats.Summary());
        Assert.Contains("median 50.000", stats.Summary());
        Assert.Contains("max 100.000; over 16 ms: 84", stats.Summary());
    }

    [Fact]
    public void A_restart_forgets_the_frames_before_it()
    {
        var stats = new FrameStats();
        stats.Record(TimeSpan.FromMilliseconds(40), 5);
        // Skipped frames have their own count and mean, which the restart must clear as well.
        stats.RecordSkipped(TimeSpan.FromMilliseconds(30));

        stats.Restart();
        stats.Record(TimeSpan.FromMilliseconds(2), 1);

        Assert.Equal((1, 0, 0), (stats.Frames, stats.SkippedFrames, stats.SlowFrames));
        Assert.Equal((2, 1), (stats.MaxMilliseconds, stats.MaxDrawCalls));
        // With no skipped frames the mean is 0, not the NaN of a division by zero.
        Assert.Equal(0, stats.MeanSkippedMilliseconds);
    }

    /// <summary>
    /// An empty set gives 0. The unsorted values must be ranked first: 50 percent of four is rank
    /// 2, and the second smallest is 2.
    /// </summary>
    [Theory]
    [InlineData(new double[0], 50, 0)]
    [InlineData(new[] { 7.0 }, 99, 7)]
    [InlineData(new[] { 4.0, 1, 3, 2 }, 50, 2)]
    [InlineData(new[] { 4.0, 1, 3, 2 }, 100, 4)]
    public void Percentiles_of_small_sets(double[] values, double percent, double expected) =>
        Assert.Equal(expected, FrameStats.Percentile(values, percent));
}
