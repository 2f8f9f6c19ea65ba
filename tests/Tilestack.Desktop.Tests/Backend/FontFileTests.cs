/*
 * Tests FontFile.Problem from both sides: null for two installed DejaVu files, and a message
 * containing an expected phrase for each unusable input. Most of the bad inputs are clones of the
 * regular face with one field overwritten, its position found by reading that font's own table
 * directory. The collection is instead built from two whole fonts and written to a temporary
 * folder, then also given to the real loader to show that it throws.
 */
using System.Buffers.Binary;
using Tilestack.Engine.MonoGame.Text;

namespace Tilestack.Desktop.Tests.Backend;

/// <summary>What may be handed to the rasteriser: real fonts pass, anything else is named before it can crash the process.</summary>
public sealed class FontFileTests
{
    public const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    /// <summary>
    /// Read once and shared by the tests and data rows here, so it must never be written to: damage
    /// goes into a clone.
    /// </summary>
    private static readonly byte[] Font = File.ReadAllBytes(DejaVuSans);

    public const string DejaVuSansBold = "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf";

    [Theory]
    [InlineData(DejaVuSans)]
    [InlineData(DejaVuSansBold)]
    public void Installed_fonts_pass(string path) => Assert.Null(FontFile.Problem(path));

    [Fact]
    public void A_font_collection_is_refused_as_the_rasteriser_cannot_read_it()
    {
        using var folder = new TempFolder();
        var collection = folder.File("dejavu.ttc");
        File.WriteAllBytes(collection, Collection(Font, File.ReadAllBytes(DejaVuSansBold)));

        Assert.Contains("font collection", FontFile.Problem(collection));
        // Handed over all the same, it would stop the game as the fonts load.
        var loader = new FontStashSharp.Rasterizers.StbTrueTypeSharp.StbTrueTypeSharpLoader(new());
        Assert.Contains("InitFont failed", Assert.ThrowsAny<Exception>(() => loader.Load(File.ReadAllBytes(collection))).Message);
    }

    /// <summary>
    /// A TrueType collection of <paramref name="fonts"/>: its header, then each font whole, the offsets of
    /// its tables moved by where it now starts (table offsets count from the start of the file).
    /// </summary>
    private static byte[] Collection(params byte[][] fonts)
    {
        // Twelve bytes of tag, version and count, then a 4-byte start offset per font: with two
        // fonts the header is 20 bytes and the first font starts at 20.
        var header = 12 + 4 * fonts.Length;
        var bytes = new byte[header + fonts.Sum(f => f.Length)];
        "ttcf"u8.CopyTo(bytes);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(4), 0x00010000);
        BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(8), (uint)fonts.Length);
        var at = header;
        for (var i = 0; i < fonts.Length; i++)
        {
            BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + 4 * i), (uint)at);
            fonts[i].CopyTo(bytes, at);
            // The table count sits at byte 4 of the font's own header, so it is read from the
            // source array, relative to that font.
            var tables = BinaryPrimitives.ReadUInt16BigEndian(fonts[i].AsSpan(4));
            for (var t = 0; t < tables; t++)
            {
                // Table records are 16 bytes each after a 12-byte header, with the offset at byte
                // 8 of the record. For the first table of a font starting at 20 that is byte 40.
                // The span is a view into the output, so the write below changes the copied font
                // in place.
                var offset = bytes.AsSpan(at + 12 + 16 * t + 8, 4);
                BinaryPrimitives.WriteUInt32BigEndian(offset, BinaryPrimitives.ReadUInt32BigEndian(offset) + (uint)at);
            }
            // Moves on only after the records are patched, because the loop above needs the start
            // of the current font.
            at += fonts[i].Length;
        }
        return bytes;
    }

    public static TheoryData<string, byte[], string> Broken()
    {
        var numTables = BinaryPrimitives.ReadUInt16BigEndian(Font.AsSpan(4));
        byte[] Changed(Action<byte[]> change)
        {
            var copy = (byte[])Font.Clone();
            change(copy);
            return copy;
        }
        // Gives the position of the table's directory record, not of the table. First throws when
        // the tag is absent, so a font without that table fails here instead of giving a row that
        // damages nothing.
        int RecordOf(string tag) => Enumerable.Range(0, numTables).Select(i => 12 + 16 * i)
            .First(at => System.Text.Encoding.ASCII.GetString(Font, at, 4) == tag);
        // Positions are looked up in the undamaged font. They hold for the clones too, as a change
        // overwrites bytes and never moves them.
        int TableOf(string tag) => (int)BinaryPrimitives.ReadUInt32BigEndian(Font.AsSpan(RecordOf(tag) + 8));
        var glyphs = BinaryPrimitives.ReadUInt16BigEndian(Font.AsSpan(TableOf("maxp") + 4));
        // A value of 1 means 'loca' holds 32-bit offsets; otherwise they are 16-bit and store half
        // the real offset.
        var longOffsets = BinaryPrimitives.ReadInt16BigEndian(Font.AsSpan(TableOf("head") + 50)) == 1;
        return new()
        {
            { "empty", [], "too short" },
            { "a collection pointing past its end", [.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 1, 0x7F, 0, 0, 0], "font collection" },
            { "text", "hello, this is not a font at all"u8.ToArray(), "not a TrueType or OpenType font" },
            { "cut after the directory", Font[..(12 + 16 * numTables)], "lies outside the file" },
            { "a directory longer than the file", Changed(f => BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(4), 60000)), "table directory runs past" },
            { "no character map", Changed(f => "xmap"u8.CopyTo(f.AsSpan(RecordOf("cmap")))), "no 'cmap' table" },
            { "more full metrics than glyphs", Changed(f => BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(TableOf("hhea") + 34), 0xFFFF)), "count of metrics" },
            { "lines of no height", Changed(f => f.AsSpan(TableOf("hhea") + 4, 4).Clear()), "no height" },
            { "the last glyph ending past the outlines", Changed(f =>
                {
                    // 'loca' has one entry more than there are glyphs, so the entry at index
                    // glyphs is where the last outline ends.
                    var last = f.AsSpan(TableOf("loca") + glyphs * (longOffsets ? 4 : 2));
                    // Large enough to pass the end of the outlines, yet still positive when read
                    // as a signed 32-bit number.
                    if (longOffsets) BinaryPrimitives.WriteUInt32BigEndian(last, 0x7FFFFFF0);
                    else BinaryPrimitives.WriteUInt16BigEndian(last, 0xFFFF);
                }), "lies outside its 'glyf' table" },
            { "only Macintosh character maps", Changed(f =>
                {
                    // The map count is at byte 2 and the 8-byte records start at byte 4. Writing
                    // 0x00010000 sets platform 1, encoding 0 and leaves each record's subtable
                    // offset alone, so only the kind of map is wrong.
                    var cmap = TableOf("cmap");
                    for (var i = 0; i < BinaryPrimitives.ReadUInt16BigEndian(f.AsSpan(cmap + 2)); i++)
                        BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(cmap + 4 + 8 * i), 0x00010000);
                }), "no Unicode character map" },
            { "a table pointing past the end", Changed(f => BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(RecordOf("head") + 8), 0x7FFFFFF0)), "'head' table lies outside" },
        };
    }

    [Theory]
    [MemberData(nameof(Broken), DisableDiscoveryEnumeration = true)] // the rows carry whole font files, too large to list one by one
    public void A_file_that_is_no_whole_font_is_refused_with_the_reason(string what, byte[] bytes, string reason)
    {
        // A null answer makes the comparison below false, so a wrongly passed font fails the test
        // and is shown as "accepted".
        var problem = FontFile.Problem(bytes);
        Assert.True(problem?.Contains(reason) == true, $"{what}: {problem ?? "accepted"}");
    }
}
