/*
 * Computes the outlines of the shared motifs from a position, a size and an angle. The path
 * methods return a new SKPath that the caller owns and must dispose, while Snowflake and Sun draw
 * straight onto the canvas with paints the caller keeps. Canvas y grows downward, so -90 degrees
 * means up and rising angles turn clockwise on screen.
 */
using SkiaSharp;

namespace Tilestack.ContentGen.Drawing;

/// <summary>Paths of the motifs shared by tiles and interface: petals, stars, leaves, flakes, arrows.</summary>
public static class Shapes
{
    /// <summary>
    /// Walks 2 * points vertices, even ones on the outer radius and odd ones on the inner. With 5
    /// points the step is 36 degrees: an outer tip at -90, an inner notch at -54, the next tip at
    /// -18.
    /// </summary>
    public static SKPath Star(SKPoint center, float outer, float inner, int points = 5, float rotationDegrees = -90)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (rotationDegrees + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(center.X + r * MathF.Cos(a), center.Y + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A rounded star: like <see cref="Star"/> but with soft corners, for friendly icons.</summary>
    public static SKPath SoftStar(SKPoint center, float outer, float inner, int points = 5)
    {
        using var sharp = Star(center, outer, inner, points);
        // The corner radius grows with the star, so icons of different sizes keep the same look.
        // GetFillPath bakes the rounding into the result, which therefore stays valid after the
        // effect and paint are disposed.
        using var effect = SKPathEffect.CreateCorner(outer * 0.12f);
        using var paint = new SKPaint { PathEffect = effect, Style = SKPaintStyle.Fill };
        var result = new SKPath();
        paint.GetFillPath(sharp, result);
        return result;
    }

    /// <summary>
    /// The first vertex lies exactly at rotationDegrees, so a three-sided polygon points that way:
    /// 0 gives vertices at 0, 120 and 240 degrees.
    /// </summary>
    public static SKPath RegularPolygon(SKPoint center, float radius, int sides, float rotationDegrees = -90)
    {
        var path = new SKPath();
        for (var i = 0; i < sides; i++)
        {
            var a = (rotationDegrees + i * 360f / sides) * MathF.PI / 180f;
            var p = new SKPoint(center.X + radius * MathF.Cos(a), center.Y + radius * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A petal (pointed ellipse) from <paramref name="from"/> pointing at angle <paramref name="degrees"/>.</summary>
    public static SKPath Petal(SKPoint from, float length, float width, float degrees, float roundness = 0.55f)
    {
        var a = degrees * MathF.PI / 180f;
        var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        var normal = new SKPoint(-dir.Y, dir.X);
        var tip = new SKPoint(from.X + dir.X * length, from.Y + dir.Y * length);
        // Roundness places the widest part along the axis: 0.55 puts the control points just past
        // the middle, nearer the tip.
        var mid = new SKPoint(from.X + dir.X * length * roundness, from.Y + dir.Y * length * roundness);
        var path = new SKPath();
        path.MoveTo(from);
        // A quadratic curve reaches only half as far sideways as its control point, so each side
        // bulges by about width / 2 and the whole petal is about width across.
        path.QuadTo(new SKPoint(mid.X + normal.X * width, mid.Y + normal.Y * width), tip);
        path.QuadTo(new SKPoint(mid.X - normal.X * width, mid.Y - normal.Y * width), from);
        path.Close();
        return path;
    }

    /// <summary>A round-ended petal (for blossoms), a circle pushed out from the centre.</summary>
    public static SKPath RoundPetal(SKPoint center, float distance, float radius, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var path = new SKPath();
        path.AddCircle(center.X + MathF.Cos(a) * distance, center.Y + MathF.Sin(a) * distance, radius);
        return path;
    }

    /// <summary>A leaf with a point at both ends, from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static SKPath Leaf(SKPoint from, SKPoint to, float width)
    {
        var dx = to.X - from.X;
        var dy = to.Y - from.Y;
        var length = MathF.Sqrt(dx * dx + dy * dy);
        // This is the unit normal scaled by width. The two ends must differ, since a length of
        // zero leaves no direction to divide by.
        var normal = new SKPoint(-dy / length * width, dx / length * width);
        var mid = new SKPoint((from.X + to.X) / 2, (from.Y + to.Y) / 2);
        var path = new SKPath();
        path.MoveTo(from);
        // The control points sit a quarter and three quarters of the way along the leaf, offset by
        // width. A cubic covers 0.75 of that offset at its middle, so a width of 10 gives a leaf
        // about 15 across.
        path.CubicTo(new SKPoint(mid.X + normal.X - dx * 0.25f, mid.Y + normal.Y - dy * 0.25f),
            new SKPoint(mid.X + normal.X + dx * 0.25f, mid.Y + normal.Y + dy * 0.25f), to);
        path.CubicTo(new SKPoint(mid.X - normal.X + dx * 0.25f, mid.Y - normal.Y + dy * 0.25f),
            new SKPoint(mid.X - normal.X - dx * 0.25f, mid.Y - normal.Y - dy * 0.25f), from);
        path.Close();
        return path;
    }

    /// <summary>A five-lobed maple-like leaf centred on <paramref name="center"/>, stem down.</summary>
    public static SKPath MapleLeaf(SKPoint center, float size)
    {
        var path = new SKPath();
        // Tip angles and their lengths are parallel arrays, so entries must stay paired. No lobe
        // lies between 30 and 150 degrees, which leaves the underside for the stem.
        float[] angles = [-90, -30, 30, 150, 210];
        float[] lengths = [1f, 0.85f, 0.62f, 0.62f, 0.85f];
        var points = new List<SKPoint>();
        for (var i = 0; i < 5; i++)
        {
            var a = angles[i] * MathF.PI / 180f;
            // Each lobe is followed by a notch 30 degrees further on at 0.38 of the size; a notch
            // radius above the shortest lobe's 0.62 would turn notches into tips.
            var b = (angles[i] + 30) * MathF.PI / 180f;
            points.Add(new SKPoint(center.X + MathF.Cos(a) * size * lengths[i], center.Y + MathF.Sin(a) * size * lengths[i]));
            points.Add(new SKPoint(center.X + MathF.Cos(b) * size * 0.38f, center.Y + MathF.Sin(b) * size * 0.38f));
        }
        // order the lobes clockwise from the top
        var ordered = points.OrderBy(p => NormalizedAngle(MathF.Atan2(p.Y - center.Y, p.X - center.X))).ToList();
        path.MoveTo(ordered[0]);
        foreach (var p in ordered.Skip(1)) path.LineTo(p);
        path.Close();
        return path;
    }

    /// <summary>
    /// Turns an Atan2 angle into a clockwise sort key that starts at straight up. A lobe at 210
    /// degrees comes back from Atan2 as -150; adding 90 gives -60, and one full turn makes it 300,
    /// so it sorts near the end.
    /// </summary>
    private static float NormalizedAngle(float radians)
    {
        var a = radians + MathF.PI / 2;
        while (a < 0) a += MathF.PI * 2;
        return a;
    }

    /// <summary>An arrow pointing at <paramref name="degrees"/> (0 = right, 90 = down), centred on <paramref name="center"/>.</summary>
    public static SKPath Arrow(SKPoint center, float length, float width, float degrees)
    {
        var path = new SKPath();
        var half = length / 2;
        // The outline is first built pointing right around the origin. For length 100 the tip is
        // at x = 50, the head starts at x = 5 and the tail is at x = -50. Width is half the
        // breadth of the head, so the head spans 2 * width.
        var head = length * 0.45f;
        path.MoveTo(half, 0);
        path.LineTo(half - head, -width);
        path.LineTo(half - head, -width * 0.42f);
        path.LineTo(-half, -width * 0.42f);
        path.LineTo(-half, width * 0.42f);
        path.LineTo(half - head, width * 0.42f);
        path.LineTo(half - head, width);
        path.Close();
        // Rotation must come before translation: the other order would swing the arrow's centre
        // around the canvas origin.
        path.Transform(SKMatrix.CreateRotationDegrees(degrees).PostConcat(SKMatrix.CreateTranslation(center.X, center.Y)));
        return path;
    }

    /// <summary>
    /// Two mirrored cubics run from the bottom tip, 0.9 * size below the centre, to the notch 0.35
    /// * size above it and back. The sides reach about 0.83 * size, well short of the control
    /// points at 1.3.
    /// </summary>
    public static SKPath Heart(SKPoint center, float size)
    {
        var path = new SKPath();
        var s = size;
        path.MoveTo(center.X, center.Y + s * 0.9f);
        path.CubicTo(center.X - s * 1.3f, center.Y + s * 0.1f, center.X - s * 0.9f, center.Y - s * 1.0f, center.X, center.Y - s * 0.35f);
        path.CubicTo(center.X + s * 0.9f, center.Y - s * 1.0f, center.X + s * 1.3f, center.Y + s * 0.1f, center.X, center.Y + s * 0.9f);
        path.Close();
        return path;
    }

    public static void Snowflake(SKCanvas canvas, SKPoint center, float radius, SKPaint stroke)
    {
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3 - MathF.PI / 2;
            var dir = new SKPoint(MathF.Cos(a), MathF.Sin(a));
            var tip = new SKPoint(center.X + dir.X * radius, center.Y + dir.Y * radius);
            canvas.DrawLine(center, tip, stroke);
            // Each pair is the position along the arm and the barb length, both as fractions of
            // the radius. At radius 100 the outer barbs start at 80 and run 20 at 45 degrees,
            // ending about 94 along the arm, so they do not pass its tip.
            foreach (var (t, len) in new[] { (0.55f, 0.3f), (0.8f, 0.2f) })
            {
                var p = new SKPoint(center.X + dir.X * radius * t, center.Y + dir.Y * radius * t);
                foreach (var side in new[] { -1f, 1f })
                {
                    var b = a + side * MathF.PI / 4;
                    canvas.DrawLine(p, new SKPoint(p.X + MathF.Cos(b) * radius * len, p.Y + MathF.Sin(b) * radius * len), stroke);
                }
            }
        }
    }

    public static void Sun(SKCanvas canvas, SKPoint center, float radius, SKPaint body, SKPaint rays, int count = 12)
    {
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.PI * 2 / count;
            // Rays run from 1.25 to 1.7 times the radius, leaving a gap around the disc. Allow at
            // least 1.7 * radius of room on each side, plus the stroke.
            var from = new SKPoint(center.X + MathF.Cos(a) * radius * 1.25f, center.Y + MathF.Sin(a) * radius * 1.25f);
            var to = new SKPoint(center.X + MathF.Cos(a) * radius * 1.7f, center.Y + MathF.Sin(a) * radius * 1.7f);
            canvas.DrawLine(from, to, rays);
        }
        canvas.DrawCircle(center, radius, body);
    }
}
