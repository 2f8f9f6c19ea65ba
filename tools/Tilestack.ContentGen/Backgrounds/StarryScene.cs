/*
 * Paints the night scene from back to front: sky, a blurred diagonal band, 260 stars, the moon and
 * three dunes. One seeded random source gives each star its position, size and brightness in that
 * order, so changing the draws rearranges the sky. The dunes come last and cover the bottom of the
 * canvas.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Backgrounds;

/// <summary>A deep night sky with a glowing band of stars, a big moon and dark dunes; made for the dark tiles.</summary>
public sealed class StarryScene : BackgroundScene
{
    public override string Theme => "Starry";

    public override void Paint(SKCanvas canvas)
    {
        using (var sky = Paints.Gradient(new SKPoint(0, 0), new SKPoint(0, Height), [SKColor.Parse("#0B1030"), SKColor.Parse("#1E2A6B"), SKColor.Parse("#3B3F8F")], [0, 0.6f, 1]))
            canvas.DrawRect(0, 0, Width, Height, sky);
        using (var band = Paints.Soft(SKColor.Parse("#8E7CFF").WithAlpha(60), 80))
        {
            canvas.Save();
            // The pivot (540, 800) is the centre of the oval, so the band tilts in place.
            canvas.RotateDegrees(-28, 540, 800);
            canvas.DrawOval(new SKRect(-300, 640, 1380, 960), band);
            canvas.Restore();
        }
        var random = Seeded();
        for (var i = 0; i < 260; i++)
        {
            var x = random.Next(Width);
            var y = random.Next(1500);
            // Cubing favours small stars: a draw of 0.5 gives radius 1.2. Passing 3, which earns a
            // glint, takes a draw above about 0.88, so roughly one star in eight.
            var r = 0.8f + (float)Math.Pow(random.NextDouble(), 3) * 3.2f;
            using var star = Paints.Fill(SKColors.White.WithAlpha((byte)(120 + random.Next(135))));
            canvas.DrawCircle(x, y, r, star);
            if (r > 3)
            {
                using var glint = Paints.Soft(SKColor.Parse("#C9D6FF").WithAlpha(140), 4);
                canvas.DrawCircle(x, y, r * 2.4f, glint);
            }
        }
        using (var glow = Paints.Radial(new SKPoint(800, 330), 260, [SKColor.Parse("#FFF6D8").WithAlpha(120), SKColors.Transparent])) canvas.DrawCircle(800, 330, 260, glow);
        // The gradient is centred up and left of the disc, which shades the moon toward its lower
        // right.
        using (var moon = Paints.Radial(new SKPoint(770, 300), 130, [SKColor.Parse("#FFFBEA"), SKColor.Parse("#F1E2B8")])) canvas.DrawCircle(800, 330, 110, moon);
        using (var crater = Paints.Fill(SKColor.Parse("#E3D09E").WithAlpha(120)))
        {
            canvas.DrawCircle(760, 300, 18, crater);
            canvas.DrawCircle(830, 370, 12, crater);
            canvas.DrawCircle(840, 290, 9, crater);
        }
        // Dunes go from far to near, each darker and lower than the last. Star centres stop at y
        // 1499, above the first dune's highest point at 1510.
        foreach (var (y, color) in new[] { (1560f, SKColor.Parse("#2A2F6E")), (1680f, SKColor.Parse("#1B1F4D")), (1800f, SKColor.Parse("#121536")) })
        {
            using var dune = new SKPath();
            dune.MoveTo(0, y);
            dune.CubicTo(260, y - 90, 620, y + 60, Width, y - 50);
            dune.LineTo(Width, Height);
            dune.LineTo(0, Height);
            dune.Close();
            using var fill = Paints.Fill(color);
            canvas.DrawPath(dune, fill);
        }
    }
}
