using System.Text.Json;
using LevelSystem;
using Storage;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.Services;

namespace Tilestack.Desktop.Tests.Play.Coins;

/// <summary>The daily level's coins: its settings video, the win's prize and the bonus video, checked in what the game stored.</summary>
public sealed class DailyCoinTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void The_daily_levels_settings_video_pays_its_reward_the_win_its_prize_and_the_bonus_video_the_multiplied_prize()
    {
        using var folder = new TempFolder();
        var data = CoinJourney.Data(folder, """{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"CPL":3}}""");

        var run = ProgramRun.StartGame(display, ["--fixed-step", "--seed", "7", "--data-dir", data, "--script", folder.Script(
        [
            "wait 1200ms", "click-name GodButton", "expect-scene GODScene", "wait 1500ms",
            "click-name SettingsButton", "click-text Free coins", "expect-text Reward earned", "click-text Close",
            "expect-name PrizeWindow", $"expect-setting {Constants.CoinsPrefKey} {CoinJourney.VideoReward}", "click-text OK", "key Escape", "wait 300ms",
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
        Assert.Equal(CoinJourney.VideoReward, rewards[0]);
        var bonus = rewards[1];
        var prize = CoinJourney.StoredInt(data, Constants.CoinsPrefKey) - CoinJourney.VideoReward - bonus;
        Assert.True(prize > 0, $"the win paid {prize}");
        Assert.Contains(bonus, CoinJourney.Multipliers.Select(m => prize * m));
    }
}
