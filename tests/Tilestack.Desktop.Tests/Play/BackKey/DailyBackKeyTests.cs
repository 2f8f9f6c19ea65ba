/*
 * Plays the daily level GOD:0 from start to win in one game, pressing Escape once over each
 * window. Run joins the rows into one script, so a row without opening steps presses Escape on
 * whatever the row before it left open.
 */
using LevelSystem;
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Play.BackKey;

/// <summary>The back key over every window of the daily level.</summary>
public sealed class DailyBackKeyTests(XvfbDisplay display) : BackKeyTests(display)
{
    /// <summary>
    /// The press on the win window opens the leave question over it. The last row presses Escape on
    /// that question and lands in the menu, so a new row for the level must come before it.
    /// </summary>
    private static readonly Row[] Rows =
    [
        new("play", [], Shown("LeaveConfirm"), "click-text No", Gone("LeaveConfirm")),
        new("settings", ["click-name SettingsButton", Shown("Settings")], Gone("Settings"), Gone("LeaveConfirm")),
        new("language window over the settings", ["click-name SettingsButton", "click-text Language", Shown("LanguageWindow")],
            Gone("LanguageWindow"), Shown("Settings")),
        new("settings after the language window", [], Gone("Settings"), Gone("LeaveConfirm")),
        new("win window", [.. SolverClicks.For(SolverClicks.Cells(LevelType.GOD, 0)), "wait 1500ms", Shown("WinWindow")],
            Shown("LeaveConfirm"), "click-text No", Gone("LeaveConfirm"), Shown("WinWindow")),
        new("bonus prize", ["wait 1s", "click-name BonusButton", "expect-text Reward earned", "click-text Close", Shown("PrizeWindow")],
            Gone("PrizeWindow"), Shown("WinWindow")),
        new("win window after the prize", [], Shown("LeaveConfirm")),
        new("leave question", [], "expect-scene MenuScene"),
    ];

    /// <summary>
    /// The level started here must be the one whose cells the win row solves.
    /// </summary>
    [Fact]
    public void Escape_answers_the_window_in_front() => Run(Player(), Rows, args: ["--level", "GOD:0"]);
}
