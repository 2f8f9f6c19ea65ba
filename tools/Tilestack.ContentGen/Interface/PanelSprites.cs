/*
 * Draws the kit's stretchable pieces (panels, windows, ribbons, buttons, bars) and its fixed ones
 * (round buttons, switches, radios, spinner). All yields the recipes, built by small factories
 * such as Sliced, Button and Switch, which pair a painter with a size and a border. A border has
 * to reach past the rounded corners, or the curves are stretched with the middle, so radii,
 * margins and borders must change together. Painters lay shapes from back to front: shadow, rim,
 * face, then highlights.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Interface;

/// <summary>Nine-sliced panels, windows, buttons, bars and switches.</summary>
public static class PanelSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        // Margin and radius come to 6 + 36 = 42 at the sides and 10 + 36 = 46 at the bottom, both
        // within the border of 48.
        yield return Sliced("Panel", 160, 160, 48, c => Panel(c, Ui.Box(160, 160), Palette.Cream, Palette.CreamEdge));
        yield return Sliced("PanelDark", 120, 120, 40, c =>
        {
            using var fill = Paints.Fill(Palette.Night.WithAlpha(200));
            c.DrawRoundRect(Ui.Inset(Ui.Box(120, 120), 2), 34, 34, fill);
            // A 3 pixel line centred 3.5 in covers 2 to 5, so it begins exactly at the edge of the
            // fill.
            using var rim = Paints.Stroke(SKColors.White.WithAlpha(60), 3);
            c.DrawRoundRect(Ui.Inset(Ui.Box(120, 120), 3.5f), 32, 32, rim);
        });
        // The deepest corner ends 14 + 48 = 62 pixels up from the bottom, within the border of 70,
        // which leaves 60 pixels to stretch.
        yield return Sliced("Window", 200, 200, 70, c => Window(c, Ui.Box(200, 200)));
        // The tails reach 70 pixels in from each end, so side borders of 90 keep them whole and
        // only the banner between stretches. With no top or bottom border, the height isn't
        // sliced.
        yield return new SpriteRecipe("WindowHeader", 300, 110, c => Ribbon(c, Ui.Box(300, 110), Palette.Teal, Palette.TealDeep)) { Border = (90, 0, 90, 0) };
        yield return new SpriteRecipe("Ribbon", 300, 110, c => Ribbon(c, Ui.Box(300, 110), Palette.Coral, Palette.CoralDeep)) { Border = (90, 0, 90, 0) };
        yield return Sliced("Frame", 120, 120, 40, c =>
        {
            using var glow = Paints.Soft(Palette.Gold.WithAlpha(200), 4);
            // Drawn as a stroke so that the glow stays around the ring and the middle remains
            // empty for the framed picture.
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 8;
            c.DrawRoundRect(Ui.Inset(Ui.Box(120, 120), 8), 28, 28, glow);
            using var ring = Paints.Stroke(Palette.Gold, 6);
            c.DrawRoundRect(Ui.Inset(Ui.Box(120, 120), 8), 28, 28, ring);
        });
        // One flat colour has no corners to protect, so a tiny sprite without borders can be
        // stretched over any area.
        yield return Sliced("Overlay", 12, 12, 0, c => { using var p = Paints.Fill(SKColor.Parse("#101426").WithAlpha(170)); c.DrawRect(Ui.Box(12, 12), p); });
        yield return Sliced("Pill", 100, 64, 30, c =>
        {
            // The ends are half circles, 60 pixels tall with a radius of 30, so there is no
            // straight part at the sides to slice and the vertical border is 0.
            using var fill = Paints.Fill(Palette.Night.WithAlpha(150));
            c.DrawRoundRect(Ui.Inset(Ui.Box(100, 64), 2), 30, 30, fill);
        }, vertical: 0);
        yield return Sliced("Divider", 64, 8, 4, c => { using var p = Paints.Fill(Palette.CreamEdge); c.DrawRoundRect(Ui.Box(64, 8), 4, 4, p); }, vertical: 0);

        yield return Button("ButtonPrimary", Palette.Lighter(Palette.Coral, 0.15f), Palette.CoralDeep, pressed: false);
        yield return Button("ButtonPrimaryPressed", Palette.Coral, Palette.Darker(Palette.CoralDeep, 0.1f), pressed: true);
        yield return Button("ButtonSecondary", Palette.Lighter(Palette.Teal, 0.15f), Palette.TealDeep, pressed: false);
        yield return Button("ButtonSecondaryPressed", Palette.Teal, Palette.Darker(Palette.TealDeep, 0.1f), pressed: true);
        yield return Button("ButtonGreen", Palette.Lighter(Palette.Leaf, 0.15f), Palette.LeafDeep, pressed: false);
        yield return Button("ButtonDisabled", SKColor.Parse("#C9C6D3"), SKColor.Parse("#9995A8"), pressed: false);
        yield return Round("ButtonRound", Palette.Lighter(Palette.Coral, 0.15f), Palette.CoralDeep);
        yield return Round("ButtonRoundSecondary", Palette.Lighter(Palette.Teal, 0.15f), Palette.TealDeep);
        yield return Round("ButtonRoundGreen", Palette.Lighter(Palette.Leaf, 0.15f), Palette.LeafDeep);
        yield return Round("ButtonRoundLight", Palette.Ivory, Palette.IvoryShade);

        // The radius of 22 is half the height, and the side borders of 22 hold exactly those round
        // ends.
        yield return Sliced("TimerBarBack", 120, 44, 22, c =>
        {
            using var track = Paints.Fill(Palette.Night.WithAlpha(170));
            c.DrawRoundRect(Ui.Box(120, 44), 22, 22, track);
            using var inner = Paints.Stroke(SKColors.Black.WithAlpha(70), 3);
            c.DrawRoundRect(Ui.Inset(Ui.Box(120, 44), 2.5f), 20, 20, inner);
        }, vertical: 0);
        yield return TimerFill("TimerBarFill", Palette.Lighter(Palette.Leaf, 0.2f), Palette.LeafDeep);
        yield return TimerFill("TimerBarFillWarning", Palette.Lighter(Palette.Gold, 0.1f), Palette.GoldDeep);
        yield return TimerFill("TimerBarFillDanger", Palette.Lighter(Palette.Berry, 0.15f), Palette.BerryDeep);
        // Unlike the timer fills above, this one is sliced, so a short sprite is enough for any
        // length.
        yield return Bar("ProgressFill", Palette.Lighter(Palette.Teal, 0.25f), Palette.TealDeep);

        yield return Switch("SwitchOn", Palette.Leaf, Palette.LeafDeep, knobRight: true);
        yield return Switch("SwitchOff", SKColor.Parse("#C9C6D3"), SKColor.Parse("#9995A8"), knobRight: false);
        foreach (var part in SwitchParts()) yield return part;
        yield return new SpriteRecipe("Spinner", 120, 120, c =>
        {
            // twelve dots fading round the ring; the game turns the sprite
            for (var i = 0; i < 12; i++)
            {
                // Subtracting 90 puts the first dot at the top, and each next one is 30 degrees
                // further clockwise.
                var a = (i * 30 - 90) * MathF.PI / 180;
                // Alpha climbs from 40 to 40 + 11 * 18 = 238. It must stay within a byte: a
                // thirteenth dot would reach 256 and wrap round to 0.
                using var dot = Paints.Fill(SKColors.White.WithAlpha((byte)(40 + i * 18)));
                c.DrawCircle(60 + MathF.Cos(a) * 44, 60 + MathF.Sin(a) * 44, 6 + i * 0.45f, dot);
            }
        });
        yield return Sliced("BuilderCell", 64, 80, 12, c =>
        {
            using var line = Paints.Stroke(SKColors.White.WithAlpha(110), 2);
            line.PathEffect = SKPathEffect.CreateDash([6, 5], 0);
            c.DrawRoundRect(new SKRect(2, 2, 62, 78), 8, 8, line);
        });
        yield return Sliced("BuilderCellActive", 64, 80, 12, c =>
        {
            // Uses the same rectangle, radius and border as BuilderCell, so exchanging the two
            // doesn't shift the cell.
            using var fill = Paints.Fill(Palette.Teal.WithAlpha(70));
            c.DrawRoundRect(new SKRect(2, 2, 62, 78), 8, 8, fill);
            using var line = Paints.Stroke(Palette.Lighter(Palette.Teal, 0.4f), 3);
            c.DrawRoundRect(new SKRect(2, 2, 62, 78), 8, 8, line);
        });
        yield return Radio("RadioOn", on: true);
        yield return Radio("RadioOff", on: false);
    }

    /// <summary>
    /// Without a vertical value the same border goes on all four sides; an explicit 0 is different
    /// and turns slicing off from top to bottom. Panel gets (48, 48, 48, 48) and Pill (30, 0, 30,
    /// 0).
    /// </summary>
    private static SpriteRecipe Sliced(string name, int w, int h, int border, Action<SKCanvas> paint, int? vertical = null) =>
        new(name, w, h, paint) { Border = (border, vertical ?? border, border, vertical ?? border) };

    /// <summary>
    /// Leaves a margin inside the box, larger at the bottom, for the shadow to fall in. Each inner
    /// layer's radius shrinks by its inset, 36 to 31 to 28, so the corners stay concentric and the
    /// rim keeps an even width. The radii are fixed and don't grow with the box.
    /// </summary>
    public static void Panel(SKCanvas c, SKRect box, SKColor fill, SKColor edge)
    {
        var body = new SKRect(box.Left + 6, box.Top + 4, box.Right - 6, box.Bottom - 10);
        using (var shadow = Paints.Soft(SKColors.Black.WithAlpha(70), 4)) c.DrawRoundRect(new SKRect(body.Left, body.Top + 5, body.Right, body.Bottom + 5), 36, 36, shadow);
        using (var rim = Paints.Fill(edge)) c.DrawRoundRect(body, 36, 36, rim);
        var face = Ui.Inset(body, 5);
        using (var paint = Paints.Vertical(face, Palette.Lighter(fill, 0.5f), fill)) c.DrawRoundRect(face, 31, 31, paint);
        using var line = Paints.Stroke(SKColors.White.WithAlpha(160), 2);
        c.DrawRoundRect(Ui.Inset(face, 3), 28, 28, line);
    }

    private static void Window(SKCanvas c, SKRect box)
    {
        // For the 200 pixel box this is 10, 8 to 190, 186. The shadow lies 8 lower and ends at 194
        // before blurring, so the bottom margin is what keeps it on the canvas.
        var body = new SKRect(box.Left + 10, box.Top + 8, box.Right - 10, box.Bottom - 14);
        using (var shadow = Paints.Soft(SKColors.Black.WithAlpha(90), 6)) c.DrawRoundRect(new SKRect(body.Left, body.Top + 8, body.Right, body.Bottom + 8), 48, 48, shadow);
        using (var outer = Paints.Vertical(body, Palette.Teal, Palette.TealDeep)) c.DrawRoundRect(body, 48, 48, outer);
        var face = Ui.Inset(body, 12);
        using (var paint = Paints.Vertical(face, Palette.Ivory, Palette.Cream)) c.DrawRoundRect(face, 38, 38, paint);
        using var shade = Paints.Stroke(Palette.CreamEdge, 3);
        // Half the line's width of 3, so the line lies wholly on the face and doesn't spill onto
        // the teal frame.
        c.DrawRoundRect(Ui.Inset(face, 1.5f), 37, 37, shade);
        using var shine = Paints.Stroke(SKColors.White.WithAlpha(110), 3);
        c.DrawRoundRect(Ui.Inset(body, 3), 45, 45, shine);
    }

    private static void Ribbon(SKCanvas c, SKRect box, SKColor top, SKColor bottom)
    {
        // folded tails at both ends, a banner in the middle
        using var tail = Paints.Fill(Palette.Darker(bottom, 0.25f));
        foreach (var left in new[] { true, false })
        {
            using var p = new SKPath();
            var x0 = left ? box.Left : box.Right;
            // Mirrors one outline for both ends: the left tail runs from 0 to 70 with its notch at
            // 22, the right one from 300 to 230 with its notch at 278.
            var dir = left ? 1 : -1;
            p.MoveTo(x0, box.Top + 30);
            p.LineTo(x0 + dir * 70, box.Top + 30);
            p.LineTo(x0 + dir * 70, box.Bottom - 8);
            p.LineTo(x0, box.Bottom - 8);
            // The notch is halfway down the tail; 38 is the sum of the margins of 30 and 8, so at
            // height 110 it sits at 30 + 72 / 2 = 66.
            p.LineTo(x0 + dir * 22, box.Top + 30 + (box.Height - 38) / 2);
            p.Close();
            c.DrawPath(p, tail);
        }
        // Painted over the tails, hiding their inner 40 pixels. It ends at 84 while the tails go
        // on to 102, so they seem to hang behind it.
        var band = new SKRect(box.Left + 30, box.Top + 8, box.Right - 30, box.Bottom - 26);
        using (var shadow = Paints.Soft(SKColors.Black.WithAlpha(60), 3)) c.DrawRoundRect(new SKRect(band.Left, band.Top + 4, band.Right, band.Bottom + 4), 14, 14, shadow);
        using (var fill = Paints.Vertical(band, top, bottom)) c.DrawRoundRect(band, 14, 14, fill);
        using var stitch = Paints.Stroke(SKColors.White.WithAlpha(120), 2);
        stitch.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        c.DrawRoundRect(Ui.Inset(band, 6), 10, 10, stitch);
    }

    private static SpriteRecipe Button(string name, SKColor top, SKColor bottom, bool pressed) =>
        new(name, 240, 120, c =>
        {
            // Pressing lowers the top edge from 6 to 12 while the bottom stays at 114, so the
            // button seems to sink in place. Both states keep one canvas size and border, so
            // swapping them doesn't move the label's area.
            var rect = new SKRect(6, pressed ? 12 : 6, 234, 114);
            Ui.Shadowed(c, () => Ui.Glossy(c, rect, 40, top, bottom, pressed ? 4 : 10), pressed ? 2 : 4, 3, 80);
        }) { Border = (56, 48, 56, 48) };

    /// <summary>
    /// Has no border, since a circle can't be sliced without losing its shape. The canvas is 4
    /// pixels taller than wide, leaving more space under the circle than above it.
    /// </summary>
    private static SpriteRecipe Round(string name, SKColor top, SKColor bottom) =>
        new(name, 140, 144, c => Ui.Shadowed(c, () => Ui.GlossyCircle(c, new SKPoint(70, 70), 62, top, bottom, 9), 4, 3, 80));

    /// <summary>
    /// The side borders of 18 are half the height of 36, the radius PaintBar gives the ends.
    /// </summary>
    private static SpriteRecipe Bar(string name, SKColor top, SKColor bottom) =>
        new(name, 100, 36, c => PaintBar(c, 100, 36, top, bottom)) { Border = (18, 0, 18, 0) };

    /// <summary>
    /// The timer's fill, drawn at the size of the bar it fills (700 x 34 reference pixels). A filled image crops
    /// its sprite rather than slicing it, so a short sprite stretched along the bar would turn its round ends
    /// into points; at the bar's own size the ends stay round.
    /// </summary>
    private static SpriteRecipe TimerFill(string name, SKColor top, SKColor bottom) =>
        new(name, TimerBarWidth, TimerBarHeight, c => PaintBar(c, TimerBarWidth, TimerBarHeight, top, bottom));

    /// <summary>
    /// Used for both the canvas and the painted bar, so the fill reaches the sprite's edges with no
    /// margin that would falsify the level shown.
    /// </summary>
    private const int TimerBarWidth = 700;
    private const int TimerBarHeight = 34;

    private static void PaintBar(SKCanvas c, int width, int height, SKColor top, SKColor bottom)
    {
        var rect = Ui.Box(width, height);
        // Half the height makes the ends full half circles at either size: 17 for the timer, 18
        // for the progress bar.
        var radius = height / 2f;
        using var fill = Paints.Vertical(rect, top, bottom);
        c.DrawRoundRect(rect, radius, radius, fill);
        // The highlight keeps to the upper part and stops short of the round ends: for 700 x 34 it
        // runs from about 9 to 691 across and 3 to 14 down.
        var shine = new SKRect(radius * 0.55f, height * 0.09f, width - radius * 0.55f, height * 0.42f);
        using var gloss = Paints.Vertical(shine, SKColors.White.WithAlpha(130), SKColors.White.WithAlpha(20));
        c.DrawRoundRect(shine, shine.Height / 2, shine.Height / 2, gloss);
    }

    private static SpriteRecipe Switch(string name, SKColor on, SKColor deep, bool knobRight) =>
        new(name, 150, 86, c =>
        {
            Track(c, on, deep);
            // The track's round ends have their centres at 6 + 33 = 39 and 144 - 33 = 111, so the
            // knob sits concentric with an end, 5 pixels from its edge.
            Knob(c, new SKPoint(knobRight ? 111 : 39, 43));
        });

    /// <summary>The switch in parts, for a knob that slides: the tracks share one size, the knob's pivot is its centre.</summary>
    private static IEnumerable<SpriteRecipe> SwitchParts()
    {
        // The colours match those of SwitchOn and SwitchOff, so a change to one set has to be
        // repeated in the other.
        yield return new SpriteRecipe("SwitchTrackOn", 150, 86, c => Track(c, Palette.Leaf, Palette.LeafDeep));
        yield return new SpriteRecipe("SwitchTrackOff", 150, 86, c => Track(c, SKColor.Parse("#C9C6D3"), SKColor.Parse("#9995A8")));
        // The disc covers 6 to 62 down the sprite, which leaves 10 pixels below it and 6 above.
        yield return new SpriteRecipe("SwitchKnob", 72, 72, c => Knob(c, new SKPoint(36, 34)));
    }

    private static void Track(SKCanvas c, SKColor on, SKColor deep)
    {
        var track = new SKRect(6, 10, 144, 76);
        // Darker at the top than at the bottom, the reverse of the buttons, so the track looks
        // sunken.
        using (var fill = Paints.Vertical(track, Palette.Darker(on, 0.1f), on)) c.DrawRoundRect(track, 33, 33, fill);
        using var inner = Paints.Stroke(Palette.Darker(deep, 0.1f).WithAlpha(150), 3);
        c.DrawRoundRect(Ui.Inset(track, 1.5f), 31, 31, inner);
    }

    /// <summary>
    /// Takes the centre as an argument because the whole switch and the separate knob place it
    /// differently; the gradient is tied to that centre and moves with it.
    /// </summary>
    private static void Knob(SKCanvas c, SKPoint knob) => Ui.Shadowed(c, () =>
    {
        using var k = Paints.Vertical(new SKRect(0, knob.Y - 28, 0, knob.Y + 28), SKColors.White, Palette.IvoryShade);
        c.DrawCircle(knob, 28, k);
    }, 3, 2.5f, 90);

    private static SpriteRecipe Radio(string name, bool on) =>
        new(name, 72, 72, c =>
        {
            // The ring is a full disc of radius 30 with an ivory disc of 23 on top, which leaves a
            // band of 7. The inside is therefore opaque, not a hole.
            using var ring = Paints.Fill(on ? Palette.Teal : Palette.CreamEdge);
            c.DrawCircle(36, 36, 30, ring);
            using var hole = Paints.Fill(Palette.Ivory);
            c.DrawCircle(36, 36, 23, hole);
            // The off state ends here; the on state adds a dot of 15, with 8 pixels of ivory
            // around it.
            if (!on) return;
            using var dot = Paints.Vertical(new SKRect(0, 22, 0, 50), Palette.Lighter(Palette.Teal, 0.2f), Palette.TealDeep);
            c.DrawCircle(36, 36, 15, dot);
        });
}
