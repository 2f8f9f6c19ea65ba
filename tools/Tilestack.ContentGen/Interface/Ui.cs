using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Interface;

/// <summary>Drawing habits of the interface kit: soft drop shadows, glossy pills and framed panels.</summary>
public static class Ui
{
    /// <summary>Draws <paramref name="draw"/> on a layer that casts a soft shadow below it.</summary>
    public static void Shadowed(SKCanvas canvas, Action draw, float dy = 4, float sigma = 3, byte alpha = 90)
    {
        using var filter = SKImageFilter.CreateDropShadow(0, dy, sigma, sigma, SKColors.Black.WithAlpha(alpha));
        using var layer = new SKPaint { ImageFilter = filter };
        canvas.SaveLayer(layer);
        draw();
        canvas.Restore();
    }

    /// <summary>A raised, glossy rounded shape: a darker lip below, a gradient face and a light band on top.</summary>
    public static void Glossy(SKCanvas canvas, SKRect rect, float radius, SKColor top, SKColor bottom, float lip = 8)
    {
        var face = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - lip);
        using (var under = Paints.Fill(Palette.Darker(bottom, 0.28f))) canvas.DrawRoundRect(rect, radius, radius, under);
        using (var fill = Paints.Vertical(face, top, bottom)) canvas.DrawRoundRect(face, radius, radius, fill);
        var shine = new SKRect(face.Left + radius * 0.35f, face.Top + 4, face.Right - radius * 0.35f, face.Top + face.Height * 0.46f);
        using (var gloss = Paints.Vertical(shine, SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(10)))
            canvas.DrawRoundRect(shine, radius * 0.7f, radius * 0.7f, gloss);
        using var edge = Paints.Stroke(Palette.Darker(bottom, 0.2f).WithAlpha(140), 2);
        canvas.DrawRoundRect(Inset(face, 1), radius, radius, edge);
    }

    public static void GlossyCircle(SKCanvas canvas, SKPoint center, float radius, SKColor top, SKColor bottom, float lip = 7)
    {
        using (var under = Paints.Fill(Palette.Darker(bottom, 0.28f))) canvas.DrawCircle(center.X, center.Y + lip / 2, radius, under);
        var c = new SKPoint(center.X, center.Y - lip / 2);
        using (var fill = Paints.Vertical(new SKRect(0, c.Y - radius, 0, c.Y + radius), top, bottom)) canvas.DrawCircle(c, radius, fill);
        using (var gloss = Paints.Vertical(new SKRect(0, c.Y - radius, 0, c.Y), SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(0)))
            canvas.DrawOval(new SKRect(c.X - radius * 0.7f, c.Y - radius * 0.92f, c.X + radius * 0.7f, c.Y + radius * 0.05f), gloss);
        using var edge = Paints.Stroke(Palette.Darker(bottom, 0.2f).WithAlpha(140), 2);
        canvas.DrawCircle(c, radius - 1, edge);
    }

    public static SKRect Inset(SKRect r, float by) => new(r.Left + by, r.Top + by, r.Right - by, r.Bottom - by);

    public static SKRect Box(float width, float height) => new(0, 0, width, height);

    /// <summary>A white glyph with a soft dark shadow, as every icon of the kit is drawn.</summary>
    public static SKPaint Glyph => Paints.Fill(SKColors.White);

    public static SKPaint GlyphStroke(float width) => Paints.Stroke(SKColors.White, width);
}
