using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Platform;

/// <summary>
/// Opens web and mail addresses outside the game. Only absolute http, https and mailto addresses are
/// handed on; anything else (file:, javascript:, a bare word, an option-like text) is refused.
/// </summary>
public static class OutsideLinks
{
    private static readonly string[] Schemes = ["http", "https", "mailto"];

    private static ServiceSlot<IUrlOpener> Slot => ServiceSlot<IUrlOpener>.Of(World.Current, static () => new DesktopUrlOpener());

    public static IUrlOpener Opener => Slot.Service;

    public static void UseOpener(IUrlOpener opener)
    {
        Slot.Service = opener;
    }

    /// <summary>Opens <paramref name="url"/>; returns false (and logs a warning) when it was refused or could not be opened.</summary>
    public static bool Open(string url)
    {
        if (!IsAllowed(url))
        {
            Log.Warning($"Refused to open '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        try
        {
            Opener.Open(url);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Could not open '{url}': {e.Message}");
            return false;
        }
    }

    public static bool IsAllowed(string? url) =>
        !string.IsNullOrEmpty(url)
        && !url.Any(char.IsControl)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && Schemes.Contains(uri.Scheme)
        && url.StartsWith(uri.Scheme + ":", StringComparison.OrdinalIgnoreCase);
}
