/*
 * Plays coin-earning sessions in the game window and compares the balance the game stored with
 * amounts worked out from its constants, its log and its event file. Data prepares the player's
 * folder, with ad and remote settings that make videos quick and their reward known. A script then
 * drives the run, using solver clicks to win levels, and the files are read back once the game has
 * exited. Where a prize is not known beforehand, the tests accept a set of amounts or take the
 * amount from what the game recorded.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Game;
using LevelSystem;
using Scenes;
using Storage;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Logging;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Services;
using Tilestack.Engine.Storage;
using UI.Game;
using Utils;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>
/// The ways coins and items reach a player, played in the window as a player would, each checked in what the
/// game stored: a new player's tutorial prize, the menu's video, the first chest (coins and an item), the
/// wheel's free spin and its video spin; a win in the medium and the hard pack with the gauge's bonus; the
/// daily level's prize with its bonus video.
/// </summary>
public sealed partial class CoinJourneyTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    /// <summary>
    /// Data writes this into the remote settings, so the game pays the same amount that the sums
    /// below count on.
    /// </summary>
    private const int VideoReward = 10;
    private const int FirstChest = 50;
    /// <summary>
    /// The factors accepted for the bonus gauge; the tests do not predict which one a click
    /// catches.
    /// </summary>
    private static readonly int[] Multipliers = [2, 3, 5];

    [Fact]
    public void A_new_player_earns_the_tutorial_prize_a_video_the_first_chest_and_two_spins_of_the_wheel()
    {
        using var folder = new TempFolder();
        // Null settings stand for a player with no stored progress, who therefore starts in the
        // tutorial.
        var data = Data(folder, settings: null);
        var cells = LevelDataSerializer.Deserialize(TextResources.Load(LocalDataProvider.TutorLevelName)).MatrixData;
        // The order is a full solution only if the solver succeeded, so this is asserted before
        // clicks are built from it.
        Assert.Equal(LevelSolver.Outcome.Solved, LevelSolver.Solve(cells, out var order));
        var coins = Constants.CoinsPrefKey;

        // The balance is checked after each prize that is known beforehand: the tutorial's, then
        // 10 more for the video, then 50 more for the chest. The wheel comes last because its
        // prizes are learned only from the log.
        var run = ProgramRun.StartGame(display, ["--fixed-step", "--seed", "4", "--data-dir", data, "--script", folder.Script(
        [
            "wait 500ms", "expect-scene TutorScene", "click-text Continue", "wait 300ms",
            .. SolverClicks.Clear(cells, order),
            "wait 1500ms", "expect-name PrizeWindow", $"expect-setting {coins} {TutorScene.Prize}", "click-text Continue",
            "expect-scene MenuScene", "expect-name GdprWindow", "wait 800ms", "click-text Accept", "expect-gone GdprWindow", "wait 300ms",
            "click-name VideoButton", "expect-text Reward earned", "click-text Close", "expect-name PrizeWindow",
            $"expect-setting {coins} {TutorScene.Prize + VideoReward}", "click-text OK",
            "click-name ChestButton", "click-name Chest1", "expect-name PrizePopup",
            $"expect-setting {coins} {TutorScene.Prize + VideoReward + FirstChest}", $"expect-setting {GlobalConstants.StorePrefsKey} WinterBackground",
            "click-text Collect", "click-text Close", "wait 300ms",
            "click-name WheelButton", "click-text Spin", "wait 3s", "expect-text Collect", "click-text Collect",
            "click-text Spin again", "expect-text Reward earned", "click-text Close", "wait 3s", "expect-text Collect", "click-text Collect",
            "wait 300ms", "quit",
        ])]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Both spins' prizes, as the wheel logged them, are in the stored balance.
        var spins = WheelPrize().Matches(File.ReadAllText(Path.Combine(data, FileLogSink.FileName))).Select(m => int.Parse(m.Groups[1].Value)).ToList();
        // One line for the free spin and one for the video spin; the sum below is complete only
        // with both.
        Assert.Equal(2, spins.Count);
        Assert.Equal(TutorScene.Prize + VideoReward + FirstChest + spins.Sum(), StoredInt(data, coins));
    }

    /// <summary>
    /// The settings hold no coins, so the whole stored balance comes from this one win.
    /// </summary>
    [Theory]
    [InlineData(LevelType.Medium)]
    [InlineData(LevelType.Hard)]
    public void A_win_in_the_pack_pays_its_coins_and_the_gauges_video_multiplies_them(LevelType pack)
    {
        using var folder = new TempFolder();
        var data = Data(folder, """{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1}}""");

        var run = ProgramRun.StartGame(display, ["--level", $"{pack}:0", "--fixed-step", "--seed", "5", "--data-dir", data, "--script", folder.Script(
        [
            "wait 1500ms", "expect-scene GameScene", "wait 500ms",
            .. SolverClicks.For(SolverClicks.Cells(pack, 0)),
            "wait 1500ms", "expect-name WinGameWindow", "wait 1s", "click-name BonusButton", "expect-text Reward earned", "click-text Close",
            "expect-name Received", "quit",
        ])]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Three star counts times three factors give the accepted amounts, as the test does not
        // fix either. The multiplied sum is the whole payment: a win worth 20 with factor 3 would
        // store 60 in all.
        var paid = from stars in new[] { 1, 2, 3 } from multiplier in Multipliers select FinishLevelPanel.GetCoinsForWin(pack, stars) * multiplier;
        Assert.Contains(StoredInt(data, Constants.CoinsPrefKey), paid);
    }

    [Fact]
    public void The_daily_levels_settings_video_pays_its_reward_the_win_its_prize_and_the_bonus_video_the_multiplied_prize()
    {
        using var folder = new TempFolder();
        var data = Data(folder, """{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"CPL":3}}""");

        // The settings video plays before the win, so its reward event comes first in the file.
        // The Escape after its OK closes the settings, so that the solver's clicks reach the
        // board.
        var run = ProgramRun.StartGame(display, ["--fixed-step", "--seed", "7", "--data-dir", data, "--script", folder.Script(
        [
            "wait 1200ms", "click-name GodButton", "expect-scene GODScene", "wait 1500ms",
            "click-name SettingsButton", "click-text Free coins", "expect-text Reward earned", "click-text Close",
            "expect-name PrizeWindow", $"expect-setting {Constants.CoinsPrefKey} {VideoReward}", "click-text OK", "key Escape", "wait 300ms",
            .. SolverClicks.For(SolverClicks.Cells(LevelType.GOD, 0)),
            "wait 1500ms", "expect-name WinWindow", "wait 1s", "click-name BonusButton", "expect-text Reward earned", "click-text Close",
            "expect-name PrizeWindow", "click-text OK", "click-text Menu", "expect-scene MenuScene", "quit",
        ])]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The settings' video paid its reward, the win the prize, and the bonus video the gauge's amount, a multiple of it, as their events say.
        var rewards = File.ReadLines(Path.Combine(data, EventLogFile.FileName)).Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("event").GetString() == Advertising.GODRewardedAdController.RewardEvent)
            .Select(e => int.Parse(e.GetProperty("parameters").GetProperty("reward_value").ToString())).ToList();
        Assert.Equal(2, rewards.Count);
        Assert.Equal(VideoReward, rewards[0]);
        var bonus = rewards[1];
        // The win's prize is what remains after both videos. Here the bonus comes on top of it: a
        // prize of 20 with factor 3 would store 10 + 20 + 60 = 90, and 90 - 10 - 60 gives the 20
        // back.
        var prize = StoredInt(data, Constants.CoinsPrefKey) - VideoReward - bonus;
        // Without this, a prize of 0 with a bonus of 0 would pass the next check, since 0 times
        // any factor is 0.
        Assert.True(prize > 0, $"the win paid {prize}");
        Assert.Contains(bonus, Multipliers.Select(m => prize * m));
    }

    /// <summary>A data folder whose videos fill at once and pay after a one-second card, with no interstitial between the steps.</summary>
    private static string Data(TempFolder folder, string? settings)
    {
        var data = folder.GameData(settings);
        folder.Write(Path.Combine("data", SimulatedAdSettings.FileName), """{"fillRate": 1, "loadDelaySeconds": 0, "countdownSeconds": 1}""");
        // In this raw string double braces insert a value and single braces are JSON. The keys
        // come from the game's constants, so renaming a key there carries over to this file.
        folder.Write(Path.Combine("data", LocalRemoteConfigService.FileName), $$"""
            {"{{RemoteConfigConstants.AD_REWARD}}": {{VideoReward}}, "{{RemoteConfigConstants.INT_BETWEEN_GAMES_PROBABILITY}}": 0,
             "{{RemoteConfigConstants.INT_BACK_TO_MENU_PROBABILITY}}": 0, "{{RemoteConfigConstants.INT_BEFORE_START_PROBABILITY}}": 0,
             "{{RemoteConfigConstants.INT_RESTART_LEVEL_PROBABILITY}}": 0}
            """);
        return data;
    }

    /// <summary>
    /// Meant for use after the game has exited. A key that was not stored makes GetProperty throw
    /// instead of counting as zero.
    /// </summary>
    private static int StoredInt(string data, string key)
    {
        using var stored = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, JsonFileSettingsStore.FileName)));
        return stored.RootElement.GetProperty("ints").GetProperty(key).GetInt32();
    }

    /// <summary>
    /// Tied to the wording of the wheel's log line, with the amount in group 1; a prize logged in
    /// other words is not counted.
    /// </summary>
    [GeneratedRegex(@"Prize = (\d+) coins")]
    private static partial Regex WheelPrize();
}
