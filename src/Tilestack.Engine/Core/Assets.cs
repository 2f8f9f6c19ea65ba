/*
 * Forwards asset requests to the loader held in the current world's service slot. The slot is
 * looked up on every access and no loader is kept here, so a change of world or a replaced loader
 * shows from the next call on.
 */
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine;

/// <summary>The game's assets by address: the current world's <see cref="IAssetLoader"/>.</summary>
public static class Assets
{
    private static ServiceSlot<IAssetLoader> Slot => ServiceSlot<IAssetLoader>.Of(World.Current, static () => new CatalogAssetLoader());

    public static IAssetLoader Loader => Slot.Service;

    /// <summary>
    /// Affects the current world's slot only; assets already handed out by the earlier loader stay
    /// with their holders, so set it before loading.
    /// </summary>
    public static void UseLoader(IAssetLoader loader)
    {
        Slot.Service = loader;
    }

    public static bool IsInitialized => Loader.IsInitialized;
    public static Task InitializeAsync() => Loader.InitializeAsync();

    public static Task<Sprite> LoadSpriteAsync(string address) => Loader.LoadSpriteAsync(address);
    public static Task<SpriteAtlas> LoadAtlasAsync(string address) => Loader.LoadAtlasAsync(address);
    public static Task<AudioClip> LoadClipAsync(string address) => Loader.LoadClipAsync(address);

    public static Sprite LoadSprite(string address) => Loader.LoadSprite(address);
    public static SpriteAtlas LoadAtlas(string address) => Loader.LoadAtlas(address);
    public static AudioClip LoadClip(string address) => Loader.LoadClip(address);
}
