/*
 * Inspects font bytes and returns the first problem found as text, or null. The path overload
 * reads the file and hands its bytes to the span overload, which finds the table directory, checks
 * that each listed table lies within the file, and then looks at sizes inside particular tables.
 * The order matters: Table slices without checking, so it may be called only after the range check
 * has passed.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tilestack.Engine.MonoGame.Text;

/// <summary>
/// Checks that a file is a TrueType or OpenType font whose tables lie inside it, before its bytes reach
/// the rasteriser: that one reads tables by their stated offsets without bounds checks, so a file that
/// is not a font would take the whole process down instead of failing.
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
        var start = 0;
        if (font[..4].SequenceEqual("ttcf"u8))
        {
            // A collection: the rasteriser reads its first font.
            if (font.Length < 16) return "the font collection is cut short";
            var first = BinaryPrimitives.ReadUInt32BigEndian(font[12..]);
            // Leaves room for a whole directory header: in a 100-byte file the first font may
            // start at 88 at most. This also keeps the cast to int in range.
            if (first > font.Length - DirectoryLength) return "the font collection points past its end";
            start = (int)first;
        }
        var version = BinaryPrimitives.ReadUInt32BigEndian(font[start..]);
        if (version is not (0x00010000 or 0x74727565 /* true */ or 0x4F54544F /* OTTO */))
            return "it is not a TrueType or OpenType font";

        var tables = ReadTables(font, start);
        if (tables is null) return "its table directory runs past the end of the file";
        // Offsets count from the start of the file, in a collection too. Comparing the length with
        // what remains avoids a sum that could wrap: in 1000 bytes, offset 900 allows length 100
        // but not 101.
        foreach (var (tag, (offset, length)) in tables)
            if (offset > font.Length || length > font.Length - offset) return $"its '{tag}' table lies outside the file";

        foreach (var required in new[] { "cmap", "head", "hhea", "hmtx", "maxp" })
            if (!tables.ContainsKey(required)) return $"it has no '{required}' table";
        // Tags are four characters long, so the space in 'CFF ' is part of the name.
        if (!tables.ContainsKey("CFF ") && !(tables.ContainsKey("glyf") && tables.ContainsKey("loca")))
            return "it has no glyph outlines ('glyf' and 'loca', or 'CFF ')";

        var head = Table(font, tables["head"]);
        var hhea = Table(font, tables["hhea"]);
        var maxp = Table(font, tables["maxp"]);
        // Each minimum reaches just past the last field read below: bytes 50-51 of 'head', 34-35
        // of 'hhea' and 4-5 of 'maxp'.
        if (head.Length < 54) return "its 'head' table is too short";
        if (hhea.Length < 36) return "its 'hhea' table is too short";
        if (maxp.Length < 6) return "its 'maxp' table is too short";
        var glyphs = BinaryPrimitives.ReadUInt16BigEndian(maxp[4..]);
        var horizontalMetrics = BinaryPrimitives.ReadUInt16BigEndian(hhea[34..]);
        // Each full horizontal metric takes 4 bytes.
        if (Table(font, tables["hmtx"]).Length < 4L * horizontalMetrics) return "its 'hmtx' table is too short";
        if (tables.TryGetValue("loca", out var loca))
        {
            // Entries are 2 or 4 bytes wide, and there is one more than there are glyphs, to mark
            // the end of the last: 100 glyphs with short entries need 202 bytes.
            var entrySize = BinaryPrimitives.ReadInt16BigEndian(head[50..]) == 0 ? 2 : 4;
            if (loca.Length < (glyphs + 1L) * entrySize) return "its 'loca' table is too short for its glyphs";
        }
        return CmapProblem(Table(font, tables["cmap"]));
    }

    private static string? CmapProblem(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4) return "its 'cmap' table is too short";
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        // A 4-byte header is followed by 8 bytes per record, so two records need 20 bytes.
        if (cmap.Length < 4 + 8L * count) return "its 'cmap' table is cut short";
        for (var i = 0; i < count; i++)
        {
            // The offset is the second half of the record, at byte 8 for the first one, and counts
            // from the start of 'cmap'. At least 4 bytes must follow the place it points to.
            var offset = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + 8 * i + 4)..]);
            if (offset > cmap.Length - 4) return "a character map of its 'cmap' table lies outside the table";
        }
        return count == 0 ? "its 'cmap' table maps no characters" : null;
    }

    private static Dictionary<string, (uint Offset, uint Length)>? ReadTables(ReadOnlySpan<byte> font, int start)
    {
        var count = BinaryPrimitives.ReadUInt16BigEndian(font[(start + 4)..]);
        // Null tells the caller that the records do not fit: 5 tables need 80 bytes after the
        // 12-byte header.
        if (font.Length - start - DirectoryLength < (long)count * RecordLength) return null;
        var tables = new Dictionary<string, (uint, uint)>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = font.Slice(start + DirectoryLength + i * RecordLength, RecordLength);
            // Latin-1 turns each byte into one character, so any tag stays four long. Bytes 4-7
            // are not read, and a repeated tag keeps its last record.
            tables[Encoding.Latin1.GetString(record[..4])] =
                (BinaryPrimitives.ReadUInt32BigEndian(record[8..]), BinaryPrimitives.ReadUInt32BigEndian(record[12..]));
        }
        return tables;
    }

    /// <summary>
    /// The range must already be checked against the font; that is also what makes the casts to int
    /// lossless.
    /// </summary>
    private static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> font, (uint Offset, uint Length) table) =>
        font.Slice((int)table.Offset, (int)table.Length);
}
