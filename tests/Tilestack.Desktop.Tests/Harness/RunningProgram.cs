using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tilestack.Desktop.Tests.Harness;

/// <summary>
/// The test program running on the test scenes with no script, for a test to drive through the X server
/// like a player, then stop with SIGTERM (which the program takes as closing its window).
/// </summary>
public sealed class RunningProgram : IDisposable
{
    private readonly ChildProcess _process;

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    /// <summary>Starts the program; a test may hold it for <see cref="ProgramRun.Limit"/> from here.</summary>
    public RunningProgram(XvfbDisplay display, IEnumerable<string> args) =>
        _process = ProgramRun.Launch(typeof(TestProgram).Assembly.Location, display, args);

    public int Id => _process.Id;

    public string Output => _process.Output;

    /// <summary>The lines printed so far.</summary>
    public string[] Lines => Output.Split('\n', StringSplitOptions.TrimEntries);

    /// <summary>Waits until the program has printed <paramref name="text"/>; false after <paramref name="seconds"/>.</summary>
    public bool WaitForOutput(string text, double seconds = 10) => WaitFor(() => Output.Contains(text, StringComparison.Ordinal), seconds);

    /// <summary>Waits until the program has printed the line <paramref name="line"/> <paramref name="times"/> times in all.</summary>
    public bool WaitForLine(string line, int times, double seconds = 10) => WaitFor(() => Lines.Count(l => l == line) >= times, seconds);

    /// <summary>Waits for the program to end by itself.</summary>
    public ProgramRun WaitForEnd(double seconds = 30)
    {
        if (!_process.WaitForEnd(TimeSpan.FromSeconds(seconds)))
            throw new TimeoutException($"The program did not end by itself. It printed:\n{Output}");
        return Ended();
    }

    private bool WaitFor(Func<bool> condition, double seconds)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed.TotalSeconds < seconds)
        {
            if (condition()) return true;
            _process.ThrowIfTimedOut();
            Thread.Sleep(20);
        }
        return condition();
    }

    /// <summary>Asks the program to end as closing its window would, and waits for it.</summary>
    public ProgramRun Stop()
    {
        const int sigterm = 15;
        if (!_process.HasExited) kill(_process.Id, sigterm);
        if (!_process.WaitForEnd(TimeSpan.FromSeconds(30)))
            throw new TimeoutException($"The program did not end after SIGTERM. It printed:\n{Output}");
        return Ended();
    }

    private ProgramRun Ended() => new(_process.ExitCode, _process.Output, _process.Errors);

    public void Dispose() => _process.Dispose();
}
