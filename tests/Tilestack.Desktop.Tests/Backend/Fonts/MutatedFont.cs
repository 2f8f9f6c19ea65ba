using System.Buffers.Binary;
using System.Text;

namespace Tilestack.Desktop.Tests.Backend.Fonts;

/// <summary>
/// Damaged copies of one font, each made from a seed: a few random bytes anywhere, or one field of what the
/// rasteriser reads (the table directory, the heads of its tables, the character map it looks glyphs up
/// in, glyph offsets, the outlines of common glyphs) set to another value. So that every way of reading
/// the font is tried, some copies first hide its full-range character maps (the rasteriser then reads the
/// 16-bit one) or its 'GPOS' table (it then kerns by the 'kern' table).
/// </summary>
public sealed class MutatedFont
{
    // Tables the rasteriser reads, and how far into each a damaged field is picked.
    private static readonly (string Tag, int Reach)[] ReadTables =
        [("cmap", 64), ("head", 54), ("hhea", 36), ("maxp", 32), ("hmtx", 4096), ("loca", 4096), ("glyf", 8192), ("kern", 256), ("GPOS", 1024)];

    private readonly byte[] _original;
    private readonly Dictionary<string, (int Offset, int Length)> _tables = new();
    private readonly int _directoryLength;
    private readonly List<int> _fullRangeRecords = new();
    private readonly int _fullRangeMap;
    private readonly int _shortMap;

    public MutatedFont(byte[] original)
    {
        _original = original;
        var count = BinaryPrimitives.ReadUInt16BigEndian(original.AsSpan(4));
        _directoryLength = 12 + 16 * count;
        for (var i = 0; i < count; i++)
        {
            var record = original.AsSpan(12 + 16 * i, 16);
            _tables.TryAdd(Encoding.Latin1.GetString(record[..4]),
                ((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..])));
        }
        (_fullRangeMap, _shortMap) = (UnicodeSubtable(fullRange: true), UnicodeSubtable(fullRange: false));
    }

    /// <summary>The copy made from <paramref name="seed"/>.</summary>
    public byte[] Make(int seed)
    {
        var random = new Random(seed);
        var font = (byte[])_original.Clone();
        var shortMapOnly = seed % 2 == 1;
        if (shortMapOnly)
            foreach (var record in _fullRangeRecords) BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(record), 1); // a Macintosh map
        if (seed % 4 >= 2 && DirectoryRecord("GPOS") is { } positioning) "GPOZ"u8.CopyTo(font.AsSpan(positioning));
        var changes = 1 + random.Next(4);
        for (var i = 0; i < changes; i++) Change(font, random, shortMapOnly ? _shortMap : _fullRangeMap);
        return font;
    }

    private void Change(byte[] font, Random random, int characterMap)
    {
        var at = random.Next(6) switch
        {
            0 => random.Next(font.Length),
            1 => random.Next(_directoryLength),
            2 => characterMap + random.Next(64),
            _ => InTable(random),
        };
        // One byte or one 16-bit field; to a random value, to an extreme, or one step off.
        var wide = random.Next(2) == 0 && at + 1 < font.Length;
        switch (random.Next(3))
        {
            case 0:
                font[at] = (byte)random.Next(256);
                if (wide) font[at + 1] = (byte)random.Next(256);
                break;
            case 1:
                font[at] = random.Next(2) == 0 ? (byte)0 : (byte)0xFF;
                if (wide) font[at + 1] = font[at];
                break;
            default:
                font[at] += random.Next(2) == 0 ? (byte)1 : (byte)0xFF;
                break;
        }
    }

    private int InTable(Random random)
    {
        var (tag, reach) = ReadTables[random.Next(ReadTables.Length)];
        if (!_tables.TryGetValue(tag, out var table)) return random.Next(_original.Length);
        return table.Offset + random.Next(Math.Min(reach, table.Length));
    }

    /// <summary>
    /// Where the character map a rasteriser looks glyphs up in starts: the last Unicode one, or with
    /// <paramref name="fullRange"/> false the last one of 16-bit characters (format 4).
    /// </summary>
    private int UnicodeSubtable(bool fullRange)
    {
        var cmap = _tables["cmap"].Offset;
        var count = BinaryPrimitives.ReadUInt16BigEndian(_original.AsSpan(cmap + 2));
        var found = cmap;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            var (platform, encoding) = (BinaryPrimitives.ReadUInt16BigEndian(_original.AsSpan(record)), BinaryPrimitives.ReadUInt16BigEndian(_original.AsSpan(record + 2)));
            if (platform != 0 && !(platform == 3 && encoding is 1 or 10)) continue;
            var map = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(_original.AsSpan(record + 4));
            var wide = BinaryPrimitives.ReadUInt16BigEndian(_original.AsSpan(map)) is 12 or 13;
            if (wide && fullRange) _fullRangeRecords.Add(record);
            if (wide == fullRange) found = map;
        }
        return found;
    }

    private int? DirectoryRecord(string tag)
    {
        for (var at = 12; at < _directoryLength; at += 16)
            if (Encoding.Latin1.GetString(_original, at, 4) == tag) return at;
        return null;
    }
}
