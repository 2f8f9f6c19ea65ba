/*
 * Paints the sunset from back to front: sky, stars, sun, clouds, hills, water with its shimmer,
 * and a pale veil. The waterline at y 1160 ties the blocks together: the sky ends there, and the
 * water painted from there down hides the lower parts of the sun and the hills. Stars and shimmer
 * share one seeded random source, so the number of draws for the stars also affects the shimmer.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Backgrounds;

/// <summary>Evening over calm water: a warm sky from violet to apricot, a setting sun and layered hills.</summary>
public sealed class SunsetScene : BackgroundScene
{
    public override string Theme => "Sunset";

    public override void Paint(SKCanvas canvas)
    {
        using (var sky = Paints.Gradient(new SKPoint(0, 0), new SKPoint(0, 1150),
                   [SKColor.Parse("#3B2C6B"), SKColor.Parse("#8A4C8F"), SKColor.Parse("#F0866A"), SKColor.Parse("#FFD29A")], [0, 0.35f, 0.75f, 1]))
            canvas.DrawRect(0, 0, Width, 1160, sky);
        var random = Seeded();
        using (var star = Paints.Fill(SKColors.White.WithAlpha(150)))
            for (var i = 0; i < 40; i++) canvas.DrawCircle(random.Next(Width), random.Next(420), 1.5f + (float)random.NextDouble() * 2, star);
        using (var glow = Paints.Radial(new SKPoint(540, 1090), 520, [SKColor.Parse("#FFE3A8").WithAlpha(220), SKColor.Parse("#FFB37A").WithAlpha(0)])) canvas.DrawCircle(540, 1090, 520, glow);
        // The disc reaches down to y 1230, so the water must be painted after it for the sun to
        // look half sunk.
        using (var sun = Paints.Vertical(new SKRect(0, 940, 0, 1160), SKColor.Parse("#FFF4D0"), SKColor.Parse("#FFB45E"))) canvas.DrawCircle(540, 1080, 150, sun);
        using (var cloud = Paints.Soft(SKColor.Parse("#F7A38A").WithAlpha(150), 14))
            foreach (var (x, y, w) in new[] { (200f, 620f, 380f), (820f, 760f, 420f), (420f, 880f, 300f) })
                canvas.DrawRoundRect(new SKRect(x - w / 2, y - 22, x + w / 2, y + 22), 22, 22, cloud);
        Hill(canvas, 1080, SKColor.Parse("#7A4A7E"), 60, 0.4f);
        Hill(canvas, 1140, SKColor.Parse("#5A3768"), 90, 1.3f);
        using (var water = Paints.Gradient(new SKPoint(0, 1160), new SKPoint(0, Height), [SKColor.Parse("#E9927A"), SKColor.Parse("#7D4F86"), SKColor.Parse("#34285A")], [0, 0.4f, 1]))
            canvas.DrawRect(0, 1160, Width, Height - 1160, water);
        using (var shimmer = Paints.Stroke(SKColor.Parse("#FFE0A0").WithAlpha(150), 6))
            for (var i = 0; i < 22; i++)
            {
                var y = 1180 + i * 28f + (float)random.NextDouble() * 10;
                // The streaks narrow toward the viewer: the half width is 160 to 200 for the first
                // and 55 to 95 for the last.
                var half = 160 - i * 5f + (float)random.NextDouble() * 40;
                canvas.DrawLine(540 - half, y, 540 + half, y, shimmer);
            }
        using var veil = Paints.Radial(new SKPoint(Width / 2f, 1000), 760, [SKColors.White.WithAlpha(30), SKColors.White.WithAlpha(0)]);
        canvas.DrawRect(0, 0, Width, Height, veil);
    }

    private static void Hill(SKCanvas canvas, float baseY, SKColor color, float height, float phase)
    {
        using var path = new SKPath();
        path.MoveTo(0, baseY + 80);
        for (var x = 0; x <= Width; x += 20)
            path.LineTo(x, baseY - height * (0.5f + 0.5f * MathF.Sin(x / 210f + phase)) * (0.4f + 0.6f * MathF.Abs(x - 540f) / 540f));
        path.LineTo(Width, baseY + 80);
        path.Close();
        using var paint = Paints.Fill(color);
        canvas.DrawPath(path, paint);
    }
}
