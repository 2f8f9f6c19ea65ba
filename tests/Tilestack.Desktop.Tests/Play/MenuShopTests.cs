using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.RemoteConfiguration;
using Utils;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>The menu's shop bought from with the mouse, through the confirmation, and the level dressed in what was bought.</summary>
public sealed class MenuShopTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    // Coins for both cards, and a background bought under the older stored list, which the menu moves into the item store;
    // the shop opens at campaign level 5, and its tutorial is behind this player.
    private const string Settings = """{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"Coins":900,"CPL":5,"ShopTutorialIsComplete":1},"strings":{"BoughtBackgroundThemesPrefsKey":"Forest"}}""";

    [Fact]
    public void A_tile_theme_and_a_background_bought_in_the_menu_are_paid_stored_and_dress_the_level()
    {
        var bought = Level(
            "click-name ShopButton", "click-name MidnightTile", "click-text OK",
            "click-name Backgrounds", "click-name SunsetBackground", "click-text OK",
            "expect-setting Coins 0",
            "expect-setting StorePrefsKey ForestBackground,MidnightTile,SunsetBackground",
            "expect-setting CurrentTileTheme Midnight", "expect-setting CurrentBackgroundTheme Sunset",
            // The back key closes the shop; the play button takes taps once its shade is gone.
            "key Escape", "wait 300ms");
        var plain = Level();

        // The default tiles' ivory tops give way to the dark ones (a few light rims stay), and the beach's sea in the board's hole to the sunset.
        Assert.True(TileTops(plain) > 5 * TileTops(bought), $"{TileTops(plain)} ivory tile pixels before, {TileTops(bought)} after");
        Assert.True(Sea(plain) > 20 * (Sea(bought) + 1), $"{Sea(plain)} sea pixels before, {Sea(bought)} after");
    }

    [Fact]
    public void Short_of_coins_in_the_menu_shop_a_video_pays_the_reward_closes_the_window_and_the_card_can_then_be_bought()
    {
        using var run = new TempFolder();
        var data = run.GameData("""{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"Coins":450,"CPL":5,"ShopTutorialIsComplete":1}}""");
        run.Write(Path.Combine("data", LocalRemoteConfigService.FileName), $$"""{"{{RemoteConfigConstants.AD_REWARD}}": 60}""");
        run.QuickVideos();

        var result = ProgramRun.StartGame(display, ["--fixed-step", "--data-dir", data, "--script", run.Script(
            "wait 1200ms", "click-name ShopButton", "click-name MidnightTile", "expect-name NotEnoughCoinsWindow",
            "click-name WatchVideo", "expect-text Reward earned", "click-text Close",
            "expect-setting Coins 510", "expect-gone NotEnoughCoinsWindow", "expect-name PrizeWindow", "click-text OK",
            "click-name MidnightTile", "click-text OK", "expect-setting Coins 10", "expect-setting StorePrefsKey MidnightTile", "quit")]);

        Assert.True(result.ExitCode == 0, result.ToString());
    }

    /// <summary>Runs the menu steps, then opens the campaign level with the play button and returns its screenshot.</summary>
    private PngImage Level(params string[] menuSteps)
    {
        using var run = new TempFolder();
        var shot = run.File("level.png");
        var result = ProgramRun.StartGame(display, ["--fixed-step", "--data-dir", run.GameData(Settings, noAds: true), "--script", run.Script(
            ["wait 1200ms", .. menuSteps, "click-text Play", "expect-scene GameScene", "wait 1500ms", $"screenshot {shot}", "quit"])]);
        Assert.True(result.ExitCode == 0, result.ToString());
        return PngImage.Read(shot);
    }

    private static int TileTops(PngImage level) => level.Count(0, 0, level.Width, level.Height, TileLook.IsTileTop);

    // The middle of the level's board (level 5 of the campaign) is empty: the background shows through it.
    private static int Sea(PngImage level) =>
        level.Count(level.Width * 3 / 10, level.Height * 46 / 100, level.Width * 4 / 10, level.Height / 10, p => p.B > p.R + 40);
}
