/*
 * Checks the content catalogue against the files it names: addresses, paths, file kinds, image
 * sizes and the geometry of atlas regions. The entries come from ContentFolder and are shared by
 * the tests, which only read them. Image sizes come from PngImage, and audio is recognised by its
 * first four bytes. The last test compares two atlases with each other, since a tile is drawn as a
 * face on top of a body.
 */
namespace Content.Tests;

public class CatalogTests
{
    /// <summary>
    /// Read once, when the class is first used; a catalogue that cannot be parsed therefore fails
    /// every test here with a type initializer error.
    /// </summary>
    private static readonly IReadOnlyList<CatalogItem> Entries = ContentFolder.Catalog();

    [Fact]
    public void Addresses_are_unique_and_sorted_and_paths_stay_inside_the_content_folder()
    {
        // Ordinal order compares character codes, so "MenuBackground_" comes before "Menu_",
        // because 'B' is lower than '_'. A culture-aware sort of the catalogue could fail here.
        Assert.Equal(Entries.Select(e => e.Address).Order(StringComparer.Ordinal), Entries.Select(e => e.Address));
        Assert.Equal(Entries.Count, Entries.Select(e => e.Address).Distinct().Count());
        // OfType drops the null Regions of entries that have no region file.
        foreach (var path in Entries.SelectMany(e => new[] { e.File, e.Regions }).OfType<string>())
        {
            Assert.False(Path.IsPathRooted(path), path);
            // Whole segments are compared, so "a/../b" is refused but "a..b" passes. Banning the
            // backslash as well keeps a "..\" from slipping through as part of a longer segment.
            Assert.DoesNotContain("..", path.Split('/'));
            Assert.DoesNotContain('\\', path);
        }
    }

    [Fact]
    public void Every_entry_resolves_to_a_file_of_its_kind()
    {
        foreach (var entry in Entries)
        {
            var path = ContentFolder.PathOf(entry.File);
            Assert.True(File.Exists(path), $"{entry.Address}: {entry.File} is missing");
            switch (entry.Kind)
            {
                case "atlas":
                    var (width, height) = PngImage.ReadSize(path);
                    var regions = ContentFolder.Regions(entry);
                    Assert.NotEmpty(regions);
                    Assert.Equal(regions.Count, regions.Select(r => r.Name).Distinct().Count());
                    foreach (var r in regions)
                    {
                        // A region may touch the right and bottom edges: X 90 with W 10 fits a
                        // width of 100, while W 11 does not.
                        Assert.True(r.W > 0 && r.H > 0 && r.X >= 0 && r.Y >= 0 && r.X + r.W <= width && r.Y + r.H <= height,
                            $"{entry.Address}/{r.Name} lies outside the {width}x{height} texture");
                        Assert.All(r.Pivot, p => Assert.InRange(p, 0, 1));
                        // Borders 0 and 2 share the width, 1 and 3 the height. Equality passes
                        // here; InterfaceKitTests is stricter for the interface atlases.
                        Assert.True(r.Border[0] + r.Border[2] <= r.W && r.Border[1] + r.Border[3] <= r.H, $"{entry.Address}/{r.Name}: borders wider than the sprite");
                    }
                    break;
                case "sprite":
                    PngImage.ReadSize(path);
                    break;
                case "audio":
                    // A file shorter than four bytes makes AsSpan throw, which also fails the
                    // test.
                    var head = File.ReadAllBytes(path).AsSpan(0, 4).ToArray();
                    var magic = System.Text.Encoding.ASCII.GetString(head);
                    Assert.True(magic is "RIFF" or "OggS", $"{entry.Address}: {magic} is neither WAV nor OGG");
                    // The extension must agree with the content: an ".ogg" name needs "OggS", and
                    // any other name needs "RIFF".
                    Assert.Equal(entry.File.EndsWith(".ogg") ? "OggS" : "RIFF", magic);
                    break;
                default:
                    Assert.Fail($"{entry.Address}: unknown kind '{entry.Kind}'");
                    break;
            }
        }
    }

    [Fact]
    public void Backgrounds_fill_a_portrait_screen()
    {
        var backgrounds = Entries.Where(e => e.Address.StartsWith("Background_")).ToList();
        Assert.Contains(backgrounds, e => e.Address == "Background_Beach");
        Assert.True(backgrounds.Count >= 5, $"only {backgrounds.Count} backgrounds");
        Assert.All(backgrounds, e =>
        {
            Assert.Equal("sprite", e.Kind);
            Assert.Equal((1080, 1920), PngImage.ReadSize(ContentFolder.PathOf(e.File)));
            // "Background_Beach" gives "Beach"; the checks below keep a prefix from being doubled,
            // as in "Background_BackgroundBeach".
            var name = e.Address["Background_".Length..];
            Assert.DoesNotContain("Tile", name);
            Assert.DoesNotContain("Background", name);
        });
        var menu = Entries.Where(e => e.Address.StartsWith("MenuBackground_")).ToList();
        Assert.Equal(3, menu.Count);
        Assert.All(menu, e => Assert.Equal((1080, 1920), PngImage.ReadSize(ContentFolder.PathOf(e.File))));
    }

    [Theory]
    [InlineData("Classic")]
    [InlineData("TileBody")]
    [InlineData("Background_Beach")]
    [InlineData("Sfx_ButtonClick")]
    [InlineData("Sfx_TileClick")]
    [InlineData("Sfx_PairRemoved")]
    [InlineData("Sfx_StartGame")]
    [InlineData("Sfx_LevelWon")]
    [InlineData("Sfx_Reshuffle")]
    [InlineData("Sfx_CoinShort")]
    [InlineData("Sfx_CoinLong")]
    [InlineData("Sfx_WheelSpin")]
    [InlineData("Sfx_Fail")]
    [InlineData("Sfx_PageSwap")]
    public void The_addresses_the_game_loads_by_default_exist(string address) =>
        Assert.Contains(Entries, e => e.Address == address);

    [Fact]
    public void The_tile_body_lines_up_with_the_faces()
    {
        var body = ContentFolder.Regions(Entries.Single(e => e.Address == "TileBody")).ToDictionary(r => r.Name);
        // Only the first face of the Classic atlas is measured and stands for the size of the
        // rest.
        var face = ContentFolder.Regions(Entries.Single(e => e.Address == "Classic"))[0];
        foreach (var name in new[] { "Body", "BodySelected", "BodyHint", "Shadow" })
        {
            var r = body[name];
            // The pixel under the pivot must be the centre of the face that sits on the body.
            var pivotX = r.Pivot[0] * r.W;
            // The pivot's Y is a fraction counted from the bottom, so it is turned round: 0.6 of a
            // 100-pixel height lies 40 pixels from the top.
            var pivotYFromTop = (1 - r.Pivot[1]) * r.H;
            // Half a pixel of slack allows for odd sizes: a face 121 wide needs at least 60 pixels
            // of body on each side of the pivot.
            Assert.True(pivotX >= face.W / 2.0 - 0.5 && r.W - pivotX >= face.W / 2.0 - 0.5, $"{name}: the face overhangs sideways");
            Assert.True(pivotYFromTop >= face.H / 2.0 - 0.5 && r.H - pivotYFromTop >= face.H / 2.0 - 0.5, $"{name}: the face overhangs vertically");
        }
        // For the plain body the face must also start at the top left corner, so any extra size of
        // the body shows only at the right and bottom. The comparison is to one decimal.
        Assert.Equal(face.W / 2.0, body["Body"].Pivot[0] * body["Body"].W, 1);
        Assert.Equal(face.H / 2.0, (1 - body["Body"].Pivot[1]) * body["Body"].H, 1);
    }
}
