/*
 * Validates optional shape fields: null yields a default, a malformed value throws FormatException
 * starting with the caller's "where" text.
 */
using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.AssetLoading;

/// <summary>Reads the optional pivot, border and pixels-per-unit fields shared by catalogue entries and atlas regions.</summary>
internal static class SpriteShapeJson
{
    /// <summary>
    /// Null is passed on, not replaced, so AssetEntry.PivotOrCentre can choose the centre. Values
    /// outside 0 to 1 are accepted.
    /// </summary>
    public static Vector2? Pivot(float[]? values, string where) => values switch
    {
        null => null,
        [var x, var y] when float.IsFinite(x) && float.IsFinite(y) => new Vector2(x, y),
        _ => throw new FormatException($"{where}: \"pivot\" must be two numbers."),
    };

    /// <summary>Left, top, right, bottom, in pixels.</summary>
    public static SpriteBorder Border(float[]? values, string where) => values switch
    {
        null => SpriteBorder.None,
        [var l, var t, var r, var b] when l >= 0 && t >= 0 && r >= 0 && b >= 0 => new SpriteBorder(l, t, r, b),
        _ => throw new FormatException($"{where}: \"border\" must be four numbers of zero or more (left, top, right, bottom)."),
    };

    /// <summary>
    /// Absent gives 100; zero, negatives and NaN fail the "&gt; 0" pattern, and infinity fails the
    /// IsFinite guard.
    /// </summary>
    public static float PixelsPerUnit(float? value, string where) => value switch
    {
        null => AssetEntry.DefaultPixelsPerUnit,
        > 0 and var v when float.IsFinite(v) => v,
        _ => throw new FormatException($"{where}: \"pixelsPerUnit\" must be a number above zero."),
    };
}
