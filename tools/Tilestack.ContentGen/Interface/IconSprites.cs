/*
 * Draws the kit's icons, coins and stars from plain shapes and lists them as recipes. All pairs
 * each name with a drawing method; White wraps the glyphs in a common shadow, while the coins and
 * stars go in without it because they bring their own shading. Holes in glyphs are cut by fill
 * rules within a single path, so the button shows through them, and details laid on top of a white
 * shape need another colour. Triangle, Coin and Star take a centre and a radius so that they can
 * be reused at other sizes, as the level grid does with Star.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Interface;

/// <summary>96 x 96 icons: white glyphs with a soft shadow to sit on the round buttons, and the coloured coin and stars.</summary>
public static class IconSprites
{
    /// <summary>
    /// Side of the square icon canvas. The glyphs' coordinates are written out for 96, so they
    /// don't follow a change made here.
    /// </summary>
    public const int Size = 96;
    /// <summary>
    /// Base stroke width; Shuffle uses it as it is, Replay widens it to 12 and Undo to 11.
    /// </summary>
    private const float Line = 10;
    /// <summary>
    /// Middle of the 96 pixel canvas, where the coin and star icons are centred.
    /// </summary>
    private static readonly SKPoint C = new(48, 48);

    /// <summary>
    /// Names must stay unique, because InterfaceAtlases looks sprites up with SingleOrDefault,
    /// which throws on a second match. Every enumeration builds new recipes, and the order here is
    /// the order they take in the kit.
    /// </summary>
    public static IEnumerable<SpriteRecipe> All()
    {
        yield return White("IconBack", c => Chevron(c, left: true));
        yield return White("IconNext", c => Chevron(c, left: false));
        yield return White("IconHome", Home);
        yield return White("IconSettings", Gear);
        yield return White("IconReplay", Replay);
        yield return White("IconHint", Bulb);
        yield return White("IconReshuffle", Shuffle);
        yield return White("IconSound", c => Speaker(c, off: false));
        yield return White("IconSoundOff", c => Speaker(c, off: true));
        yield return White("IconMusic", c => Note(c, off: false));
        yield return White("IconMusicOff", c => Note(c, off: true));
        yield return White("IconLanguage", Globe);
        yield return White("IconShop", Bag);
        yield return White("IconWheel", SmallWheel);
        yield return White("IconChest", SmallChest);
        yield return White("IconVideo", Video);
        yield return White("IconLock", Padlock);
        yield return White("IconClose", Cross);
        yield return White("IconCheck", Check);
        yield return White("IconSkip", Skip);
        yield return White("IconPlay", c => { using var p = Triangle(new SKPoint(54, 48), 30); using var f = Ui.Glyph; c.DrawPath(p, f); });
        yield return White("IconPause", c => { using var f = Ui.Glyph; c.DrawRoundRect(new SKRect(26, 20, 42, 76), 4, 4, f); c.DrawRoundRect(new SKRect(54, 20, 70, 76), 4, 4, f); });
        yield return White("IconTimer", Clock);
        yield return White("IconInfo", c => { using var f = Ui.Glyph; c.DrawCircle(48, 24, 8, f); c.DrawRoundRect(new SKRect(40, 38, 56, 78), 5, 5, f); });
        yield return White("IconPlus", c => { using var s = Ui.GlyphStroke(14); c.DrawLine(48, 20, 48, 76, s); c.DrawLine(20, 48, 76, 48, s); });
        yield return White("IconHeart", c => { using var p = Shapes.Heart(new SKPoint(48, 46), 30); using var f = Ui.Glyph; c.DrawPath(p, f); });
        yield return White("IconMail", Mail);
        yield return White("IconShare", Share);
        yield return White("IconEdit", Pencil);
        yield return White("IconUndo", Undo);
        yield return White("IconErase", Eraser);
        yield return White("IconSave", Disk);
        yield return White("IconLayers", Layers);
        // These skip White and its shadow. The big versions are drawn afresh at their own size by
        // the same methods, not scaled up from the icons, so their edges stay sharp.
        yield return new SpriteRecipe("IconCoin", Size, Size, c => Coin(c, C, 40));
        yield return new SpriteRecipe("IconStar", Size, Size, c => Star(c, C, 44, filled: true));
        yield return new SpriteRecipe("IconStarEmpty", Size, Size, c => Star(c, C, 44, filled: false));
        yield return new SpriteRecipe("StarBig", 200, 200, c => Star(c, new SKPoint(100, 100), 92, filled: true));
        yield return new SpriteRecipe("StarBigEmpty", 200, 200, c => Star(c, new SKPoint(100, 100), 92, filled: false));
        yield return new SpriteRecipe("CoinBig", 160, 160, c => Coin(c, new SKPoint(80, 80), 70));
        yield return new SpriteRecipe("CoinStack", 160, 160, CoinStack);
    }

    /// <summary>
    /// Gives each glyph the same canvas and the same shadow settings, so the icons look alike on
    /// the buttons. The glyph is passed as a delegate so that Shadowed can run it inside its own
    /// drawing.
    /// </summary>
    private static SpriteRecipe White(string name, Action<SKCanvas> glyph) =>
        new(name, Size, Size, c => Ui.Shadowed(c, () => glyph(c), 3, 2.5f, 100));

    /// <summary>
    /// One shape mirrored about x = 48: with d = 1 the points are (58, 20), (32, 48), (58, 76), and
    /// with d = -1 they are (38, 20), (64, 48), (38, 76).
    /// </summary>
    private static void Chevron(SKCanvas c, bool left)
    {
        using var s = Ui.GlyphStroke(14);
        var d = left ? 1 : -1;
        using var p = new SKPath();
        p.MoveTo(48 + d * 10, 20);
        p.LineTo(48 - d * 16, 48);
        p.LineTo(48 + d * 10, 76);
        c.DrawPath(p, s);
    }

    private static void Home(SKCanvas c)
    {
        using var f = Ui.Glyph;
        using var roof = new SKPath();
        roof.MoveTo(48, 14); roof.LineTo(86, 48); roof.LineTo(10, 48); roof.Close();
        using var corner = SKPathEffect.CreateCorner(5);
        f.PathEffect = corner;
        c.DrawPath(roof, f);
        // The corner effect is meant for the roof alone; left on the paint, it would also act on
        // the walls and the door.
        f.PathEffect = null;
        using var body = new SKPath();
        body.AddRoundRect(new SKRect(22, 42, 74, 82), 6, 6);
        // Under the path's default winding rule a contour running the other way cancels the one
        // around it, so the door becomes a hole in the wall. It starts at 56, below the roof's
        // base at 48, so the roof doesn't cover it.
        body.AddRoundRect(new SKRect(40, 56, 56, 84), 4, 4, SKPathDirection.CounterClockwise);
        c.DrawPath(body, f);
    }

    private static void Gear(SKCanvas c)
    {
        using var f = Ui.Glyph;
        using var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        for (var i = 0; i < 8; i++)
        {
            // The teeth are drawn apart from the even-odd path, where their overlap with the disc
            // would turn into holes. Each reaches from 10 down to 30, which is 10 pixels into the
            // disc's edge at 20 but still 18 from the centre, clear of the hole of radius 12.
            using var tooth = new SKPath();
            tooth.AddRoundRect(new SKRect(40, 10, 56, 30), 4, 4);
            tooth.Transform(SKMatrix.CreateRotationDegrees(i * 45, 48, 48));
            c.DrawPath(tooth, f);
        }
        path.AddCircle(48, 48, 28);
        path.AddCircle(48, 48, 12);
        c.DrawPath(path, f);
    }

    private static void Replay(SKCanvas c)
    {
        using var s = Ui.GlyphStroke(Line + 2);
        s.StrokeCap = SKStrokeCap.Round;
        // Angles run clockwise from the right, so the arc starts at the upper right and sweeps 290
        // degrees, leaving a gap of 70 at the top. The start lies at about (62, 24), and the
        // arrowhead is set beside it.
        c.DrawArc(new SKRect(20, 20, 76, 76), -60, 290, false, s);
        using var head = Triangle(new SKPoint(68, 22), 14, 20);
        using var f = Ui.Glyph;
        c.DrawPath(head, f);
    }

    private static void Bulb(SKCanvas c)
    {
        using var f = Ui.Glyph;
        c.DrawCircle(48, 38, 24, f);
        using var neck = new SKPath();
        neck.MoveTo(32, 50); neck.LineTo(64, 50); neck.LineTo(60, 66); neck.LineTo(36, 66); neck.Close();
        c.DrawPath(neck, f);
        c.DrawRoundRect(new SKRect(36, 69, 60, 76), 3, 3, f);
        c.DrawRoundRect(new SKRect(40, 79, 56, 86), 3, 3, f);
        // White would vanish on the white glass, so the highlight is gold. It follows a circle of
        // radius 16 inside the bulb's 24, from 200 to 260 degrees, the upper left.
        using var shine = Paints.Stroke(Palette.Gold, 5);
        c.DrawArc(new SKRect(32, 22, 64, 54), 200, 60, false, shine);
    }

    /// <summary>
    /// Two mirrored curves cross between heights 30 and 66. The first ends low and the second high,
    /// so the upper arrowhead belongs to the second curve and the lower one to the first.
    /// </summary>
    private static void Shuffle(SKCanvas c)
    {
        using var s = Ui.GlyphStroke(Line);
        using var a = new SKPath();
        a.MoveTo(14, 30); a.CubicTo(40, 30, 50, 66, 72, 66);
        using var b = new SKPath();
        b.MoveTo(14, 66); b.CubicTo(40, 66, 50, 30, 72, 30);
        c.DrawPath(a, s);
        c.DrawPath(b, s);
        using var f = Ui.Glyph;
        using var h1 = Triangle(new SKPoint(76, 30), 14, 0);
        using var h2 = Triangle(new SKPoint(76, 66), 14, 0);
        c.DrawPath(h1, f);
        c.DrawPath(h2, f);
    }

    private static void Speaker(SKCanvas c, bool off)
    {
        using var f = Ui.Glyph;
        using var p = new SKPath();
        p.MoveTo(14, 36); p.LineTo(30, 36); p.LineTo(50, 18); p.LineTo(50, 78); p.LineTo(30, 60); p.LineTo(14, 60); p.Close();
        using var corner = SKPathEffect.CreateCorner(4);
        f.PathEffect = corner;
        c.DrawPath(p, f);
        using var s = Ui.GlyphStroke(8);
        // The muted speaker has a small cross in place of the sound waves, so it returns before
        // the arcs are drawn.
        if (off)
        {
            c.DrawLine(62, 36, 84, 60, s);
            c.DrawLine(84, 36, 62, 60, s);
            return;
        }
        // Both waves span 50 degrees above and below the rightward direction and are centred on
        // height 48, level with the speaker.
        c.DrawArc(new SKRect(44, 32, 68, 64), -50, 100, false, s);
        c.DrawArc(new SKRect(46, 20, 84, 76), -50, 100, false, s);
    }

    private static void Note(SKCanvas c, bool off)
    {
        using var f = Ui.Glyph;
        c.DrawOval(new SKRect(16, 58, 40, 78), f);
        c.DrawOval(new SKRect(52, 50, 76, 70), f);
        using var s = Ui.GlyphStroke(8);
        // Flat ends at 22 and 14 stay hidden inside the beam. The stems are 8 wide, so their outer
        // sides fall at 36 - 4 = 32 and 72 + 4 = 76, exactly the beam's two ends.
        s.StrokeCap = SKStrokeCap.Butt;
        c.DrawLine(36, 68, 36, 22, s);
        c.DrawLine(72, 60, 72, 14, s);
        using var beam = new SKPath();
        beam.MoveTo(32, 18); beam.LineTo(76, 10); beam.LineTo(76, 24); beam.LineTo(32, 32); beam.Close();
        c.DrawPath(beam, f);
        if (!off) return;
        // Laid over the finished note in a second colour, since a white line would merge with the
        // white glyph.
        using var slash = Paints.Stroke(Palette.Berry, 9);
        c.DrawLine(14, 14, 82, 82, slash);
    }

    private static void Globe(SKCanvas c)
    {
        using var s = Ui.GlyphStroke(7);
        c.DrawCircle(48, 48, 34, s);
        c.DrawOval(new SKRect(32, 14, 64, 82), s);
        c.DrawLine(48, 14, 48, 82, s);
        c.DrawLine(14, 48, 82, 48, s);
        // The two parallels are parts of ovals that lie mostly outside the globe: the upper one
        // sags to 34 and the lower one rises to 62, both 14 pixels from the equator at 48.
        c.DrawArc(new SKRect(18, 0, 78, 34), 30, 120, false, s);
        c.DrawArc(new SKRect(18, 62, 78, 96), 210, 120, false, s);
    }

    private static void Bag(SKCanvas c)
    {
        using var f = Ui.Glyph;
        using var body = new SKPath();
        body.MoveTo(20, 34); body.LineTo(76, 34); body.LineTo(82, 84); body.LineTo(14, 84); body.Close();
        using var corner = SKPathEffect.CreateCorner(6);
        f.PathEffect = corner;
        c.DrawPath(body, f);
        using var s = Ui.GlyphStroke(7);
        // A sweep of 180 degrees from the left traces the upper half of the oval, so the handle
        // stands above the bag, peaking at 12.
        c.DrawArc(new SKRect(32, 12, 64, 52), 180, 180, false, s);
    }

    private static void SmallWheel(SKCanvas c)
    {
        var center = new SKPoint(48, 52);
        using var s = Ui.GlyphStroke(7);
        c.DrawCircle(center, 32, s);
        using var spoke = Ui.GlyphStroke(4);
        for (var i = 0; i < 8; i++)
        {
            // The extra eighth of pi turns the spokes by 22.5 degrees, so the pin at the top
            // points between two spokes, not along one.
            var a = i * MathF.PI / 4 + MathF.PI / 8;
            c.DrawLine(center, new SKPoint(center.X + MathF.Cos(a) * 30, center.Y + MathF.Sin(a) * 30), spoke);
        }
        using var f = Ui.Glyph;
        c.DrawCircle(center, 8, f);
        // 90 degrees points down, since y grows downwards, so the pin aims from the rim at the
        // hub.
        using var pin = Triangle(new SKPoint(48, 16), 13, 90);
        c.DrawPath(pin, f);
    }

    private static void SmallChest(SKCanvas c)
    {
        using var f = Ui.Glyph;
        using var lid = new SKPath();
        lid.MoveTo(12, 46);
        lid.LineTo(12, 36);
        lid.CubicTo(12, 16, 84, 16, 84, 36);
        lid.LineTo(84, 46);
        lid.Close();
        c.DrawPath(lid, f);
        c.DrawRoundRect(new SKRect(12, 50, 84, 82), 6, 6, f);
        // The order matters from here: the band fills the gap between lid and box from 46 to 50,
        // the gold plate covers the band's middle and joins both halves, and the keyhole goes on
        // the plate.
        using var band = Paints.Fill(Palette.TealDeep.WithAlpha(150));
        c.DrawRect(new SKRect(12, 46, 84, 50), band);
        using var plate = Paints.Fill(Palette.Gold);
        c.DrawRoundRect(new SKRect(40, 40, 56, 60), 4, 4, plate);
        using var hole = Paints.Fill(Palette.Darker(Palette.GoldDeep, 0.4f));
        c.DrawCircle(48, 48, 3, hole);
    }

    private static void Video(SKCanvas c)
    {
        using var f = Ui.Glyph;
        using var body = new SKPath { FillType = SKPathFillType.EvenOdd };
        body.AddRoundRect(new SKRect(12, 22, 84, 74), 12, 12);
        using var tri = Triangle(new SKPoint(52, 48), 16);
        // Under the even-odd rule the triangle inside the screen becomes a hole. AddPath copies
        // the outline, so the triangle can be disposed on its own.
        body.AddPath(tri);
        c.DrawPath(body, f);
    }

    private static void Padlock(SKCanvas c)
    {
        using var s = Ui.GlyphStroke(9);
        c.DrawArc(new SKRect(28, 12, 68, 52), 180, 180, false, s);
        // The arc ends at height 32; these legs carry it on to 44, two pixels into the body that
        // starts at 42, so no gap shows.
        c.DrawLine(28, 32, 28, 44, s);
        c.DrawLine(68, 32, 68, 44, s);
        using var f = Ui.Glyph;
        using var body = new SKPath { FillType = SKPathFillType.EvenOdd };
        body.AddRoundRect(new SKRect(18, 42, 78, 86), 9, 9);
        body.AddCircle(48, 60, 6);
        body.AddRect(new SKRect(45, 60, 51, 74));
        c.DrawPath(body, f);
    }

    private static void Cross(SKCanvas c)
    {
        using var s = Ui.GlyphStroke(14);
        c.DrawLine(24, 24, 72, 72, s);
        c.DrawLine(72, 24, 24, 72, s);
    }

    private static void Check(SKCanvas c)
    {
        using var s = Ui.GlyphStroke(14);
        using var p = new SKPath();
        p.MoveTo(18, 50); p.LineTo(38, 70); p.LineTo(78, 26);
        c.DrawPath(p, s);
    }

    private static void Skip(SKCanvas c)
    {
        using var f = Ui.Glyph;
        using var a = Triangle(new SKPoint(30, 48), 22);
        using var b = Triangle(new SKPoint(58, 48), 22);
        c.DrawPath(a, f);
        c.DrawPath(b, f);
        // The closing bar uses the same paint as the two triangles, so where they touch they read
        // as one glyph.
        c.DrawRoundRect(new SKRect(74, 22, 84, 74), 3, 3, f);
    }

    private static void Clock(SKCanvas c)
    {
        using var s = Ui.GlyphStroke(8);
        c.DrawCircle(48, 52, 32, s);
        c.DrawLine(48, 52, 48, 34, s);
        c.DrawLine(48, 52, 62, 60, s);
        using var f = Ui.Glyph;
        // The ring's outer edge is at 52 - 32 - 4 = 16, where this button ends, so the two just
        // meet.
        c.DrawRoundRect(new SKRect(40, 8, 56, 16), 3, 3, f);
    }

    private static void Mail(SKCanvas c)
    {
        using var f = Ui.Glyph;
        c.DrawRoundRect(new SKRect(12, 24, 84, 74), 8, 8, f);
        // The flap is only a line on the envelope, so it needs a colour that stands out from
        // white.
        using var s = Paints.Stroke(Palette.TealDeep, 5);
        using var p = new SKPath();
        p.MoveTo(18, 30); p.LineTo(48, 54); p.LineTo(78, 30);
        c.DrawPath(p, s);
    }

    private static void Share(SKCanvas c)
    {
        using var f = Ui.Glyph;
        using var s = Ui.GlyphStroke(7);
        c.DrawLine(28, 48, 68, 26, s);
        c.DrawLine(28, 48, 68, 70, s);
        // The dots go on after the lines and hide their ends, each of which stops inside a dot.
        c.DrawCircle(26, 48, 12, f);
        c.DrawCircle(70, 24, 12, f);
        c.DrawCircle(70, 72, 12, f);
    }

    private static void Pencil(SKCanvas c)
    {
        using var f = Ui.Glyph;
        using var p = new SKPath();
        p.MoveTo(66, 14); p.LineTo(82, 30); p.LineTo(36, 76); p.LineTo(16, 80); p.LineTo(20, 60); p.Close();
        c.DrawPath(p, f);
        using var band = Paints.Stroke(Palette.TealDeep, 4);
        // Runs parallel to the pencil's blunt end from (66, 14) to (82, 30), shifted 8 pixels left
        // and 8 down towards the point.
        c.DrawLine(58, 22, 74, 38, band);
    }

    private static void Undo(SKCanvas c)
    {
        using var s = Ui.GlyphStroke(Line + 1);
        using var p = new SKPath();
        // The line starts at the arrowhead, which points left at 180 degrees, runs right, bends
        // round and comes back along the bottom at 78.
        p.MoveTo(28, 40);
        p.LineTo(58, 40);
        p.CubicTo(82, 40, 82, 78, 58, 78);
        p.LineTo(40, 78);
        c.DrawPath(p, s);
        using var head = Triangle(new SKPoint(22, 40), 16, 180);
        using var f = Ui.Glyph;
        c.DrawPath(head, f);
    }

    private static void Eraser(SKCanvas c)
    {
        using var f = Ui.Glyph;
        using var p = new SKPath();
        p.AddRoundRect(new SKRect(18, 32, 78, 64), 8, 8);
        // The block's middle is (48, 48), the same point it turns about, so it tilts in place; the
        // negative angle is counterclockwise and lifts its right end.
        p.Transform(SKMatrix.CreateRotationDegrees(-35, 48, 48));
        c.DrawPath(p, f);
        using var s = Ui.GlyphStroke(6);
        c.DrawLine(16, 84, 80, 84, s);
    }

    private static void Disk(SKCanvas c)
    {
        using var f = Ui.Glyph;
        // Even-odd filling turns the two inner rectangles into holes. That works because both lie
        // inside the outer one and don't overlap each other.
        using var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddRoundRect(new SKRect(14, 14, 82, 82), 10, 10);
        p.AddRoundRect(new SKRect(28, 20, 64, 38), 3, 3);
        p.AddRoundRect(new SKRect(26, 52, 70, 76), 4, 4);
        c.DrawPath(p, f);
    }

    private static void Layers(SKCanvas c)
    {
        using var f = Ui.Glyph;
        // Drawn from the lowest sheet up, so each one covers the back of the sheet below. They are
        // 32 tall but only 14 apart, and the coloured edge keeps the white sheets from merging.
        foreach (var y in new[] { 58f, 44f, 30f })
        {
            using var p = new SKPath();
            p.MoveTo(48, y - 16); p.LineTo(84, y); p.LineTo(48, y + 16); p.LineTo(12, y); p.Close();
            using var edge = Paints.Stroke(Palette.TealDeep, 3);
            c.DrawPath(p, f);
            c.DrawPath(p, edge);
        }
    }

    /// <summary>A triangle pointing at <paramref name="degrees"/> (0 = right) around <paramref name="center"/>.</summary>
    public static SKPath Triangle(SKPoint center, float radius, float degrees = 0)
    {
        // The caller owns the returned path and must dispose it. A corner effect belongs to a
        // paint, so GetFillPath is used to turn the rounded outline into real geometry that any
        // paint can fill and that Video can add to another path. The rounding follows the size: a
        // radius of 30 gets corners of 6.
        var p = Shapes.RegularPolygon(center, radius, 3, degrees);
        using var round = SKPathEffect.CreateCorner(radius * 0.2f);
        using var paint = new SKPaint { PathEffect = round };
        var rounded = new SKPath();
        paint.GetFillPath(p, rounded);
        p.Dispose();
        return rounded;
    }

    /// <summary>
    /// All measures are shares of r, so the coin looks the same at any size. The rim hangs 8% of r
    /// below the face and needs room: at r = 70 around 80 it ends at 155.6 on the 160 pixel canvas.
    /// </summary>
    public static void Coin(SKCanvas c, SKPoint center, float r)
    {
        using (var rim = Paints.Fill(Palette.GoldDeep)) c.DrawCircle(center.X, center.Y + r * 0.08f, r, rim);
        using (var face = Paints.Radial(new SKPoint(center.X - r * 0.3f, center.Y - r * 0.35f), r * 1.3f, [SKColor.Parse("#FFF1A8"), Palette.Gold, Palette.GoldDeep], [0, 0.55f, 1]))
            c.DrawCircle(center, r * 0.96f, face);
        using (var ring = Paints.Stroke(Palette.Darker(Palette.GoldDeep, 0.1f).WithAlpha(160), r * 0.06f)) c.DrawCircle(center, r * 0.74f, ring);
        using var star = Shapes.SoftStar(center, r * 0.48f, r * 0.22f);
        // A dark star moved slightly down goes under the light one, leaving a thin edge that makes
        // the star look raised. Save and Restore confine the shift to this one draw.
        using (var emboss = Paints.Fill(Palette.Darker(Palette.GoldDeep, 0.05f))) { c.Save(); c.Translate(0, r * 0.04f); c.DrawPath(star, emboss); c.Restore(); }
        using (var top = Paints.Fill(SKColor.Parse("#FFE27A"))) c.DrawPath(star, top);
        using var shine = Paints.Stroke(SKColors.White.WithAlpha(200), r * 0.07f);
        c.DrawArc(new SKRect(center.X - r * 0.8f, center.Y - r * 0.8f, center.X + r * 0.8f, center.Y + r * 0.8f), 200, 50, false, shine);
    }

    /// <summary>
    /// Both kinds use the same outline, so a filled star fits exactly over an empty one of the same
    /// centre and radius.
    /// </summary>
    public static void Star(SKCanvas c, SKPoint center, float r, bool filled)
    {
        using var star = Shapes.SoftStar(center, r, r * 0.48f);
        if (filled)
        {
            using (var under = Paints.Fill(Palette.GoldDeep)) { c.Save(); c.Translate(0, r * 0.07f); c.DrawPath(star, under); c.Restore(); }
            using (var fill = Paints.Radial(new SKPoint(center.X - r * 0.2f, center.Y - r * 0.3f), r * 1.2f, [SKColor.Parse("#FFF3B0"), Palette.Gold, SKColor.Parse("#F2A516")], [0, 0.5f, 1]))
                c.DrawPath(star, fill);
            using var inner = Shapes.SoftStar(new SKPoint(center.X, center.Y - r * 0.05f), r * 0.55f, r * 0.26f);
            using var gloss = Paints.Fill(SKColors.White.WithAlpha(70));
            c.DrawPath(inner, gloss);
            // The lower limit keeps the edge visible on small stars: r = 17 would give 0.85 and
            // gets 2, while r = 92 gives 4.6.
            using var edge = Paints.Stroke(Palette.Darker(Palette.GoldDeep, 0.1f), Math.Max(2, r * 0.05f));
            c.DrawPath(star, edge);
        }
        else
        {
            // Half-transparent, so an empty star takes on the tone of whatever is behind it.
            using var fill = Paints.Fill(Palette.Night.WithAlpha(90));
            c.DrawPath(star, fill);
            using var edge = Paints.Stroke(SKColors.White.WithAlpha(200), Math.Max(2.5f, r * 0.07f));
            c.DrawPath(star, edge);
        }
    }

    private static void CoinStack(SKCanvas c)
    {
        // Stacks from the bottom up, 14 pixels a step, with y going from 128 to 86, so each coin
        // hides the top of the one beneath it.
        for (var i = 0; i < 4; i++)
        {
            var y = 128 - i * 14f;
            using var side = Paints.Fill(Palette.GoldDeep);
            c.DrawRoundRect(new SKRect(22, y - 12, 104, y + 12), 12, 12, side);
            using var top = Paints.Vertical(new SKRect(0, y - 16, 0, y + 4), SKColor.Parse("#FFE27A"), Palette.Gold);
            c.DrawOval(new SKRect(22, y - 22, 104, y + 2), top);
        }
        // Comes last to stand in front of the pile; its right edge reaches 110 + 42 = 152 of 160.
        Coin(c, new SKPoint(110, 70), 42);
    }
}
