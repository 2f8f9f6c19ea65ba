/*
 * Paints a plate in layers, from the bottom up: a diagonal gradient, optional marble veins, a
 * coloured ring and a faint white line at the edge. All of it is measured from the face rectangle
 * passed in, so the same code serves any theme that supplies its own colours.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Tiles;

/// <summary>The coloured plate some themes lay on the ivory body, leaving a thin rim of the body around it.</summary>
public static class TilePlates
{
    public const float Inset = 5;
    private const float Corner = 11;

    public static void Paint(SKCanvas canvas, SKRect face, SKColor top, SKColor bottom, SKColor rim, bool marbled = false)
    {
        // A 128 by 160 face gives a plate from (5, 5) to (123, 155).
        var plate = new SKRect(face.Left + Inset, face.Top + Inset, face.Right - Inset, face.Bottom - Inset);
        using (var fill = Paints.Gradient(new SKPoint(plate.Left, plate.Top), new SKPoint(plate.Right, plate.Bottom), [top, bottom]))
            canvas.DrawRoundRect(plate, Corner, Corner, fill);
        if (marbled)
        {
            // Save and Restore confine the clip to the veins, so the ring and shine are drawn
            // without it.
            canvas.Save();
            using var clip = new SKPath();
            clip.AddRoundRect(plate, Corner, Corner);
            canvas.ClipPath(clip, antialias: true);
            using var vein = Paints.Soft(SKColors.White.WithAlpha(40), 3);
            // The veins are open curves, so they must be stroked; a fill would paint the areas
            // they enclose.
            vein.Style = SKPaintStyle.Stroke;
            vein.StrokeWidth = 5;
            using var path = new SKPath();
            // Both veins start and end 10 pixels outside the plate, so the clip hides their ends
            // and they seem to run through it.
            path.MoveTo(plate.Left - 10, plate.Top + 40);
            path.CubicTo(plate.Left + 40, plate.Top + 10, plate.Left + 70, plate.Top + 90, plate.Right + 10, plate.Top + 70);
            path.MoveTo(plate.Left - 10, plate.Bottom - 30);
            path.CubicTo(plate.Left + 30, plate.Bottom - 70, plate.Right - 40, plate.Bottom, plate.Right + 10, plate.Bottom - 50);
            canvas.DrawPath(path, vein);
            canvas.Restore();
        }
        using var ring = Paints.Stroke(rim, 2);
        canvas.DrawRoundRect(Interface.Ui.Inset(plate, 2.5f), Corner - 2, Corner - 2, ring);
        using var shine = Paints.Stroke(SKColors.White.WithAlpha(50), 1.5f);
        canvas.DrawRoundRect(Interface.Ui.Inset(plate, 0.75f), Corner, Corner, shine);
    }
}
