/*
 * Drives the real game with generated scripts to check which window Escape answers. For a screen
 * name the theory picks stored settings, start arguments and a table of rows, then flattens the
 * rows into one script: opening steps, one Escape, the checks, a short wait. The game runs that
 * script in a single process and its exit code decides the test, while the line number in its
 * error output is mapped back to a row. Rows share the game's state, so a row starts from the
 * windows, coins and scene that the one before it left behind.
 */
using System.Text.RegularExpressions;
using LevelSystem;
using Storage;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.AdMediation;
using Utils;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>
/// The back key over every window of the menu, the level and the daily level: it answers the window in front.
/// Each row opens a window the player's way, presses Escape once and checks what shows then; the rows of a
/// screen run one after another in one game.
/// </summary>
public sealed partial class BackKeyTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    /// <summary>One window: the steps that open it, and the checks after one press of Escape.</summary>
    public sealed record Row(string Window, string[] Open, params string[] After);

    /// <summary>
    /// Returns only the text of a script step; the check itself happens in the game when the script
    /// reaches that line, so the place of the call in a row decides when it is made.
    /// </summary>
    private static string Shown(string name) => $"expect-name {name}";
    private static string Gone(string name) => $"expect-gone {name}";

    /// <summary>
    /// A row with no opening steps tests what the previous row left on screen: the first Escape
    /// opens QuitWindow and the second row's Escape closes it, so neither can move alone. The shop
    /// rows need the stored 300 coins to be too few for MidnightTile yet enough to reach the
    /// confirmation for OceanSound, and they run before the chest and wheel rows, which give
    /// prizes.
    /// </summary>
    private static readonly Row[] Menu =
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
        new("video prize", ["click-name VideoButton", "expect-text Reward earned", "click-text Close", Shown("PrizeWindow")], Gone("PrizeWindow"), Shown("PlayButton")),
        new("difficulty choice", ["click-text Levels", Shown("DifficultyWindow")], Gone("DifficultyWindow"), Shown("PlayButton")),
        new("level choice", ["click-text Levels", "click-text Easy", Shown("LevelChoiceWindow")], Gone("LevelChoiceWindow"), Shown("DifficultyWindow")),
        new("difficulty after the level choice", [], Gone("DifficultyWindow"), Shown("PlayButton")),
    ];

    /// <summary>The shop tutorial's spotlight: the quit question opens in front of it, and its buttons answer.</summary>
    private static readonly Row[] Spotlight =
    [
        new("spotlight", [Shown("Highlighter")], Shown("QuitWindow"), "click-text Stay", Gone("QuitWindow"), Shown("Highlighter")),
        new("quit question over the spotlight", ["key Escape", Shown("QuitWindow")], Gone("QuitWindow"), Shown("Highlighter")),
    ];

    /// <summary>Easy:0 played to a win that raises the status and is the fifth first-time win, with coins for the shop offer.</summary>
    /// <summary>The consent question asks for an answer: the back key leaves it, and asks nothing else.</summary>
    private static readonly Row[] Consent =
    [
        new("consent question", [Shown("GdprWindow"), "wait 800ms"], Shown("GdprWindow"), Gone("QuitWindow"), "click-text Accept", Gone("GdprWindow")),
        new("start window after the consent", [], Shown("QuitWindow")),
    ];

    /// <summary>
    /// The win stacks three windows and successive Escapes peel them: RateWindow, then
    /// NewStatusWindow, then WinGameWindow, which stays. AdShopBanner stays as well, so the rows
    /// leave those two by their buttons. The confirmation row cancels StarryBackground; the next
    /// row buys it and GardenTile, which brings the 2000 coins low enough for NewYearSound to be
    /// refused. As this is a method, the solver's clicks for Easy:0 are worked out only when this
    /// screen runs.
    /// </summary>
    private static Row[] Level() =>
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
        new("the prize of its video", ["click-name NewYearSound", "click-name WatchVideo", "expect-text Reward earned", "click-text Close", Shown("PrizeWindow")],
            Gone("PrizeWindow"), Shown("ShopWindow")),
        new("level shop after its windows", [], Gone("ShopWindow"), Shown("AdShopBanner")),
        new("next level", ["click-text Close", "wait 1500ms", "expect-scene GameScene"], Shown("LeaveLevelWindow")),
        new("leave question", [], "expect-scene MenuScene"),
    ];

    /// <summary>
    /// Escape on this win window opens LeaveConfirm, unlike in the level, so the win row has to
    /// answer No to get back to WinWindow for the bonus. The last two rows work as a pair: one
    /// Escape opens the question and leaves it unanswered, and the next one, pressed on the
    /// question, leads to MenuScene.
    /// </summary>
    private static Row[] Daily() =>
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
    /// Each name becomes a test case with its own game run. The menu has no case in the switch
    /// below and runs on the defaults, so a new screen needs a case there as well as its name here,
    /// or it would run the menu's rows.
    /// </summary>
    public static TheoryData<string> Screens() => new(["menu", "spotlight", "consent", "level", "daily"]);

    /// <summary>
    /// The screen's case adjusts the shared defaults first, and only then are they written out,
    /// because the game takes them from the data folder. Afterwards the test looks only at the exit
    /// code and the output of the run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Escape_answers_the_window_in_front(string screen)
    {
        // Defaults for a player who is past the tutorial, the consent question and the shop
        // tutorial, so none of those windows stands in front of the first row. The cases below
        // remove a key to bring its window back, or replace a value.
        var player = new Dictionary<string, int>
        {
            ["TutorPassed"] = 1, ["GDPRWindowWasShowedPrefsKey"] = 1, [Constants.CurrentPlayerLevel] = 5, ["ShopTutorialIsComplete"] = 1,
            [Constants.CoinsPrefKey] = 300,
        };
        var strings = new Dictionary<string, string>();
        var args = new List<string>();
        var rows = Menu;
        switch (screen)
        {
            case "spotlight":
                // Without this key the shop tutorial counts as not done, and its spotlight is up
                // before the first Escape.
                player.Remove("ShopTutorialIsComplete");
                player[Constants.CoinsPrefKey] = 900;
                rows = Spotlight;
                break;
            case "consent":
                // With the key gone the player has not been asked yet, so GdprWindow opens over
                // the menu.
                player.Remove("GDPRWindowWasShowedPrefsKey");
                rows = Consent;
                break;
            case "level":
                // Nine stars: three more reach the first status; four first-time wins: the fifth asks for a rating.
                player[Constants.CoinsPrefKey] = 2000;
                player[GlobalConstants.LevelReachedPrefsKey] = 4;
                player[Constants.CurrentPlayerLevel] = 1;
                // Three levels with three stars each make the nine. Level 0 is left out, so its
                // win is a first one, and three stars there bring the total to 12.
                strings[Constants.LevelInfoKey] = """{"Easy":{"1":{"StarsCount":3,"BestTime":"00:00:10"},"2":{"StarsCount":3,"BestTime":"00:00:10"},"3":{"StarsCount":3,"BestTime":"00:00:10"}}}""";
                // Opens the level directly instead of through the menu, so the first row already
                // starts in play.
                args.AddRange(["--level", "Easy:0"]);
                rows = Level();
                break;
            case "daily":
                args.AddRange(["--level", "GOD:0"]);
                rows = Daily();
                break;
        }
        // Disposed at the end of the method, after the assertion and also when it fails, so the
        // folder is there for the whole run of the game.
        using var folder = new TempFolder();
        // The two maps follow the layout of the settings store, whole numbers under ints and text
        // under strings; strings stays empty except for the level screen.
        var data = folder.GameData(FixtureJson.Serialize(new Dictionary<string, object> { ["ints"] = player, ["strings"] = strings }));
        // Videos fill at once and pay after a one-second card; no interstitial comes between the rows.
        folder.Write(Path.Combine("data", SimulatedAdSettings.FileName), """{"fillRate": 1, "loadDelaySeconds": 0, "countdownSeconds": 1}""");
        folder.Write(Path.Combine("data", Tilestack.Engine.RemoteConfiguration.LocalRemoteConfigService.FileName),
            """{"int_between_games_probability": 0, "int_restart_level_probability": 0, "int_back_to_menu_probability": 0, "int_before_start_probability": 0}""");

        var lines = new List<string> { "wait 1500ms" };
        var rowAt = new List<(int Line, string Window)>();
        foreach (var row in rows)
        {
            lines.AddRange(row.Open);
            lines.Add("key Escape");
            rowAt.Add((lines.Count, row.Window));
            lines.AddRange(row.After);
            // Gives a closing window time to go before the next row clicks or presses Escape
            // again.
            lines.Add("wait 300ms");
        }
        lines.Add("quit");

        // The screen's own arguments go between the common options and the script: the level and
        // daily screens add --level, the others add nothing.
        var run = ProgramRun.StartGame(display, ["--fixed-step", "--seed", "7", "--data-dir", data, .. args, "--script", folder.Script([.. lines])]);

        Assert.True(run.ExitCode == 0, $"{screen}, {Failed(run.Errors, rowAt)}: {run}");
    }

    /// <summary>The row whose checks the failed script line belongs to.</summary>
    private static string Failed(string errors, List<(int Line, string Window)> rowAt) =>
        FailedLine().Match(errors) is { Success: true } match && int.Parse(match.Groups[1].Value) is var line
            ? rowAt.LastOrDefault(row => row.Line < line, (Line: 0, Window: "before the first row")).Window
            : "no script line failed";

    [GeneratedRegex(@"line (\d+):")]
    private static partial Regex FailedLine();
}
