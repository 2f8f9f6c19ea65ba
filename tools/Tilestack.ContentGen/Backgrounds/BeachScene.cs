/*
 * Paints the beach from back to front: sky, sun, clouds, sea, sand, shells, palms and a final pale
 * veil. Later shapes cover the edges of earlier ones, so the order of the blocks is part of the
 * picture. The clouds and then the sea sparkles draw from one seeded random source, so adding or
 * removing a draw shifts the details that follow it. Cloud and Palm are helpers that place a
 * scaled shape at a given point.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Backgrounds;

/// <summary>A calm beach at midday: high sky, a low sun, turquoise shallows, pale sand and two palms at the edges.
/// The middle stays light and quiet so the tiles read on it.</summary>
public sealed class BeachScene : BackgroundScene
{
    public override string Theme => "Beach";

    public override void Paint(SKCanvas canvas)
    {
        const float horizon = 760;
        // The sky runs 2 pixels past the horizon and the sea is painted over that strip, so no
        // seam shows between them.
        using (var sky = Paints.Gradient(new SKPoint(0, 0), new SKPoint(0, horizon),
                   [SKColor.Parse("#4FA9E6"), SKColor.Parse("#8FD0F2"), SKColor.Parse("#FFE7C9")], [0f, 0.6f, 1f]))
            canvas.DrawRect(0, 0, Width, horizon + 2, sky);

        using (var glow = Paints.Radial(new SKPoint(760, 600), 420, [SKColor.Parse("#FFF5D6").WithAlpha(230), SKColor.Parse("#FFF5D6").WithAlpha(0)]))
            canvas.DrawCircle(760, 600, 420, glow);
        using (var sun = Paints.Radial(new SKPoint(760, 600), 90, [SKColor.Parse("#FFFDF2"), SKColor.Parse("#FFE9A6")]))
            canvas.DrawCircle(760, 600, 90, sun);

        var random = Seeded();
        foreach (var (x, y, s) in new[] { (170f, 240f, 1.2f), (620f, 150f, 0.9f), (930f, 330f, 1f), (380f, 460f, 0.7f) })
            Cloud(canvas, x, y, s, random);

        // Sea: deep at the horizon, turquoise toward the shore.
        const float shore = 1240;
        // The rectangle ends at 1300, below the lowest point of the sand's curved edge (1280), so
        // the sand covers its straight bottom side and no gap opens along the shore.
        using (var sea = Paints.Gradient(new SKPoint(0, horizon), new SKPoint(0, shore),
                   [SKColor.Parse("#2F8FC4"), SKColor.Parse("#3FC1CF"), SKColor.Parse("#8FE3DA")], [0f, 0.55f, 1f]))
            canvas.DrawRect(0, horizon, Width, shore - horizon + 60, sea);
        using (var sparkle = Paints.Stroke(SKColors.White.WithAlpha(110), 5))
            for (var i = 0; i < 26; i++)
            {
                // Sparkles lie between y 780 and 1180, clear of both the horizon and the foam.
                var y = horizon + 20 + (float)random.NextDouble() * (shore - horizon - 80);
                // The spread around x 560 widens toward the viewer: about 115 pixels to either
                // side at y 780, about 331 at y 1180.
                var x = 560 + (float)(random.NextDouble() - 0.5) * 520 * (0.4f + (y - horizon) / (shore - horizon));
                var len = 16 + (float)random.NextDouble() * 40;
                canvas.DrawLine(x, y, x + len, y, sparkle);
            }

        // Sand with the wet edge and foam.
        using var sandPath = new SKPath();
        // The first curve is the shoreline, and the remaining lines close the shape along the
        // canvas bottom so it can be filled.
        sandPath.MoveTo(0, shore + 40);
        sandPath.CubicTo(300, shore - 40, 700, shore + 90, Width, shore - 10);
        sandPath.LineTo(Width, Height);
        sandPath.LineTo(0, Height);
        sandPath.Close();
        using (var wet = Paints.Fill(SKColor.Parse("#E9D2A6")))
        {
            canvas.Save();
            // The same outline is drawn 26 pixels higher first. The dry sand later covers all but
            // that strip, which remains as the wet edge.
            canvas.Translate(0, -26);
            canvas.DrawPath(sandPath, wet);
            canvas.Restore();
        }
        using (var foam = Paints.Stroke(SKColors.White.WithAlpha(220), 12))
        {
            canvas.Save();
            canvas.Translate(0, -30);
            // The foam needs its own open path, because stroking the closed sand shape would also
            // outline the sides and the bottom. Its curve must match the one in sandPath or the
            // foam leaves the shore.
            using var edge = new SKPath();
            edge.MoveTo(0, shore + 40);
            edge.CubicTo(300, shore - 40, 700, shore + 90, Width, shore - 10);
            canvas.DrawPath(edge, foam);
            canvas.Restore();
        }
        using (var sand = Paints.Gradient(new SKPoint(0, shore), new SKPoint(0, Height),
                   [SKColor.Parse("#F8E6C2"), SKColor.Parse("#F1D4A0"), SKColor.Parse("#E5BE82")], [0f, 0.5f, 1f]))
            canvas.DrawPath(sandPath, sand);
        using (var dune = Paints.Soft(SKColor.Parse("#D9AE70").WithAlpha(90), 40))
        {
            canvas.DrawOval(new SKRect(-200, 1620, 600, 1900), dune);
            canvas.DrawOval(new SKRect(600, 1700, 1300, 2000), dune);
        }
        using (var shell = Paints.Fill(SKColor.Parse("#F6B9A8")))
        using (var shellLine = Paints.Stroke(SKColor.Parse("#D98A78"), 3))
            foreach (var (x, y, r) in new[] { (170f, 1780f, 26f), (900f, 1560f, 20f), (640f, 1840f, 16f) })
            {
                // Angles run clockwise from the right, so 180 plus a sweep of 180 gives the upper
                // half of the circle. The ribs then fan out from the middle of its flat base.
                canvas.DrawArc(new SKRect(x - r, y - r, x + r, y + r), 180, 180, true, shell);
                for (var k = -2; k <= 2; k++) canvas.DrawLine(x, y, x + k * r * 0.4f, y - r * 0.85f, shellLine);
            }

        Palm(canvas, new SKPoint(40, 1560), 0.86f, mirrored: false);
        Palm(canvas, new SKPoint(1050, 1470), 0.7f, mirrored: true);

        // A soft veil over the middle keeps the board calm.
        using var veil = Paints.Radial(new SKPoint(Width / 2f, 1050), 760, [SKColors.White.WithAlpha(46), SKColors.White.WithAlpha(0)]);
        canvas.DrawRect(0, 0, Width, Height, veil);
    }

    private static void Cloud(SKCanvas canvas, float x, float y, float scale, Random random)
    {
        // Five overlapping puffs are spaced 52 * scale apart around x, and the rounded bar below
        // joins them into one flat base.
        using var paint = Paints.Soft(SKColors.White.WithAlpha(215), 10);
        for (var i = 0; i < 5; i++)
        {
            var dx = (i - 2) * 52 * scale;
            // The radius is 46 to 76 times the scale, and the two outer puffs shrink to 0.7 of
            // that so the cloud tapers at its ends.
            var r = (46 + (float)random.NextDouble() * 30) * scale * (i is 0 or 4 ? 0.7f : 1f);
            canvas.DrawCircle(x + dx, y - r * 0.35f, r, paint);
        }
        canvas.DrawRoundRect(new SKRect(x - 140 * scale, y - 20 * scale, x + 140 * scale, y + 34 * scale), 30 * scale, 30 * scale, paint);
    }

    private static void Palm(SKCanvas canvas, SKPoint root, float scale, bool mirrored)
    {
        // The palm is built in local units with its root at the origin and its crown at (140,
        // -640). The negative X scale flips the whole tree, so a mirrored palm leans left.
        canvas.Save();
        canvas.Translate(root.X, root.Y);
        canvas.Scale(mirrored ? -scale : scale, scale);
        using var trunk = new SKPath();
        trunk.MoveTo(-26, 0);
        trunk.CubicTo(-10, -260, 60, -480, 130, -640);
        trunk.LineTo(150, -630);
        trunk.CubicTo(90, -470, 26, -250, 26, 0);
        trunk.Close();
        using (var bark = Paints.Gradient(new SKPoint(-30, 0), new SKPoint(40, 0), [SKColor.Parse("#8A5A34"), SKColor.Parse("#B98552"), SKColor.Parse("#7A4C2A")]))
            canvas.DrawPath(trunk, bark);
        using (var ring = Paints.Stroke(SKColor.Parse("#6B4124").WithAlpha(150), 4))
            for (var t = 0.08f; t < 0.95f; t += 0.07f)
            {
                // The rings follow a parabola that approximates the leaning trunk: t = 0.5 gives y
                // = -320 and x = 35.
                var y = -640 * t;
                var x = 140 * t * t;
                canvas.DrawLine(x - 22, y + 4, x + 22, y - 4, ring);
            }
        var crown = new SKPoint(140, -640);
        // The gradient is fixed in palm coordinates, so a frond's shade depends on its height and
        // not on its own length.
        using var frond = Paints.Gradient(new SKPoint(0, -900), new SKPoint(0, -400), [SKColor.Parse("#3FA34D"), SKColor.Parse("#1F6E3A")]);
        using var rib = Paints.Stroke(SKColor.Parse("#1A5A30"), 4);
        foreach (var (deg, len) in new[] { (-160f, 330f), (-125f, 300f), (-80f, 250f), (-40f, 320f), (-5f, 340f), (30f, 290f), (155f, 280f) })
        {
            var a = deg * MathF.PI / 180;
            // Y grows downward, so negative angles point up, and the added 0.35 * len makes the
            // fronds droop. For -80 degrees and length 250 the tip lies about 43 right of the
            // crown and 159 above it, instead of 246.
            var tip = new SKPoint(crown.X + MathF.Cos(a) * len, crown.Y + MathF.Sin(a) * len + len * 0.35f);
            using var leaf = Shapes.Leaf(crown, tip, 46);
            canvas.DrawPath(leaf, frond);
            using var spine = new SKPath();
            spine.MoveTo(crown);
            spine.QuadTo(new SKPoint((crown.X + tip.X) / 2, (crown.Y + tip.Y) / 2 - 30), tip);
            canvas.DrawPath(spine, rib);
        }
        // The nuts come after the fronds so that they sit in front of the crown.
        using (var nut = Paints.Fill(SKColor.Parse("#6A4426")))
        {
            canvas.DrawCircle(crown.X - 14, crown.Y + 22, 17, nut);
            canvas.DrawCircle(crown.X + 14, crown.Y + 26, 16, nut);
        }
        canvas.Restore();
    }
}
