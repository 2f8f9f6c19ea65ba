using System.Numerics;

namespace Tilestack.Engine.MonoGame.Rendering;

/// <summary>
/// The outline of a pie cut from a rectangle: from the centre, starting straight up and turning clockwise
/// on screen (y down) through the given share of a full turn. Points are fractions of the rectangle,
/// (0,0) top-left to (1,1) bottom-right; the fan's hub is (0.5, 0.5).
/// </summary>
internal static class RadialFan
{
    /// <summary>Fills <paramref name="rim"/> with the rim points in order and returns how many (0 for an empty pie; at most 7).</summary>
    public static int Rim(float fill, float width, float height, Span<Vector2> rim)
    {
        if (!(fill > 0f) || width <= 0f || height <= 0f) return 0;
        fill = MathF.Min(fill, 1f);
        var end = fill * MathF.Tau;
        var corner = MathF.Atan2(width, height);
        var count = 0;
        rim[count++] = Point(0f, width, height);
        // The corners: top-right, bottom-right, bottom-left, top-left; a straight edge joins each pair.
        Span<float> corners = stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner };
        foreach (var angle in corners)
            if (angle < end) rim[count++] = Point(angle, width, height);
        rim[count++] = Point(end, width, height);
        return count;
    }

    private static Vector2 Point(float angle, float width, float height)
    {
        var dx = MathF.Sin(angle);
        var dy = -MathF.Cos(angle);
        var halfW = width / 2f;
        var halfH = height / 2f;
        var tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : halfW / MathF.Abs(dx);
        var ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : halfH / MathF.Abs(dy);
        var t = MathF.Min(tx, ty);
        return new Vector2(0.5f + dx * t / width, 0.5f + dy * t / height);
    }
}
