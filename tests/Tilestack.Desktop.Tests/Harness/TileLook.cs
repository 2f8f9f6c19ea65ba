namespace Tilestack.Desktop.Tests.Harness;

/// <summary>The colours by which a screenshot shows the board's default tiles.</summary>
public static class TileLook
{
    /// <summary>The ivory top of a free tile of the default theme.</summary>
    public static bool IsTileTop((byte R, byte G, byte B) p) => p.R > 238 && p.G > 228 && p.B is > 200 and < 240 && p.R - p.B is > 10 and < 35;
}
