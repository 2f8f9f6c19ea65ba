using Tilestack.Engine.AssetLoading;

namespace Tilestack.Engine;

/// <summary>The asset loader of one world: by default the content folder's catalogue.</summary>
internal sealed class AssetsSlot
{
    public IAssetLoader Loader { get; set; } = new CatalogAssetLoader();
}
