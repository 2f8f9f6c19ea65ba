using GameOfTheDay;
using LevelSystem;
using Tilestack.Desktop.Tests.Harness;
using Utils;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>The game of the day started from the menu's daily button, won by the solver's clicks, and the button locked after it.</summary>
public sealed class MenuDailyTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void The_daily_level_won_from_the_menu_locks_the_daily_button_with_a_countdown()
    {
        using var folder = new TempFolder();
        // A first daily launch today plays the pack's first level; the daily button opens at campaign level 3.
        var lines = new List<string> { "wait 1200ms", "click-name GodButton", "expect-scene GODScene", "wait 1500ms" };
        lines.AddRange(SolverClicks.For(SolverClicks.Cells(LevelType.GOD, 0)));
        lines.AddRange([
            "wait 1500ms", "expect-name WinWindow", "click-text Menu", "expect-scene MenuScene", "wait 600ms",
            $"expect-setting {GlobalConstants.LastGameDayPrefsKey} {DateTime.Now:yyyy-MM-dd}",
            "expect-label Countdown *:*:*",
            // A tap on the locked button only says why, and the menu stays.
            "click-name GodButton", "expect-text Today's game is won. A new one comes at midnight", "wait 1s", "expect-scene MenuScene", "quit"]);

        var run = ProgramRun.StartGame(display, ["--fixed-step", "--seed", "7", "--data-dir",
            folder.GameData("""{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"CPL":3}}""", noAds: true), "--script", folder.Script([.. lines])]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // An ad network that fills nothing reports each failed video load as an error; nothing else may.
        Assert.DoesNotContain(run.Errors.Split('\n'), line => line.StartsWith("[Error]", StringComparison.Ordinal)
            && !line.StartsWith("[Error] Ad Load Failed!", StringComparison.Ordinal) && !line.StartsWith("[Error] Error Info: ", StringComparison.Ordinal));
    }
}
