using System.Diagnostics;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Tasks;

namespace Tilestack.Engine.Platform;

/// <summary>
/// Opens addresses with the desktop's opener, the address passed as one argument and no shell in between.
/// What the opener prints (with no browser installed, a page of complaints) goes to the log, not to the
/// game's console; an opener that fails says so in one warning.
/// </summary>
public sealed class DesktopUrlOpener(string program = "xdg-open") : IUrlOpener
{
    public string Program { get; } = program;

    public void Open(string url)
    {
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(url);
        var process = Process.Start(start) ?? throw new InvalidOperationException($"{Program} did not start");
        Report(process, url, World.Current.MainThread).Forget();
    }

    private async Task Report(Process process, string url, MainThreadContext mainThread)
    {
        using (process)
        {
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            await process.WaitForExitAsync().ConfigureAwait(false);
            var said = string.Join('\n', (await output.ConfigureAwait(false) + await errors.ConfigureAwait(false))
                .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
            var exitCode = process.ExitCode;
            mainThread.Post(_ =>
            {
                if (said.Length > 0) Log.Info($"{Program} '{url}' said:\n{said}");
                if (exitCode != 0) Log.Warning($"The link '{url}' could not be opened: {Program} ended with code {exitCode}.");
            }, null);
        }
    }
}
