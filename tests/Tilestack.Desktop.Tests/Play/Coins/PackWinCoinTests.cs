using LevelSystem;
using Storage;
using Tilestack.Desktop.Tests.Harness;
using UI.Game;

namespace Tilestack.Desktop.Tests.Play.Coins;

/// <summary>
/// A win in a pack pays its coins and the gauge's video multiplies them, checked in what the game stored; each
/// pack is a class of its own, so the packs play side by side.
/// </summary>
public abstract class PackWinCoinTests(XvfbDisplay display, LevelType pack) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void A_win_in_the_pack_pays_its_coins_and_the_gauges_video_multiplies_them()
    {
        using var folder = new TempFolder();
        var data = CoinJourney.Data(folder, """{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1}}""");

        var run = ProgramRun.StartGame(display, ["--level", $"{pack}:0", "--fixed-step", "--seed", "5", "--data-dir", data, "--script", folder.Script(
        [
            "wait 1500ms", "expect-scene GameScene", "wait 500ms",
            .. SolverClicks.For(SolverClicks.Cells(pack, 0)),
            "wait 1500ms", "expect-name WinGameWindow", "wait 1s", "click-name BonusButton", "expect-text Reward earned", "click-text Close",
            "expect-name Received", "quit",
        ])]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var paid = from stars in new[] { 1, 2, 3 } from multiplier in CoinJourney.Multipliers select FinishLevelPanel.GetCoinsForWin(pack, stars) * multiplier;
        Assert.Contains(CoinJourney.StoredInt(data, Constants.CoinsPrefKey), paid);
    }
}
