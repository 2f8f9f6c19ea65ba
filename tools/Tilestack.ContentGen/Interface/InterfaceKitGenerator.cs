using Tilestack.ContentGen.Drawing;
using Tilestack.ContentGen.Pipeline;
using Tilestack.ContentGen.Tiles;

namespace Tilestack.ContentGen.Interface;

/// <summary>The interface kit: panels, buttons, icons, rewards, guides, shop art and emblems, one atlas per screen
/// (<see cref="InterfaceAtlases"/>).</summary>
public sealed class InterfaceKitGenerator : IContentGenerator
{
    public string Name => "ui";

    public IReadOnlyList<CatalogEntry> Entries { get; } =
        [.. InterfaceAtlases.All.Select(a => CatalogEntry.Atlas(a.Address, TileThemesGenerator.Folder, AtlasBuilder.Names(a.Sprites)))];

    public void Generate(ContentOutput output)
    {
        for (var i = 0; i < InterfaceAtlases.All.Count; i++)
            AtlasBuilder.Write(output, Entries[i], InterfaceAtlases.All[i].Sprites, maxWidth: 1024, packTallestFirst: true);
    }
}
