namespace Tilestack.Engine.Platform;

/// <summary>Remembers the addresses it was asked to open and opens nothing: the opener of headless runs.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string url) => Opened.Add(url);
}
