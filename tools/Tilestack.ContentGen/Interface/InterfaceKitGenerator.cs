using Tilestack.ContentGen.Drawing;
using Tilestack.ContentGen.Pipeline;
using Tilestack.ContentGen.Tiles;

namespace Tilestack.ContentGen.Interface;

/// <summary>The interface kit: one atlas "UI" with panels, buttons, icons, rewards, guides, shop art and emblems.</summary>
public sealed class InterfaceKitGenerator : IContentGenerator
{
    public const string Address = "UI";

    private static readonly IReadOnlyList<SpriteSpec> Sprites =
    [
        .. PanelSprites.All(), .. IconSprites.All(), .. LevelSprites.All(), .. RewardSprites.All(),
        .. GuideSprites.All(), .. StatusSprites.All(), .. ShopSprites.All(),
    ];

    public string Name => "ui";

    public IReadOnlyList<CatalogEntry> Entries { get; } = [CatalogEntry.Atlas(Address, TileThemesGenerator.Folder, AtlasBuilder.Names(Sprites))];

    public void Generate(ContentOutput output) => AtlasBuilder.Write(output, Entries[0], Sprites, maxWidth: 2048, packTallestFirst: true);
}
