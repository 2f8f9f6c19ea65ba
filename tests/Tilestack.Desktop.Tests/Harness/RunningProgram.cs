using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Tilestack.Desktop.Tests.Harness;

/// <summary>
/// The test program running on the test scenes with no script, for a test to drive through the X server
/// like a player, then stop with SIGTERM (which the program takes as closing its window).
/// </summary>
public sealed class RunningProgram : IDisposable
{
    private readonly Process _process;
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _errors = new();

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public RunningProgram(XvfbDisplay display, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(typeof(TestProgram).Assembly.Location);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = display.Name;
        _process = Process.Start(start)!;
        _process.OutputDataReceived += (_, e) => { if (e.Data is not null) lock (_output) _output.AppendLine(e.Data); };
        _process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (_errors) _errors.AppendLine(e.Data); };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Output { get { lock (_output) return _output.ToString(); } }

    /// <summary>Waits until the program has printed <paramref name="text"/>; false after <paramref name="seconds"/>.</summary>
    public bool WaitForOutput(string text, double seconds = 10)
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed.TotalSeconds < seconds)
        {
            if (Output.Contains(text, StringComparison.Ordinal)) return true;
            Thread.Sleep(20);
        }
        return false;
    }

    /// <summary>Asks the program to end as closing its window would, and waits for it.</summary>
    public ProgramRun Stop()
    {
        const int sigterm = 15;
        if (!_process.HasExited) kill(_process.Id, sigterm);
        if (!_process.WaitForExit(TimeSpan.FromSeconds(30)))
            throw new TimeoutException($"The program did not end after SIGTERM. It printed:\n{Output}");
        _process.WaitForExit();
        lock (_errors) return new ProgramRun(_process.ExitCode, Output, _errors.ToString());
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
