/*
 * Drives a menu through short scripts of space-separated words and checks where it ends up: the
 * pair of current and previous state, the windows showing, and the background. Run splits a script
 * and looks each word up in Steps, which calls one handler on the menu. The tables Walks and
 * BackKey supply scripts with their expected ends to the theories. Each case builds its own
 * MenuFixture, so a script starts from a newly built menu and the order of its words decides the
 * result.
 */
using Game.Tests;
using Loaders;
using Tilestack.Engine;
using Tilestack.Engine.UI;
using UI.Menu;
using Utils;

namespace UI.Menu.Tests;

[Collection(GameCollection.Name)]
public sealed class MenuUIManagerTests
{
    /// <summary>
    /// Maps a script word to one handler call. A word missing here makes the lookup in Run throw
    /// KeyNotFoundException, so a misspelt script fails instead of silently skipping a step.
    /// </summary>
    private static readonly Dictionary<string, Action<MenuUIManager>> Steps = new()
    {
        ["difficulty"] = m => m.StartWindowToChooseDifficultWindow(),
        ["start"] = m => m.ChooseDifficultWindowToStartWindow(),
        ["levels"] = m => m.ChooseDifficultToChooseLevel(1),
        ["levelsBack"] = m => m.ChooseLevelToChooseDifficult(),
        ["settings"] = m => m.ShowSettingsWindow(),
        ["settingsClose"] = m => m.HideSettingsWindow(),
        ["shop"] = m => m.OpenShopWindow(),
        ["wheel"] = m => m.ShowFortuneWheelWindow(),
        ["chest"] = m => m.OpenChestPrizeWindow(),
        ["confirm"] = m => m.ConfirmBuyWindowIsShown(),
        ["confirmCancel"] = m => m.ConfirmBuyWindowIsClose(),
        ["notEnough"] = m => m.NotEnoughCoinsWindowIsShown(),
        ["language"] = m => m.ShowLanguageWindow(),
        ["swap"] = m => m.SwapWindowStates(),
        ["back"] = m => m.OnBackKey(),
    };

    /// <summary>Steps from the started menu, then the state pair and the windows showing.</summary>
    public static TheoryData<string, MenuWindowState, MenuWindowState, string> Walks => new()
    {
        { "", MenuWindowState.MainMenu, MenuWindowState.None, "Start" },
        { "difficulty levels", MenuWindowState.MenuWithBackButton, MenuWindowState.MainMenu, "LevelChoice" },
        { "difficulty levels levelsBack", MenuWindowState.MenuWithBackButton, MenuWindowState.MainMenu, "Difficulty" },
        { "difficulty levels levelsBack start", MenuWindowState.MainMenu, MenuWindowState.MenuWithBackButton, "Start" },
        { "settings settingsClose", MenuWindowState.MainMenu, MenuWindowState.SettingsWindow, "Start" },
        { "difficulty levels settings settingsClose", MenuWindowState.MenuWithBackButton, MenuWindowState.SettingsWindow, "LevelChoice" },
        // Closing the settings returns to where they were opened from, even over the shop.
        { "shop settings settingsClose", MenuWindowState.ShopWindow, MenuWindowState.SettingsWindow, "Start Shop" },
        { "shop confirm confirmCancel", MenuWindowState.ShopWindow, MenuWindowState.ConfirmBuy, "Start Shop" },
        { "difficulty swap swap", MenuWindowState.MenuWithBackButton, MenuWindowState.MainMenu, "Difficulty" },
    };

    /// <summary>Steps, then the back key, then the state it leaves and the windows showing.</summary>
    public static TheoryData<string, MenuWindowState, string> BackKey => new()
    {
        // On the start window the back key asks before quitting; a second press takes the question away.
        { "", MenuWindowState.MainMenu, "Start Quit" },
        { "back", MenuWindowState.MainMenu, "Start" },
        { "difficulty", MenuWindowState.MainMenu, "Start" },
        { "difficulty levels", MenuWindowState.MenuWithBackButton, "Difficulty" },
        { "difficulty settings", MenuWindowState.MenuWithBackButton, "Difficulty" },
        { "shop", MenuWindowState.MainMenu, "Start" },
        { "wheel", MenuWindowState.MainMenu, "Start" },
        { "chest", MenuWindowState.MainMenu, "Start" },
        // The purchase windows only cancel: back to the shop they came from.
        { "shop confirm", MenuWindowState.ShopWindow, "Start Shop" },
        { "shop notEnough", MenuWindowState.ShopWindow, "Start Shop" },
        { "difficulty language", MenuWindowState.MenuWithBackButton, "Difficulty" },
        { "language", MenuWindowState.MainMenu, "Start" },
    };

    /// <summary>
    /// The pair alone can't tell some windows apart: "difficulty levels" and "difficulty levels
    /// levelsBack" both end at (MenuWithBackButton, MainMenu), and just the shown window differs,
    /// LevelChoice against Difficulty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void Each_handler_moves_or_swaps_the_state_pair_and_shows_its_window(string steps, MenuWindowState current,
        MenuWindowState previous, string shown)
    {
        using var fixture = new MenuFixture();
        Run(fixture.Menu, steps);

        Assert.Equal((current, previous), (fixture.Menu.CurrentMenuWindowState, fixture.Menu.PreviousMenuWindowState));
        // The comparison covers order as well as names: "Start Shop" becomes ["Start", "Shop"], so
        // the start window must still be showing once the shop is open.
        Assert.Equal(shown.Split(' '), fixture.Shown);
    }

    [Theory]
    [MemberData(nameof(BackKey))]
    public void The_back_key_closes_the_front_window_as_its_own_button_does(string steps, MenuWindowState state, string shown)
    {
        using var fixture = new MenuFixture();
        Run(fixture.Menu, steps);
        // This press comes on top of those in the script. The row "back" therefore presses twice:
        // the first brings up Quit beside Start, the second leaves Start alone.
        fixture.Menu.OnBackKey();

        Assert.Equal(state, fixture.Menu.CurrentMenuWindowState);
        Assert.Equal(shown.Split(' '), fixture.Shown);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData("difficulty", 1)]
    [InlineData("difficulty levels", 2)]
    [InlineData("difficulty levels levelsBack start", 0)]
    public void The_background_follows_the_window_and_the_settings_take_the_one_they_were_opened_over(string steps, int background)
    {
        using var fixture = new MenuFixture();
        // The order is the contract: position 0 is expected on the start window, 1 on the
        // difficulty window and 2 on the level grid, matching the background numbers in the rows
        // above.
        var sprites = new[] { TestSprites.Sprite("Main"), TestSprites.Sprite("Difficulty"), TestSprites.Sprite("Levels") };
        fixture.Menu._backgroundSprites = sprites;
        fixture.Menu._settingsBackgroundImage = UiKit.Element("SettingsBackground", fixture.Menu._settingsWindow!.Transform)
            .AddImage(Color.White);
        Run(fixture.Menu, steps);
        // Opened after the walk, since the settings must copy the background of the window
        // beneath. For "difficulty levels" the index has to stay 2 with the settings open, and
        // their image must hold the very same sprite object as sprites[2].
        fixture.Menu.ShowSettingsWindow();

        Assert.Equal(background, fixture.Menu.CurrentBackground);
        Assert.Same(sprites[background], fixture.Menu._settingsBackgroundImage.Sprite);
    }

    [Theory]
    [InlineData(1, 0, MenuWindowState.MenuWithBackButton, "LevelChoice")]
    [InlineData(2, 2, MenuWindowState.MainMenu, "Start")]
    [InlineData(0, 0, MenuWindowState.MainMenu, "Start")]
    public void A_stored_request_for_the_level_grid_opens_it_once_and_any_other_value_stays(int stored, int after, MenuWindowState state,
        string shown)
    {
        // The request is stored through the callback given to the fixture rather than after it is
        // built, and the menu's state is read only after one further step.
        using var fixture = new MenuFixture(() => Settings.SetInt(GlobalConstants.OpenChooseLevelMenuPrefsKey, stored));
        fixture.Step();

        // Only 1 counts as a request, and it is used up: 1 becomes 0, so the grid isn't opened
        // again by the same request. A 2 is left at 2 and the menu stays on its start window.
        Assert.Equal(after, Settings.GetInt(GlobalConstants.OpenChooseLevelMenuPrefsKey));
        Assert.Equal(state, fixture.Menu.CurrentMenuWindowState);
        Assert.Equal([shown], fixture.Shown);
    }

    private static void Run(MenuUIManager menu, string steps)
    {
        // Dropping empty entries lets "" mean no steps at all. A plain split of "" gives one empty
        // word, which Steps doesn't contain.
        foreach (var step in steps.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Steps[step](menu);
    }
}
