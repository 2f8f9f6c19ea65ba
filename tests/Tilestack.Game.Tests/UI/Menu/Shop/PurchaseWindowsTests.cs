/*
 * Checks the purchase confirmation and the not-enough-coins window together with the menu state
 * they change. Each test opens the shop through PurchaseWindowsFixture, then shows a window and
 * works it by its buttons, the back key or a simulated rewarded video. The walks check the state
 * pair, the visible windows, the videos paid and the purchases made; the other tests cover the
 * message text and the video amount. That amount depends on remote values, which arrive only when
 * a test fetches them.
 */
using Advertising;
using Game.Tests;
using Tilestack.Engine.Languages;
using Tilestack.Engine;
using UI.Menu.Shop;

namespace UI.Menu.Shop.Tests;

[Collection(GameCollection.Name)]
public sealed class PurchaseWindowsTests
{
    /// <summary>
    /// Below the fixture's balance of 300, and different from it, so that price and balance cannot
    /// be mixed up in a message.
    /// </summary>
    private const int Price = 250;

    /// <summary>Steps from the open shop, then the state pair, the purchase windows showing and the videos paid.</summary>
    public static TheoryData<string, MenuWindowState, MenuWindowState, string, RewardedAdPlace[]> Walks => new()
    {
        { "confirm", MenuWindowState.ConfirmBuy, MenuWindowState.ShopWindow, "ConfirmBuyWindow", [] },
        // OK, cancel and the back key all return to the shop; the back key only cancels.
        { "confirm ok", MenuWindowState.ShopWindow, MenuWindowState.ConfirmBuy, "", [] },
        { "confirm cancel", MenuWindowState.ShopWindow, MenuWindowState.ConfirmBuy, "", [] },
        { "confirm back", MenuWindowState.ShopWindow, MenuWindowState.ConfirmBuy, "", [] },
        // A second showing over the first keeps the shop as the state to return to.
        { "confirm confirm cancel", MenuWindowState.ShopWindow, MenuWindowState.ConfirmBuy, "", [] },
        { "confirm ok ok", MenuWindowState.ShopWindow, MenuWindowState.ConfirmBuy, "", [] },
        // The state moves as the window opens, before the video's amount is known.
        { "notEnough", MenuWindowState.NotEnoughCoins, MenuWindowState.ShopWindow, "NotEnoughCoinsWindow", [] },
        { "notEnough notEnough close", MenuWindowState.ShopWindow, MenuWindowState.NotEnoughCoins, "", [] },
        { "notEnough close", MenuWindowState.ShopWindow, MenuWindowState.NotEnoughCoins, "", [] },
        { "notEnough close close", MenuWindowState.ShopWindow, MenuWindowState.NotEnoughCoins, "", [] },
        { "notEnough back", MenuWindowState.ShopWindow, MenuWindowState.NotEnoughCoins, "", [] },
        { "notEnough video", MenuWindowState.ShopWindow, MenuWindowState.NotEnoughCoins, "", [RewardedAdPlace.shopNotEnoughCoins] },
        { "notEnough video close", MenuWindowState.ShopWindow, MenuWindowState.NotEnoughCoins, "", [RewardedAdPlace.shopNotEnoughCoins] },
        // A video watched for another place (the wheel's) leaves the window open.
        { "notEnough otherVideo", MenuWindowState.NotEnoughCoins, MenuWindowState.ShopWindow, "NotEnoughCoinsWindow", [] },
        { "notEnough close notEnough video", MenuWindowState.ShopWindow, MenuWindowState.NotEnoughCoins, "", [RewardedAdPlace.shopNotEnoughCoins] },
    };

    /// <summary>
    /// Every walk starts in the shop. Showing a window makes it the current state with the shop as
    /// previous, and closing it swaps them. Repeating a step must not move the pair again: in
    /// "confirm confirm cancel" a second move would leave the confirmation as previous, and
    /// cancelling would return to it instead of the shop.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void Each_step_moves_or_restores_the_menu_state_and_shows_its_window(string steps, MenuWindowState current,
        MenuWindowState previous, string shown, RewardedAdPlace[] paid)
    {
        using var fixture = new PurchaseWindowsFixture();
        var purchases = 0;
        // Buttons are clicked even when their window is already closed, which is how "confirm ok
        // ok" and "notEnough close close" test a late second click.
        var actions = new Dictionary<string, Action>
        {
            ["confirm"] = () => fixture.Confirmation.Show(Price, () => purchases++),
            ["ok"] = () => fixture.Confirmation.okButton!.Click(),
            ["cancel"] = () => fixture.Confirmation.cancelButton!.Click(),
            ["back"] = fixture.Menu.OnBackKey,
            ["notEnough"] = fixture.NotEnough.Show,
            ["close"] = () => fixture.NotEnough.closeButton!.Click(),
            ["video"] = () => Watch(fixture, null),
            ["otherVideo"] = () => Watch(fixture, RewardedAdPlace.wheel),
        };
        // Empty entries are not removed here, so each walk needs at least one step and single
        // spaces between steps.
        foreach (var step in steps.Split(' ')) actions[step]();
        fixture.Ads.World.Host.Step();

        Assert.Equal((current, previous), fixture.States);
        // Names only the two purchase windows, confirmation first; with both closed the joined
        // text is empty.
        Assert.Equal(shown, string.Join(" ", new[] { fixture.Confirmation.window!, fixture.NotEnough.window! }.Where(w => w.ActiveSelf).Select(w => w.Name)));
        Assert.Equal(paid, fixture.Videos.Paid);
        // No other step word contains "ok", so this finds the walks that confirm. They expect one
        // purchase however often OK is clicked.
        Assert.Equal(steps.Contains("ok") ? 1 : 0, purchases);
    }

    /// <summary>
    /// The first showing is cancelled and the second is replaced by the third, so only the third
    /// action may run. Each action notes the menu state at the moment it is called, which shows
    /// that the window closes before the purchase is made.
    /// </summary>
    [Fact]
    public void Only_the_latest_showing_buys_and_it_buys_once_the_menu_is_back_at_the_shop()
    {
        using var fixture = new PurchaseWindowsFixture();
        var bought = new List<(string, MenuWindowState)>();
        fixture.Confirmation.Show(100, () => bought.Add(("first", fixture.Menu.CurrentMenuWindowState)));
        fixture.Confirmation.cancelButton!.Click();
        fixture.Confirmation.Show(200, () => bought.Add(("second", fixture.Menu.CurrentMenuWindowState)));
        fixture.Confirmation.Show(Price, () => bought.Add(("third", fixture.Menu.CurrentMenuWindowState)));
        fixture.Confirmation.okButton!.Click();
        fixture.Confirmation.okButton.Click();

        Assert.Equal([("third", MenuWindowState.ShopWindow)], bought);
    }

    /// <summary>
    /// Every occurrence of a placeholder is replaced, but only in lower case and with both percent
    /// signs; other text passes through unchanged. Numbers have no group separator, so 1500 stays
    /// 1500, and a zero balance written twice gives 00.
    /// </summary>
    public static TheoryData<string, int, int, string> Messages => new()
    {
        { "It costs %cost% coins. You have %balance%.", 250, 300, "It costs 250 coins. You have 300." },
        { "%cost%/%cost% · %balance%%balance%", 1500, 0, "1500/1500 · 00" },
        { "Buy it?", 250, 300, "Buy it?" },
        { "%COST% %balance", 7, 8, "%COST% %balance" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_message_names_the_price_and_the_balance_in_plain_digits(string text, int cost, int balance, string expected) =>
        Assert.Equal(expected, PurchaseConfirmationWindow.MessageFor(text, cost, balance));

    [Fact]
    public void Showing_writes_the_translated_message_with_the_current_balance()
    {
        using var fixture = new PurchaseWindowsFixture();
        // The table is keyed by the window's own message key and has to be in place before Show,
        // which writes the text. With the fixture's numbers it reads "Preis 250, Guthaben 300".
        Localization.UseTables(new LocalizationTables(new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["german"] = new Dictionary<string, string> { [fixture.Confirmation._acceptMessageKey] = "Preis %cost%, Guthaben %balance%" },
        }));
        Localization.CurrentLanguage = "german";

        fixture.Confirmation.Show(Price, static () => { });

        Assert.Equal($"Preis {Price}, Guthaben {PurchaseWindowsFixture.Balance}", fixture.Confirmation.message!.Text);
    }

    [Fact]
    public void The_video_amount_appears_once_the_remote_values_are_in()
    {
        using var fixture = new PurchaseWindowsFixture();
        fixture.NotEnough.Show();
        // Several frames pass to show that waiting alone does not end the loading; only the fetch
        // below does.
        fixture.Ads.World.Host.Step(5);
        Assert.True(fixture.AmountLoading);

        fixture.Ads.FetchRemoteValues();

        Assert.Equal($"+{PurchaseWindowsFixture.VideoCoins}", fixture.VideoAmount);
        Assert.False(fixture.AmountLoading);
    }

    /// <summary>
    /// The window closes while the amount is still pending, so the late value must not touch it:
    /// the text stays empty and the loading image keeps the state it had.
    /// </summary>
    [Fact]
    public void An_amount_that_arrives_after_the_window_closed_is_not_shown()
    {
        using var fixture = new PurchaseWindowsFixture();
        fixture.NotEnough.Show();
        fixture.Ads.World.Host.Step();
        fixture.NotEnough.Close();

        fixture.Ads.FetchRemoteValues();

        Assert.Equal("", fixture.VideoAmount);
        Assert.True(fixture.AmountLoading);
    }

    /// <summary>
    /// The place has to be set before the button is pressed, because the controller picks its place
    /// from it and the video is then raised for that place. Null leaves the choice to the menu
    /// state, which gives shopNotEnoughCoins while that window is open.
    /// </summary>
    private static void Watch(PurchaseWindowsFixture fixture, RewardedAdPlace? place)
    {
        fixture.Videos.place = place;
        fixture.NotEnough.WatchAdButtonPressed();
        fixture.WatchVideo();
    }
}
