using Storage;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>A player's first coins from the menu, past the tutorial and the consent question: the day's chest and the free spin of the wheel, by mouse, stored as they are paid.</summary>
public sealed class MenuRewardsTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    /// <summary>The first chest's coins at the default multiplier.</summary>
    private const int FirstChest = 50;

    /// <summary>The wheel's prize for the fixed seed: seed 7 stops the free spin on the sector of 250 coins.</summary>
    private const int SeededSpin = 250;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_first_chest_and_the_free_spin_pay_their_coins_and_the_windows_close_again(int width, int height)
    {
        using var folder = new TempFolder();
        var data = folder.GameData("""{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1}}""", noAds: true);

        var run = ProgramRun.StartGame(display, ["--fixed-step", "--seed", "7", "--window", $"{width}x{height}", "--data-dir", data,
            "--script", folder.Script(
                "wait 500ms", "expect-scene MenuScene", "wait 600ms",
                "click-name ChestButton", "expect-name DailyChests", $"expect-text +{FirstChest}",
                "click-name Chest1", "expect-name PrizePopup", $"expect-setting {Constants.CoinsPrefKey} {FirstChest}",
                "click-text Collect", "click-text Close", "wait 300ms",
                "click-name WheelButton", "expect-name FortuneWheelWindow", "expect-text Free", "click-text Spin",
                // The wheel turns for about five seconds; an expectation waits five at most.
                "wait 3s", "expect-text Collect", $"expect-text +{SeededSpin}",
                $"expect-setting {Constants.CoinsPrefKey} {FirstChest + SeededSpin}",
                "click-text Collect", "click-text Close", "wait 300ms", "key Escape", "expect-name QuitWindow", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
    }
}
