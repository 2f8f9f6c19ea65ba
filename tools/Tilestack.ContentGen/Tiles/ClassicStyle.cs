/*
 * Draws the marks of mahjong tile faces on a SkiaSharp canvas, suit by suit. The caller hands a
 * method the canvas, a place or area and a slot or one-based rank; the method takes most colours
 * from the style's TileInks and sizes most shapes as fractions of the area. Painting runs from
 * back to front, so the order of draw calls decides what stays visible. A derived theme passes its
 * own inks to the protected constructor and inherits the drawing. The inks are the sole state and
 * are never reassigned, so one call leaves nothing behind for the next but the pixels.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Tiles;

/// <summary>The traditional set: ink-and-lacquer marks in blue, green and red straight on the ivory body.
/// Other themes reuse its drawing with their own inks, plate and glow.</summary>
public class ClassicStyle : TileFaceStyle
{
    /// <summary>
    /// Holds the theme's name, colours and typefaces, and the optional plate and finish. The season
    /// pictures also use fixed colours that do not come from here.
    /// </summary>
    private readonly TileInks _inks;

    public ClassicStyle() : this(TileInks.Classic) { }

    /// <summary>
    /// Protected, so that another set of inks comes in through a derived class, while the public
    /// constructor stays tied to the classic ones.
    /// </summary>
    protected ClassicStyle(TileInks inks) => _inks = inks;

    public override string Theme => _inks.Theme;

    /// <summary>
    /// Slot 0 is blue, 1 green and 2 red. Pip indexes this directly, so any other slot throws;
    /// Stick maps its slot first.
    /// </summary>
    private SKColor[] Slots => [_inks.Blue, _inks.Green, _inks.Red];
    private SKColor Paper => _inks.Paper;

    /// <summary>
    /// A theme without a plate leaves the canvas untouched.
    /// </summary>
    public override void Plate(SKCanvas canvas, SKRect face) => _inks.Plate?.Invoke(canvas, face);

    /// <summary>
    /// Returns null when the theme has no finish, so the caller has to accept a missing filter.
    /// </summary>
    public override SKImageFilter? MarksFinish() => _inks.Finish?.Invoke();

    /// <summary>
    /// Stacks discs of shrinking size, each covering the middle of the one before, so what remains
    /// shows as rings. With radius 20 they are 20, 14.8 and 11.2, then the petals, then a paper dot
    /// of 3.2 where the petals meet.
    /// </summary>
    public override void Pip(SKCanvas canvas, SKPoint center, float radius, int slot)
    {
        var color = Slots[slot];
        // The light spot sits up and to the left by 0.3 of the radius on both axes. The far rim is
        // then about 1.42 radii away, which is why a gradient of 1.4 radii spans nearly the whole
        // disc.
        using var body = Paints.Radial(new SKPoint(center.X - radius * 0.3f, center.Y - radius * 0.3f), radius * 1.4f,
            [Palette.Lighter(color, 0.25f), Palette.Darker(color, 0.15f)]);
        canvas.DrawCircle(center, radius, body);
        using var paper = Paints.Fill(Paper);
        canvas.DrawCircle(center, radius * 0.74f, paper);
        using var inner = Paints.Fill(color);
        canvas.DrawCircle(center, radius * 0.56f, inner);
        using var petals = Paints.Fill(Palette.Lighter(color, 0.55f));
        for (var i = 0; i < 6; i++)
        {
            // Six petals stand 60° apart. The first angle is -90, which points up because y grows
            // downward on the canvas.
            using var p = Shapes.Petal(center, radius * 0.5f, radius * 0.13f, i * 60 - 90);
            canvas.DrawPath(p, petals);
        }
        canvas.DrawCircle(center, radius * 0.16f, paper);
    }

    public override void GrandPip(SKCanvas canvas, SKPoint center, float radius)
    {
        // Starts from the green pip and paints over its middle. The red disc of 0.5 radius leaves
        // the pip's outer ring, paper ring and a thin green line up to 0.56 in view.
        Pip(canvas, center, radius, 1);
        using var red = Paints.Fill(_inks.Red);
        using var paper = Paints.Fill(Paper);
        canvas.DrawCircle(center, radius * 0.5f, red);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6;
            canvas.DrawCircle(center.X + MathF.Cos(a) * radius * 0.62f, center.Y + MathF.Sin(a) * radius * 0.62f, radius * 0.045f, paper);
        }
        // Leaves a red ring between 0.36 and 0.5 of the radius and clears a paper ground for the
        // star, whose outer radius of 0.3 keeps it off that ring.
        canvas.DrawCircle(center, radius * 0.36f, paper);
        using var star = Shapes.Star(center, radius * 0.3f, radius * 0.13f, 8, -90);
        using var blue = Paints.Fill(_inks.Blue);
        canvas.DrawPath(star, blue);
        canvas.DrawCircle(center, radius * 0.08f, paper);
    }

    public override void Stick(SKCanvas canvas, SKRect rect, int slot)
    {
        // Sticks use the colours in another order than pips: slot 0 is green, 1 is red, and any
        // other value is blue, so an unexpected slot does not throw here.
        var color = Slots[slot == 0 ? 1 : slot == 1 ? 2 : 0];
        // Half the width as corner radius turns both ends of the stick into half circles.
        var r = rect.Width / 2;
        using var body = Paints.Gradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0),
            [Palette.Darker(color, 0.2f), Palette.Lighter(color, 0.3f), Palette.Darker(color, 0.25f)], [0f, 0.4f, 1f]);
        canvas.DrawRoundRect(rect, r, r, body);
        using var node = Paints.Fill(Palette.Darker(color, 0.35f));
        using var shine = Paints.Stroke(Palette.Lighter(color, 0.7f), Math.Max(1.5f, rect.Width * 0.14f));
        foreach (var t in new[] { 0.04f, 0.5f, 0.96f })
        {
            var y = rect.Top + rect.Height * t;
            // The minimum keeps the joints visible on short sticks: a height of 100 gives 6
            // pixels, while 30 would give 1.8 and is raised to 2.5.
            var h = Math.Max(2.5f, rect.Height * 0.06f);
            canvas.DrawRoundRect(new SKRect(rect.Left - 1.5f, y - h / 2, rect.Right + 1.5f, y + h / 2), h / 2, h / 2, node);
        }
        // The highlight is split in two, ending at 0.4 of the height and starting again at 0.6, so
        // that it does not run across the middle joint.
        canvas.DrawLine(rect.Left + rect.Width * 0.36f, rect.Top + rect.Height * 0.12f, rect.Left + rect.Width * 0.36f, rect.Top + rect.Height * 0.4f, shine);
        canvas.DrawLine(rect.Left + rect.Width * 0.36f, rect.Top + rect.Height * 0.6f, rect.Left + rect.Width * 0.36f, rect.Top + rect.Height * 0.88f, shine);
    }

    public override void BambooOne(SKCanvas canvas, SKRect area)
    {
        // A perched bird: fan tail, round body, crest.
        var cx = area.MidX;
        // The bird's anchor lies a little below the middle of the area, leaving height for the
        // tail that fans out above it.
        var cy = area.MidY + area.Height * 0.06f;
        using var tail = Paints.Fill(_inks.Green);
        using var tailEye = Paints.Fill(_inks.Blue);
        using var paper = Paints.Fill(Paper);
        for (var i = 0; i < 5; i++)
        {
            // Gives -150, -120, -90, -60 and -30 degrees, a fan spread evenly to both sides of
            // straight up.
            var deg = -150 + i * 30;
            using var feather = Shapes.Petal(new SKPoint(cx + 6, cy + 6), area.Height * 0.42f, area.Width * 0.11f, deg);
            canvas.DrawPath(feather, tail);
            var a = deg * MathF.PI / 180;
            // Uses the same root and angle as the feather. At 0.3 of the height against a feather
            // length of 0.42, the eye lies about 71% of the way out; moving the root means
            // changing both.
            var eye = new SKPoint(cx + 6 + MathF.Cos(a) * area.Height * 0.3f, cy + 6 + MathF.Sin(a) * area.Height * 0.3f);
            canvas.DrawCircle(eye, area.Width * 0.055f, paper);
            canvas.DrawCircle(eye, area.Width * 0.035f, tailEye);
        }
        // The body comes after the tail and hides the feathers' roots; the wing and head follow so
        // that they lie on top of it.
        using var body = Paints.Radial(new SKPoint(cx - 4, cy + 4), area.Width * 0.36f, [Palette.Lighter(_inks.Red, 0.2f), Palette.Darker(_inks.Red, 0.2f)]);
        canvas.DrawOval(new SKRect(cx - area.Width * 0.3f, cy - area.Height * 0.02f, cx + area.Width * 0.22f, cy + area.Height * 0.3f), body);
        using var wing = Paints.Fill(_inks.Green);
        using var wingPath = Shapes.Leaf(new SKPoint(cx - area.Width * 0.22f, cy + area.Height * 0.1f), new SKPoint(cx + area.Width * 0.18f, cy + area.Height * 0.22f), area.Width * 0.08f);
        canvas.DrawPath(wingPath, wing);
        // Beak, eye and crest are placed relative to this point, so moving it moves them together.
        // It lies left of the body's middle, and the beak extends further left.
        var head = new SKPoint(cx - area.Width * 0.24f, cy - area.Height * 0.06f);
        using var headPaint = Paints.Fill(_inks.Blue);
        canvas.DrawCircle(head, area.Width * 0.13f, headPaint);
        using var beak = new SKPath();
        beak.MoveTo(head.X - area.Width * 0.11f, head.Y - 3);
        beak.LineTo(head.X - area.Width * 0.26f, head.Y + 2);
        beak.LineTo(head.X - area.Width * 0.1f, head.Y + 5);
        beak.Close();
        using var beakPaint = Paints.Fill(Palette.GoldDeep);
        canvas.DrawPath(beak, beakPaint);
        canvas.DrawCircle(head.X - 2, head.Y - 2, area.Width * 0.045f, paper);
        using var ink = Paints.Fill(_inks.Letter);
        canvas.DrawCircle(head.X - 2.5f, head.Y - 2, area.Width * 0.022f, ink);
        using var crest = Paints.Stroke(_inks.Red, 2.5f);
        // The three lines start at 0.12 of the width above the head's centre, just inside its
        // radius of 0.13, so no gap shows. Their ends fan out to -6, 0 and +6 pixels.
        for (var i = 0; i < 3; i++)
            canvas.DrawLine(head.X, head.Y - area.Width * 0.12f, head.X - 6 + i * 6, head.Y - area.Width * 0.28f, crest);
        using var perch = Paints.Stroke(Palette.Darker(_inks.Green, 0.2f), 4f);
        canvas.DrawLine(area.Left + area.Width * 0.12f, area.Bottom - area.Height * 0.1f, area.Right - area.Width * 0.12f, area.Bottom - area.Height * 0.16f, perch);
    }

    /// <summary>The character suit as on traditional tiles: the numeral character above the red sign for ten thousand.</summary>
    public override void Numeral(SKCanvas canvas, SKRect area, int rank)
    {
        var typeface = Fonts.Characters(_inks.CharacterFamily);
        using var numeral = Fonts.Font(typeface, 50);
        using var ink = Paints.Fill(_inks.Numeral);
        // The rank must be 1 to 9, as rank - 1 indexes Numerals: rank 3 gives 三, while 0 or 10
        // throws. The shift of 8 pixels to the right leaves room for the corner number.
        Text.Centered(canvas, Numerals[rank - 1], new SKPoint(area.MidX + 8, area.Top + area.Height * 0.24f), numeral, ink);
        using var sign = Fonts.Font(typeface, 68);
        using var red = Paints.Fill(_inks.Red);
        Text.Centered(canvas, TenThousand, new SKPoint(area.MidX + 3, area.Top + area.Height * 0.7f), sign, red);
        CornerNumber(canvas, area, rank, _inks.Numeral);
    }

    /// <summary>
    /// The order matters, since the position plus one is the rank.
    /// </summary>
    private static readonly string[] Numerals = ["一", "二", "三", "四", "五", "六", "七", "八", "九"];
    private const string TenThousand = "萬";

    public override void Wind(SKCanvas canvas, SKRect area, int rank)
    {
        // Rank 2 gives "S" and 90°, which points down on screen because y grows downward. Any rank
        // outside 1 to 3 comes out as north.
        var (letter, degrees) = WindOf(rank);
        using var font = Fonts.Font(_inks.Typeface, 78);
        using var ink = Paints.Fill(_inks.Letter);
        Text.Centered(canvas, letter, new SKPoint(area.MidX, area.Top + area.Height * 0.4f), font, ink);
        var rose = new SKPoint(area.MidX, area.Bottom - area.Height * 0.15f);
        using var ring = Paints.Stroke(_inks.Blue, 2.5f);
        canvas.DrawCircle(rose, area.Height * 0.12f, ring);
        using var arrow = Shapes.Arrow(rose, area.Height * 0.26f, area.Height * 0.08f, degrees);
        using var red = Paints.Fill(_inks.Red);
        canvas.DrawPath(arrow, red);
    }

    /// <summary>East, south, west, north: the letter and the compass direction on screen.</summary>
    public static (string Letter, float Degrees) WindOf(int rank) => rank switch
    {
        1 => ("E", 0), 2 => ("S", 90), 3 => ("W", 180), _ => ("N", -90),
    };

    /// <summary>
    /// Ranks 1 and 2 select the red and green dragons; any other value draws the white one.
    /// </summary>
    public override void Dragon(SKCanvas canvas, SKRect area, int rank)
    {
        switch (rank)
        {
            case 1:
            {
                // Red: a box pierced by a tall stroke.
                using var brush = Paints.Stroke(_inks.Red, 11);
                var box = new SKRect(area.Left + area.Width * 0.12f, area.Top + area.Height * 0.3f, area.Right - area.Width * 0.12f, area.Top + area.Height * 0.66f);
                canvas.DrawRoundRect(box, 5, 5, brush);
                canvas.DrawLine(area.MidX, area.Top + area.Height * 0.05f, area.MidX, area.Bottom - area.Height * 0.04f, brush);
                break;
            }
            case 2:
            {
                // Green: three curling leaves rising from one root.
                using var leaf = Paints.Fill(_inks.Green);
                using var vein = Paints.Stroke(Palette.Lighter(_inks.Green, 0.6f), 2);
                var root = new SKPoint(area.MidX, area.Bottom - area.Height * 0.08f);
                // Each triple holds the tip's offset from the middle, its distance from the top
                // and the leaf's width, as fractions of the area. In an area of 100 by 140 the
                // first tip lies 36 left of the middle and 25.2 below the top.
                foreach (var (dx, dy, w) in new[] { (-0.36f, 0.18f, 0.16f), (0f, 0.04f, 0.19f), (0.36f, 0.18f, 0.16f) })
                {
                    var tip = new SKPoint(area.MidX + dx * area.Width, area.Top + dy * area.Height);
                    using var path = Shapes.Leaf(root, tip, w * area.Width);
                    canvas.DrawPath(path, leaf);
                    // The vein stops at 80% of the way from root to tip, short of the leaf's
                    // point.
                    canvas.DrawLine(root, new SKPoint(root.X + (tip.X - root.X) * 0.8f, root.Y + (tip.Y - root.Y) * 0.8f), vein);
                }
                using var band = Paints.Fill(_inks.Red);
                // Drawn last to cover the place near the root where the three leaves run together.
                canvas.DrawRoundRect(new SKRect(area.MidX - 14, root.Y - 12, area.MidX + 14, root.Y - 4), 3, 3, band);
                break;
            }
            default:
            {
                // White: an empty double frame.
                using var outer = Paints.Stroke(_inks.Blue, 7);
                using var inner = Paints.Stroke(_inks.Blue, 2.5f);
                var frame = new SKRect(area.Left + 6, area.Top + 8, area.Right - 6, area.Bottom - 8);
                canvas.DrawRoundRect(frame, 8, 8, outer);
                // A negative Inflate shrinks the rectangle in place, so the outer frame has to be
                // drawn before this. With strokes of 7 and 2.5, the step of 10 leaves 10 - 3.5 -
                // 1.25 = 5.25 pixels clear between the lines.
                frame.Inflate(-10, -10);
                canvas.DrawRoundRect(frame, 4, 4, inner);
                break;
            }
        }
    }

    public override void Flower(SKCanvas canvas, SKRect area, int rank)
    {
        var center = new SKPoint(area.MidX + 4, area.MidY + 6);
        var r = area.Width * 0.3f;
        using var stem = Paints.Stroke(_inks.Green, 4);
        // The stem starts half a radius below the flower's centre and is drawn first, so the
        // petals painted later can cover its upper end.
        canvas.DrawLine(center.X, center.Y + r * 0.5f, center.X - 8, area.Bottom - 2, stem);
        using var leafPaint = Paints.Fill(_inks.Green);
        using var leafPath = Shapes.Leaf(new SKPoint(center.X - 5, area.Bottom - 14), new SKPoint(center.X + 22, area.Bottom - 26), 6);
        canvas.DrawPath(leafPath, leafPaint);
        switch (rank)
        {
            // The cases differ in petal count and shape. Ranks other than 1 to 3 fall to Lotus,
            // which reads Flowers[3], so the inks need at least four flower colours.
            case 1: Blossom(canvas, center, r, _inks.Flowers[0], 5, round: true); break; // plum
            case 2: Blossom(canvas, center, r * 1.1f, _inks.Flowers[1], 3, round: false); break; // orchid
            case 3: Blossom(canvas, center, r, _inks.Flowers[2], 16, round: false); break; // chrysanthemum
            default: Lotus(canvas, center, r); break;
        }
        CornerNumber(canvas, area, rank, _inks.Red);
    }

    private void Blossom(SKCanvas canvas, SKPoint center, float r, SKColor color, int petals, bool round)
    {
        using var fill = Paints.Radial(center, r * 1.1f, [Palette.Lighter(color, 0.45f), color]);
        using var edge = Paints.Stroke(Palette.Darker(color, 0.25f), 1.5f);
        for (var i = 0; i < petals; i++)
        {
            // The float 360f keeps the fraction: 16 petals stand 22.5° apart, where whole numbers
            // could not hold the half degree.
            var deg = -90 + i * 360f / petals;
            // More than eight pointed petals are drawn slim, 0.16 of the radius instead of 0.42,
            // so that a full ring of them stays readable.
            using var path = round ? Shapes.RoundPetal(center, r * 0.55f, r * 0.45f, deg) : Shapes.Petal(center, r, petals > 8 ? r * 0.16f : r * 0.42f, deg);
            canvas.DrawPath(path, fill);
            // Outlining each petal right after filling it lets the next one overlap that line,
            // which gives the petals their layering.
            canvas.DrawPath(path, edge);
        }
        using var heart = Paints.Fill(round ? Palette.Gold : Palette.Darker(color, 0.35f));
        canvas.DrawCircle(center, r * (petals > 8 ? 0.3f : 0.22f), heart);
    }

    private void Lotus(SKCanvas canvas, SKPoint center, float r)
    {
        var color = _inks.Flowers[3];
        using var fill = Paints.Vertical(new SKRect(0, center.Y - r, 0, center.Y + r * 0.4f), Palette.Lighter(color, 0.5f), color);
        using var edge = Paints.Stroke(Palette.Darker(color, 0.3f), 1.5f);
        // The petals fan over the upper side only, and their root is lowered by 0.3 of the radius.
        // The upright one, 1.15 long, therefore ends 0.85 above the centre.
        foreach (var deg in new[] { -150f, -120f, -90f, -60f, -30f })
        {
            using var path = Shapes.Petal(new SKPoint(center.X, center.Y + r * 0.3f), r * 1.15f, r * 0.26f, deg);
            canvas.DrawPath(path, fill);
            canvas.DrawPath(path, edge);
        }
    }

    /// <summary>
    /// The pictures mostly use fixed colours, so themes differ here mainly in the sprout's stem and
    /// the corner number.
    /// </summary>
    public override void Season(SKCanvas canvas, SKRect area, int rank)
    {
        var center = new SKPoint(area.MidX + 4, area.MidY + 4);
        var r = area.Width * 0.32f;
        switch (rank)
        {
            case 1:
            {
                // Spring: a sprout with two leaves.
                using var stem = Paints.Stroke(_inks.Green, 5);
                canvas.DrawLine(center.X, area.Bottom - 6, center.X, center.Y - r * 0.2f, stem);
                using var leaf = Paints.Fill(SKColor.Parse("#52B044"));
                using var left = Shapes.Leaf(new SKPoint(center.X, center.Y), new SKPoint(center.X - r * 1.2f, center.Y - r * 0.7f), r * 0.32f);
                using var right = Shapes.Leaf(new SKPoint(center.X, center.Y - r * 0.25f), new SKPoint(center.X + r * 1.15f, center.Y - r * 1.05f), r * 0.32f);
                canvas.DrawPath(left, leaf);
                canvas.DrawPath(right, leaf);
                using var bud = Paints.Fill(SKColor.Parse("#F07BA5"));
                // The bud reaches from 0.19 to 0.71 of the radius above the centre. It is painted
                // after the stem and leaves, so it hides the stem's end at 0.2 and the right
                // leaf's root at 0.25.
                canvas.DrawCircle(center.X, center.Y - r * 0.45f, r * 0.26f, bud);
                using var soil = Paints.Fill(SKColor.Parse("#9A6B3F"));
                // Covers the lowest 12 pixels of the area, and with them the stem's foot, which
                // ends 6 pixels above the bottom.
                canvas.DrawOval(new SKRect(center.X - r * 0.8f, area.Bottom - 12, center.X + r * 0.8f, area.Bottom), soil);
                break;
            }
            case 2:
            {
                using var body = Paints.Radial(center, r * 0.8f, [Palette.Gold, SKColor.Parse("#F07A1A")]);
                using var rays = Paints.Stroke(SKColor.Parse("#F07A1A"), 4.5f);
                Shapes.Sun(canvas, center, r * 0.6f, body, rays);
                break;
            }
            case 3:
            {
                using var leaf = Shapes.MapleLeaf(center, r * 1.15f);
                using var fill = Paints.Radial(center, r * 1.2f, [SKColor.Parse("#F2A516"), SKColor.Parse("#D2451E")]);
                canvas.DrawPath(leaf, fill);
                using var vein = Paints.Stroke(SKColor.Parse("#8E2A12"), 2);
                // The veins go on after the leaf's fill, which would otherwise hide them. This one
                // runs on below the centre as the stalk.
                canvas.DrawLine(center.X, center.Y + r * 1.2f, center.X, center.Y - r * 0.7f, vein);
                canvas.DrawLine(center, new SKPoint(center.X - r * 0.7f, center.Y - r * 0.35f), vein);
                canvas.DrawLine(center, new SKPoint(center.X + r * 0.7f, center.Y - r * 0.35f), vein);
                break;
            }
            default:
            {
                using var flake = Paints.Stroke(SKColor.Parse("#2F7FC1"), 4.5f);
                Shapes.Snowflake(canvas, center, r * 1.05f, flake);
                break;
            }
        }
        // Painted after the picture, so it stays on top. Seasons use blue and flowers red, which
        // tells the two groups apart at the same rank.
        CornerNumber(canvas, area, rank, _inks.Blue);
    }

    private void CornerNumber(SKCanvas canvas, SKRect area, int rank, SKColor color) =>
        TileIndex.Paint(canvas, area, rank, color, Paper, _inks.Typeface);
}
