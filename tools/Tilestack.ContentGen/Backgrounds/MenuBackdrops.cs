/*
 * Paints the menu backdrops from a name, three colours and a seed, so the pictures share one
 * composition and differ in tint and scatter. Paint lays down a gradient and a light, then blurred
 * discs, tilted tile shapes and translucent waves. The entries in All are picked up by
 * BackgroundsGenerator, which builds addresses and file names from Theme, so names must stay
 * unique.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Backgrounds;

/// <summary>The menu's own full-screen backdrops, one per menu window ("MenuBackground_" + name): soft and
/// abstract, so the windows in front of them carry the eye.</summary>
public sealed class MenuBackdrop(string name, SKColor top, SKColor bottom, SKColor glow, int seed) : BackgroundScene
{
    public override string Theme => name;

    public static readonly IReadOnlyList<MenuBackdrop> All =
    [
        new("Main", SKColor.Parse("#43B7E0"), SKColor.Parse("#F7D9A8"), SKColor.Parse("#FFF3D0"), 1),
        new("Difficulty", SKColor.Parse("#2C9FB8"), SKColor.Parse("#9FE0D6"), SKColor.Parse("#E8FFF8"), 2),
        new("Levels", SKColor.Parse("#5B7FD8"), SKColor.Parse("#F2B8C6"), SKColor.Parse("#FFE9F0"), 3),
    ];

    public override void Paint(SKCanvas canvas)
    {
        using (var sky = Paints.Gradient(new SKPoint(0, 0), new SKPoint(0, Height), [top, Palette.Mix(top, bottom, 0.55f), bottom], [0, 0.5f, 1]))
            canvas.DrawRect(0, 0, Width, Height, sky);
        using (var light = Paints.Radial(new SKPoint(Width * 0.7f, Height * 0.22f), 900, [glow.WithAlpha(170), glow.WithAlpha(0)])) canvas.DrawRect(0, 0, Width, Height, light);
        // The explicit seed is used here instead of Seeded, so renaming a backdrop does not move
        // its shapes.
        var random = new Random(seed);
        // floating blurred discs and a few drifting tile shapes
        for (var i = 0; i < 18; i++)
        {
            var x = random.Next(Width);
            var y = random.Next(Height);
            var r = 40 + random.Next(160);
            // Blur grows with size: a radius of 40 gets sigma 15, a radius of 160 gets sigma 30.
            using var bokeh = Paints.Soft(SKColors.White.WithAlpha((byte)(18 + random.Next(40))), 10 + r / 8f);
            canvas.DrawCircle(x, y, r, bokeh);
        }
        for (var i = 0; i < 9; i++)
        {
            canvas.Save();
            // The origin moves to the tile's centre before the rotation, so each tile turns around
            // its own middle.
            canvas.Translate(random.Next(Width), random.Next(Height));
            canvas.RotateDegrees(random.Next(-30, 30));
            var s = 0.6f + (float)random.NextDouble() * 0.9f;
            using var tile = Paints.Fill(SKColors.White.WithAlpha(40));
            using var edge = Paints.Stroke(SKColors.White.WithAlpha(70), 4);
            canvas.DrawRoundRect(new SKRect(-64 * s, -80 * s, 64 * s, 80 * s), 16 * s, 16 * s, tile);
            canvas.DrawRoundRect(new SKRect(-64 * s, -80 * s, 64 * s, 80 * s), 16 * s, 16 * s, edge);
            canvas.Restore();
        }
        using var waves = Paints.Fill(SKColors.White.WithAlpha(34));
        for (var k = 0; k < 3; k++)
        {
            using var wave = new SKPath();
            // The waves start around y 1500, 1630 and 1760 and each fills down to the bottom, so
            // their faint whites add up and the lower part grows brighter.
            var y = Height - 420 + k * 130f;
            wave.MoveTo(0, y);
            for (var x = 0; x <= Width; x += 30) wave.LineTo(x, y + MathF.Sin(x / 170f + k * 1.7f + seed) * 34);
            wave.LineTo(Width, Height);
            wave.LineTo(0, Height);
            wave.Close();
            canvas.DrawPath(wave, waves);
        }
    }
}
