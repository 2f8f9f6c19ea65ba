/*
 * Checks the content generator piece by piece: where output may be written, how catalogue entries
 * are collected, how sprites are packed into an atlas, how face ids and suit marks are laid out,
 * and how a missing font is reported. The atlas test runs from recipes to disk and judges the JSON
 * and PNG it reads back, while the layout tests call the functions directly and draw nothing.
 * Tests that write share one temporary folder field.
 */
using System.Text.Json;
using SkiaSharp;
using Tilestack.ContentGen.Drawing;
using Tilestack.ContentGen.Pipeline;
using Tilestack.ContentGen.Tiles;

namespace Tilestack.ContentGen.Tests;

public sealed class PipelineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case and disposes it afterwards, so
    /// no case sees another's output.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Three ways out: a rooted path, which Path.Combine would take in place of the folder, a
    /// leading "..", and a path that enters a subfolder before climbing two levels.
    /// </summary>
    [Theory]
    [InlineData("/etc/passwd")]
    [InlineData("../outside.json")]
    [InlineData("Atlases/../../outside.json")]
    public void Output_paths_stay_inside_the_content_folder(string path) =>
        Assert.Throws<ArgumentException>(() => new ContentOutput(_folder.Path).WriteText(path, "x"));

    [Fact]
    public void The_catalogue_refuses_two_entries_at_one_address()
    {
        // The files differ, so the shared address is the only clash.
        var twice = new StubGenerator([CatalogEntry.Audio("Sfx_A", "Sounds/A.wav"), CatalogEntry.Audio("Sfx_A", "Sounds/B.wav")]);
        Assert.Throws<InvalidOperationException>(() => CatalogWriter.Collect([twice]));
    }

    [Fact]
    public void Packed_sprites_do_not_overlap_and_keep_their_given_order()
    {
        // mixed heights, packed tallest first into narrow rows: the regions must still list a, b, c, d, e
        var sizes = new[] { ("a", 30, 10), ("b", 50, 60), ("c", 40, 20), ("d", 70, 45), ("e", 20, 20) };
        // Each recipe fills its area with red, which lets one pixel show later that the sprite was
        // drawn.
        var sprites = sizes.Select(s => new SpriteRecipe(s.Item1, s.Item2, s.Item3, c => c.Clear(SKColors.Red))).ToList();
        // The widths add up to 210, so a row of 128 cannot hold them all and the packer has to
        // wrap.
        AtlasBuilder.Write(new ContentOutput(_folder.Path), CatalogEntry.Atlas("Test", "Atlases", AtlasBuilder.Names(sprites)), sprites, maxWidth: 128, packTallestFirst: true);

        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder.Path, "Atlases", "Test.json")));
        var regions = doc.RootElement.GetProperty("sprites").EnumerateArray()
            .Select(s => (Name: s.GetProperty("name").GetString(), Rect: SKRectI.Create(s.GetProperty("x").GetInt32(), s.GetProperty("y").GetInt32(), s.GetProperty("w").GetInt32(), s.GetProperty("h").GetInt32())))
            .ToList();
        Assert.Equal(["a", "b", "c", "d", "e"], regions.Select(r => r.Name));
        // Comparing width and height in order also catches a sprite turned on its side: b must
        // stay 50 by 60.
        Assert.Equal(sizes.Select(s => (s.Item2, s.Item3)), regions.Select(r => (r.Rect.Width, r.Rect.Height)));
        using var png = SKBitmap.Decode(Path.Combine(_folder.Path, "Atlases", "Test.png"));
        foreach (var (_, rect) in regions)
        {
            // Right and Bottom lie one past the last pixel, so they may equal the picture's size.
            Assert.True(rect.Left >= 0 && rect.Top >= 0 && rect.Right <= png.Width && rect.Bottom <= png.Height);
            Assert.Equal(SKColors.Red, png.GetPixel(rect.MidX, rect.MidY));
        }
        // Visits each pair once, ten for five regions; regions that merely share an edge do not
        // intersect.
        for (var i = 0; i < regions.Count; i++)
            for (var j = i + 1; j < regions.Count; j++)
                Assert.False(regions[i].Rect.IntersectsWith(regions[j].Rect), $"{regions[i].Name} overlaps {regions[j].Name}");
    }

    /// <summary>
    /// The first and last id of each group, where an off-by-one would show. Rank counts from the
    /// group's first id: 31 is 31 - 28 + 1 = 4 among the winds.
    /// </summary>
    [Theory]
    [InlineData(1, FaceGroup.Circles, 1)]
    [InlineData(9, FaceGroup.Circles, 9)]
    [InlineData(10, FaceGroup.Bamboo, 1)]
    [InlineData(18, FaceGroup.Bamboo, 9)]
    [InlineData(19, FaceGroup.Numerals, 1)]
    [InlineData(27, FaceGroup.Numerals, 9)]
    [InlineData(28, FaceGroup.Wind, 1)]
    [InlineData(31, FaceGroup.Wind, 4)]
    [InlineData(32, FaceGroup.Dragon, 1)]
    [InlineData(34, FaceGroup.Dragon, 3)]
    [InlineData(35, FaceGroup.Flower, 1)]
    [InlineData(38, FaceGroup.Flower, 4)]
    [InlineData(39, FaceGroup.Season, 1)]
    [InlineData(42, FaceGroup.Season, 4)]
    public void Face_ids_map_to_the_traditional_groups(int faceId, FaceGroup group, int rank) =>
        Assert.Equal(new FaceKind(group, rank), FaceKind.Of(faceId));

    [Theory]
    [InlineData(0)]
    [InlineData(43)]
    public void Face_ids_outside_1_to_42_are_refused(int faceId) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => FaceKind.Of(faceId));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Suit_layouts_hold_as_many_marks_as_the_rank_and_stay_on_the_face(int rank)
    {
        Assert.Equal(rank, SuitLayouts.Circles(rank).Count);
        // Bamboo of rank 1 has to give an empty list, so only the circle is checked below for that
        // rank.
        Assert.Equal(rank == 1 ? 0 : rank, SuitLayouts.Bamboo(rank).Count);
        var r = SuitLayouts.CircleRadius(rank);
        foreach (var m in SuitLayouts.Circles(rank).Concat(SuitLayouts.Bamboo(rank)))
            Assert.True(m.X is >= 0 and <= 1 && m.Y is >= 0 and <= 1, $"rank {rank}: a mark at ({m.X}, {m.Y})");
        // pips of one face never touch each other
        var pips = SuitLayouts.Circles(rank);
        var width = TileFacePainter.Inner.Width;
        var height = TileFacePainter.Inner.Height;
        for (var i = 0; i < pips.Count; i++)
            for (var j = i + 1; j < pips.Count; j++)
            {
                var dx = (pips[i].X - pips[j].X) * width;
                var dy = (pips[i].Y - pips[j].Y) * height;
                // Positions are fractions of the face, scaled per axis before measuring, while the
                // radius is a fraction of the width alone. With a width of 100 and a radius of
                // 0.1, centres must be more than 20 apart; exactly 20 fails.
                Assert.True(MathF.Sqrt(dx * dx + dy * dy) > 2 * r * width, $"rank {rank}: pips {i} and {j} touch");
            }
    }

    [Fact]
    public void A_missing_character_font_stops_the_generator_with_the_package_to_install()
    {
        // The family must not be installed on the machine, or nothing is thrown.
        var error = Assert.Throws<FileNotFoundException>(() => Fonts.Characters("No Such Family CJK"));
        Assert.Contains("fonts-noto-cjk", error.Message);
        Assert.Contains("No Such Family CJK", error.Message);
    }

    private sealed class StubGenerator(IReadOnlyList<CatalogEntry> entries) : IContentGenerator
    {
        public string Name => "stub";
        public IReadOnlyList<CatalogEntry> Entries => entries;
        public void Generate(ContentOutput output) { }
    }
}
