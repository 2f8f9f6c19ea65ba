/*
 * Checks that Migrate merges the older bought lists into the single store list, removes the lists
 * it moved and does nothing when run again.
 */
using Game.Tests;
using Storage;
using Tilestack.Engine;
using Utils;

namespace UI.Menu.Tests;

[Collection(GameCollection.Name)]
public sealed class BoughtAssetsSaverTests : IDisposable
{
    private readonly GameTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Older_bought_lists_move_into_the_store_once_with_their_suffixes()
    {
        Settings.SetString(GlobalConstants.StorePrefsKey, "ForestBackground");
        // Forest is already in the store with its suffix, so it must not appear twice, and the gap
        // between the commas must give no entry.
        Settings.SetString("BoughtBackgroundThemesPrefsKey", "Forest,,Winter");
        Settings.SetString("BoughtThemesPrefsKey", "Jade");
        Settings.SetString("BoughtMusicPrefsKey", "");

        BoughtAssetsSaver.Migrate(PrefsStore.Instance);

        Assert.Equal("ForestBackground,JadeTile,WinterBackground", Settings.GetString(GlobalConstants.StorePrefsKey));
        Assert.False(Settings.HasKey("BoughtBackgroundThemesPrefsKey") || Settings.HasKey("BoughtThemesPrefsKey"));
        Assert.True(Settings.HasKey("BoughtMusicPrefsKey"));   // empty: left alone
        Assert.Equal(1, _world.Store.Saves);

        BoughtAssetsSaver.Migrate(PrefsStore.Instance);
        // With no filled list left the second run has nothing to move, so the count of saves stays
        // at 1.
        Assert.Equal(1, _world.Store.Saves);
    }
}
