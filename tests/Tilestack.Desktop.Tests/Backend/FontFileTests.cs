/*
 * Feeds the font check with installed fonts, by path, and with damaged ones, as bytes in memory.
 * The check answers null for a usable font and otherwise a text with the reason. The damaged cases
 * are mostly made by patching a few bytes of a real font, so that each one breaks a single rule.
 */
using System.Buffers.Binary;
using Tilestack.Engine.MonoGame.Text;

namespace Tilestack.Desktop.Tests.Backend;

/// <summary>What may be handed to the rasteriser: real fonts pass, anything else is named before it can crash the process.</summary>
public sealed class FontFileTests
{
    public const string DejaVuSans = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    /// <summary>
    /// Shared by the broken cases, so it must not be altered; Changed patches a clone.
    /// </summary>
    private static readonly byte[] Font = File.ReadAllBytes(DejaVuSans);

    [Theory]
    [InlineData(DejaVuSans)]
    [InlineData("/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf")]
    [InlineData("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")]
    public void Installed_fonts_pass(string path) => Assert.Null(FontFile.Problem(path));

    public static TheoryData<string, byte[], string> Broken()
    {
        // The number of tables is a big-endian 16-bit value at byte 4 of the header.
        var numTables = BinaryPrimitives.ReadUInt16BigEndian(Font.AsSpan(4));
        byte[] Changed(Action<byte[]> change)
        {
            var copy = (byte[])Font.Clone();
            change(copy);
            return copy;
        }
        // Table records of 16 bytes follow the 12-byte header, each opening with its four-letter
        // tag, so the third record starts at 12 + 16 * 2 = 44. First throws if the font lacks the
        // tag.
        int RecordOf(string tag) => Enumerable.Range(0, numTables).Select(i => 12 + 16 * i)
            .First(at => System.Text.Encoding.ASCII.GetString(Font, at, 4) == tag);
        // A record holds its table's offset at byte 8, which is where the last case writes. The
        // 60000 tables claimed in another would need a directory ending at byte 960012.
        return new()
        {
            { "empty", [], "too short" },
            { "text", "hello, this is not a font at all"u8.ToArray(), "not a TrueType or OpenType font" },
            { "cut after the directory", Font[..(12 + 16 * numTables)], "lies outside the file" },
            { "a directory longer than the file", Changed(f => BinaryPrimitives.WriteUInt16BigEndian(f.AsSpan(4), 60000)), "table directory runs past" },
            { "no character map", Changed(f => "xmap"u8.CopyTo(f.AsSpan(RecordOf("cmap")))), "no 'cmap' table" },
            { "a table pointing past the end", Changed(f => BinaryPrimitives.WriteUInt32BigEndian(f.AsSpan(RecordOf("head") + 8), 0x7FFFFFF0)), "'head' table lies outside" },
        };
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_file_that_is_no_whole_font_is_refused_with_the_reason(string what, byte[] bytes, string reason)
    {
        var problem = FontFile.Problem(bytes);
        // Comparing with true also fails a null problem, which is reported as accepted.
        Assert.True(problem?.Contains(reason) == true, $"{what}: {problem ?? "accepted"}");
    }
}
