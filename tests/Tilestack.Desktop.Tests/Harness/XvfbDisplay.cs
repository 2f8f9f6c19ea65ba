using System.Diagnostics;

namespace Tilestack.Desktop.Tests.Harness;

/// <summary>
/// The X display of one test class's windows: an Xvfb server of its own, started for the class and stopped
/// after it, so that classes run side by side without seeing each other's windows, focus or pointer. Only
/// where Xvfb is not installed do the windows open on the session's DISPLAY.
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(15);
    private readonly Process? _server;

    public XvfbDisplay()
    {
        if (FindOnPath("Xvfb") is not { } xvfb)
        {
            Name = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } existing ? existing : throw new InvalidOperationException(
                "Xvfb is not on PATH and DISPLAY is not set: install the xvfb package for the desktop tests.");
            return;
        }
        // The server picks a free display itself and writes its number once it takes connections, so
        // servers started at the same moment (by other classes, other test runs) never race for one.
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        var errors = new System.Text.StringBuilder();
        server.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.AppendLine(e.Data); };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(StartLimit) || !int.TryParse(number.Result, out var display))
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit();
            server.Dispose();
            lock (errors) throw new InvalidOperationException($"Xvfb did not start within {StartLimit.TotalSeconds} s: {errors}");
        }
        _server = server;
        Name = $":{display}";
    }

    /// <summary>The value of DISPLAY for the windows.</summary>
    public string Name { get; }

    /// <summary>
    /// Gives the full path from the first PATH folder that has the file, or null when none does.
    /// </summary>
    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
        .Select(folder => Path.Combine(folder, program))
        .FirstOrDefault(File.Exists);

    public void Dispose()
    {
        if (_server is null) return;
        try
        {
            if (!_server.HasExited)
            {
                _server.Kill();
                _server.WaitForExit(5000);
            }
        }
        finally { _server.Dispose(); }
    }
}
