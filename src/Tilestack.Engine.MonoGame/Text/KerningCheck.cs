using static Tilestack.Engine.MonoGame.Text.FontBytes;

namespace Tilestack.Engine.MonoGame.Text;

/// <summary>
/// The kerning the rasteriser reads between two glyphs: the pair adjustments of 'GPOS' when the font has the
/// table, else the first subtable of 'kern'. Every offset and count it follows from there lands inside the
/// table, for any pair of glyphs.
/// </summary>
internal static class KerningCheck
{
    /// <summary>Null when every kerning look-up stays inside <paramref name="gpos"/> (or, with no 'GPOS' table, <paramref name="kern"/>).</summary>
    public static string? Problem(ReadOnlySpan<byte> gpos, bool hasGpos, ReadOnlySpan<byte> kern, bool hasKern)
    {
        if (hasGpos) return PositioningProblem(gpos) is { } problem ? $"its 'GPOS' table {problem}" : null;
        return hasKern && KernProblem(kern) is { } kernProblem ? $"its 'kern' table {kernProblem}" : null;
    }

    private static string? KernProblem(ReadOnlySpan<byte> kern)
    {
        if (!Holds(kern, 0, 4)) return "is too short";
        if (U16(kern, 2) < 1) return null;
        if (!Holds(kern, 0, 10)) return "is cut short";
        if (U16(kern, 8) != 1) return null;
        if (!Holds(kern, 0, 12)) return "is cut short";
        return Holds(kern, 18, 6L * U16(kern, 10)) ? null : "has more pairs than it holds";
    }

    private static string? PositioningProblem(ReadOnlySpan<byte> gpos)
    {
        if (!Holds(gpos, 0, 4)) return "is too short";
        if (U16(gpos, 0) != 1 || U16(gpos, 2) != 0) return null; // a version the rasteriser passes over
        if (!Holds(gpos, 0, 10)) return "is cut short";
        long list = U16(gpos, 8);
        if (!Holds(gpos, list, 2)) return "has its lookups outside it";
        var lookups = U16(gpos, list);
        if (!Holds(gpos, list + 2, 2L * lookups)) return "has its lookups outside it";
        for (var i = 0; i < lookups; i++)
        {
            var lookup = list + U16(gpos, list + 2 + 2 * i);
            if (!Holds(gpos, lookup, 6)) return "has a lookup outside it";
            if (U16(gpos, lookup) != 2) continue; // only pair adjustments are read
            var subtables = U16(gpos, lookup + 4);
            if (!Holds(gpos, lookup + 6, 2L * subtables)) return "has a lookup cut short";
            for (var s = 0; s < subtables; s++)
                if (PairProblem(gpos, lookup + U16(gpos, lookup + 6 + 2 * s)) is { } problem) return problem;
        }
        return null;
    }

    private static string? PairProblem(ReadOnlySpan<byte> gpos, long table)
    {
        if (!Holds(gpos, table, 8)) return "has a pair adjustment outside it";
        var coverage = CoverageSize(gpos, table + U16(gpos, table + 2));
        if (coverage < 0) return "has a coverage table outside it";
        var format = U16(gpos, table);
        // Only advances of the first glyph are read; other value formats are passed over.
        if (U16(gpos, table + 4) != 4 || U16(gpos, table + 6) != 0 || format is not (1 or 2)) return null;
        if (format == 1)
        {
            if (!Holds(gpos, table, 10)) return "has a pair adjustment outside it";
            // The offset of a glyph's pair set is read before its index is compared with their count.
            if (!Holds(gpos, table + 10, 2L * Math.Max(coverage, U16(gpos, table + 8)))) return "has pair sets outside it";
            var sets = U16(gpos, table + 8);
            for (var i = 0; i < coverage; i++)
            {
                // Read for every covered glyph, searched only for those with a pair set.
                var set = table + U16(gpos, table + 10 + 2 * i);
                if (!Holds(gpos, set, 2) || (i < sets && !Holds(gpos, set + 2, 4L * U16(gpos, set)))) return "has a pair set outside it";
            }
            return null;
        }
        if (!Holds(gpos, table, 16)) return "has a pair adjustment outside it";
        if (!ClassesFit(gpos, table + U16(gpos, table + 8)) || !ClassesFit(gpos, table + U16(gpos, table + 10)))
            return "has a class table outside it";
        var (firstClasses, secondClasses) = (U16(gpos, table + 12), U16(gpos, table + 14));
        return Holds(gpos, table + 16, 2L * firstClasses * secondClasses) ? null : "has class pairs outside it";
    }

    /// <summary>How many coverage indexes a coverage table can give (one past the highest); -1 when it does not fit.</summary>
    private static long CoverageSize(ReadOnlySpan<byte> gpos, long coverage)
    {
        if (!Holds(gpos, coverage, 4)) return -1;
        var count = U16(gpos, coverage + 2);
        switch (U16(gpos, coverage))
        {
            case 1:
                return Holds(gpos, coverage + 4, 2L * count) ? count : -1;
            case 2:
                if (!Holds(gpos, coverage + 4, 6L * count)) return -1;
                long size = 0;
                for (var i = 0; i < count; i++)
                {
                    var range = coverage + 4 + 6 * i;
                    var (start, end) = (U16(gpos, range), U16(gpos, range + 2));
                    if (start <= end) size = Math.Max(size, U16(gpos, range + 4) + (end - start) + 1L);
                }
                return size;
            default:
                return 0;
        }
    }

    private static bool ClassesFit(ReadOnlySpan<byte> gpos, long classes)
    {
        if (!Holds(gpos, classes, 2)) return false;
        return U16(gpos, classes) switch
        {
            1 => Holds(gpos, classes, 6) && Holds(gpos, classes + 6, 2L * U16(gpos, classes + 4)),
            2 => Holds(gpos, classes, 4) && Holds(gpos, classes + 4, 6L * U16(gpos, classes + 2)),
            _ => true,
        };
    }
}
