/*
 * Renders each background scene to a bitmap and writes it out as a PNG under a catalog address.
 * One static table pairs the scenes with their entries, so the list given to the catalog and the
 * files written by Generate cannot drift apart. Generate walks that table, has Render paint the
 * scene, then encodes the result and disposes it.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;
using Tilestack.ContentGen.Pipeline;

namespace Tilestack.ContentGen.Backgrounds;

/// <summary>The background themes, one PNG each at "Background_" + theme.</summary>
public sealed class BackgroundsGenerator : IContentGenerator
{
    public const string Folder = "Backgrounds";
    public const string AddressPrefix = "Background_";
    public const string MenuPrefix = "MenuBackground_";

    public static readonly IReadOnlyList<BackgroundScene> Scenes = [new BeachScene(), new SunsetScene(), new ForestScene(), new StarryScene(), new WinterScene()];

    public string Name => "backgrounds";

    /// <summary>
    /// Static initializers run in textual order, so Scenes has to stay above this field, which
    /// reads it.
    /// </summary>
    private static readonly IReadOnlyList<(BackgroundScene Scene, CatalogEntry Entry)> Pictures =
    [
        .. Scenes.Select(s => ((BackgroundScene)s, CatalogEntry.Sprite(AddressPrefix + s.Theme, $"{Folder}/{s.Theme}.png"))),
        .. MenuBackdrop.All.Select(s => ((BackgroundScene)s, CatalogEntry.Sprite(MenuPrefix + s.Theme, $"{Folder}/Menu{s.Theme}.png"))),
    ];

    public IReadOnlyList<CatalogEntry> Entries { get; } = Pictures.Select(p => p.Entry).ToList();

    public void Generate(ContentOutput output)
    {
        foreach (var (scene, entry) in Pictures)
        {
            using var bitmap = Render(scene);
            output.WriteBytes(entry.File, Png.Encode(bitmap));
        }
    }

    /// <summary>
    /// The caller owns the returned bitmap and must dispose it.
    /// </summary>
    public static SKBitmap Render(BackgroundScene scene)
    {
        var bitmap = Png.NewBitmap(BackgroundScene.Width, BackgroundScene.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        scene.Paint(canvas);
        return bitmap;
    }
}
