using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Tiles;

/// <summary>The small rank number in the upper left of flowers, seasons and characters. It is drawn large and
/// bold enough to read on a 540-pixel-wide window (about 12 screen pixels high there), with a halo of the plate's
/// colour so that the picture behind it never swallows it.</summary>
public static class TileIndex
{
    public const float Size = 34;

    public static void Paint(SKCanvas canvas, SKRect area, int rank, SKColor color, SKColor halo, SKTypeface typeface)
    {
        var text = rank.ToString();
        var center = new SKPoint(area.Left + 9, area.Top + 14);
        using var font = Fonts.Font(typeface, Size);
        using var outline = Paints.Stroke(halo, 5);
        Text.Centered(canvas, text, center, font, outline);
        using var ink = Paints.Fill(color);
        Text.Centered(canvas, text, center, font, ink);
    }
}
