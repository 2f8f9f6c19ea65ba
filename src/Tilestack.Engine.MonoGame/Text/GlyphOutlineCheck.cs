using static Tilestack.Engine.MonoGame.Text.FontBytes;

namespace Tilestack.Engine.MonoGame.Text;

/// <summary>
/// The TrueType outlines ('loca' and 'glyf'), read the way the rasteriser reads them: each glyph lies inside
/// the 'glyf' table, its contours, instructions, flags and points inside the glyph, its contour ends rising
/// (the rasteriser sizes its point buffer by the last one), and composite glyphs name glyphs the font has,
/// none of them itself, through any chain (the rasteriser follows them by recursion).
/// </summary>
internal static class GlyphOutlineCheck
{
    // Real fonts nest composites two or three deep; this much recursion is still cheap.
    private const int DeepestNesting = 16;

    /// <summary>Null when every glyph can be read safely; otherwise why not.</summary>
    public static string? Problem(ReadOnlySpan<byte> loca, ReadOnlySpan<byte> glyf, bool longOffsets, int glyphs)
    {
        if (!Holds(loca, 0, (glyphs + 1L) * (longOffsets ? 4 : 2))) return "its 'loca' table is too short for its glyphs";
        var parts = new List<int>?[glyphs];
        var start = Offset(loca, 0, longOffsets);
        for (var glyph = 0; glyph < glyphs; glyph++)
        {
            var end = Offset(loca, glyph + 1, longOffsets);
            if (end < start) return $"its glyph offsets ('loca') run backwards at glyph {glyph}";
            if (end > glyf.Length) return $"its glyph {glyph} lies outside its 'glyf' table";
            if (end > start && GlyphProblem(glyf[(int)start..(int)end], glyphs, out parts[glyph]) is { } problem)
                return $"its glyph {glyph} {problem}";
            start = end;
        }
        return NestingProblem(parts);
    }

    private static long Offset(ReadOnlySpan<byte> loca, int glyph, bool longOffsets) =>
        longOffsets ? U32(loca, 4L * glyph) : 2L * U16(loca, 2L * glyph);

    private static string? GlyphProblem(ReadOnlySpan<byte> glyph, int glyphs, out List<int>? parts)
    {
        parts = null;
        if (glyph.Length < 10) return "is too short";
        var contours = S16(glyph, 0);
        if (contours > 0) return SimpleProblem(glyph, contours);
        return contours < 0 ? CompositeProblem(glyph, glyphs, out parts) : null;
    }

    private static string? SimpleProblem(ReadOnlySpan<byte> glyph, int contours)
    {
        if (!Holds(glyph, 10, 2L * contours + 2)) return "is cut short in its contours";
        var last = -1;
        for (var i = 0; i < contours; i++)
        {
            var end = U16(glyph, 10 + 2 * i);
            if (end <= last) return "has contour ends that do not rise";
            last = end;
        }
        var points = last + 1;
        long at = 12 + 2 * contours + U16(glyph, 10 + 2 * contours);
        long coordinates = 0;
        for (var i = 0; i < points;)
        {
            if (at >= glyph.Length) return "is cut short in its flags";
            var flags = glyph[(int)at++];
            var repeats = 1;
            if ((flags & 8) != 0)
            {
                if (at >= glyph.Length) return "is cut short in its flags";
                repeats += glyph[(int)at++];
            }
            var size = ((flags & 2) != 0 ? 1 : (flags & 16) != 0 ? 0 : 2) + ((flags & 4) != 0 ? 1 : (flags & 32) != 0 ? 0 : 2);
            var taken = Math.Min(repeats, points - i);
            coordinates += (long)size * taken;
            i += taken;
        }
        return at + coordinates > glyph.Length ? "is cut short in its points" : null;
    }

    private static string? CompositeProblem(ReadOnlySpan<byte> glyph, int glyphs, out List<int>? parts)
    {
        parts = new List<int>();
        long at = 10;
        for (var more = true; more;)
        {
            if (!Holds(glyph, at, 4)) return "is cut short in its parts";
            var flags = U16(glyph, at);
            var part = U16(glyph, at + 2);
            at += 4;
            // As the rasteriser reads them: the offsets only when they are given as x and y, then one of the scales.
            if ((flags & 2) != 0) at += (flags & 1) != 0 ? 4 : 2;
            at += (flags & 8) != 0 ? 2 : (flags & 64) != 0 ? 4 : (flags & 128) != 0 ? 8 : 0;
            if (at > glyph.Length) return "is cut short in its parts";
            if (part < glyphs) parts.Add(part);
            more = (flags & 32) != 0;
        }
        return null;
    }

    /// <summary>No composite reaches itself, and none nests deeper than <see cref="DeepestNesting"/>.</summary>
    private static string? NestingProblem(List<int>?[] parts)
    {
        var depths = new int[parts.Length]; // 0 not yet measured, -1 being measured
        for (var glyph = 0; glyph < parts.Length; glyph++)
            if (parts[glyph] is not null && Depth(glyph) is { } problem) return problem;
        return null;

        string? Depth(int root)
        {
            // An explicit stack: a long chain of parts must not exhaust this thread's.
            var stack = new Stack<(int Glyph, int Next)>();
            stack.Push((root, 0));
            depths[root] = -1;
            while (stack.Count > 0)
            {
                var (glyph, next) = stack.Pop();
                var own = parts[glyph]!;
                if (next < own.Count)
                {
                    stack.Push((glyph, next + 1));
                    var part = own[next];
                    if (depths[part] == -1) return $"its glyph {part} is made of itself";
                    if (depths[part] > 0 || parts[part] is null) continue;
                    depths[part] = -1;
                    stack.Push((part, 0));
                    continue;
                }
                var deepest = 0;
                foreach (var part in own) deepest = Math.Max(deepest, parts[part] is null ? 0 : depths[part]);
                depths[glyph] = deepest + 1;
                if (depths[glyph] > DeepestNesting) return $"its glyph {glyph} nests its parts too deep";
            }
            return null;
        }
    }
}
