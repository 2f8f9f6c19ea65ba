using LevelSystem;
using Tilestack.Desktop.Tests.Harness;
using UI.Game;
using UI.Menu.Shop;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>The shop opened from the win panel's offer in the window, a tile theme bought there with the mouse, and the way back to the offer.</summary>
public sealed class LevelShopTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    // Enough coins for the offer and any card.
    private const int Coins = 2000;
    private const string Settings = """{"ints":{"Coins":2000}}""";

    [Fact]
    public void The_offer_after_a_win_opens_the_shop_where_a_theme_is_paid_stored_and_chosen_and_its_close_returns_to_the_offer()
    {
        using var folder = new TempFolder();
        var data = folder.GameData(Settings);
        var cost = ShopCatalog.Cards.Single(card => card.ItemId == "MidnightTile").Cost;
        var win = FinishLevelPanel.GetCoinsForWin(LevelType.Easy, 3);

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
        Assert.DoesNotContain("[Error]", run.Errors);
    }
}
