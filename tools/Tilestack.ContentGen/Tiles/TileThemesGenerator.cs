using Tilestack.ContentGen.Drawing;
using Tilestack.ContentGen.Pipeline;

namespace Tilestack.ContentGen.Tiles;

/// <summary>One atlas per tile theme: 42 faces named "1".."42" in face-id order, then the tile body's sprites, so that a board (bodies and faces of every layer) draws from one texture.</summary>
public sealed class TileThemesGenerator : IContentGenerator
{
    public const string Folder = "Atlases";

    public static readonly IReadOnlyList<TileFaceStyle> Styles = [new ClassicStyle(), new MidnightStyle(), new GardenStyle(), new JadeStyle()];

    public string Name => "tiles";

    public IReadOnlyList<CatalogEntry> Entries { get; } =
        Styles.Select(s => CatalogEntry.Atlas(s.Theme, Folder, AtlasBuilder.Names([.. Faces(s), .. TileBodyGenerator.Sprites]))).ToList();

    public void Generate(ContentOutput output)
    {
        foreach (var (style, entry) in Styles.Zip(Entries))
            AtlasBuilder.Write(output, entry, [.. Faces(style), .. TileBodyGenerator.Sprites], maxWidth: 7 * (TileFacePainter.Width + 2) + 2);
    }

    public static IReadOnlyList<SpriteRecipe> Faces(TileFaceStyle style) =>
        Enumerable.Range(1, FaceKind.Count)
            .Select(id => new SpriteRecipe(id.ToString(), TileFacePainter.Width, TileFacePainter.Height, c => TileFacePainter.Paint(c, style, id)))
            .ToList();
}
