using System.Text;
using static Tilestack.Engine.MonoGame.Text.FontBytes;

namespace Tilestack.Engine.MonoGame.Text;

/// <summary>
/// Checks that a file is a TrueType or OpenType font the rasteriser can read safely, before its bytes reach
/// it: the rasteriser follows the offsets and counts of a font without bounds checks, so a file that is not
/// a font, or a font damaged in the wrong place, would take the whole process down instead of failing. So
/// everything it reads is checked the way it reads it: the table directory (the first table of a tag is the
/// one it uses), the heads of the tables, the metrics of every glyph, the character map it looks glyphs up
/// in (<see cref="CharacterMapCheck"/>), the outlines (<see cref="GlyphOutlineCheck"/>) and the kerning
/// (<see cref="KerningCheck"/>).
/// </summary>
public static class FontFile
{
    private const int DirectoryLength = 12;
    private const int RecordLength = 16;

    /// <summary>Null when the file can be handed to the rasteriser; otherwise why not.</summary>
    public static string? Problem(string path)
    {
        byte[] bytes;
        // Only I/O and access failures become a reason; others, such as the ArgumentException for
        // an empty path, reach the caller.
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $"it cannot be read ({e.Message})"; }
        return Problem(bytes);
    }

    /// <summary>Null when <paramref name="font"/> can be handed to the rasteriser; otherwise why not.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < DirectoryLength) return "it is too short to be a font";
        // The rasteriser reads a font from the start of the file, where a collection has only its header.
        if (font[..4].SequenceEqual("ttcf"u8)) return "it is a font collection, which the rasteriser cannot read (name one of its fonts)";
        var version = U32(font, 0);
        if (version is not (0x00010000 or 0x74727565 /* true */ or 0x4F54544F /* OTTO */))
            return "it is not a TrueType or OpenType font";

        var tables = ReadTables(font);
        if (tables is null) return "its table directory runs past the end of the file";
        foreach (var (tag, (offset, length)) in tables)
            if (!Holds(font, offset, length)) return $"its '{tag}' table lies outside the file";

        foreach (var required in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
            if (!tables.ContainsKey(required)) return $"it has no '{required}' table";
        var outlines = tables.ContainsKey("glyf");
        if (outlines ? !tables.ContainsKey("loca") : !tables.ContainsKey("CFF "))
            return "it has no glyph outlines ('glyf' and 'loca', or 'CFF ')";

        var head = Table(font, tables, "head");
        var hhea = Table(font, tables, "hhea");
        var maxp = Table(font, tables, "maxp");
        if (head.Length < 54) return "its 'head' table is too short";
        if (hhea.Length < 36) return "its 'hhea' table is too short";
        if (maxp.Length < 6) return "its 'maxp' table is too short";
        var glyphs = U16(maxp, 4);
        if (glyphs == 0) return "it has no glyphs";
        // Text is scaled by the line's height and by the em: neither may be nothing.
        if (S16(hhea, 4) - S16(hhea, 6) <= 0) return "its 'hhea' table gives its lines no height";
        if (U16(head, 18) is < 16 or > 16384) return "its 'head' table gives an em size out of range";
        if (MetricsProblem(Table(font, tables, "hmtx"), U16(hhea, 34), glyphs) is { } metrics) return metrics;
        if (outlines)
        {
            var locaFormat = S16(head, 50);
            if (locaFormat is not (0 or 1)) return "its 'head' table gives a glyph offset format the rasteriser cannot read";
            if (GlyphOutlineCheck.Problem(Table(font, tables, "loca"), Table(font, tables, "glyf"), locaFormat == 1, glyphs) is { } outline) return outline;
        }
        return CharacterMapCheck.Problem(Table(font, tables, "cmap"), glyphs)
               ?? KerningCheck.Problem(Table(font, tables, "GPOS"), tables.ContainsKey("GPOS"), Table(font, tables, "kern"), tables.ContainsKey("kern"));
    }

    /// <summary>The advance and side bearing of every glyph: full metrics for the first, side bearings alone for the rest.</summary>
    private static string? MetricsProblem(ReadOnlySpan<byte> hmtx, int fullMetrics, int glyphs)
    {
        if (fullMetrics == 0 || fullMetrics > glyphs) return "its 'hhea' table gives a count of metrics out of range";
        return Holds(hmtx, 0, 4L * fullMetrics + 2L * (glyphs - fullMetrics)) ? null : "its 'hmtx' table is too short";
    }

    /// <summary>The table <paramref name="tag"/>, empty when the font has none.</summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, Dictionary<string, (long Offset, long Length)> tables, string tag) =>
        tables.TryGetValue(tag, out var table) ? font.Slice((int)table.Offset, (int)table.Length) : default;

    /// <summary>The tables by tag, the first of a tag kept as the rasteriser finds it; null when the directory runs past the file.</summary>
    private static Dictionary<string, (long Offset, long Length)>? ReadTables(ReadOnlySpan<byte> font)
    {
        var count = U16(font, 4);
        if (!Holds(font, DirectoryLength, (long)count * RecordLength)) return null;
        var tables = new Dictionary<string, (long, long)>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = font.Slice(DirectoryLength + i * RecordLength, RecordLength);
            tables.TryAdd(Encoding.Latin1.GetString(record[..4]), (U32(record, 8), U32(record, 12)));
        }
        return tables;
    }
}
