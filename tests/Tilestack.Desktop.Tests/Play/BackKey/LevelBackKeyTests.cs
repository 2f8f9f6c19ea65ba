/*
 * Plays one ordinary level through its win, the windows that follow it and the in-level shop,
 * pressing Escape once per row. The test stores a player whose stars, wins and coins make those
 * windows appear, then hands the rows to Run, which plays them as one script in one game. Each row
 * starts from the screen the row before it left, so moving or removing one changes what later rows
 * find.
 */
using LevelSystem;
using Storage;
using Tilestack.Desktop.Tests.Harness;
using Utils;

namespace Tilestack.Desktop.Tests.Play.BackKey;

/// <summary>
/// The back key over every window of a level: Easy:0 played to a win that raises the status and is the fifth
/// first-time win, with coins for the shop offer.
/// </summary>
public sealed class LevelBackKeyTests(XvfbDisplay display) : BackKeyTests(display)
{
    /// <summary>
    /// The win brings up three windows, and each press uncovers the next: rating prompt, new
    /// status, win window. The win window and the shop offer stay open under Escape, so the rows
    /// after them go on by clicking. The not-enough-coins row first buys StarryBackground and
    /// GardenTile, so that what is left of the 2000 coins no longer pays for NewYearSound; the
    /// video row then clicks that same item again. Checks that LeaveLevelWindow is gone show that
    /// one press did not also reach the level underneath.
    /// </summary>
    private static readonly Row[] Rows =
    [
        new("settings", ["click-name SettingsButton", Shown("SettingsWindow")], Gone("SettingsWindow"), Gone("LeaveLevelWindow")),
        new("language window over the settings", ["click-name SettingsButton", "click-text Language", Shown("LanguageWindow")],
            Gone("LanguageWindow"), Shown("SettingsWindow")),
        new("settings after the language window", [], Gone("SettingsWindow"), Gone("LeaveLevelWindow")),
        new("status window", ["click-name StatusButton", Shown("PlayerStatusWindow")], Gone("PlayerStatusWindow"), Gone("LeaveLevelWindow")),
        new("rating prompt over the new status", [.. SolverClicks.For(SolverClicks.Cells(LevelType.Easy, 0)), "wait 1500ms", Shown("RateWindow")],
            Gone("RateWindow"), Shown("NewStatusWindow")),
        new("new status", [], Gone("NewStatusWindow"), Shown("WinGameWindow")),
        new("win window", [], Shown("WinGameWindow"), Gone("LeaveLevelWindow")),
        new("shop offer", ["click-text Next level", Shown("AdShopBanner")], Shown("AdShopBanner")),
        new("level shop", ["click-text To the shop", Shown("ShopWindow")], Gone("ShopWindow"), Shown("AdShopBanner")),
        new("its purchase confirmation", ["click-text To the shop", "click-name Backgrounds", "click-name StarryBackground", Shown("ConfirmBuyWindow")],
            Gone("ConfirmBuyWindow"), Shown("ShopWindow")),
        new("its not-enough-coins window",
            ["click-name StarryBackground", "click-text OK", "click-name Tiles", "click-name GardenTile", "click-text OK",
             "click-name Music", "click-name NewYearSound", Shown("NotEnoughCoinsWindow")],
            Gone("NotEnoughCoinsWindow"), Shown("ShopWindow")),
        new("its video once it paid", ["click-name NewYearSound", "click-name WatchVideo", "expect-text Reward earned"],
            Gone("AdCard"), Shown("PrizeWindow"), Gone("LeaveLevelWindow")),
        new("the prize of its video", [], Gone("PrizeWindow"), Shown("ShopWindow")),
        new("level shop after its windows", [], Gone("ShopWindow"), Shown("AdShopBanner")),
        new("next level", ["click-text Close", "wait 1500ms", "expect-scene GameScene"], Shown("LeaveLevelWindow")),
        new("leave question", [], "expect-scene MenuScene"),
    ];

    [Fact]
    public void Escape_answers_the_window_in_front()
    {
        // Nine stars: three more reach the first status; four first-time wins: the fifth asks for a rating.
        var player = Player(coins: 2000);
        player[GlobalConstants.LevelReachedPrefsKey] = 4;
        // Replaces the level 5 that Player stores for every screen.
        player[Constants.CurrentPlayerLevel] = 1;
        // Keys 1 to 3 hold three stars each, 3 x 3 = 9, so a three-star win makes 12.
        var strings = new Dictionary<string, string>
        {
            [Constants.LevelInfoKey] = """{"Easy":{"1":{"StarsCount":3,"BestTime":"00:00:10"},"2":{"StarsCount":3,"BestTime":"00:00:10"},"3":{"StarsCount":3,"BestTime":"00:00:10"}}}""",
        };
        // The level must match the cells solved in the rating prompt row, or the clicks would name
        // the wrong tiles.
        Run(player, Rows, strings, ["--level", "Easy:0"]);
    }
}
