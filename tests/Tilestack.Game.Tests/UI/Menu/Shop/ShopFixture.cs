/*
 * Sets up a shop for tests: stored coins and owned items, cards wired by hand, and purchase
 * windows that record instead of showing. A test creates the fixture, builds cards with Card,
 * clicks them, and then reads Windows.Opened or invokes Windows.Confirm to play the player's
 * consent. Cards share one Group unless given another.
 */
using Game.Tests;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.UI;
using Utils;

namespace UI.Menu.Shop.Tests;

/// <summary>A game world with coins, the item store and cards built with a frame, a price tag, a badge and a chest marker.</summary>
public sealed class ShopFixture : IDisposable
{
    /// <summary>
    /// Property initialisers run before this body, so World already exists when the balance and the
    /// owned items are written.
    /// </summary>
    public ShopFixture(int coins = 0, string owned = "")
    {
        Settings.SetInt(Constants.CoinsPrefKey, coins);
        Settings.SetString(GlobalConstants.StorePrefsKey, owned);
    }

    public GameTestWorld World { get; } = new();
    public ShopItemsGroup Group { get; } = new();
    public RecordingWindows Windows { get; } = new();
    public ICoinsProvider Coins => CoinsLocalProvider.Instance;
    public IStore Store => PrefsStore.Instance;

    public void Dispose() => World.Dispose();

    public ShopItem Card(string id, int cost, bool chest = false, Action<GameObject>? addChanger = null, ShopItemsGroup? group = null)
    {
        var card = UiKit.Canvas(id).GameObject;
        // Runs before ShopItem is added, so whatever it attaches is already on the card when
        // Construct is called.
        addChanger?.Invoke(card);
        var item = card.AddComponent<ShopItem>();
        item._itemId = id;
        item._cost = cost;
        item._isOpenByChest = chest;
        item._frame = UiKit.Element("Frame", card.Transform).AddImage(Color.White);
        item._coinsImage = new GameObject("Price", card.Transform);
        item._coinsText = UiKit.Element("Cost", card.Transform).AddLabel("", 20);
        item._badge = new GameObject("Badge", card.Transform);
        item._chestImage = new GameObject("Chest", card.Transform);
        item._shopItemsGroup = group ?? Group;
        // Called last, once the id, cost, images and group are assigned.
        item.Construct(Coins, Store, Windows, null);
        return item;
    }

    /// <summary>Lets the changers start and the frame fades end.</summary>
    public void Settle() => World.Host.RunFor(0.5);

    public sealed class RecordingWindows : IShopPurchaseWindows
    {
        public List<string> Opened { get; } = new();
        public Action? Confirm { get; private set; }

        public void ShowPurchaseConfirmation(int cost, Action okAction)
        {
            Opened.Add($"confirm {cost}");
            // Kept, not run: no purchase goes ahead until the test invokes it. A later
            // confirmation replaces it.
            Confirm = okAction;
        }

        public void ShowNotEnoughCoins() => Opened.Add("not enough");
    }
}
