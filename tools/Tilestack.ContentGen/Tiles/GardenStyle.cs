/*
 * Paints the garden theme's tile faces as vector shapes on a canvas the caller supplies. The
 * public overrides take a centre and radius or a rectangle, work out the picture's anchor and
 * scale, and draw it directly or pass it to a private painter such as Sunflower, Bee or Snail. A
 * slot or rank picks the picture. The class holds no changing state, only a few shared colours, so
 * the overrides can be called in any order. Inside a method the order of draw calls matters,
 * because later shapes cover the joins and loose ends of earlier ones.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Tiles;

/// <summary>The picture theme: berries for circles, vegetables for sticks, garden creatures, flowers and
/// weather on a fresh mint plate. The arrangements stay the traditional ones, so counts read at a glance.</summary>
public sealed class GardenStyle : TileFaceStyle
{
    /// <summary>
    /// The shared colours are parsed once, when the type is initialised. A malformed hex string
    /// here would therefore fail the whole type on first use, not just one picture.
    /// </summary>
    private static readonly SKColor Leaf = SKColor.Parse("#3FA34D");
    private static readonly SKColor Soil = SKColor.Parse("#6D4C41");
    /// <summary>
    /// Passed only to the corner number painter; the plate uses three shades of its own, so
    /// changing this does not recolour the tile.
    /// </summary>
    private static readonly SKColor Paper = SKColor.Parse("#EEFBE8");

    public override string Theme => "Garden";

    public override void Plate(SKCanvas canvas, SKRect face) =>
        TilePlates.Paint(canvas, face, SKColor.Parse("#F4FFF0"), SKColor.Parse("#D4F0C8"), SKColor.Parse("#9CCC8A"));

    /// <summary>
    /// Draws one fruit of nominal radius r around c. The disc itself stops at 0.92 r, but the
    /// cherry's stem and leaf reach outside r, up to 1.25 r above the centre, so pips placed close
    /// together need that headroom.
    /// </summary>
    public override void Pip(SKCanvas canvas, SKPoint c, float r, int slot)
    {
        // blueberry, lime, cherry
        SKColor[] colors = [SKColor.Parse("#3F51B5"), SKColor.Parse("#7CB342"), SKColor.Parse("#E53935")];
        // A slot outside 0 to 2 throws here, before anything is drawn, so the default branch below
        // is reached only by slot 2.
        var color = colors[slot];
        // The gradient starts up and to the left of the centre, about 0.5 r away. From there the
        // far rim of the disc is about 0.5 r + 0.92 r = 1.42 r off, so a radius of 1.4 r puts the
        // darkest tone at the lower right edge.
        using var fill = Paints.Radial(new SKPoint(c.X - r * 0.35f, c.Y - r * 0.35f), r * 1.4f, [Palette.Lighter(color, 0.45f), color, Palette.Darker(color, 0.25f)], [0, 0.5f, 1]);
        canvas.DrawCircle(c, r * 0.92f, fill);
        using var shine = Paints.Fill(SKColors.White.WithAlpha(170));
        canvas.DrawOval(new SKRect(c.X - r * 0.5f, c.Y - r * 0.62f, c.X - r * 0.1f, c.Y - r * 0.3f), shine);
        switch (slot)
        {
            case 0:
                using (var crown = Paints.Fill(Palette.Darker(color, 0.45f)))
                using (var star = Shapes.Star(c, r * 0.3f, r * 0.12f, 5)) canvas.DrawPath(star, crown);
                break;
            case 1:
                // Six spokes 60 degrees apart mark the segments, ending at 0.62 r so a plain rim
                // stays visible. The minimum width of 1.2 takes over when r is below 12 and keeps
                // the lines from fading on small pips.
                using (var rind = Paints.Stroke(Palette.Lighter(color, 0.6f), Math.Max(1.2f, r * 0.1f)))
                    for (var k = 0; k < 6; k++) canvas.DrawLine(c, new SKPoint(c.X + MathF.Cos(k * MathF.PI / 3) * r * 0.62f, c.Y + MathF.Sin(k * MathF.PI / 3) * r * 0.62f), rind);
                break;
            default:
                // The stem starts at 0.8 r, inside the 0.92 r disc, so no gap shows between the
                // two. Its minimum width applies once r falls below about 10.7.
                using (var stem = Paints.Stroke(Soil, Math.Max(1.5f, r * 0.14f))) canvas.DrawLine(c.X, c.Y - r * 0.8f, c.X + r * 0.35f, c.Y - r * 1.25f, stem);
                using (var leaf = Paints.Fill(Leaf))
                using (var path = Shapes.Leaf(new SKPoint(c.X + r * 0.3f, c.Y - r * 1.15f), new SKPoint(c.X + r * 0.95f, c.Y - r * 1.0f), r * 0.2f)) canvas.DrawPath(path, leaf);
                break;
        }
    }

    public override void GrandPip(SKCanvas canvas, SKPoint c, float r) => Sunflower(canvas, c, r);

    private static void Sunflower(SKCanvas canvas, SKPoint c, float r)
    {
        using var petal = Paints.Fill(SKColor.Parse("#FFC107"));
        using var edge = Paints.Stroke(SKColor.Parse("#F57F17"), 1.5f);
        // Each petal is filled and then outlined before the next one, so a petal hides the part of
        // its neighbour's outline that it overlaps. Filling them all first and outlining
        // afterwards would show every outline through the flower.
        for (var i = 0; i < 14; i++)
        {
            using var p = Shapes.Petal(c, r, r * 0.2f, i * 360f / 14);
            canvas.DrawPath(p, petal);
            canvas.DrawPath(p, edge);
        }
        using var heart = Paints.Radial(c, r * 0.5f, [SKColor.Parse("#8D6E63"), SKColor.Parse("#4E342E")]);
        // Comes after the petals because it has to cover their inner ends, which meet at the
        // centre.
        canvas.DrawCircle(c, r * 0.46f, heart);
        using var seed = Paints.Fill(SKColor.Parse("#3E2723"));
        // Each seed turns 2.4 radians, about 137.5 degrees, from the last, and the square root
        // spaces them evenly over the area. The distance grows from about 0.09 r at i = 0 to 0.28
        // r at i = 9, which with a seed radius of 0.05 r stays inside the 0.46 r heart.
        for (var i = 0; i < 10; i++)
            canvas.DrawCircle(c.X + MathF.Cos(i * 2.4f) * r * 0.28f * MathF.Sqrt(i / 10f + 0.1f), c.Y + MathF.Sin(i * 2.4f) * r * 0.28f * MathF.Sqrt(i / 10f + 0.1f), r * 0.05f, seed);
    }

    /// <summary>
    /// Fits one vegetable to the rectangle, taking cross measures from its width and most positions
    /// along it from its height. Any slot other than 0 or 1 gives the aubergine, whereas Pip throws
    /// for a slot it does not know.
    /// </summary>
    public override void Stick(SKCanvas canvas, SKRect rect, int slot)
    {
        // carrot, pea pod, aubergine
        var w = rect.Width;
        switch (slot)
        {
            case 0:
            {
                using var body = new SKPath();
                // The shoulders sit 0.6 w below the top to leave room for the leaves. The curve's
                // control point is at 0.2 w, so the crown itself peaks halfway, at 0.4 w. The two
                // bottom points leave a blunt tip 0.16 w wide.
                body.MoveTo(rect.Left, rect.Top + w * 0.6f);
                body.QuadTo(rect.MidX, rect.Top + w * 0.2f, rect.Right, rect.Top + w * 0.6f);
                body.LineTo(rect.MidX + w * 0.08f, rect.Bottom);
                body.LineTo(rect.MidX - w * 0.08f, rect.Bottom);
                body.Close();
                using var fill = Paints.Gradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), [SKColor.Parse("#FFA726"), SKColor.Parse("#FB8C00"), SKColor.Parse("#E65100")]);
                canvas.DrawPath(body, fill);
                using var ring = Paints.Stroke(SKColor.Parse("#E65100"), 1.4f);
                // Gives three rings, at t = 0.35, 0.52 and 0.69; the next value, 0.86, is past the
                // limit. Changing the step or the limit changes the number of rings.
                for (var t = 0.35f; t < 0.85f; t += 0.17f) canvas.DrawLine(rect.Left + w * 0.25f, rect.Top + rect.Height * t, rect.MidX, rect.Top + rect.Height * t + 2, ring);
                // Must follow the body, since the leaves are rooted at 0.55 w, below the top of
                // the carrot's crown, and should lie over it.
                Tops(canvas, rect);
                break;
            }
            case 1:
            {
                using var pod = Shapes.Leaf(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom), w * 0.55f);
                using var fill = Paints.Gradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), [SKColor.Parse("#9CCC65"), SKColor.Parse("#558B2F")]);
                canvas.DrawPath(pod, fill);
                using var pea = Paints.Fill(SKColor.Parse("#C5E1A5"));
                // The peas sit at 0.3, 0.5 and 0.7 of the height, centred on the pod. Neighbours
                // are 0.2 of the height apart and 0.44 w across, so they stay separate only while
                // the stick is more than 2.2 times as tall as it is wide.
                for (var k = 0; k < 3; k++) canvas.DrawCircle(rect.MidX, rect.Top + rect.Height * (0.3f + k * 0.2f), w * 0.22f, pea);
                break;
            }
            default:
            {
                // The body starts at 0.18 of the height, the cap covers 0.12 to 0.26 and the stem
                // runs down to 0.14. Each part overlaps the next, so these fractions have to move
                // together or gaps appear.
                var body = new SKRect(rect.Left, rect.Top + rect.Height * 0.18f, rect.Right, rect.Bottom);
                using var fill = Paints.Gradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0), [SKColor.Parse("#9575CD"), SKColor.Parse("#5E35B1"), SKColor.Parse("#311B92")]);
                canvas.DrawRoundRect(body, w / 2, w / 2, fill);
                using var cap = Paints.Fill(Leaf);
                canvas.DrawRoundRect(new SKRect(rect.Left - 1, rect.Top + rect.Height * 0.12f, rect.Right + 1, rect.Top + rect.Height * 0.26f), 3, 3, cap);
                using var stem = Paints.Stroke(Leaf, 2.5f);
                canvas.DrawLine(rect.MidX, rect.Top, rect.MidX, rect.Top + rect.Height * 0.14f, stem);
                using var shine = Paints.Stroke(SKColors.White.WithAlpha(110), 2);
                // The insets of 6 and 8 are fixed units, not fractions, so the highlight needs a
                // body taller than 14 to run downwards.
                canvas.DrawLine(rect.Left + w * 0.3f, body.Top + 6, rect.Left + w * 0.3f, body.Bottom - 8, shine);
                break;
            }
        }
    }

    /// <summary>
    /// Draws three leaves fanning out from one root on the carrot's centre line. The tips land 0.49
    /// w to either side and 0.35 w above rect.Top, so this is the part of a stick that leaves its
    /// rectangle, and the caller's layout has to allow for it.
    /// </summary>
    private static void Tops(SKCanvas canvas, SKRect rect)
    {
        using var leaf = Paints.Fill(Leaf);
        foreach (var dx in new[] { -0.35f, 0f, 0.35f })
        {
            using var p = Shapes.Leaf(new SKPoint(rect.MidX, rect.Top + rect.Width * 0.55f), new SKPoint(rect.MidX + dx * rect.Width * 1.4f, rect.Top - rect.Width * 0.35f), rect.Width * 0.14f);
            canvas.DrawPath(p, leaf);
        }
    }

    /// <summary>
    /// The beetle reaches 1.32 r above its centre but only r below it, hence the shift of 4
    /// downwards. With the legs ending at 1.15 r, a radius of 0.4 of the width makes the whole
    /// picture 0.92 of the area wide.
    /// </summary>
    public override void BambooOne(SKCanvas canvas, SKRect area) => Ladybird(canvas, new SKPoint(area.MidX, area.MidY + 4), area.Width * 0.4f);

    private static void Ladybird(SKCanvas canvas, SKPoint c, float r)
    {
        using var ink = Paints.Fill(SKColor.Parse("#212121"));
        // The head goes down first so that the shell, whose top is at 0.75 r, covers the lower
        // part of it.
        canvas.DrawCircle(c.X, c.Y - r * 0.9f, r * 0.42f, ink);
        using var legs = Paints.Stroke(SKColor.Parse("#212121"), 3);
        // The legs start 0.4 r apart and end 0.55 r apart, so the outer pairs splay while the
        // middle pair, k = 0, stays level.
        for (var k = -1; k <= 1; k++)
        {
            canvas.DrawLine(c.X - r * 0.8f, c.Y + k * r * 0.4f, c.X - r * 1.15f, c.Y + k * r * 0.55f, legs);
            canvas.DrawLine(c.X + r * 0.8f, c.Y + k * r * 0.4f, c.X + r * 1.15f, c.Y + k * r * 0.55f, legs);
        }
        using var shell = Paints.Radial(new SKPoint(c.X - r * 0.3f, c.Y - r * 0.3f), r * 1.3f, [SKColor.Parse("#FF7043"), SKColor.Parse("#D32F2F")]);
        canvas.DrawOval(new SKRect(c.X - r * 0.9f, c.Y - r * 0.75f, c.X + r * 0.9f, c.Y + r), shell);
        using var line = Paints.Stroke(SKColor.Parse("#212121"), 3);
        canvas.DrawLine(c.X, c.Y - r * 0.75f, c.X, c.Y + r, line);
        // Each entry is an x offset, a y offset and a radius, all as fractions of r. The spots
        // come in mirrored pairs, so edit both entries of a pair to keep the shell symmetrical.
        foreach (var (dx, dy, s) in new[] { (-0.45f, -0.2f, 0.2f), (0.45f, -0.2f, 0.2f), (-0.5f, 0.45f, 0.16f), (0.5f, 0.45f, 0.16f), (-0.2f, 0.25f, 0.12f), (0.2f, 0.25f, 0.12f) })
            canvas.DrawCircle(c.X + dx * r, c.Y + dy * r, s * r, ink);
        using var eye = Paints.Fill(SKColors.White);
        canvas.DrawCircle(c.X - r * 0.15f, c.Y - r * 1.0f, r * 0.09f, eye);
        canvas.DrawCircle(c.X + r * 0.15f, c.Y - r * 1.0f, r * 0.09f, eye);
    }

    /// <summary>
    /// Prints the rank as digits without checking its range. The font size and the seedling
    /// measures are fixed units, while only the anchor positions follow the area, so a differently
    /// sized tile would need these numbers revised.
    /// </summary>
    public override void Numeral(SKCanvas canvas, SKRect area, int rank)
    {
        using var font = Fonts.Font(Fonts.SansBold, 66);
        using var shadow = Paints.Fill(SKColor.Parse("#A5D6A7"));
        using var ink = Paints.Fill(SKColor.Parse("#2E7D32"));
        var at = new SKPoint(area.MidX, area.Top + area.Height * 0.32f);
        // The shadow is the same text moved by 2 and 3 units, and has to be drawn before the digit
        // that covers it.
        Text.Centered(canvas, rank.ToString(), new SKPoint(at.X + 2, at.Y + 3), font, shadow);
        Text.Centered(canvas, rank.ToString(), at, font, ink);
        // a row of sprouting seedlings under every numeral
        var y = area.Bottom - area.Height * 0.14f;
        using var soil = Paints.Fill(Soil);
        canvas.DrawRoundRect(new SKRect(area.Left + 8, y, area.Right - 8, y + 10), 5, 5, soil);
        using var stem = Paints.Stroke(Leaf, 3);
        using var leaf = Paints.Fill(SKColor.Parse("#66BB6A"));
        // The outer seedlings keep 26 units from the sides, which is 18 in from the ends of the
        // soil bar. Each pair of leaves is rooted at two heights, 14 and 16 above the soil, so the
        // seedlings look grown rather than mirrored.
        foreach (var x in new[] { area.Left + 26, area.MidX, area.Right - 26 })
        {
            canvas.DrawLine(x, y, x, y - 18, stem);
            using var l = Shapes.Leaf(new SKPoint(x, y - 14), new SKPoint(x - 12, y - 26), 5);
            using var r = Shapes.Leaf(new SKPoint(x, y - 16), new SKPoint(x + 12, y - 30), 5);
            canvas.DrawPath(l, leaf);
            canvas.DrawPath(r, leaf);
        }
    }

    public override void Wind(SKCanvas canvas, SKRect area, int rank)
    {
        // The letter and the arrow's angle come from ClassicStyle, so both themes agree on which
        // rank is which wind, and a change there shows here too.
        var (letter, degrees) = ClassicStyle.WindOf(rank);
        var cloud = new SKPoint(area.MidX, area.Top + area.Height * 0.3f);
        using var white = Paints.Fill(SKColor.Parse("#E3F2FD"));
        using var edge = Paints.Stroke(SKColor.Parse("#64B5F6"), 2.5f);
        using var puffs = new SKPath();
        // Offsets and radii are fixed units: the cloud spans 46 left to 40 right and 32 up to 30
        // down from its anchor, whatever the area's size.
        foreach (var (dx, dy, r) in new[] { (-28f, 6f, 18f), (-6f, -8f, 24f), (20f, 2f, 20f), (0f, 12f, 18f) }) puffs.AddCircle(cloud.X + dx, cloud.Y + dy, r);
        // Merging the circles leaves only the outer outline, so the edge stroke does not draw arcs
        // across the cloud. Simplify returns null when it fails, and the unmerged path is then
        // used; both variables hold the same object in that case, and its second Dispose does
        // nothing.
        using var merged = puffs.Simplify() ?? puffs;
        canvas.DrawPath(merged, white);
        canvas.DrawPath(merged, edge);
        using var font = Fonts.Font(Fonts.SansBold, 40);
        using var ink = Paints.Fill(SKColor.Parse("#1565C0"));
        Text.Centered(canvas, letter, new SKPoint(cloud.X, cloud.Y + 3), font, ink);
        var vane = new SKPoint(area.MidX, area.Bottom - area.Height * 0.22f);
        using var post = Paints.Stroke(Soil, 4);
        canvas.DrawLine(vane.X, vane.Y, vane.X, area.Bottom - 2, post);
        using var arrow = Shapes.Arrow(vane, area.Width * 0.7f, area.Height * 0.09f, degrees);
        using var red = Paints.Fill(SKColor.Parse("#E53935"));
        canvas.DrawPath(arrow, red);
        using var hub = Paints.Fill(Soil);
        // Drawn last to cover the point where the post meets the arrow.
        canvas.DrawCircle(vane, 4, hub);
    }

    /// <summary>
    /// With the ranks from FaceKind.Of, face 32 is rank 1 and gets the butterfly, 33 the bee and 34
    /// the snail. Any other rank also falls through to the snail.
    /// </summary>
    public override void Dragon(SKCanvas canvas, SKRect area, int rank)
    {
        var c = new SKPoint(area.MidX, area.MidY);
        var r = area.Width * 0.36f;
        switch (rank)
        {
            case 1: Butterfly(canvas, c, r); break;
            case 2: Bee(canvas, c, r); break;
            default: Snail(canvas, c, r); break;
        }
    }

    private static void Butterfly(SKCanvas canvas, SKPoint c, float r)
    {
        using var upper = Paints.Radial(c, r * 1.2f, [SKColor.Parse("#FFE082"), SKColor.Parse("#FF7043")]);
        using var lower = Paints.Radial(c, r, [SKColor.Parse("#FFCC80"), SKColor.Parse("#EF6C00")]);
        using var edge = Paints.Stroke(SKColor.Parse("#4E342E"), 2.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            // For side = -1 the right edge is computed to the left of the left edge, and
            // Standardized swaps them. With c.X = 50 and r = 20 the edges 50 and 29 become 29 and
            // 50.
            var top = new SKRect(c.X, c.Y - r * 1.05f, c.X + side * r * 1.05f, c.Y + r * 0.05f).Standardized;
            var bottom = new SKRect(c.X, c.Y, c.X + side * r * 0.8f, c.Y + r * 0.85f).Standardized;
            canvas.DrawOval(top, upper);
            canvas.DrawOval(top, edge);
            canvas.DrawOval(bottom, lower);
            canvas.DrawOval(bottom, edge);
            using var spot = Paints.Fill(SKColors.White.WithAlpha(200));
            canvas.DrawCircle(c.X + side * r * 0.55f, c.Y - r * 0.55f, r * 0.14f, spot);
        }
        using var body = Paints.Fill(SKColor.Parse("#4E342E"));
        // Drawn after the wings to hide the seam where both sides meet at c.X.
        canvas.DrawRoundRect(new SKRect(c.X - r * 0.1f, c.Y - r * 0.75f, c.X + r * 0.1f, c.Y + r * 0.8f), r * 0.1f, r * 0.1f, body);
        using var feeler = Paints.Stroke(SKColor.Parse("#4E342E"), 2);
        canvas.DrawLine(c.X, c.Y - r * 0.7f, c.X - r * 0.35f, c.Y - r * 1.2f, feeler);
        canvas.DrawLine(c.X, c.Y - r * 0.7f, c.X + r * 0.35f, c.Y - r * 1.2f, feeler);
    }

    private static void Bee(SKCanvas canvas, SKPoint c, float r)
    {
        using var wing = Paints.Fill(SKColor.Parse("#E1F5FE").WithAlpha(230));
        using var wingEdge = Paints.Stroke(SKColor.Parse("#81D4FA"), 2);
        foreach (var side in new[] { -1f, 1f })
        {
            // The wings reach down to 0.2 r above the centre while the body starts at 0.5 r, so
            // the body, drawn next, covers their roots.
            var w = new SKRect(c.X + side * r * 0.05f, c.Y - r * 1.1f, c.X + side * r * 0.75f, c.Y - r * 0.2f).Standardized;
            canvas.DrawOval(w, wing);
            canvas.DrawOval(w, wingEdge);
        }
        var body = new SKRect(c.X - r * 0.8f, c.Y - r * 0.5f, c.X + r * 0.8f, c.Y + r * 0.55f);
        using var yellow = Paints.Vertical(body, SKColor.Parse("#FFE082"), SKColor.Parse("#FFB300"));
        canvas.DrawOval(body, yellow);
        // The stripes are plain rectangles as tall as the body, and the clip trims them to its
        // oval. Restore has to come before the head and sting, which stick out of that oval and
        // would be cut off, and it also keeps the clip from leaking into the caller's later
        // drawing.
        canvas.Save();
        using var clip = new SKPath();
        clip.AddOval(body);
        canvas.ClipPath(clip, antialias: true);
        using var stripe = Paints.Fill(SKColor.Parse("#3E2723"));
        foreach (var x in new[] { -0.2f, 0.2f, 0.6f }) canvas.DrawRect(new SKRect(c.X + x * r - r * 0.1f, body.Top, c.X + x * r + r * 0.1f, body.Bottom), stripe);
        canvas.Restore();
        using var head = Paints.Fill(SKColor.Parse("#3E2723"));
        canvas.DrawCircle(c.X - r * 0.85f, c.Y, r * 0.3f, head);
        using var eye = Paints.Fill(SKColors.White);
        canvas.DrawCircle(c.X - r * 0.95f, c.Y - r * 0.08f, r * 0.08f, eye);
        using var sting = new SKPath();
        // The base sits at 0.78 r, just inside the body's end at 0.8 r, so the sting joins without
        // a gap.
        sting.MoveTo(c.X + r * 0.78f, c.Y - r * 0.1f); sting.LineTo(c.X + r * 1.05f, c.Y); sting.LineTo(c.X + r * 0.78f, c.Y + r * 0.1f); sting.Close();
        canvas.DrawPath(sting, head);
    }

    private static void Snail(SKCanvas canvas, SKPoint c, float r)
    {
        using var foot = Paints.Fill(SKColor.Parse("#BCAAA4"));
        using var footEdge = Paints.Stroke(SKColor.Parse("#6D4C41"), 2);
        var body = new SKRect(c.X - r * 1.05f, c.Y + r * 0.45f, c.X + r * 1.05f, c.Y + r * 0.85f);
        canvas.DrawRoundRect(body, r * 0.2f, r * 0.2f, foot);
        canvas.DrawRoundRect(body, r * 0.2f, r * 0.2f, footEdge);
        // The neck is drawn after the foot's outline and in the same colour, so it wipes out the
        // line where the two overlap and they read as one body.
        canvas.DrawRoundRect(new SKRect(c.X - r * 1.05f, c.Y - r * 0.25f, c.X - r * 0.7f, c.Y + r * 0.7f), r * 0.17f, r * 0.17f, foot);
        using var horn = Paints.Stroke(SKColor.Parse("#6D4C41"), 2.5f);
        canvas.DrawLine(c.X - r * 0.9f, c.Y - r * 0.2f, c.X - r * 1.05f, c.Y - r * 0.6f, horn);
        canvas.DrawLine(c.X - r * 0.8f, c.Y - r * 0.2f, c.X - r * 0.7f, c.Y - r * 0.6f, horn);
        var shell = new SKPoint(c.X + r * 0.15f, c.Y + r * 0.05f);
        using var fill = Paints.Radial(new SKPoint(shell.X - r * 0.2f, shell.Y - r * 0.2f), r, [SKColor.Parse("#FFCC80"), SKColor.Parse("#D84315")]);
        canvas.DrawCircle(shell, r * 0.72f, fill);
        using var spiral = Paints.Stroke(SKColor.Parse("#6D2C12"), 3.5f);
        using var path = new SKPath();
        // Winds 2.75 turns inwards in steps of 0.2 radians. The radius falls from 0.62 r to about
        // 0.03 r; the divisor of 5.8 pi must stay above the loop's end at 5.5 pi, or the radius
        // would turn negative and the spiral would open out again.
        for (var t = 0f; t < 5.5f * MathF.PI; t += 0.2f)
        {
            var rr = r * 0.62f * (1 - t / (5.8f * MathF.PI));
            var p = new SKPoint(shell.X + MathF.Cos(t) * rr, shell.Y + MathF.Sin(t) * rr);
            // The exact comparison works because t starts at 0 and only grows, so the first point
            // alone opens the path.
            if (t == 0) path.MoveTo(p); else path.LineTo(p);
        }
        canvas.DrawPath(path, spiral);
    }

    /// <summary>
    /// Draws the stem and leaf common to all four flowers, then the blossom over the stem's top,
    /// which starts 0.4 r below the centre. A new blossom has to cover that point or the stem will
    /// look detached.
    /// </summary>
    public override void Flower(SKCanvas canvas, SKRect area, int rank)
    {
        var c = new SKPoint(area.MidX, area.MidY - 6);
        var r = area.Width * 0.3f;
        using var stem = Paints.Stroke(Leaf, 4);
        canvas.DrawLine(c.X, c.Y + r * 0.4f, c.X, area.Bottom - 4, stem);
        using var leafPaint = Paints.Fill(Leaf);
        using var leaf = Shapes.Leaf(new SKPoint(c.X, area.Bottom - 18), new SKPoint(c.X + 26, area.Bottom - 34), 7);
        canvas.DrawPath(leaf, leafPaint);
        switch (rank)
        {
            case 1:
            {
                // tulip
                using var cup = new SKPath();
                // A zigzag gives the three tips of the rim, then two mirrored curves run down to
                // the base at 0.55 r and back up to the starting point, which closes the outline.
                cup.MoveTo(c.X - r * 0.8f, c.Y - r * 0.6f);
                cup.LineTo(c.X - r * 0.4f, c.Y - r * 0.2f);
                cup.LineTo(c.X, c.Y - r * 0.8f);
                cup.LineTo(c.X + r * 0.4f, c.Y - r * 0.2f);
                cup.LineTo(c.X + r * 0.8f, c.Y - r * 0.6f);
                cup.CubicTo(c.X + r * 0.9f, c.Y + r * 0.3f, c.X + r * 0.4f, c.Y + r * 0.55f, c.X, c.Y + r * 0.55f);
                cup.CubicTo(c.X - r * 0.4f, c.Y + r * 0.55f, c.X - r * 0.9f, c.Y + r * 0.3f, c.X - r * 0.8f, c.Y - r * 0.6f);
                using var fill = Paints.Vertical(new SKRect(0, c.Y - r, 0, c.Y + r * 0.6f), SKColor.Parse("#FF8A80"), SKColor.Parse("#D50000"));
                canvas.DrawPath(cup, fill);
                break;
            }
            case 2:
            {
                // daisy
                using var petal = Paints.Fill(SKColors.White);
                using var edge = Paints.Stroke(SKColor.Parse("#B0BEC5"), 1.2f);
                for (var i = 0; i < 12; i++)
                {
                    // Twelve petals at 30 degrees complete the circle, so the count and the step
                    // must change together.
                    using var p = Shapes.Petal(c, r * 1.05f, r * 0.2f, i * 30);
                    canvas.DrawPath(p, petal);
                    canvas.DrawPath(p, edge);
                }
                using var heart = Paints.Fill(SKColor.Parse("#FFCA28"));
                canvas.DrawCircle(c, r * 0.32f, heart);
                break;
            }
            case 3:
            {
                // rose
                using var fill = Paints.Radial(c, r, [SKColor.Parse("#F48FB1"), SKColor.Parse("#C2185B")]);
                canvas.DrawCircle(c, r * 0.85f, fill);
                using var curl = Paints.Stroke(SKColor.Parse("#880E4F"), 2.5f);
                // The arcs have half-widths of 0.25, 0.45 and 0.65 r, all inside the 0.85 r disc.
                // Each sweeps 220 degrees and starts 110 after the previous one, so the openings
                // turn and suggest folded petals.
                for (var k = 0; k < 3; k++) canvas.DrawArc(new SKRect(c.X - r * (0.25f + k * 0.2f), c.Y - r * (0.25f + k * 0.2f), c.X + r * (0.25f + k * 0.2f), c.Y + r * (0.25f + k * 0.2f)), k * 110, 220, false, curl);
                break;
            }
            default:
            {
                // bluebells hanging from a bent stem
                using var bell = Paints.Vertical(new SKRect(0, c.Y - r, 0, c.Y + r), SKColor.Parse("#9FA8DA"), SKColor.Parse("#3949AB"));
                using var arc = Paints.Stroke(Leaf, 3);
                // Sweeps over the upper half of the oval, from its left end at -r to its right end
                // at 0.2 r. The first bell hangs near the left end, and the last hangs below the
                // right end, over the top of the straight stem.
                canvas.DrawArc(new SKRect(c.X - r, c.Y - r * 1.1f, c.X + r * 0.2f, c.Y + r), 180, 180, false, arc);
                foreach (var (dx, dy) in new[] { (-0.95f, -0.05f), (-0.35f, 0.05f), (0.2f, 0.2f) })
                {
                    var b = new SKPoint(c.X + dx * r, c.Y + dy * r);
                    using var p = new SKPath();
                    p.MoveTo(b.X - r * 0.25f, b.Y + r * 0.45f);
                    p.QuadTo(b.X - r * 0.25f, b.Y - r * 0.05f, b.X, b.Y - r * 0.05f);
                    p.QuadTo(b.X + r * 0.25f, b.Y - r * 0.05f, b.X + r * 0.25f, b.Y + r * 0.45f);
                    p.LineTo(b.X + r * 0.32f, b.Y + r * 0.55f);
                    p.LineTo(b.X - r * 0.32f, b.Y + r * 0.55f);
                    p.Close();
                    canvas.DrawPath(p, bell);
                }
                break;
            }
        }
        CornerNumber(canvas, area, rank, SKColor.Parse("#C2185B"));
    }

    public override void Season(SKCanvas canvas, SKRect area, int rank)
    {
        // The picture sits slightly right of and below the middle; every season is placed from
        // this point and r, so a change here moves all four.
        var c = new SKPoint(area.MidX + 3, area.MidY + 4);
        var r = area.Width * 0.33f;
        switch (rank)
        {
            case 1:
            {
                // spring: a watering can
                using var can = Paints.Vertical(new SKRect(0, c.Y - r * 0.5f, 0, c.Y + r * 0.8f), SKColor.Parse("#4DD0E1"), SKColor.Parse("#00838F"));
                canvas.DrawRoundRect(new SKRect(c.X - r * 0.7f, c.Y - r * 0.4f, c.X + r * 0.45f, c.Y + r * 0.8f), 8, 8, can);
                using var spout = Paints.Stroke(SKColor.Parse("#00838F"), 6);
                canvas.DrawLine(c.X + r * 0.4f, c.Y + r * 0.35f, c.X + r * 1.05f, c.Y - r * 0.35f, spout);
                using var handle = Paints.Stroke(SKColor.Parse("#00838F"), 5);
                // Starts at the bottom and sweeps through the left to the top. Both ends lie at
                // -0.65 r, just inside the can's side at -0.7 r, so the handle looks attached.
                canvas.DrawArc(new SKRect(c.X - r * 1.0f, c.Y - r * 0.4f, c.X - r * 0.3f, c.Y + r * 0.5f), 90, 180, false, handle);
                using var drop = Paints.Fill(SKColor.Parse("#4FC3F7"));
                foreach (var (dx, dy) in new[] { (1.15f, -0.1f), (1.25f, 0.2f), (1.05f, 0.35f) }) canvas.DrawCircle(c.X + dx * r, c.Y + dy * r, 3.5f, drop);
                break;
            }
            case 2:
            {
                using var body = Paints.Radial(c, r * 0.8f, [SKColor.Parse("#FFF176"), SKColor.Parse("#FFA000")]);
                using var rays = Paints.Stroke(SKColor.Parse("#FFA000"), 5);
                // Unlike the Shapes helpers that return a path, this one draws straight onto the
                // canvas, so the face has to follow it.
                Shapes.Sun(canvas, c, r * 0.58f, body, rays, 10);
                using var face = Paints.Stroke(SKColor.Parse("#E65100"), 2.5f);
                // Angles run clockwise from the right, so 20 to 160 degrees is the lower part of
                // the oval and gives a smile.
                canvas.DrawArc(new SKRect(c.X - r * 0.28f, c.Y - r * 0.15f, c.X + r * 0.28f, c.Y + r * 0.3f), 20, 140, false, face);
                using var eye = Paints.Fill(SKColor.Parse("#E65100"));
                canvas.DrawCircle(c.X - r * 0.18f, c.Y - r * 0.12f, 2.5f, eye);
                canvas.DrawCircle(c.X + r * 0.18f, c.Y - r * 0.12f, 2.5f, eye);
                break;
            }
            case 3:
            {
                // autumn: an apple
                using var apple = new SKPath();
                // The circles overlap around the centre line and cross at about 0.47 r above c,
                // which forms the dip at the top of the apple. The stem below starts at 0.45 r so
                // that it grows out of that dip.
                apple.AddCircle(c.X - r * 0.3f, c.Y + r * 0.05f, r * 0.6f);
                apple.AddCircle(c.X + r * 0.3f, c.Y + r * 0.05f, r * 0.6f);
                using var merged = apple.Simplify() ?? apple;
                using var fill = Paints.Radial(new SKPoint(c.X - r * 0.3f, c.Y - r * 0.2f), r * 1.2f, [SKColor.Parse("#FF8A65"), SKColor.Parse("#C62828")]);
                canvas.DrawPath(merged, fill);
                using var stem = Paints.Stroke(Soil, 4);
                canvas.DrawLine(c.X, c.Y - r * 0.45f, c.X + r * 0.1f, c.Y - r * 0.85f, stem);
                using var leafPaint = Paints.Fill(Leaf);
                using var leaf = Shapes.Leaf(new SKPoint(c.X + r * 0.08f, c.Y - r * 0.7f), new SKPoint(c.X + r * 0.6f, c.Y - r * 0.9f), r * 0.15f);
                canvas.DrawPath(leaf, leafPaint);
                break;
            }
            default:
            {
                // winter: a snowman
                using var snow = Paints.Fill(SKColors.White);
                using var edge = Paints.Stroke(SKColor.Parse("#90A4AE"), 2);
                canvas.DrawCircle(c.X, c.Y + r * 0.45f, r * 0.55f, snow);
                canvas.DrawCircle(c.X, c.Y + r * 0.45f, r * 0.55f, edge);
                // The head reaches down to 0.03 r below the centre and the body up to 0.1 r above
                // it, so the head covers the body's outline there. The scarf, drawn later, hides
                // the join.
                canvas.DrawCircle(c.X, c.Y - r * 0.35f, r * 0.38f, snow);
                canvas.DrawCircle(c.X, c.Y - r * 0.35f, r * 0.38f, edge);
                using var hat = Paints.Fill(SKColor.Parse("#37474F"));
                // The crown ends at 0.68 r and the brim starts at 0.72 r, so the two overlap and
                // leave no line of background between them.
                canvas.DrawRect(new SKRect(c.X - r * 0.25f, c.Y - r * 1.05f, c.X + r * 0.25f, c.Y - r * 0.68f), hat);
                canvas.DrawRect(new SKRect(c.X - r * 0.4f, c.Y - r * 0.72f, c.X + r * 0.4f, c.Y - r * 0.64f), hat);
                using var scarf = Paints.Fill(SKColor.Parse("#E53935"));
                canvas.DrawRoundRect(new SKRect(c.X - r * 0.38f, c.Y - r * 0.05f, c.X + r * 0.38f, c.Y + r * 0.07f), 3, 3, scarf);
                using var carrot = Paints.Fill(SKColor.Parse("#FB8C00"));
                using var nose = new SKPath();
                nose.MoveTo(c.X, c.Y - r * 0.36f); nose.LineTo(c.X + r * 0.35f, c.Y - r * 0.3f); nose.LineTo(c.X, c.Y - r * 0.26f); nose.Close();
                canvas.DrawPath(nose, carrot);
                break;
            }
        }
        CornerNumber(canvas, area, rank, SKColor.Parse("#1565C0"));
    }

    /// <summary>
    /// Flower and Season both call this last, so the number lies on top of the picture and is
    /// handled alike for both groups. Their ranks both run from 1 to 4, so the colour passed in,
    /// pink or blue, helps tell the groups apart.
    /// </summary>
    private static void CornerNumber(SKCanvas canvas, SKRect area, int rank, SKColor color) =>
        TileIndex.Paint(canvas, area, rank, color, Paper, Fonts.SansBold);
}
