using Tilestack.Engine.Audio;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.AssetLoading;

/// <summary>
/// Loads the game's assets by catalogue address. Awaited loads resume on the main thread; the
/// synchronous ones are for scene builders. Repeated loads of an address give the same objects.
/// Errors: <see cref="UnknownAssetAddressException"/>, <see cref="AssetKindMismatchException"/>,
/// <see cref="AssetLoadException"/>.
/// </summary>
public interface IAssetLoader
{
    /// <summary>True once the catalogue has been read.</summary>
    bool IsInitialized { get; }

    /// <summary>Reads the catalogue; the game awaits it in a start-up step before loading anything.</summary>
    Task InitializeAsync();

    Task<Sprite> LoadSpriteAsync(string address);
    Task<SpriteAtlas> LoadAtlasAsync(string address);
    Task<AudioClip> LoadClipAsync(string address);

    /// <summary>
    /// Reads the atlas or sprite at <paramref name="address"/> ahead of its use, so that its picture is
    /// decoding while other work goes on. It never throws: an address it cannot read is left for the load
    /// that needs it to report.
    /// </summary>
    /// <returns>The picture read, or null when there is none (an address it cannot read, or a sound).</returns>
    Texture? Preload(string address);

    Sprite LoadSprite(string address);
    SpriteAtlas LoadAtlas(string address);
    AudioClip LoadClip(string address);
}
