using System.Buffers.Binary;
using System.Text;

namespace Tilestack.Desktop.Tests.Backend.Fonts;

/// <summary>
/// Damaged copies of one font, each made from a seed: a few random bytes anywhere, or one field of what the
/// rasteriser reads (the table directory, the heads of its tables, the character map it looks glyphs up
/// in, glyph offsets, the outlines of common glyphs) set to another value.
/// </summary>
public sealed class MutatedFont
{
    // Tables the rasteriser reads, and how far into each a damaged field is picked.
    private static readonly (string Tag, int Reach)[] ReadTables =
        [("cmap", 64), ("head", 54), ("hhea", 36), ("maxp", 32), ("hmtx", 4096), ("loca", 4096), ("glyf", 8192), ("kern", 256), ("GPOS", 1024)];

    private readonly byte[] _original;
    private readonly Dictionary<string, (int Offset, int Length)> _tables = new();
    private readonly int _characterMap;

    public MutatedFont(byte[] original)
    {
        _original = original;
        var count = BinaryPrimitives.ReadUInt16BigEndian(original.AsSpan(4));
        for (var i = 0; i < count; i++)
        {
            var record = original.AsSpan(12 + 16 * i, 16);
            _tables.TryAdd(Encoding.Latin1.GetString(record[..4]),
                ((int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]), (int)BinaryPrimitives.ReadUInt32BigEndian(record[12..])));
        }
        _characterMap = UnicodeSubtable();
    }

    /// <summary>The copy made from <paramref name="seed"/>.</summary>
    public byte[] Make(int seed)
    {
        var random = new Random(seed);
        var font = (byte[])_original.Clone();
        var changes = 1 + random.Next(4);
        for (var i = 0; i < changes; i++) Change(font, random);
        return font;
    }

    private void Change(byte[] font, Random random)
    {
        var at = random.Next(6) switch
        {
            0 => random.Next(font.Length),
            1 => random.Next(12 + 16 * _tables.Count),
            2 => _characterMap + random.Next(64),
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

    /// <summary>Where the Unicode character map of the font starts (the one a rasteriser looks glyphs up in).</summary>
    private int UnicodeSubtable()
    {
        var cmap = _tables["cmap"].Offset;
        var count = BinaryPrimitives.ReadUInt16BigEndian(_original.AsSpan(cmap + 2));
        var found = cmap;
        for (var i = 0; i < count; i++)
        {
            var record = _original.AsSpan(cmap + 4 + 8 * i);
            var (platform, encoding) = (BinaryPrimitives.ReadUInt16BigEndian(record), BinaryPrimitives.ReadUInt16BigEndian(record[2..]));
            if (platform == 0 || (platform == 3 && encoding is 1 or 10)) found = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(record[4..]);
        }
        return found;
    }
}
