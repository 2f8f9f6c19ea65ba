/*
 * Builds the forest in layers from far to near: sky, light rays, four rows of pines with mist, a
 * meadow, flowers and a pale veil. Each row of pines fills the canvas from its own line down to
 * the bottom, so a nearer row hides the lower part of the one behind it. Tree spacing, tree
 * heights and flower positions share one seeded random source, so the order of its calls shapes
 * the result.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Backgrounds;

/// <summary>A green valley in soft morning light: misty layers of pines, a meadow and a few flowers.</summary>
public sealed class ForestScene : BackgroundScene
{
    public override string Theme => "Forest";

    public override void Paint(SKCanvas canvas)
    {
        using (var sky = Paints.Gradient(new SKPoint(0, 0), new SKPoint(0, 1000), [SKColor.Parse("#9ED8E8"), SKColor.Parse("#D8F0E0"), SKColor.Parse("#F4F8E2")], [0, 0.6f, 1]))
            canvas.DrawRect(0, 0, Width, Height, sky);
        // The five triangles share an apex above the canvas and fan out to y 1300; the rows
        // painted later hide their lower ends.
        using (var rays = Paints.Fill(SKColors.White.WithAlpha(40)))
            for (var i = 0; i < 5; i++)
            {
                using var ray = new SKPath();
                ray.MoveTo(880, -40);
                ray.LineTo(180 + i * 170, 1300);
                ray.LineTo(260 + i * 170, 1300);
                ray.Close();
                canvas.DrawPath(ray, rays);
            }
        var random = Seeded();
        (float Y, SKColor Color, float Scale)[] rows =
        [
            (760, SKColor.Parse("#A8CDB4"), 0.55f), (900, SKColor.Parse("#7FB292"), 0.75f), (1060, SKColor.Parse("#55926E"), 0.95f), (1240, SKColor.Parse("#3A7453"), 1.2f),
        ];
        foreach (var (y, color, scale) in rows)
        {
            using var ground = Paints.Fill(color);
            canvas.DrawRect(0, y, Width, Height - y, ground);
            // The step is 70 * scale plus 0 to 29, so trees in the small far row stand closer
            // together than in the near one. Starting at -40 and running past the right side
            // avoids bare edges.
            for (var x = -40f; x < Width + 60; x += 70 * scale + random.Next(30))
                Pine(canvas, x, y + 10, (180 + random.Next(120)) * scale, color);
            using var mist = Paints.Vertical(new SKRect(0, y - 60, 0, y + 60), SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(70));
            canvas.DrawRect(0, y - 60, Width, 120, mist);
        }
        using (var meadow = Paints.Gradient(new SKPoint(0, 1380), new SKPoint(0, Height), [SKColor.Parse("#7CC36A"), SKColor.Parse("#4E9E4A")]))
        {
            using var path = new SKPath();
            path.MoveTo(0, 1420);
            path.CubicTo(300, 1360, 700, 1460, Width, 1390);
            path.LineTo(Width, Height);
            path.LineTo(0, Height);
            path.Close();
            canvas.DrawPath(path, meadow);
        }
        SKColor[] petals = [SKColor.Parse("#FFFFFF"), SKColor.Parse("#FFD54F"), SKColor.Parse("#F48FB1")];
        for (var i = 0; i < 60; i++)
        {
            var x = random.Next(Width);
            var y = 1450 + random.Next(460);
            using var p = Paints.Fill(petals[i % 3].WithAlpha(220));
            // 1.2566 radians is about 72 degrees, a fifth of a turn, which spaces the five petals
            // evenly around the heart.
            for (var k = 0; k < 5; k++)
                canvas.DrawCircle(x + MathF.Cos(k * 1.2566f) * 6, y + MathF.Sin(k * 1.2566f) * 6, 5, p);
            using var heart = Paints.Fill(SKColor.Parse("#F9A825"));
            canvas.DrawCircle(x, y, 3.5f, heart);
        }
        using var veil = Paints.Radial(new SKPoint(Width / 2f, 1000), 760, [SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)]);
        canvas.DrawRect(0, 0, Width, Height, veil);
    }

    private static void Pine(SKCanvas canvas, float x, float baseY, float height, SKColor color)
    {
        using var paint = Paints.Fill(Palette.Darker(color, 0.12f));
        using var path = new SKPath();
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers overlap and widen downward. For height 200 the tops lie 200, 150 and 100 above
            // baseY, the half widths are 32, 46 and 60, and the lowest tier ends 18 below baseY.
            // The triangles wind the same way, so their overlaps fill solid.
            var top = baseY - height + tier * height * 0.25f;
            var bottom = baseY - height * 0.35f + tier * height * 0.22f;
            var half = height * (0.16f + tier * 0.07f);
            path.MoveTo(x, top);
            path.LineTo(x + half, bottom);
            path.LineTo(x - half, bottom);
            path.Close();
        }
        canvas.DrawPath(path, paint);
    }
}
