using System.Globalization;

namespace Tilestack.Engine.Languages;

/// <summary>The culture of the player's machine (number and date formats, the device language); tests set their own.</summary>
public static class SystemCulture
{
    private static CultureInfo? _override;

    public static CultureInfo Current
    {
        get => _override ?? CultureInfo.CurrentCulture;
        set => _override = value;
    }

    internal static void Reset() => _override = null;
}
