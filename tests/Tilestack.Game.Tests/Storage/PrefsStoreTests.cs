/*
 * Checks the list of bought items, which is kept as comma-separated ids in one Settings text.
 * Tests that need earlier purchases write that text before taking PrefsStore.Instance, because the
 * store reads it when created. SingleInstances.Reset drops the instance, so the next use reads the
 * text again as after a restart. BuyItem checks the id, writes the text and then tells its
 * listeners.
 */
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Utils;

namespace Storage.Tests;

[Collection(GameCollection.Name)]
public sealed class PrefsStoreTests : IDisposable
{
    private readonly GameTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Empty pieces vanish, spaces stay, and the first of several equal ids is kept. Old ids are
    /// translated before duplicates are removed: in the last row TileGemTile becomes JadeTile,
    /// which is already there, so two items remain.
    /// </summary>
    [Theory]
    [InlineData("a,,b,", new[] { "a", "b" })]
    [InlineData(",a", new[] { "a" })]
    [InlineData(",,", new string[0])]
    [InlineData(" a,a", new[] { " a", "a" })]
    [InlineData("a,a,b", new[] { "a", "b" })]
    // The ids the chests once stored are read as their cards' ids, once each.
    [InlineData("BackgroundWinterBackground,TileGemTile,MusicNewYearSound", new[] { "WinterBackground", "JadeTile", "NewYearSound" })]
    [InlineData("JadeTile,MidnightTile,TileGemTile", new[] { "JadeTile", "MidnightTile" })]
    public void A_stored_text_loads_its_non_empty_pieces_untrimmed(string stored, string[] expected)
    {
        Settings.SetString(GlobalConstants.StorePrefsKey, stored);
        var store = PrefsStore.Instance;

        Assert.Equal(string.Join(',', expected), store.Text);
        Assert.Equal(expected.Length, store.BoughtItemsCount);
        Assert.All(expected, id => Assert.True(store.IsItemBought(id)));
        // Ids are case-sensitive: a stored "a" does not make "A" bought.
        Assert.False(store.IsItemBought("A"));
    }

    [Fact]
    public void Purchases_are_kept_in_their_order_and_read_back_after_a_restart()
    {
        var store = PrefsStore.Instance;
        var seen = new List<(string Id, string StoredThen)>();
        // Records the stored text at the moment of the call, which shows whether writing came
        // first.
        store.OnBoughtItem += id => seen.Add((id, Settings.GetString(GlobalConstants.StorePrefsKey)));

        foreach (var id in new[] { "MidnightTile", "OceanSound", "SunsetBackground" }) store.BuyItem(id);

        // Listeners hear of a purchase once it is written.
        Assert.Equal([("MidnightTile", "MidnightTile"), ("OceanSound", "MidnightTile,OceanSound"),
            ("SunsetBackground", "MidnightTile,OceanSound,SunsetBackground")], seen);
        Assert.Equal("MidnightTile,OceanSound,SunsetBackground", Settings.GetString(GlobalConstants.StorePrefsKey));
        Assert.Equal(0, _world.Store.Saves); // saved by the caller, together with the coins

        SingleInstances.Reset();
        Assert.Equal(3, PrefsStore.Instance.BoughtItemsCount);
        Assert.True(PrefsStore.Instance.IsItemBought("SunsetBackground"));
    }

    [Fact]
    public void A_failing_listener_neither_undoes_the_purchase_nor_keeps_the_others_from_hearing_it()
    {
        var store = PrefsStore.Instance;
        var heard = new List<string>();
        // The broken listener is added first, so the second hears the purchase only if the
        // exception is caught between the two calls.
        store.OnBoughtItem += _ => throw new InvalidOperationException("broken listener");
        store.OnBoughtItem += heard.Add;

        store.BuyItem("MidnightTile");

        Assert.Equal(["MidnightTile"], heard);
        Assert.True(store.IsItemBought("MidnightTile"));
        Assert.Equal("MidnightTile", Settings.GetString(GlobalConstants.StorePrefsKey));
        Assert.Contains(_world.Logged.At(LogLevel.Error), line => line.Contains("broken listener"));
    }

    /// <summary>
    /// A comma is refused because it separates ids: "a,b" would read back as two items. The other
    /// rows are an item already bought and an id that is empty or null.
    /// </summary>
    [Theory]
    [InlineData("theme_3", typeof(InvalidOperationException), "The item 'theme_3' was already bought")]
    [InlineData("", typeof(ArgumentException), "Id can't be empty")]
    [InlineData(null, typeof(ArgumentException), "Id can't be empty")]
    [InlineData("a,b", typeof(ArgumentException), "Id 'a,b' can't hold a ','")]
    public void A_refused_purchase_changes_nothing(string? id, Type error, string message)
    {
        Settings.SetString(GlobalConstants.StorePrefsKey, "theme_3");
        var store = PrefsStore.Instance;
        var heard = 0;
        store.OnBoughtItem += _ => heard++;

        var thrown = Assert.Throws(error, () => store.BuyItem(id!));

        // Only the start is compared, since ArgumentException can append the parameter name to its
        // message.
        Assert.StartsWith(message, thrown.Message);
        Assert.Equal((0, "theme_3", 1), (heard, Settings.GetString(GlobalConstants.StorePrefsKey), store.BoughtItemsCount));
    }
}
