/*
 * Walks through the menu's windows in one game, opening each with clicks and pressing Escape once.
 * Where a window lies over another, the press must close only the upper one, and the next row,
 * with no opening steps, closes the lower. Apart from the first row, whose quit question the
 * second one closes, each such group ends back at the start window, from which the next group's
 * clicks begin.
 */
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Play.BackKey;

/// <summary>The back key over every window of the menu.</summary>
public sealed class MenuBackKeyTests(XvfbDisplay display) : BackKeyTests(display)
{
    /// <summary>
    /// Escape on the start window asks whether to quit, and a second press takes the question away
    /// instead of quitting, so the game runs on for the other rows. The shop rows come before those
    /// that win prizes, while the player still has the starting 300 coins: too few for
    /// MidnightTile, enough for OceanSound to reach its confirmation, which Escape leaves without
    /// buying. The video card is tried in two states: closed while it still offers Skip, it gives
    /// no prize window; closed after the reward is earned, it does. The later video prize row
    /// closes the card by its button instead, so Escape meets the prize window alone.
    /// </summary>
    private static readonly Row[] Rows =
    [
        new("start window", [], Shown("QuitWindow")),
        new("quit question", [], Gone("QuitWindow"), Shown("PlayButton")),
        new("status window", ["click-name StatusButton", Shown("PlayerStatusWindow")], Gone("PlayerStatusWindow"), Gone("QuitWindow"), Shown("PlayButton")),
        new("settings", ["click-name SettingsButton", Shown("SettingsWindow")], Gone("SettingsWindow"), Gone("QuitWindow")),
        new("language window over the settings", ["click-name SettingsButton", "click-text Language", Shown("LanguageWindow")],
            Gone("LanguageWindow"), Shown("SettingsWindow")),
        new("settings after the language window", [], Gone("SettingsWindow"), Shown("PlayButton")),
        new("language window", ["click-name LanguageButton", Shown("LanguageWindow")], Gone("LanguageWindow"), Gone("QuitWindow")),
        new("shop", ["click-name ShopButton", Shown("ShopWindow")], Gone("ShopWindow"), Shown("PlayButton")),
        new("not-enough-coins window", ["click-name ShopButton", "click-name MidnightTile", Shown("NotEnoughCoinsWindow")],
            Gone("NotEnoughCoinsWindow"), Shown("ShopWindow")),
        new("shop after the not-enough-coins window", [], Gone("ShopWindow"), Shown("PlayButton")),
        new("purchase confirmation", ["click-name ShopButton", "click-name Music", "click-name OceanSound", Shown("ConfirmBuyWindow")],
            Gone("ConfirmBuyWindow"), Shown("ShopWindow")),
        new("shop after the purchase confirmation", [], Gone("ShopWindow"), Shown("PlayButton")),
        new("chests", ["click-name ChestButton", Shown("DailyChests")], Gone("DailyChests"), Shown("PlayButton")),
        new("chest prize", ["click-name ChestButton", "click-name Chest1", Shown("PrizePopup")], Gone("PrizePopup"), Shown("DailyChests")),
        new("chests after the prize", [], Gone("DailyChests"), Shown("PlayButton")),
        new("wheel", ["click-name WheelButton", Shown("FortuneWheelWindow")], Gone("FortuneWheelWindow"), Shown("PlayButton")),
        new("wheel prize", ["click-name WheelButton", "click-text Spin", "wait 3s", Shown("PrizePopup")], Gone("PrizePopup"), Shown("FortuneWheelWindow")),
        new("wheel after the prize", [], Gone("FortuneWheelWindow"), Shown("PlayButton")),
        new("video card before the video's end", ["click-name VideoButton", "expect-text Skip"], Gone("AdCard"), Gone("PrizeWindow"), Gone("QuitWindow")),
        new("video card once it paid", ["click-name VideoButton", "expect-text Reward earned"], Gone("AdCard"), Shown("PrizeWindow"), Gone("QuitWindow")),
        new("prize of the video closed by the back key", [], Gone("PrizeWindow"), Shown("PlayButton")),
        new("video prize", ["click-name VideoButton", "expect-text Reward earned", "click-text Close", Shown("PrizeWindow")], Gone("PrizeWindow"), Shown("PlayButton")),
        new("difficulty choice", ["click-text Levels", Shown("DifficultyWindow")], Gone("DifficultyWindow"), Shown("PlayButton")),
        new("level choice", ["click-text Levels", "click-text Easy", Shown("LevelChoiceWindow")], Gone("LevelChoiceWindow"), Shown("DifficultyWindow")),
        new("difficulty after the level choice", [], Gone("DifficultyWindow"), Shown("PlayButton")),
    ];

    /// <summary>
    /// With no level among the arguments the game opens on the menu, and the default player has the
    /// consent stored, so the first press meets the start window and not the consent question.
    /// </summary>
    [Fact]
    public void Escape_answers_the_window_in_front() => Run(Player(), Rows);
}
