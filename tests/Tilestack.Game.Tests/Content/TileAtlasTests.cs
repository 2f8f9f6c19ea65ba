/*
 * Checks the shipped tile theme atlases against what the catalogue and the shared TileBody atlas
 * promise: names, order, sizes and pictures. Themes supplies one test case per theme address, and
 * the pixel checks read the theme's image through PngImage.
 */
namespace Content.Tests;

public class TileAtlasTests
{
    public static TheoryData<string> Themes() => new(ContentFolder.TileThemes().Select(e => e.Address));

    [Fact]
    public void There_are_at_least_four_themes_and_none_is_named_like_a_shop_suffix()
    {
        var themes = ContentFolder.TileThemes().Select(e => e.Address).ToList();
        Assert.Contains("Classic", themes);
        Assert.True(themes.Count >= 4, $"only {themes.Count} tile themes: {string.Join(", ", themes)}");
        Assert.All(themes, t => Assert.False(t.Contains("Tile") || t.Contains("Background"), t));
    }

    [Theory]
    [MemberData(nameof(Themes))]
    public void A_theme_has_42_distinct_faces_in_face_id_order_then_the_tile_body(string theme)
    {
        var entry = ContentFolder.TileThemes().Single(e => e.Address == theme);
        var all = ContentFolder.Regions(entry);
        var body = ContentFolder.Regions(ContentFolder.Catalog().Single(e => e.Address == "TileBody"));
        // Names must run 1 to 42 and then repeat the body's names in the body's order, which is
        // why the size check can skip 42 and compare pairwise.
        Assert.Equal(Enumerable.Range(1, 42).Select(i => i.ToString()).Concat(body.Select(r => r.Name)), all.Select(r => r.Name));
        Assert.Equal(body.Select(r => (r.W, r.H)), all.Skip(42).Select(r => (r.W, r.H)));

        var regions = ContentFolder.Faces(entry);

        var image = PngImage.Read(ContentFolder.PathOf(entry.File));
        var first = regions[0];
        foreach (var r in regions)
        {
            Assert.Equal((first.W, first.H), (r.W, r.H));
            // More than a twentieth of the area must count as opaque: a face of 100 x 120 needs
            // over 600 pixels.
            Assert.True(image.OpaqueCount(r.X, r.Y, r.W, r.H) > r.W * r.H / 20, $"{theme}/{r.Name} is nearly empty");
        }
        // Faces are grouped by the hash of their pixels, so a group of two or more means the same
        // picture under different ids.
        var hashes = regions.GroupBy(r => image.HashOf(r.X, r.Y, r.W, r.H)).Where(g => g.Count() > 1).ToList();
        Assert.True(hashes.Count == 0, $"{theme}: identical faces {string.Join("; ", hashes.Select(g => string.Join("=", g.Select(r => r.Name))))}");
    }
}
