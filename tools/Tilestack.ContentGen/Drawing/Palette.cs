/*
 * Holds the colours the generated art draws from, with helpers that derive new shades and print
 * hex strings. Named finds the colours by reflecting over the public SKColor fields, so a new
 * public field of that type joins the list without being registered. Lighter and Darker both work
 * by calling Mix with white or black.
 */
using SkiaSharp;

namespace Tilestack.ContentGen.Drawing;

/// <summary>The game's colours; content/README.md lists the same values.</summary>
public static class Palette
{
    public static readonly SKColor Ink = SKColor.Parse("#2B2A3A");
    public static readonly SKColor Ivory = SKColor.Parse("#FFFBF2");
    public static readonly SKColor IvoryShade = SKColor.Parse("#EFE4CC");
    public static readonly SKColor BodySide = SKColor.Parse("#D8C39A");
    public static readonly SKColor Cream = SKColor.Parse("#FFF6E6");
    public static readonly SKColor CreamEdge = SKColor.Parse("#E8CFA4");
    public static readonly SKColor Coral = SKColor.Parse("#FF8A3D");
    public static readonly SKColor CoralDeep = SKColor.Parse("#E85D1C");
    public static readonly SKColor Teal = SKColor.Parse("#2BB3C0");
    public static readonly SKColor TealDeep = SKColor.Parse("#167F94");
    public static readonly SKColor Gold = SKColor.Parse("#FFC83D");
    public static readonly SKColor GoldDeep = SKColor.Parse("#E39A12");
    public static readonly SKColor Leaf = SKColor.Parse("#5CC45A");
    public static readonly SKColor LeafDeep = SKColor.Parse("#2F8F3F");
    public static readonly SKColor Berry = SKColor.Parse("#E5484D");
    public static readonly SKColor BerryDeep = SKColor.Parse("#B3262C");
    public static readonly SKColor Night = SKColor.Parse("#1C2238");

    // Classic tile marks.
    public static readonly SKColor TileBlue = SKColor.Parse("#1F5FAF");
    public static readonly SKColor TileGreen = SKColor.Parse("#1E8A4C");
    public static readonly SKColor TileRed = SKColor.Parse("#C8322F");
    public static readonly SKColor TileNavy = SKColor.Parse("#1D2F57");

    /// <summary>Every named colour, for the README.</summary>
    public static IEnumerable<(string Name, SKColor Color)> Named() =>
        typeof(Palette).GetFields().Where(f => f.FieldType == typeof(SKColor)).Select(f => (f.Name, (SKColor)f.GetValue(null)!));

    /// <summary>
    /// Alpha is left out, so a half-transparent Coral prints the same "#FF8A3D" as the opaque one.
    /// </summary>
    public static string Hex(SKColor c) => $"#{c.Red:X2}{c.Green:X2}{c.Blue:X2}";

    /// <summary>
    /// Blends each channel linearly, alpha included: t = 0 gives a, t = 1 gives b, and 0 to 255 at
    /// 0.5 is 127.5, rounded to 128. Keep t within 0..1, because the byte casts do not clamp.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t), (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t), (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White takes the alpha of c, so Mix moves only the colour and the transparency stays as it
    /// was.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);
    public static SKColor Darker(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);
}
