using Storage;
using Tilestack.Desktop.Tests.Harness;
using Utils;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>The first chest's item prize, shown in its popup, then owned in the shop, where it dresses the menu once chosen.</summary>
public sealed class ChestItemTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    // The shop opens at campaign level 5; its tutorial is behind this player.
    private const string Settings = """{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"CPL":5,"ShopTutorialIsComplete":1}}""";

    [Fact]
    public void The_first_chest_gives_the_winter_background_which_the_shop_shows_owned_and_lets_the_player_choose()
    {
        using var folder = new TempFolder();

        var run = ProgramRun.StartGame(display, ["--fixed-step", "--data-dir", folder.GameData(Settings, noAds: true), "--script", folder.Script(
            "wait 1200ms", "expect-scene MenuScene",
            "click-name ChestButton", "click-name Chest1", "expect-name PrizePopup", "expect-name ItemPrize", "expect-label ItemName Winter",
            $"expect-setting {GlobalConstants.StorePrefsKey} WinterBackground", $"expect-setting {Constants.CoinsPrefKey} 50",
            "click-text Collect", "click-text Close", "wait 300ms",
            "click-name ShopButton", "click-name Backgrounds", "click-name WinterBackground",
            "expect-setting CurrentBackgroundTheme Winter", $"expect-setting {Constants.CoinsPrefKey} 50", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
