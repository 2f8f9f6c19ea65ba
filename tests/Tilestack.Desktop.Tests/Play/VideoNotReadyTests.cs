/*
 * Plays two paths that end in a click on a video button and expects the same loading message after
 * both. Buttons supplies a label, extra program arguments and the steps up to that click; the test
 * adds the settings, the closing message check and the quit.
 */
using LevelSystem;
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>With no video to show, each video button says the video is still loading: the not-enough-coins window's in the menu and the win panel's bonus.</summary>
public sealed class VideoNotReadyTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    private const string NotReady = "The video is still loading, please wait";

    public static TheoryData<string, string[], string[]> Buttons() => new()
    {
        {
            "menu", [],
            ["wait 1200ms", "click-name ShopButton", "click-name MidnightTile", "expect-name NotEnoughCoinsWindow", "click-name WatchVideo"]
        },
        {
            "win panel bonus", ["--level", "Easy:0"],
            ["wait 1500ms", "expect-scene GameScene", "wait 500ms", .. SolverClicks.For(SolverClicks.Cells(LevelType.Easy, 0)),
             "wait 1500ms", "expect-name WinGameWindow", "wait 1s", "click-name BonusButton"]
        },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_video_button_with_no_video_ready_says_it_is_still_loading(string button, string[] args, string[] steps)
    {
        using var folder = new TempFolder();
        // The settings hold no Coins, so the click on MidnightTile leads to the not-enough-coins
        // window; with CPL 5 and the shop tutorial complete, the script can click straight through
        // the shop.
        var data = folder.GameData("""{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"CPL":5,"ShopTutorialIsComplete":1}}""", noAds: true);

        var run = ProgramRun.StartGame(display, ["--fixed-step", "--seed", "5", "--data-dir", data, .. args, "--script", folder.Script([.. steps, $"expect-text {NotReady}", "quit"])]);

        Assert.True(run.ExitCode == 0, $"{button}: {run}");
    }
}
