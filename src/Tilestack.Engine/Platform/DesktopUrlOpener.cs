using System.Diagnostics;

namespace Tilestack.Engine.Platform;

/// <summary>Opens addresses with the desktop's opener, the address passed as one argument and no shell in between.</summary>
public sealed class DesktopUrlOpener(string program = "xdg-open") : IUrlOpener
{
    public string Program { get; } = program;

    public void Open(string url)
    {
        var start = new ProcessStartInfo(Program) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        using var process = Process.Start(start);
    }
}
