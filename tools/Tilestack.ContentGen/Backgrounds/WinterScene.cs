/*
 * Paints the winter scene: sky, three snowy hills from far to near with their firs, and falling
 * flakes on top. Each hill fills down to the canvas bottom and so covers the base of the one
 * behind it. Firs and flakes share one seeded random source, so a change to the trees also moves
 * the snow.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Backgrounds;

/// <summary>A quiet snowy morning: pale blue sky, snowy hills with fir trees and falling flakes.</summary>
public sealed class WinterScene : BackgroundScene
{
    public override string Theme => "Winter";

    public override void Paint(SKCanvas canvas)
    {
        using (var sky = Paints.Gradient(new SKPoint(0, 0), new SKPoint(0, 1300), [SKColor.Parse("#8EC5EC"), SKColor.Parse("#CFE7F7"), SKColor.Parse("#F2F8FD")], [0, 0.6f, 1]))
            canvas.DrawRect(0, 0, Width, Height, sky);
        var random = Seeded();
        foreach (var (y, color, fir) in new[] { (1050f, SKColor.Parse("#DCEBF7"), SKColor.Parse("#9DB9D0")), (1250f, SKColor.Parse("#EAF3FB"), SKColor.Parse("#6F97B5")), (1480f, SKColors.White, SKColor.Parse("#3F6F8F")) })
        {
            using var hill = new SKPath();
            hill.MoveTo(0, y + 40);
            hill.CubicTo(300, y - 70, 760, y + 70, Width, y - 30);
            hill.LineTo(Width, Height);
            hill.LineTo(0, Height);
            hill.Close();
            // The firs are drawn before their own hill is filled, so the snow hides their feet and
            // they seem to stand behind the ridge.
            for (var k = 0; k < 7; k++)
            {
                var x = 60 + random.Next(Width - 120);
                // This applies to the front hill alone (y 1480) and keeps its middle free of
                // trees. A skipped fir also skips its height draw, which shifts the random values
                // after it.
                if (x is > 260 and < 820 && y > 1400) continue;
                // Nearer firs are taller: the last term adds 12.5, 62.5 and 120 for the three
                // hills.
                Fir(canvas, x, y + 20, 120 + random.Next(120) + (y - 1000) * 0.25f, fir);
            }
            using var fill = Paints.Vertical(new SKRect(0, y - 70, 0, Height), color, Palette.Mix(color, SKColor.Parse("#CFE0EE"), 0.5f));
            canvas.DrawPath(hill, fill);
        }
        using (var flake = Paints.Fill(SKColors.White.WithAlpha(220)))
        using (var soft = Paints.Soft(SKColors.White.WithAlpha(160), 3))
            for (var i = 0; i < 160; i++)
            {
                var x = random.Next(Width);
                var y = random.Next(Height);
                var r = 2 + (float)random.NextDouble() * 5;
                // Radii run from 2 to 7, and flakes above 5 are blurred as if close to the eye.
                canvas.DrawCircle(x, y, r, r > 5 ? soft : flake);
            }
    }

    private static void Fir(SKCanvas canvas, float x, float baseY, float height, SKColor color)
    {
        using var paint = Paints.Fill(color);
        using var snow = Paints.Fill(SKColors.White.WithAlpha(230));
        for (var tier = 0; tier < 3; tier++)
        {
            var top = baseY - height + tier * height * 0.26f;
            var bottom = baseY - height * 0.4f + tier * height * 0.22f;
            var half = height * (0.18f + tier * 0.08f);
            using var path = new SKPath();
            path.MoveTo(x, top);
            path.LineTo(x + half, bottom);
            path.LineTo(x - half, bottom);
            path.Close();
            // Each tier and its snow are painted before the next tier, so the wider one below
            // overlaps them.
            canvas.DrawPath(path, paint);
            using var cap = new SKPath();
            cap.MoveTo(x, top);
            // Taking 0.45 of both the half width and the height keeps the cap's corners exactly on
            // the tier's slanted sides.
            cap.LineTo(x + half * 0.45f, top + (bottom - top) * 0.45f);
            cap.LineTo(x - half * 0.45f, top + (bottom - top) * 0.45f);
            cap.Close();
            canvas.DrawPath(cap, snow);
        }
    }
}
