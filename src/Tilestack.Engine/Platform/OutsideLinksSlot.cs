/*
 * Holds one replaceable opener, which starts out as a DesktopUrlOpener.
 */
namespace Tilestack.Engine.Platform;

internal sealed class OutsideLinksSlot
{
    public IUrlOpener Opener { get; set; } = new DesktopUrlOpener();
}
