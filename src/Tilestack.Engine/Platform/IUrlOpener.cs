namespace Tilestack.Engine.Platform;

/// <summary>Hands an address to the desktop (browser, mail program).</summary>
public interface IUrlOpener
{
    void Open(string url);
}
