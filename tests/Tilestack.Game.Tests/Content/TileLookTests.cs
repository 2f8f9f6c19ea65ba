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

    /// <summary>How far apart in CIELAB lightness (L*, 0 to 100) the grounds of free and busy tiles must be in every theme.</summary>
    private const double LightnessMargin = 20;

    /// <summary>
    /// The same, as the eye sees it: the ground of a tile's top (its median pixel over all faces, the plate the marks
    /// stand on) is at least <see cref="LightnessMargin"/> CIELAB lightness points darker on a busy tile. On a dark
    /// plate a tint takes little lightness away, however deep, so a dark theme needs a plate light enough to darken.
    /// </summary>
    [Theory]
    [MemberData(nameof(Themes))]
    public void The_ground_of_busy_tiles_is_at_least_twenty_lightness_points_below_free_ones_in_every_theme(string theme)
    {
        var faces = ContentFolder.TileThemes().Single(e => e.Address == theme);
        var free = GroundLuminance(faces, new TileBusyTint(White, White));
        var busy = GroundLuminance(faces, TileBusyTint.For(theme));
        var difference = Lightness(free) - Lightness(busy);
        var contrast = (free + 0.05) / (busy + 0.05);

        Assert.True(difference >= LightnessMargin,
            $"{theme}: free L* {Lightness(free):F1}, busy L* {Lightness(busy):F1}, only {difference:F1} apart (contrast {contrast:F2}:1)");
    }

    [Fact]
    public void Each_layer_shifts_by_the_depth_of_the_body_edge()
    {
        var body = ContentFolder.Regions(BodyAtlas).Single(r => r.Name == "Body");
        var face = ContentFolder.Faces(ContentFolder.TileThemes().First()).First();
        var offset = new GlobalGameData().TileOffset;

        Assert.Equal((body.W - face.W) / (double)face.W, -offset.X, 5);
        Assert.Equal((body.H - face.H) / (double)face.W, offset.Y, 5);
    }

    private static readonly Tilestack.Engine.Color White = Tilestack.Engine.Color.White;

    private static double MeanTopGrey(CatalogItem faces, TileBusyTint tint) =>
        TopPixels(faces, tint, static (r, g, b) => 0.2126 * r + 0.7152 * g + 0.0722 * b).Average();

    /// <summary>The relative luminance (0 to 1) of the median pixel of the tile's top.</summary>
    private static double GroundLuminance(CatalogItem faces, TileBusyTint tint)
    {
        var pixels = TopPixels(faces, tint, static (r, g, b) => 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b)).ToArray();
        Array.Sort(pixels);
        return pixels[pixels.Length / 2];
    }

    private static double Linear(double channel)
    {
        var c = channel / 255;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    /// <summary>CIELAB lightness L* of a relative luminance.</summary>
    private static double Lightness(double luminance) =>
        luminance > 216.0 / 24389 ? 116 * Math.Cbrt(luminance) - 16 : luminance * 24389.0 / 27;

    /// <summary><paramref name="measure"/> (of the red, green and blue of 0 to 255) of every pixel of the top of every face, composed and tinted.</summary>
    private static IEnumerable<double> TopPixels(CatalogItem faces, TileBusyTint tint, Func<double, double, double, double> measure)
    {
        var bodyImage = PngImage.Read(ContentFolder.PathOf(BodyAtlas.File));
        var body = ContentFolder.Regions(BodyAtlas).Single(r => r.Name == "Body");
        var faceImage = PngImage.Read(ContentFolder.PathOf(faces.File));
        foreach (var face in ContentFolder.Faces(faces))
            for (var y = 0; y < face.H; y++)
                for (var x = 0; x < face.W; x++)
                {
                    var b = (body.Y + y) * bodyImage.Width + body.X + x;
                    if (bodyImage.Rgba[b * 4 + 3] < 255) continue; // the rounded corners
                    var f = (face.Y + y) * faceImage.Width + face.X + x;
                    var alpha = faceImage.Rgba[f * 4 + 3] / 255.0;
                    double Channel(int c, float bodyTint, float faceTint) =>
                        faceImage.Rgba[f * 4 + c] * faceTint * alpha + bodyImage.Rgba[b * 4 + c] * bodyTint * (1 - alpha);
                    yield return measure(Channel(0, tint.Body.R, tint.Face.R), Channel(1, tint.Body.G, tint.Face.G), Channel(2, tint.Body.B, tint.Face.B));
                }
    }
}
