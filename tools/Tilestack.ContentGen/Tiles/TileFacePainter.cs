/*
 * Turns a face id into a drawing in two passes: first the style's plate, then its marks,
 * optionally through one filter layer. The id is resolved to a group and rank, which choose the
 * style method to call. Circles and bamboo sticks get positions and sizes computed here from the
 * suit layouts, while the other groups receive the whole inner area and arrange themselves.
 */
using SkiaSharp;

namespace Tilestack.ContentGen.Tiles;

/// <summary>Draws face <c>faceId</c> of a style into a face-sized canvas.</summary>
public static class TileFacePainter
{
    public const int Width = 128;
    public const int Height = 160;
    private const float Inset = 12;

    public static readonly SKRect Face = new(0, 0, Width, Height);
    /// <summary>
    /// Spans 12..116 by 14..146, so layout fractions scale by 104 and 132.
    /// </summary>
    public static readonly SKRect Inner = new(Inset, Inset + 2, Width - Inset, Height - Inset - 2);

    public static void Paint(SKCanvas canvas, TileFaceStyle style, int faceId)
    {
        style.Plate(canvas, Face);
        using var finish = style.MarksFinish();
        using var layer = finish is null ? null : new SKPaint { ImageFilter = finish };
        // The filter takes effect on Restore, over all marks at once; the plate is already on the
        // canvas and stays unfiltered.
        if (layer is not null) canvas.SaveLayer(layer);
        PaintMarks(canvas, style, faceId);
        if (layer is not null) canvas.Restore();
    }

    private static void PaintMarks(SKCanvas canvas, TileFaceStyle style, int faceId)
    {
        var kind = FaceKind.Of(faceId);
        switch (kind.Group)
        {
            // Must precede the general circles case, which would otherwise draw rank 1 as an
            // ordinary pip.
            case FaceGroup.Circles when kind.Rank == 1:
                style.GrandPip(canvas, new SKPoint(Inner.MidX, Inner.MidY), SuitLayouts.CircleRadius(1) * Inner.Width);
                break;
            case FaceGroup.Circles:
                var radius = SuitLayouts.CircleRadius(kind.Rank) * Inner.Width;
                foreach (var mark in SuitLayouts.Circles(kind.Rank)) style.Pip(canvas, At(mark), radius, mark.Slot);
                break;
            case FaceGroup.Bamboo when kind.Rank == 1:
                style.BambooOne(canvas, Inner);
                break;
            case FaceGroup.Bamboo:
                var height = SuitLayouts.StickHeight(kind.Rank) * Inner.Height;
                // The second limit keeps short sticks slim: ranks 7 and 9 are 38.28 high, giving
                // 13.78 wide instead of 17.68.
                var width = Math.Min(Inner.Width * 0.17f, height * 0.36f);
                foreach (var mark in SuitLayouts.Bamboo(kind.Rank))
                {
                    var c = At(mark);
                    style.Stick(canvas, new SKRect(c.X - width / 2, c.Y - height / 2, c.X + width / 2, c.Y + height / 2), mark.Slot);
                }
                break;
            case FaceGroup.Numerals: style.Numeral(canvas, Inner, kind.Rank); break;
            case FaceGroup.Wind: style.Wind(canvas, Inner, kind.Rank); break;
            case FaceGroup.Dragon: style.Dragon(canvas, Inner, kind.Rank); break;
            case FaceGroup.Flower: style.Flower(canvas, Inner, kind.Rank); break;
            case FaceGroup.Season: style.Season(canvas, Inner, kind.Rank); break;
        }
    }

    /// <summary>
    /// Mark (0.5, 0.5) lands on (64, 80), the canvas centre.
    /// </summary>
    private static SKPoint At(SuitLayouts.Mark mark) => new(Inner.Left + mark.X * Inner.Width, Inner.Top + mark.Y * Inner.Height);
}
