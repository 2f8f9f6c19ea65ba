using static Tilestack.Engine.MonoGame.Text.FontBytes;

namespace Tilestack.Engine.MonoGame.Text;

/// <summary>
/// The character map the rasteriser looks glyphs up in (the last Unicode one of the 'cmap' table), read the
/// way it reads it: every field its look-up can reach lies inside the table, and every glyph it can answer
/// is one the font has. The rasteriser checks neither, and a glyph past the font's last is read from
/// wherever its metrics would lie.
/// </summary>
internal static class CharacterMapCheck
{
    private const int LastCharacter = 0x10FFFF;

    /// <summary>Null when every look-up through <paramref name="cmap"/> is safe for a font of <paramref name="glyphs"/> glyphs; otherwise why not.</summary>
    public static string? Problem(ReadOnlySpan<byte> cmap, int glyphs)
    {
        if (cmap.Length < 4) return "its 'cmap' table is too short";
        var count = U16(cmap, 2);
        if (!Holds(cmap, 4, 8L * count)) return "its 'cmap' table is cut short";
        long chosen = -1;
        for (var i = 0; i < count; i++)
        {
            var (platform, encoding) = (U16(cmap, 4 + 8 * i), U16(cmap, 4 + 8 * i + 2));
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) chosen = U32(cmap, 4 + 8 * i + 4);
        }
        if (chosen < 0) return "its 'cmap' table has no Unicode character map";
        if (!Holds(cmap, chosen, 4)) return "its Unicode character map lies outside its 'cmap' table";
        var map = cmap[(int)chosen..];
        var problem = U16(map, 0) switch
        {
            0 => ByteMap(map, glyphs),
            4 => SegmentMap(map, glyphs),
            6 => TrimmedMap(map, glyphs),
            12 => GroupMap(map, glyphs, ranges: true),
            13 => GroupMap(map, glyphs, ranges: false),
            var format => $"is of format {format}, which the rasteriser cannot read",
        };
        return problem is null ? null : $"its Unicode character map {problem}";
    }

    private static string? ByteMap(ReadOnlySpan<byte> map, int glyphs)
    {
        var end = U16(map, 2);
        if (end <= 6) return null;
        if (!Holds(map, 0, end)) return "runs past its 'cmap' table";
        for (var at = 6; at < end; at++)
            if (map[at] >= glyphs) return GlyphPastTheLast;
        return null;
    }

    private static string? TrimmedMap(ReadOnlySpan<byte> map, int glyphs)
    {
        if (!Holds(map, 0, 10)) return "is cut short";
        var count = U16(map, 8);
        if (!Holds(map, 10, 2L * count)) return "runs past its 'cmap' table";
        for (var i = 0; i < count; i++)
            if (U16(map, 10 + 2 * i) >= glyphs) return GlyphPastTheLast;
        return null;
    }

    private static string? SegmentMap(ReadOnlySpan<byte> map, int glyphs)
    {
        if (!Holds(map, 0, 14)) return "is cut short";
        var segments = U16(map, 6) >> 1;
        var searchRange = U16(map, 8) >> 1;
        var rangeShift = U16(map, 12) >> 1;
        if (segments == 0) return "maps no characters";
        // The four arrays of one entry a segment, with the pad between the first two.
        var (ends, starts, deltas, rangeOffsets) = (14, 16 + 2 * segments, 16 + 4 * segments, 16 + 6 * segments);
        if (!Holds(map, 0, 16 + 8L * segments)) return "runs past its 'cmap' table";
        // The binary search starts at the shifted entry and steps by halves of the search range: it ends at
        // an entry below rangeShift + searchRange, which must be a segment.
        if (rangeShift + Math.Max(searchRange, 1) > segments) return "searches past its segments";
        for (var i = 0; i < segments; i++)
        {
            var (start, end) = (U16(map, starts + 2 * i), U16(map, ends + 2 * i));
            if (start > end) continue;
            var rangeOffset = U16(map, rangeOffsets + 2 * i);
            if (rangeOffset == 0)
            {
                // Glyphs start + delta to end + delta, counted modulo 65536: none may wrap round or pass the last.
                var first = (start + U16(map, deltas + 2 * i)) & 0xFFFF;
                if (first + (end - start) >= glyphs) return GlyphPastTheLast;
                continue;
            }
            long glyphIds = rangeOffsets + 2 * i + rangeOffset;
            if (!Holds(map, glyphIds, 2L * (end - start + 1))) return "points past its 'cmap' table";
            for (var c = 0; c <= end - start; c++)
                if (U16(map, glyphIds + 2 * c) >= glyphs) return GlyphPastTheLast;
        }
        return null;
    }

    private static string? GroupMap(ReadOnlySpan<byte> map, int glyphs, bool ranges)
    {
        if (!Holds(map, 0, 16)) return "is cut short";
        var groups = U32(map, 12);
        if (!Holds(map, 16, 12 * groups)) return "runs past its 'cmap' table";
        for (var i = 0; i < groups; i++)
        {
            var at = 16 + 12 * i;
            var (start, end, glyph) = (U32(map, at), Math.Min(U32(map, at + 4), LastCharacter), U32(map, at + 8));
            if (start > end) continue;
            if ((ranges ? glyph + (end - start) : glyph) >= glyphs) return GlyphPastTheLast;
        }
        return null;
    }

    private const string GlyphPastTheLast = "names a glyph past the font's last";
}
