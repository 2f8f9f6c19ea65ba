/*
 * Checks shop cards from display to purchase: what a card shows for a given price, balance and
 * ownership, what a click leads to, and how a purchase reaches storage. ShopFixture supplies the
 * coins, the item store and recorded windows. A click on an affordable card only asks; the tests
 * then call Windows.Confirm themselves, which leaves room to change the balance in between.
 */
using Game.Tests;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Storage;
using Utils;

namespace UI.Menu.Shop.Tests;

[Collection(GameCollection.Name)]
public sealed class ShopItemTests
{
    /// <summary>
    /// The 300 and 299 rows fix the boundary: a balance equal to the cost is enough. A cost of 0
    /// acts as owned even with no coins, and an unowned chest card ignores the balance.
    /// </summary>
    public static TheoryData<int, int, bool, bool, bool, bool, string> Cards => new()
    {
        // cost, balance, owned, chest -> price tag, badge, what a click does
        { 300, 300, false, false, true, true, "confirm 300" },
        { 300, 299, false, false, true, false, "not enough" },
        { 300, 1000, true, false, false, false, "selected" },
        { 0, 0, false, false, false, false, "selected" },
        { 0, 500, false, false, false, false, "selected" },
        { 300, 1000, false, true, false, false, "" },
        { 300, 1000, true, true, false, false, "selected" },
    };

    [Theory]
    [MemberData(nameof(Cards))]
    public void The_card_table(int cost, int balance, bool owned, bool chest, bool priceTag, bool badge, string click)
    {
        using var shop = new ShopFixture(balance, owned ? "MidnightTile" : "");
        var card = shop.Card("MidnightTile", cost, chest);
        var clicks = 0;
        card.OnClick += () => clicks++;

        Assert.Equal((priceTag, badge, chest && !owned), (card._coinsImage!.ActiveSelf, card._badge!.ActiveSelf, card._chestImage!.ActiveSelf));
        Assert.Equal(cost.ToString(), card._coinsText!.Text);

        card.Click();
        shop.Settle();

        // Selection takes precedence over opened windows. An unowned chest card is neither
        // selected nor opens anything, so it yields "".
        var outcome = card.IsMarkedSelected ? "selected" : string.Join(";", shop.Windows.Opened);
        // The click is reported once even when nothing follows, and the balance is untouched
        // because no row confirms a purchase.
        Assert.Equal((click, 1, balance), (outcome, clicks, shop.Coins.CoinsCount));
    }

    [Fact]
    public void A_confirmed_purchase_takes_the_coins_records_the_item_and_recomputes_every_badge()
    {
        using var shop = new ShopFixture(500);
        var bought = shop.Card("MidnightTile", 300);
        var other = shop.Card("JadeTile", 250);
        var shower = new GameObject("Shop button").AddComponent<ShopBadgeShower>();
        shower._shopItems = [bought, other];
        shower.Construct(shop.Coins, shop.Store);
        // 500 coins cover the 250 card at first. Buying the other for 300 leaves 200, so this
        // badge and the shop button's must both go out.
        Assert.True(other._badge!.ActiveSelf);

        bought.Click();
        shop.Windows.Confirm!();
        shop.Settle();

        Assert.Equal((200, "MidnightTile"), (Settings.GetInt(Constants.CoinsPrefKey), Settings.GetString(GlobalConstants.StorePrefsKey)));
        Assert.True(bought.IsBought && bought.IsMarkedSelected);
        Assert.False(bought._coinsImage!.ActiveSelf || bought._badge!.ActiveSelf || other._badge.ActiveSelf || shower.IsShown);
    }

    [Fact]
    public void The_coins_and_the_item_reach_storage_in_one_save()
    {
        using var shop = new ShopFixture(300);
        var saves = new SnapshotStore();
        saves.SetInt(Constants.CoinsPrefKey, 300);
        // Swapped in after the fixture wrote its balance to the earlier store, which is why the
        // new one is given its own 300 first.
        Settings.UseStore(saves);
        var card = shop.Card("MidnightTile", 300);

        Assert.True(card.BuyItem());

        // One entry means one save, already holding both changes: 300 - 300 = 0 coins and the
        // item. Two saves would leave a moment with only one of them stored.
        Assert.Equal([(0, "MidnightTile")], saves.Saved);
    }

    [Fact]
    public void No_item_is_recorded_when_the_coins_cannot_be_taken()
    {
        using var shop = new ShopFixture(300);
        var card = shop.Card("MidnightTile", 300);
        card.Click();
        // Leaves 200, less than the cost of 300, so the confirmed purchase must fail without
        // taking coins or recording the item.
        shop.Coins.TryTakeCoins(100, "elsewhere");   // spent while the confirmation was open

        shop.Windows.Confirm!();

        Assert.Equal((200, false, ""), (shop.Coins.CoinsCount, card.IsBought, Settings.GetString(GlobalConstants.StorePrefsKey)));
    }

    /// <summary>Keeps the coins and the bought items of every save.</summary>
    private sealed class SnapshotStore : MemorySettingsStore
    {
        public List<(int Coins, string Items)> Saved { get; } = new();

        public override void Save() => Saved.Add((GetInt(Constants.CoinsPrefKey), GetString(GlobalConstants.StorePrefsKey)));
    }
}
