/*
 * Describes chests, a prize wheel with its loose parts, a multiplier gauge with its arrow, and two
 * light effects as sprite recipes. All is a lazy iterator that yields a name, a pixel size and a
 * drawing callback for each sprite; the private methods paint only when such a callback is run
 * with a canvas. Coordinates are fixed pixels inside the stated size, so a new size also means new
 * numbers in the drawing code and in Pivot. Shapes are painted from back to front, which makes the
 * order of the draw calls matter. Angles are Skia degrees, clockwise from three o'clock, so -90
 * and 270 both point up.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Interface;

/// <summary>Daily chests, the fortune wheel and the bonus-multiplier gauge.</summary>
public static class RewardSprites
{
    /// <summary>
    /// Sets the sector and bulb angles in Wheel. SectorColors needs at least this many entries, and
    /// the WheelSector recipe holds the matching sweep of 45 (360 / 8) and start of -112.5 as plain
    /// numbers, so a new count must be carried over there by hand.
    /// </summary>
    public const int WheelSectors = 8;
    /// <summary>
    /// Labels from left to right along the half circle. Gauge divides 180 degrees by the length,
    /// here 36 per zone, and pairs its local colors array with this one by index, so the two must
    /// grow together.
    /// </summary>
    public static readonly string[] GaugeZones = ["x2", "x3", "x5", "x3", "x2"];

    /// <summary>
    /// Indexed by chest number minus one. The loop in All stops at a fixed 3, so a further entry is
    /// drawn only if that bound is raised too.
    /// </summary>
    private static readonly (SKColor Wood, SKColor Band)[] ChestLooks =
    [
        (SKColor.Parse("#B7773F"), SKColor.Parse("#8A97A8")),
        (SKColor.Parse("#8C4FB8"), SKColor.Parse("#C9D3DE")),
        (SKColor.Parse("#D2452E"), Palette.Gold),
    ];

    private static readonly SKColor[] SectorColors =
    [
        Palette.Coral, Palette.Gold, Palette.Teal, Palette.Berry, Palette.Leaf, SKColor.Parse("#8E6BE0"), SKColor.Parse("#FF7FAF"), SKColor.Parse("#3F8FE8"),
    ];

    public static IEnumerable<SpriteRecipe> All()
    {
        for (var i = 0; i < 3; i++)
        {
            // Declared inside the loop body, so both callbacks keep the colors of their own chest
            // even if they run after the loop has moved on.
            var look = ChestLooks[i];
            yield return new SpriteRecipe($"Chest{i + 1}Closed", 220, 200, c => Chest(c, look.Wood, look.Band, open: false));
            yield return new SpriteRecipe($"Chest{i + 1}Open", 220, 200, c => Chest(c, look.Wood, look.Band, open: true));
        }
        yield return new SpriteRecipe("Wheel", 560, 560, Wheel);
        // The pivot counts up from the bottom edge: the tip of the wedge is at y = 232 of 240,
        // hence 8 / 240. The wedge runs from -112.5 to -67.5, so it stands upright around -90 and
        // can be turned about its tip to face a sector of the wheel.
        yield return new SpriteRecipe("WheelSector", 240, 240, c => Sector(c, new SKPoint(120, 232), 226, -112.5f, 45, Palette.Coral)) { Pivot = (0.5, 8 / 240.0) };
        yield return new SpriteRecipe("WheelPointer", 110, 140, Pointer) { Pivot = (0.5, 0.2) };
        yield return new SpriteRecipe("WheelHub", 140, 140, c =>
        {
            Ui.Shadowed(c, () => Ui.GlossyCircle(c, new SKPoint(70, 70), 56, Palette.Lighter(Palette.Gold, 0.3f), Palette.GoldDeep, 6), 4, 4, 100);
            using var star = Shapes.SoftStar(new SKPoint(70, 66), 30, 14);
            using var f = Paints.Fill(SKColors.White.WithAlpha(230));
            c.DrawPath(star, f);
        });
        // The arcs in Gauge are centered at y = 230 of 260, which leaves 30 below, so the pivot is
        // exactly that center.
        yield return new SpriteRecipe("Gauge", 460, 260, Gauge) { Pivot = (0.5, 30 / 260.0) };
        // 30 of 200 up from the bottom is y = 170, the base edge of the needle, so a rotation
        // swings the tip around its foot.
        yield return new SpriteRecipe("GaugeArrow", 60, 200, GaugeArrow) { Pivot = (0.5, 30 / 200.0) };
        yield return new SpriteRecipe("Glow", 256, 256, c =>
        {
            using var rays = Paints.Fill(SKColors.White.WithAlpha(60));
            // Twelve wedges of 12 degrees at steps of 30 leave gaps of 18 between the rays. They
            // go down first so that the radial glow softens them.
            for (var i = 0; i < 12; i++)
            {
                using var p = new SKPath();
                p.MoveTo(128, 128);
                p.ArcTo(new SKRect(0, 0, 256, 256), i * 30, 12, false);
                p.Close();
                c.DrawPath(p, rays);
            }
            using var glow = Paints.Radial(new SKPoint(128, 128), 128, [SKColor.Parse("#FFF6C8").WithAlpha(230), SKColor.Parse("#FFE27A").WithAlpha(90), SKColors.Transparent], [0, 0.4f, 1]);
            c.DrawCircle(128, 128, 128, glow);
        });
        yield return new SpriteRecipe("Sparkle", 64, 64, c =>
        {
            using var p = Shapes.Star(new SKPoint(32, 32), 30, 6, 4);
            using var f = Paints.Fill(SKColors.White);
            using var g = Paints.Soft(SKColor.Parse("#FFF3B0"), 4);
            // The soft copy goes underneath, so the sharp star stays crisp on top of its own halo.
            c.DrawPath(p, g);
            c.DrawPath(p, f);
        });
    }

    /// <summary>
    /// Paints one chest in either state. The body, planks and side bands are shared; the open state
    /// adds its glow, lid and coins before the body, the closed state adds its lid after it.
    /// </summary>
    private static void Chest(SKCanvas c, SKColor wood, SKColor band, bool open)
    {
        using (var shadow = Paints.Soft(SKColors.Black.WithAlpha(70), 6)) c.DrawOval(new SKRect(30, 170, 190, 196), shadow);
        var body = new SKRect(24, 92, 196, 182);
        // These parts must precede the body, which starts at y = 92 and hides the lower part of
        // the coins at y = 80 to 92, so that they seem to lie inside the chest.
        if (open)
        {
            using var glow = Paints.Radial(new SKPoint(110, 86), 110, [SKColor.Parse("#FFF6C8"), SKColor.Parse("#FFE27A").WithAlpha(120), SKColors.Transparent], [0, 0.45f, 1]);
            c.DrawCircle(110, 86, 110, glow);
            // the open lid tilted back, inside showing
            using var inside = Paints.Fill(Palette.Darker(wood, 0.45f));
            c.DrawRoundRect(new SKRect(30, 40, 190, 100), 18, 18, inside);
            using var lidBand = Paints.Fill(band);
            c.DrawRoundRect(new SKRect(30, 30, 190, 46), 8, 8, lidBand);
            IconSprites.Coin(c, new SKPoint(78, 92), 22);
            IconSprites.Coin(c, new SKPoint(142, 90), 22);
            IconSprites.Coin(c, new SKPoint(110, 80), 26);
        }
        using (var fill = Paints.Vertical(body, Palette.Lighter(wood, 0.1f), Palette.Darker(wood, 0.25f))) c.DrawRoundRect(body, 14, 14, fill);
        using (var plank = Paints.Stroke(Palette.Darker(wood, 0.35f).WithAlpha(120), 3)) c.DrawLine(30, 130, 190, 130, plank);
        // Lives to the end of the method because the closed lid reuses it for the upper pieces of
        // the same two bands, at the same x ranges of 46 to 66 and 154 to 174.
        using var bands = Paints.Vertical(body, Palette.Lighter(band, 0.3f), Palette.Darker(band, 0.2f));
        c.DrawRoundRect(new SKRect(46, 92, 66, 182), 4, 4, bands);
        c.DrawRoundRect(new SKRect(154, 92, 174, 182), 4, 4, bands);
        if (!open)
        {
            var lid = new SKRect(20, 36, 200, 100);
            using var lidPath = new SKPath();
            lidPath.AddRoundRect(lid, 40, 28);
            using (var lidFill = Paints.Vertical(lid, Palette.Lighter(wood, 0.25f), wood)) c.DrawPath(lidPath, lidFill);
            c.DrawRoundRect(new SKRect(46, 36, 66, 100), 6, 6, bands);
            c.DrawRoundRect(new SKRect(154, 36, 174, 100), 6, 6, bands);
            using var rim = Paints.Fill(Palette.Darker(band, 0.1f));
            c.DrawRoundRect(new SKRect(18, 90, 202, 104), 6, 6, rim);
            using var gloss = Paints.Fill(SKColors.White.WithAlpha(60));
            c.DrawRoundRect(new SKRect(34, 44, 186, 58), 7, 7, gloss);
        }
        // Drawn last so that the plate lies over the rim of a closed lid (y 90 to 104). An open
        // chest has no lid to clasp, so its plate starts lower, at 96 instead of 84, and the
        // keyhole moves down by 8 with it.
        using var lockPlate = Paints.Vertical(new SKRect(0, 84, 0, 128), Palette.Lighter(band, 0.4f), Palette.Darker(band, 0.25f));
        c.DrawRoundRect(new SKRect(92, open ? 96 : 84, 128, open ? 128 : 126), 8, 8, lockPlate);
        using var keyhole = Paints.Fill(Palette.Darker(wood, 0.6f));
        c.DrawCircle(110, open ? 108 : 100, 5, keyhole);
        c.DrawRect(new SKRect(108, open ? 108 : 100, 112, open ? 120 : 114), keyhole);
    }

    private static void Sector(SKCanvas c, SKPoint center, float radius, float start, float sweep, SKColor color)
    {
        using var p = new SKPath();
        p.MoveTo(center);
        // Without a forced move, ArcTo first draws a line from the current point, the center, to
        // the start of the arc. Close then adds the line back, which completes the wedge.
        p.ArcTo(new SKRect(center.X - radius, center.Y - radius, center.X + radius, center.Y + radius), start, sweep, false);
        p.Close();
        using var fill = Paints.Radial(center, radius, [Palette.Lighter(color, 0.35f), color], [0.2f, 1]);
        c.DrawPath(p, fill);
        using var edge = Paints.Stroke(SKColors.White, 4);
        c.DrawPath(p, edge);
    }

    /// <summary>
    /// Layers shadow, rim, sectors, sheen and bulbs. Each sector starts half a sweep early, so
    /// sector 0 is centered on the top: it spans -112.5 to -67.5, and sector 1 goes on to -22.5.
    /// The bulbs sit at radius 250, midway between the inner rim at 236 and the outer rim at 264.
    /// </summary>
    private static void Wheel(SKCanvas c)
    {
        var center = new SKPoint(280, 280);
        using (var shadow = Paints.Soft(SKColors.Black.WithAlpha(90), 10)) c.DrawCircle(center.X, center.Y + 10, 262, shadow);
        using (var rim = Paints.Vertical(new SKRect(0, 20, 0, 540), Palette.Lighter(Palette.GoldDeep, 0.2f), Palette.Darker(Palette.GoldDeep, 0.2f))) c.DrawCircle(center, 264, rim);
        using (var rimInner = Paints.Fill(Palette.Darker(Palette.GoldDeep, 0.35f))) c.DrawCircle(center, 236, rimInner);
        // Sector 0 starts at the top and the sectors run clockwise.
        for (var i = 0; i < WheelSectors; i++)
            Sector(c, center, 230, -90 - 180f / WheelSectors + i * 360f / WheelSectors, 360f / WheelSectors, SectorColors[i]);
        using (var sheen = Paints.Radial(new SKPoint(220, 200), 260, [SKColors.White.WithAlpha(70), SKColors.White.WithAlpha(0)])) c.DrawCircle(center, 230, sheen);
        for (var i = 0; i < WheelSectors * 2; i++)
        {
            // Two bulbs per sector, 22.5 degrees apart from the top. Even ones fall on the middle
            // of a sector and odd ones on a border (i = 1 gives -67.5), and the two kinds differ
            // in color.
            var a = (i * 180f / WheelSectors - 90) * MathF.PI / 180;
            var p = new SKPoint(center.X + MathF.Cos(a) * 250, center.Y + MathF.Sin(a) * 250);
            using var bulbGlow = Paints.Soft(SKColor.Parse("#FFF6C8").WithAlpha(200), 4);
            c.DrawCircle(p, 10, bulbGlow);
            using var bulb = Paints.Radial(new SKPoint(p.X - 2, p.Y - 2), 9, [SKColors.White, i % 2 == 0 ? SKColor.Parse("#FFF1A8") : SKColor.Parse("#FFD0A0")]);
            c.DrawCircle(p, 7.5f, bulb);
        }
    }

    private static void Pointer(SKCanvas c)
    {
        Ui.Shadowed(c, () =>
        {
            using var p = new SKPath();
            p.MoveTo(55, 132);
            p.CubicTo(20, 80, 8, 60, 8, 44);
            // The half ellipse starts at (8, 44), where the first curve ended, and passes over the
            // top to (102, 44), where the next one begins, so the outline has no kink or extra
            // line.
            p.ArcTo(new SKRect(8, 0, 102, 88), 180, 180, false);
            p.CubicTo(102, 60, 90, 80, 55, 132);
            p.Close();
            using var fill = Paints.Vertical(new SKRect(0, 0, 0, 132), Palette.Lighter(Palette.Berry, 0.2f), Palette.BerryDeep);
            c.DrawPath(p, fill);
            using var edge = Paints.Stroke(SKColors.White, 5);
            c.DrawPath(p, edge);
            using var dot = Paints.Fill(SKColors.White);
            c.DrawCircle(55, 44, 14, dot);
        }, 4, 3, 100);
    }

    private static void Gauge(SKCanvas c)
    {
        var center = new SKPoint(230, 230);
        const float outer = 214, inner = 110;
        using (var back = Paints.Fill(Palette.Night.WithAlpha(190))) c.DrawArc(new SKRect(center.X - outer - 10, center.Y - outer - 10, center.X + outer + 10, center.Y + outer + 10), 180, 180, true, back);
        SKColor[] colors = [Palette.Teal, Palette.Leaf, Palette.Gold, Palette.Leaf, Palette.Teal];
        var sweep = 180f / GaugeZones.Length;
        using var font = Fonts.Font(Fonts.SansBold, 34);
        using var text = Paints.Fill(SKColors.White);
        using var textShadow = Paints.Fill(SKColors.Black.WithAlpha(90));
        for (var i = 0; i < GaugeZones.Length; i++)
        {
            using var band = new SKPath();
            var start = 180 + i * sweep;
            // The forced move starts a fresh contour on the outer arc. The inner arc is then
            // traced backwards with a negative sweep, so the joining lines run along the zone's
            // sides and do not cross.
            band.ArcTo(new SKRect(center.X - outer, center.Y - outer, center.X + outer, center.Y + outer), start, sweep, true);
            band.ArcTo(new SKRect(center.X - inner, center.Y - inner, center.X + inner, center.Y + inner), start + sweep, -sweep, false);
            band.Close();
            using var fill = Paints.Radial(center, outer, [Palette.Darker(colors[i], 0.1f), Palette.Lighter(colors[i], 0.25f)], [0.5f, 1]);
            c.DrawPath(band, fill);
            using var edge = Paints.Stroke(SKColors.White, 4);
            c.DrawPath(band, edge);
            var mid = (start + sweep / 2) * MathF.PI / 180;
            // The label sits halfway between the two radii, (214 + 110) / 2 = 162 from the center.
            // For zone 2 the middle angle is 270, which gives (230, 68), the top of the gauge.
            var at = new SKPoint(center.X + MathF.Cos(mid) * (outer + inner) / 2, center.Y + MathF.Sin(mid) * (outer + inner) / 2);
            Text.Centered(c, GaugeZones[i], new SKPoint(at.X, at.Y + 3), font, textShadow);
            Text.Centered(c, GaugeZones[i], at, font, text);
        }
    }

    private static void GaugeArrow(SKCanvas c)
    {
        Ui.Shadowed(c, () =>
        {
            using var p = new SKPath();
            p.MoveTo(30, 4);
            p.LineTo(46, 170);
            p.LineTo(14, 170);
            p.Close();
            using var fill = Paints.Gradient(new SKPoint(14, 0), new SKPoint(46, 0), [Palette.Berry, Palette.Lighter(Palette.Berry, 0.3f), Palette.BerryDeep]);
            c.DrawPath(p, fill);
            // The disc covers the flat base of the needle at y = 170, so it has to be painted
            // after it.
            Ui.GlossyCircle(c, new SKPoint(30, 172), 22, Palette.Ivory, Palette.IvoryShade, 4);
        }, 3, 3, 100);
    }
}
