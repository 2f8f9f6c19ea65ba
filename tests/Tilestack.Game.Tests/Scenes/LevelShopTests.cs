/*
 * Tests the shop that opens inside a level from the offer on the win panel: its cards, a purchase,
 * the lack of coins and the screen states that go with them. Each test sets up a BoardFixture with
 * one pair of tiles and calls OpenShopFromTheOffer, which wins the level, sets the balance to 2000
 * and clicks through to the shop. From there the tests click real cards and buttons and check
 * windows, coins, stored items and the level screen's state.
 */
using Game.Tests;
using Scenes.Views;
using Storage;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI.Game;
using UI.Menu.Shop;

namespace Scenes.Tests;

[Collection(GameCollection.Name)]
public sealed class LevelShopTests
{
    /// <summary>
    /// Two tiles with the same face and nothing else on the board, so tapping both clears it and
    /// wins the level.
    /// </summary>
    private static readonly (int X, int Y, int Z, int Face)[] Pair = [(0, 0, 0, 5), (4, 0, 0, 5)];

    /// <summary>Wins the level with 2000 coins, presses next so the shop offer stands, and opens the shop from it.</summary>
    private static (LevelShop Shop, AdShopBanner Offer) OpenShopFromTheOffer(BoardFixture board)
    {
        // Must be registered before the shop opens, since the shop window draws from this atlas.
        board.Loader.Register(ShopWindowView.Atlas, TestSprites.Atlas(ShopWindowView.Atlas));
        board.Tap(0, 0, 0);
        board.Tap(4, 0, 0);
        // Adds the difference to the current balance, so the result is 2000 whatever the player
        // held. It comes after the winning taps, so the cost checks can count from a known sum.
        CoinsLocalProvider.Instance.AddCoins(2000 - CoinsLocalProvider.Instance.CoinsCount);
        var panel = SceneManager.FindObjectOfType<FinishLevelPanel>()!;
        panel.LoadNextLevel();
        var offer = panel.AdShopBannerWindow!.GetComponent<AdShopBanner>()!;
        Button(offer.Transform, "Win/ToShop").Click();
        board.Host.Step();
        // Inactive objects are included so that the shop is found whether or not its object is
        // active.
        return (SceneManager.FindObjectOfType<LevelShop>(includeInactive: true)!, offer);
    }

    /// <summary>
    /// Finds a button by the localized text of its label, so it works in any language. Single
    /// throws if no button or more than one carries that text.
    /// </summary>
    private static Button Button(Transform window, string term) =>
        window.GameObject.GetComponentsInChildren<Button>().Single(b => b.GetComponentInChildren<Label>()?.Text == Localization.Get(term));

    [Fact]
    public void The_offers_shop_button_opens_the_shop_with_every_card_and_its_close_returns_to_the_offer()
    {
        using var board = new BoardFixture(Pair);
        var (shop, offer) = OpenShopFromTheOffer(board);

        var window = shop.GetComponent<Window>()!;
        Assert.True(window.IsShown);
        // Compares whole sequences, so the cards must also stand in the catalogue's order.
        Assert.Equal(ShopCatalog.Cards.Select(card => card.ItemId), shop.Window!._items.Select(item => item.ItemId));

        shop.Window.Transform.Find("Close")!.GetComponent<Button>()!.Click();
        Assert.False(window.IsShown);
        Assert.True(offer.GetComponent<Window>()!.IsShown);
    }

    [Fact]
    public void A_purchase_in_the_level_takes_the_coins_stores_the_item_and_puts_the_theme_on_the_board()
    {
        using var board = new BoardFixture(Pair);
        var (shop, _) = OpenShopFromTheOffer(board);
        var card = shop.Window!._items.First(item => item.ItemId == MenuShop.TutorialCardId);
        Assert.False(card.IsBought);

        // The click on the card only opens the confirmation; coins, item and theme change after
        // its OK button.
        card.Click();
        Assert.True(shop.confirmation.IsShown);
        shop.confirmation.okButton!.Click();
        board.Host.Step();

        Assert.Equal(2000 - card.Cost, CoinsLocalProvider.Instance.CoinsCount);
        Assert.True(PrefsStore.Instance.IsItemBought(card.ItemId));
        // The theme name is derived from the card's id and the part "Tile", and the board's theme
        // manager must already use it after one frame.
        Assert.Equal(ThemeChangerButton.ThemeName(card.ItemId, "Tile"), SceneManager.FindObjectOfType<BaseThemeManager>()!.CurrentTileTheme);
    }

    [Fact]
    public void A_card_dearer_than_the_balance_opens_the_not_enough_coins_window_with_the_levels_video()
    {
        using var board = new BoardFixture(Pair);
        var (shop, _) = OpenShopFromTheOffer(board);
        // Takes the whole balance, so any card with a cost above 0 is too dear. Cards opened by a
        // chest are skipped because they are not bought with coins.
        CoinsLocalProvider.Instance.TryTakeCoins(CoinsLocalProvider.Instance.CoinsCount, "test");
        var card = shop.Window!._items.First(item => item.Cost > 0 && !item._isOpenByChest);

        card.Click();

        Assert.True(shop.notEnoughCoins.IsShown);
        Assert.False(shop.confirmation.IsShown);
        // The window must use the level's own video controller, the very object found in the
        // scene.
        Assert.Same(SceneManager.FindObjectOfType<Advertising.EarnCoinRewardAdController>(), shop.notEnoughCoins.RewardedAdController);
    }

    /// <summary>
    /// Follows the level screen through both purchase windows: WinGame to ConfirmBuy and back on
    /// cancel, then to BeforeShowAds and back on close. The way back leads to WinGame because the
    /// shop was opened from the win panel.
    /// </summary>
    [Fact]
    public void The_shops_purchase_windows_move_the_level_screen_to_their_states_and_back_and_its_video_is_for_the_shops_coins()
    {
        using var board = new BoardFixture(Pair);
        var (shop, _) = OpenShopFromTheOffer(board);
        var screen = SceneManager.FindObjectOfType<GameUIManager>()!;
        var card = shop.Window!._items.First(item => item.ItemId == MenuShop.TutorialCardId);

        card.Click();
        Assert.Equal(GameWindowState.ConfirmBuy, screen.CurrentGameWindowState);
        shop.confirmation.cancelButton!.Click();
        Assert.Equal(GameWindowState.WinGame, screen.CurrentGameWindowState);

        CoinsLocalProvider.Instance.TryTakeCoins(CoinsLocalProvider.Instance.CoinsCount, "test");
        shop.Window._items.First(item => item.Cost > 0 && !item._isOpenByChest).Click();
        Assert.Equal(GameWindowState.BeforeShowAds, screen.CurrentGameWindowState);
        // The place of the rewarded video is derived from the screen state, so the state has to be
        // right for the video to count for the shop's coins.
        Assert.Equal(RewardedAdPlace.shopNotEnoughCoins, Advertising.EarnCoinRewardAdController.LevelPlace(screen.CurrentGameWindowState));
        // While the window is open, the screen's "no" button is the window's own close button, not
        // a copy of it.
        Assert.Same(shop.notEnoughCoins.closeButton, screen.noButtonInOfferWindow);
        shop.notEnoughCoins.closeButton!.Click();
        Assert.Equal(GameWindowState.WinGame, screen.CurrentGameWindowState);
    }
}
