namespace Tilestack.Engine;

internal sealed class OutsideLinksSlot
{
    public IUrlOpener Opener { get; set; } = new DesktopUrlOpener();
}
