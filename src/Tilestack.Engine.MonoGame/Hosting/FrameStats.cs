using System.Diagnostics;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>
/// Per-frame CPU time (update and draw) and draw calls of the frames drawn, how many frames needed no
/// drawing and what they cost, and the start-up times; summarised when the program ends.
/// </summary>
public sealed class FrameStats
{
    private readonly List<double> _milliseconds = new();
    private readonly List<int> _drawCalls = new();
    private double _skippedMilliseconds;

    /// <summary>Frames drawn and presented.</summary>
    public int Frames => _milliseconds.Count;

    /// <summary>Frames that showed what was already on screen, so were neither drawn nor presented.</summary>
    public int SkippedFrames { get; private set; }

    public StartupTimes? Startup { get; set; }

    public void Record(TimeSpan cpu, int drawCalls)
    {
        _milliseconds.Add(cpu.TotalMilliseconds);
        _drawCalls.Add(drawCalls);
    }

    public void RecordSkipped(TimeSpan cpu)
    {
        SkippedFrames++;
        _skippedMilliseconds += cpu.TotalMilliseconds;
    }

    /// <summary>Forgets the frames recorded so far (the start-up times stay): the summary covers what follows.</summary>
    public void Restart()
    {
        _milliseconds.Clear();
        _drawCalls.Clear();
        _skippedMilliseconds = 0;
        SkippedFrames = 0;
    }

    public double MeanSkippedMilliseconds => SkippedFrames == 0 ? 0 : _skippedMilliseconds / SkippedFrames;

    public double MeanMilliseconds => Frames == 0 ? 0 : _milliseconds.Average();
    public double MedianMilliseconds => Percentile(_milliseconds, 50);
    public double Percentile99Milliseconds => Percentile(_milliseconds, 99);
    public double MaxMilliseconds => Frames == 0 ? 0 : _milliseconds.Max();
    /// <summary>Frames whose work took longer than one frame of a 60 Hz display.</summary>
    public int SlowFrames => _milliseconds.Count(static ms => ms > SlowFrameMilliseconds);
    public const double SlowFrameMilliseconds = 16.0;
    public double MeanDrawCalls => Frames == 0 ? 0 : _drawCalls.Average();
    public int MaxDrawCalls => Frames == 0 ? 0 : _drawCalls.Max();

    /// <summary>The nearest-rank percentile: the smallest value with at least <paramref name="percent"/>% of values at or below it.</summary>
    internal static double Percentile(IReadOnlyCollection<double> values, double percent)
    {
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(percent / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank - 1, 0, sorted.Length - 1)];
    }

    public string Summary()
    {
        var peak = Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0);
        var lines = new List<string>
        {
            $"frames drawn: {Frames}",
            FormattableString.Invariant($"frames skipped: {SkippedFrames}, cpu ms mean {MeanSkippedMilliseconds:0.000}"),
            FormattableString.Invariant($"frame cpu ms: mean {MeanMilliseconds:0.000}, median {MedianMilliseconds:0.000}, p99 {Percentile99Milliseconds:0.000}, max {MaxMilliseconds:0.000}; over {SlowFrameMilliseconds:0} ms: {SlowFrames}"),
            FormattableString.Invariant($"draw calls per frame: mean {MeanDrawCalls:0.0}, max {MaxDrawCalls}"),
            FormattableString.Invariant($"peak working set: {peak:0.0} MB"),
        };
        if (Startup is { } startup) lines.Add(startup.Summary());
        return string.Join(Environment.NewLine, lines);
    }
}
