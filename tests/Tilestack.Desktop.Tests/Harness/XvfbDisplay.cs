/*
 * Supplies the display name that ProgramRun and XInput pass to child processes as DISPLAY. The
 * constructor either takes the session's display or tries numbers from 99 up until an Xvfb it
 * started has opened its socket, so Name is usable once construction ends. DesktopCollection holds
 * one instance as its fixture, which its test classes share.
 */
using System.Diagnostics;

namespace Tilestack.Desktop.Tests.Harness;

/// <summary>
/// The X display the windows open on: the session's own when DISPLAY is set, otherwise an Xvfb server
/// started for the test run (and stopped after it).
/// </summary>
public sealed class XvfbDisplay : IDisposable
{
    /// <summary>
    /// Null when the session's own display is used, which tells Dispose to leave that display
    /// running.
    /// </summary>
    private readonly Process? _server;

    public XvfbDisplay()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Name = existing;
            return;
        }
        var xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(
            "DISPLAY is not set and Xvfb is not on PATH: install the xvfb package (or run the tests under xvfb-run) for the desktop tests.");
        for (var number = 99; number < 199; number++)
        {
            // A lock file or socket marks the number as taken, even if the server that made it is
            // gone.
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
            var server = Process.Start(start)!;
            // Both redirected streams must be drained, or a full pipe could block the server.
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            if (WaitForSocket(number, server))
            {
                _server = server;
                Name = $":{number}";
                return;
            }
            // The server exited or made no socket in time, so it is ended before the next number
            // is tried.
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        throw new InvalidOperationException("Xvfb did not start on any display from :99 to :198.");
    }

    /// <summary>The value of DISPLAY for the windows.</summary>
    public string Name { get; }

    private static bool WaitForSocket(int number, Process server)
    {
        var socket = $"/tmp/.X11-unix/X{number}";
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(15))
        {
            // A server that has ended will not open its socket, so this moves on without waiting
            // out the 15 seconds.
            if (server.HasExited) return false;
            if (File.Exists(socket) || Directory.Exists(socket) || new FileInfo(socket).Exists) return true;
            Thread.Sleep(50);
        }
        return false;
    }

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
