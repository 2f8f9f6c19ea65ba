/*
 * Wins Easy level 0 with the solver's clicks, goes from the offer after the win into the shop, and
 * buys there. One test has coins enough and follows the purchase into the stored settings and back
 * to the offer; the other spends down until a card is too dear and earns a video's reward.
 * Expected balances are computed from the shop's prices and the win's coins, so both tests rely on
 * the win earning three stars.
 */
using LevelSystem;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.RemoteConfiguration;
using UI.Game;
using Utils;
using UI.Menu.Shop;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>The shop opened from the win panel's offer in the window, a tile theme bought there with the mouse, and the way back to the offer.</summary>
public sealed class LevelShopTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    // Enough coins for the offer and any card.
    private const int Coins = 2000;
    /// <summary>
    /// The amount is written out again here, so it has to change together with Coins or each
    /// expected balance is off.
    /// </summary>
    private const string Settings = """{"ints":{"Coins":2000}}""";

    [Fact]
    public void The_offer_after_a_win_opens_the_shop_where_a_theme_is_paid_stored_and_chosen_and_its_close_returns_to_the_offer()
    {
        using var folder = new TempFolder();
        var data = folder.GameData(Settings);
        // Single throws unless exactly one card has this id, so a renamed or doubled card stops
        // the test before the game starts.
        var cost = ShopCatalog.Cards.Single(card => card.ItemId == "MidnightTile").Cost;
        var win = FinishLevelPanel.GetCoinsForWin(LevelType.Easy, 3);

        // The win is paid before the shop opens, so the balance after the purchase is 2000 + win -
        // cost. The item, the chosen theme and the coins are checked while the shop is still open,
        // and only then is it closed to find the offer behind it.
        var run = ProgramRun.StartGame(display, ["--level", "Easy:0", "--fixed-step", "--seed", "5", "--data-dir", data, "--script", folder.Script(
        [
            "wait 1500ms", "expect-scene GameScene", "wait 500ms",
            .. SolverClicks.For(SolverClicks.Cells(LevelType.Easy, 0)),
            "wait 1500ms", "expect-name WinGameWindow",
            "click-text Next level", "expect-name AdShopBanner",
            "click-text To the shop", "expect-name ShopWindow",
            "click-name MidnightTile", "click-text OK",
            $"expect-setting Coins {Coins + win - cost}", "expect-setting StorePrefsKey MidnightTile", "expect-setting CurrentTileTheme Midnight",
            "click-name Close", "wait 300ms", "expect-name AdShopBanner", "quit",
        ])]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // This holds only with videos available: an ad network that fills nothing logs each failed
        // load as an error, which is why noAds is not set here.
        Assert.DoesNotContain("[Error]", run.Errors);
    }

    [Fact]
    public void Short_of_coins_in_the_level_shop_a_video_pays_the_reward_and_closes_the_not_enough_coins_window()
    {
        using var folder = new TempFolder();
        var data = folder.GameData(Settings);
        // Written before the game starts, and with the same constant the script expects, so the
        // reward paid and the reward checked cannot drift apart.
        folder.Write(Path.Combine("data", LocalRemoteConfigService.FileName), $$"""{"{{RemoteConfigConstants.AD_REWARD}}": {{VideoReward}}}""");
        folder.QuickVideos();
        // Two dear cards leave less than the third costs.
        var left = Coins + FinishLevelPanel.GetCoinsForWin(LevelType.Easy, 3) - Cost("StarryBackground") - Cost("GardenTile");
        // If prices change so that the third card is affordable, the window for missing coins
        // would not open; this fails early and points at the prices instead of at a script step.
        Assert.True(left < Cost("NewYearSound"));

        // The balance is checked once after both purchases. The reward must be stored as soon as
        // the video's card is closed, before Collect is clicked, and the shop must still be open
        // after the prize window goes.
        var run = ProgramRun.StartGame(display, ["--level", "Easy:0", "--fixed-step", "--seed", "5", "--data-dir", data, "--script", folder.Script(
        [
            "wait 1500ms", "expect-scene GameScene", "wait 500ms",
            .. SolverClicks.For(SolverClicks.Cells(LevelType.Easy, 0)),
            "wait 1500ms", "click-text Next level", "click-text To the shop", "expect-name ShopWindow",
            "click-name Backgrounds", "click-name StarryBackground", "click-text OK",
            "click-name Tiles", "click-name GardenTile", "click-text OK", $"expect-setting Coins {left}",
            "click-name Music", "click-name NewYearSound", "expect-name NotEnoughCoinsWindow",
            "click-name WatchVideo", "expect-text Reward earned", "click-text Close",
            $"expect-setting Coins {left + VideoReward}", "expect-gone NotEnoughCoinsWindow", "expect-name PrizeWindow", $"expect-text +{VideoReward}",
            "click-text Collect", "expect-gone PrizeWindow", "expect-name ShopWindow", "quit",
        ])]);

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    private const int VideoReward = 70;

    /// <summary>
    /// Prices come from the shop's own catalogue, so a new price carries over into the expected
    /// balances.
    /// </summary>
    private static int Cost(string itemId) => ShopCatalog.Card(itemId).Cost;
}
