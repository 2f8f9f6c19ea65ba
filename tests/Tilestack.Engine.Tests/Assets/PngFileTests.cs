/*
 * Feeds PngFile.Check one intact 3 by 2 image and several damaged copies of it, expecting the size
 * or a FormatException that names the damage.
 */
using Tilestack.Engine.AssetLoading;

namespace Tilestack.Engine.Tests.Assets;

public sealed class PngFileTests
{
    private static readonly byte[] Whole = TestArt.Png(3, 2);

    [Fact]
    public void A_whole_png_gives_its_size() => Assert.Equal((3, 2), PngFile.Check(Whole));

    public static TheoryData<string, byte[], string> Damaged()
    {
        // Cloned because Whole is shared by the tests, and flipping a bit in place would damage it
        // for them too.
        var flipped = (byte[])Whole.Clone();
        flipped[8 + 25 + 10] ^= 0x40; // a byte inside the IDAT data
        var noImage = Whole[..33].Concat(Whole[^12..]).ToArray(); // signature, IHDR, IEND
        return new()
        {
            { "empty", [], "PNG signature" },
            { "a GIF", "GIF89a not a png"u8.ToArray(), "PNG signature" },
            { "cut inside a chunk", Whole[..(Whole.Length - 20)], "cut short inside a chunk" },
            { "cut before IEND", Whole[..(Whole.Length - 12)], "cut short before its IEND" },
            { "one byte changed", flipped, "IDAT chunk is damaged" },
            { "no image data", noImage, "no image data" },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_png_is_refused_saying_what_is_wrong(string what, byte[] png, string reason)
    {
        var error = Assert.Throws<FormatException>(() => PngFile.Check(png));
        Assert.True(error.Message.Contains(reason), $"{what}: {error.Message}");
    }
}
