/*
 * Checks that the fake loader leaves each request pending until the test settles it, and fails bad
 * requests with typed exceptions. The first test drives initialisation and loads by hand; the
 * second sets CompletesImmediately, so awaited calls finish without a further step.
 */
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Tests.Assets;

public sealed class FakeAssetLoaderTests
{
    private static readonly Sprite Beach = Sprite.FromTexture(new Texture("Beach", 4, 4));

    [Fact]
    public async Task Loads_wait_for_the_test_to_complete_or_fail_them()
    {
        var loader = new FakeAssetLoader().Register("Background_Beach", Beach).Register("Sfx_TileClick", new AudioClip("Sfx_TileClick", null));
        var init = loader.InitializeAsync();
        var first = loader.LoadSpriteAsync("Background_Beach");
        var second = loader.LoadSpriteAsync("Background_Beach");
        var clip = loader.LoadClipAsync("Sfx_TileClick");

        Assert.False(init.IsCompleted || first.IsCompleted || clip.IsCompleted);
        Assert.Equal(["Background_Beach", "Background_Beach", "Sfx_TileClick"], loader.PendingAddresses);

        loader.CompleteInitialization();
        // One call settles both waiting requests for this address, while the clip stays pending
        // because completion goes by address.
        loader.Complete("Background_Beach");
        Assert.True(init.IsCompletedSuccessfully);
        Assert.Same(Beach, await first);
        Assert.Same(Beach, await second);
        Assert.False(clip.IsCompleted);

        loader.Fail("Sfx_TileClick", new IOException("disk gone"));
        await Assert.ThrowsAsync<IOException>(() => clip);
        Assert.Empty(loader.PendingAddresses);
    }

    [Fact]
    public async Task Unregistered_addresses_and_wrong_kinds_fail_like_the_real_loader()
    {
        var loader = new FakeAssetLoader { CompletesImmediately = true }.Register("Background_Beach", Beach);

        await Assert.ThrowsAsync<UnknownAssetAddressException>(() => loader.LoadAtlasAsync("Classic"));
        // The address is registered here, but as a sprite, so asking for an atlas gives a
        // different exception from the unknown address above.
        await Assert.ThrowsAsync<AssetKindMismatchException>(() => loader.LoadAtlasAsync("Background_Beach"));
        Assert.Same(Beach, loader.LoadSprite("Background_Beach"));
    }
}
