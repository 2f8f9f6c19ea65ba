using System.Diagnostics;

namespace Tilestack.Engine.MonoGame.Hosting;

/// <summary>
/// How long the program took to come up, in milliseconds since the process started (as the system
/// counts it, to 10 ms): to <c>Main</c> (where this is made), to the window being shown, and to the first
/// complete frame on screen.
/// </summary>
public sealed class StartupTimes
{
    private readonly Stopwatch _sinceMain = Stopwatch.StartNew();

    public StartupTimes()
    {
        using var process = Process.GetCurrentProcess();
        Main = Math.Max(0, (DateTime.Now - process.StartTime).TotalMilliseconds);
    }

    public double Main { get; }
    public double? WindowShown { get; private set; }
    public double? FirstFrame { get; private set; }

    /// <summary>Notes the first showing of the window; later calls change nothing.</summary>
    public void MarkWindowShown() => WindowShown ??= Now;

    /// <summary>Notes the first complete frame presented; later calls change nothing.</summary>
    public void MarkFirstFrame() => FirstFrame ??= Now;

    private double Now => Main + _sinceMain.Elapsed.TotalMilliseconds;

    public string Summary() => FormattableString.Invariant(
        $"start-up ms since process start: main {Main:0}, window shown {Show(WindowShown)}, first frame {Show(FirstFrame)}");

    private static string Show(double? ms) => ms is { } value ? FormattableString.Invariant($"{value:0}") : "never";
}
