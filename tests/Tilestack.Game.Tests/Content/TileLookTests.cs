using Game;
using GameData;

namespace Content.Tests;

/// <summary>The shipped tile art composed as the game draws a tile: the body's top, the face over it, both tinted.</summary>
public class TileLookTests
{
    public static TheoryData<string> Themes() => new(ContentFolder.TileThemes().Select(e => e.Address));

    private static readonly CatalogItem BodyAtlas = ContentFolder.Catalog().Single(e => e.Address == "TileBody");

    /// <summary>
    /// Free and busy tiles must differ at a glance in every theme, the dark ones too: the mean grey level of the
    /// tile's top, over all 42 faces, drops by at least this much (of 255) when the tile is busy.
    /// </summary>
    private const double Margin = 45;

    [Theory]
    [MemberData(nameof(Themes))]
    public void Busy_tiles_are_clearly_darker_than_free_ones_in_every_theme(string theme)
    {
        var faces = ContentFolder.TileThemes().Single(e => e.Address == theme);
        var busy = TileBusyTint.For(theme);
        var free = MeanTopGrey(faces, new TileBusyTint(White, White));
        var dimmed = MeanTopGrey(faces, busy);

        Assert.True(free - dimmed >= Margin, $"{theme}: free tiles {free:F1}, busy {dimmed:F1}, only {free - dimmed:F1} apart");
    }

    [Fact]
    public void Each_layer_shifts_by_the_depth_of_the_body_edge()
    {
        var body = ContentFolder.Regions(BodyAtlas).Single(r => r.Name == "Body");
        var face = ContentFolder.Regions(ContentFolder.TileThemes().First()).First();
        var offset = new GlobalGameData().TileOffset;

        Assert.Equal((body.W - face.W) / (double)face.W, -offset.X, 5);
        Assert.Equal((body.H - face.H) / (double)face.W, offset.Y, 5);
    }

    private static readonly Tilestack.Engine.Color White = Tilestack.Engine.Color.White;

    private static double MeanTopGrey(CatalogItem faces, TileBusyTint tint)
    {
        var bodyImage = PngImage.Read(ContentFolder.PathOf(BodyAtlas.File));
        var body = ContentFolder.Regions(BodyAtlas).Single(r => r.Name == "Body");
        var faceImage = PngImage.Read(ContentFolder.PathOf(faces.File));
        double sum = 0;
        long count = 0;
        foreach (var face in ContentFolder.Regions(faces))
            for (var y = 0; y < face.H; y++)
                for (var x = 0; x < face.W; x++)
                {
                    var b = (body.Y + y) * bodyImage.Width + body.X + x;
                    if (bodyImage.Rgba[b * 4 + 3] < 255) continue; // the rounded corners
                    var f = (face.Y + y) * faceImage.Width + face.X + x;
                    var alpha = faceImage.Rgba[f * 4 + 3] / 255.0;
                    double Channel(int c, float bodyTint, float faceTint) =>
                        faceImage.Rgba[f * 4 + c] * faceTint * alpha + bodyImage.Rgba[b * 4 + c] * bodyTint * (1 - alpha);
                    sum += 0.2126 * Channel(0, tint.Body.R, tint.Face.R) + 0.7152 * Channel(1, tint.Body.G, tint.Face.G)
                         + 0.0722 * Channel(2, tint.Body.B, tint.Face.B);
                    count++;
                }
        return sum / count;
    }
}
