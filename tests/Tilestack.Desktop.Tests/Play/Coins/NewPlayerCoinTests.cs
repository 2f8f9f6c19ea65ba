/*
 * Plays a new player's first session in one script and follows the coins through it. The tutorial
 * is solved up front from its own level data, then the script checks the stored balance after the
 * tutorial prize, the menu video and the first chest. The wheel's prizes are not known beforehand,
 * so they are read from the log after the run and added to the expected final balance.
 */
using System.Text.RegularExpressions;
using Game;
using LevelSystem;
using Scenes;
using Storage;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Resources;
using Utils;

namespace Tilestack.Desktop.Tests.Play.Coins;

/// <summary>A new player's coins and items, played in the window as a player would and checked in what the game stored.</summary>
public sealed partial class NewPlayerCoinTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void A_new_player_earns_the_tutorial_prize_a_video_the_first_chest_and_two_spins_of_the_wheel()
    {
        using var folder = new TempFolder();
        // Null settings leave the tutorial unpassed, so the game opens in TutorScene rather than
        // in the menu.
        var data = CoinJourney.Data(folder, settings: null);
        var cells = LevelDataSerializer.Deserialize(TextResources.Load(LocalDataProvider.TutorLevelName)).MatrixData;
        // The solver also hands back the order of the clicks, so an unsolved board must stop the
        // test before the game starts.
        Assert.Equal(LevelSolver.Outcome.Solved, LevelSolver.Solve(cells, out var order));
        var coins = Constants.CoinsPrefKey;

        var run = ProgramRun.StartGame(display, ["--fixed-step", "--seed", "4", "--data-dir", data, "--script", folder.Script(
        [
            "wait 500ms", "expect-scene TutorScene", "click-text Continue", "wait 300ms",
            .. SolverClicks.Clear(cells, order),
            "wait 1500ms", "expect-name PrizeWindow", $"expect-setting {coins} {TutorScene.Prize}", "click-text Continue",
            "expect-scene MenuScene", "expect-name GdprWindow", "wait 800ms", "click-text Accept", "expect-gone GdprWindow", "wait 300ms",
            "click-name VideoButton", "expect-text Reward earned", "click-text Close", "expect-name PrizeWindow",
            $"expect-setting {coins} {TutorScene.Prize + CoinJourney.VideoReward}", "click-text OK",
            "click-name ChestButton", "click-name Chest1", "expect-name PrizePopup",
            $"expect-setting {coins} {TutorScene.Prize + CoinJourney.VideoReward + CoinJourney.FirstChest}", $"expect-setting {GlobalConstants.StorePrefsKey} WinterBackground",
            "click-text Collect", "click-text Close", "wait 300ms",
            "click-name WheelButton", "click-text Spin", "wait 3s", "expect-text Collect", "click-text Collect",
            "click-text Spin again", "expect-text Reward earned", "click-text Close", "wait 3s", "expect-text Collect", "click-text Collect",
            "wait 300ms", "quit",
        ])]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Both spins' prizes, as the wheel logged them, are in the stored balance.
        var spins = WheelPrize().Matches(File.ReadAllText(Path.Combine(data, FileLogSink.FileName))).Select(m => int.Parse(m.Groups[1].Value)).ToList();
        // Without this count, a log line the pattern no longer matches would show only as a wrong
        // balance.
        Assert.Equal(2, spins.Count);
        // The video before the second spin pays no coins of its own, so VideoReward counts once:
        // spins of 250 and 100 would leave the tutorial prize + 10 + 50 + 350.
        Assert.Equal(TutorScene.Prize + CoinJourney.VideoReward + CoinJourney.FirstChest + spins.Sum(), CoinJourney.StoredInt(data, coins));
    }

    [GeneratedRegex(@"Prize = (\d+) coins")]
    private static partial Regex WheelPrize();
}
