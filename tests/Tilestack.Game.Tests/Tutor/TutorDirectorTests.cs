/*
 * Plays the tutorial scene through a TutorRig, from the language window through the matched pairs
 * to the prize window, and checks the instruction, window state, coins, stored flags and analytics
 * on the way. A new rig stands before the language window; Opened runs until it is up, and Playing
 * also closes it with its button, so a test chooses how far in it starts. Time moves only when the
 * rig or the test runs the board's host, which is why checks follow a step or a wait for the
 * pointer.
 */
using Game.Tests;
using Scenes;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Languages;
using Tilestack.Engine.UI;
using MenuWindowState = UI.Menu.MenuWindowState;
using Utils;

namespace Tutor.Tests;

[Collection(GameCollection.Name)]
public sealed class TutorDirectorTests
{
    /// <summary>
    /// There are three instructions, so after three or ten pairs the text is still the third one.
    /// The rig's tables hold "step 0" in lower case; the director shows it in capitals.
    /// </summary>
    [Theory]
    [InlineData(0, "STEP 0")]
    [InlineData(1, "STEP 1")]
    [InlineData(2, "STEP 2")]
    [InlineData(3, "STEP 2")]
    [InlineData(10, "STEP 2")]
    public void Each_matched_pair_moves_the_instruction_on_and_later_pairs_keep_the_last(int pairs, string text)
    {
        // Eleven pairs leave one on the board after ten matches, so the pointer still has
        // something to show.
        using var rig = new TutorRig(pairs: 11).Playing();
        for (var row = 0; row < pairs; row++) rig.Match(row);
        rig.UntilPointer();
        Assert.Equal(text, rig.Director.ShownText);
        Assert.Equal(MenuWindowState.Tutorial, rig.Director.CurrentWindowState);
    }

    public static TheoryData<string, string> LanguageWays => new()
    {
        // how the player leaves the first run's language window, the instruction then
        { "continue", "STEP 0" },
        { "back key", "STEP 0" },
        { "tap german", "SCHRITT 0" },
    };

    /// <summary>The first run's set-up turns on the machine's language, which a tap cannot turn on again: the window's own button must move on.</summary>
    [Theory]
    [MemberData(nameof(LanguageWays))]
    public void The_first_runs_language_window_lets_the_tutorial_move_on(string way, string text)
    {
        using var rig = new TutorRig().Opened();
        Assert.Equal(MenuWindowState.LanguageWindow, rig.Director.CurrentWindowState);
        Tap(rig, "english"); // the language set up: nothing happens
        Assert.True(rig.Languages.GameObject.ActiveSelf);

        switch (way)
        {
            case "continue": rig.Director.choiceLanguageButton.Click(); break;
            case "back key": rig.BackKey(); break;
            default: Tap(rig, "german"); break;
        }
        // The window's closing and the new state are checked one frame after the player's action.
        rig.Board.Host.Step();

        Assert.False(rig.Languages.GameObject.ActiveSelf);
        Assert.Equal(MenuWindowState.Tutorial, rig.Director.CurrentWindowState);
        rig.UntilPointer();
        Assert.Equal(text, rig.Director.ShownText);
    }

    /// <summary>
    /// "Tap this tile" with no pointer on the board reads as a fault: each step's instruction and its strip appear
    /// on the frame its pointer starts, and a matched pair takes its instruction away with the pointer.
    /// </summary>
    [Theory]
    [InlineData(0, "STEP 0")]
    [InlineData(1, "STEP 1")]
    [InlineData(2, "STEP 2")]
    public void Each_instruction_shows_on_the_frame_its_pointer_does_and_not_before(int pairs, string text)
    {
        using var rig = new TutorRig(pairs: 4).Opened();
        var strip = rig.Director.instructionStrip;
        Assert.False(strip.ActiveSelf);
        rig.Director.choiceLanguageButton.Click();
        // Taps the tiles directly because rig.Match would run on for 1.5 seconds, and the pointer
        // might be back by then. Stopping when the text clears lets the check below watch the
        // whole gap between two instructions. Row 2, for example, has its tiles at (0, 8, 0) and
        // (4, 8, 0).
        for (var row = 0; row < pairs; row++)
        {
            rig.UntilPointer();
            rig.Board.Tap(0, 4 * row, 0);
            rig.Board.Tap(4, 4 * row, 0);
            rig.Board.Host.RunUntil(() => rig.Director.ShownText == "");
        }

        // The asserts sit inside the condition so that they hold each time RunUntil asks, not only
        // at the end: text and strip are absent while the pointer is hidden and present on the
        // frame that ends the wait.
        rig.Board.Host.RunUntil(() =>
        {
            Assert.Equal(rig.Pointer.IsShowing ? text : "", rig.Director.ShownText);
            Assert.Equal(rig.Pointer.IsShowing, strip.ActiveSelf);
            return rig.Pointer.IsShowing;
        });
    }

    [Fact]
    public void The_back_key_before_the_language_window_opens_does_nothing()
    {
        // Not Opened, so the key arrives while the state is still None. The window must then open
        // as usual, which shows that the early key did not cancel the opening.
        using var rig = new TutorRig();
        rig.BackKey();
        Assert.Equal(MenuWindowState.None, rig.Director.CurrentWindowState);
        rig.Board.Host.RunFor(0.2);
        Assert.Equal(MenuWindowState.LanguageWindow, rig.Director.CurrentWindowState);
    }

    public static TheoryData<string, int, int, string[]> Ends => new()
    {
        // how the board ends, prize paid before (stored), coins added, events
        { "skip", 0, TutorScene.Prize, ["tutor_skipped()", "screen_view(screen_name=\"tutorial_2\", screen_class=\"custom\")"] },
        { "back key", 0, TutorScene.Prize, ["tutor_skipped()", "screen_view(screen_name=\"tutorial_2\", screen_class=\"custom\")"] },
        { "win", 0, TutorScene.Prize, ["screen_view(screen_name=\"tutorial_2\", screen_class=\"custom\")"] },
        { "skip", 1, 0, ["tutor_skipped()", "screen_view(screen_name=\"tutorial_2\", screen_class=\"custom\")"] },
        { "win", 1, 0, ["screen_view(screen_name=\"tutorial_2\", screen_class=\"custom\")"] },
    };

    /// <summary>A player who left at the prize window and came back gets the window again but not the coins.</summary>
    [Theory]
    [MemberData(nameof(Ends))]
    public void The_end_pays_the_prize_once_and_the_back_key_on_the_prize_window_does_not_skip_again(
        string end, int paidBefore, int added, string[] events)
    {
        // The paid flag has to be stored before the scene wakes. With two pairs, matching rows 0
        // and 1 wins the board.
        using var rig = new TutorRig(pairs: 2, stored: () => Settings.SetInt(GlobalConstants.TutorPrizePaidKey, paidBefore)).Playing();
        var before = rig.Coins;
        switch (end)
        {
            case "skip": rig.Director.SkipTutor(); break;
            case "back key": rig.BackKey(); break;
            default: rig.Match(0); rig.Match(1); break;
        }
        rig.Board.Host.Step();
        // The prize window is up by now. A second back key and a second skip must change nothing,
        // which the coins and the event list below would show.
        rig.BackKey();
        rig.Director.SkipTutor();

        Assert.True(rig.PrizeShown);
        Assert.False(rig.Director.tutorPanel.ActiveSelf);
        Assert.Equal(MenuWindowState.None, rig.Director.CurrentWindowState);
        Assert.Equal(before + added, rig.Coins);
        Assert.Equal(1, Settings.GetInt(GlobalConstants.TutorPrizePaidKey));
        // Paid and passed are separate flags: the coins are marked as paid when the window
        // appears, but the tutorial counts as passed only after its button is pressed.
        Assert.Equal(0, Settings.GetInt(GlobalConstants.TutorPassedKey));
        // The rig's filter lets through lines that start with "tutor", so "tutorial_complete()"
        // would appear here if it were sent too early.
        Assert.Equal(events, rig.Events);
    }

    [Fact]
    public void The_prize_windows_button_stores_the_tutorial_as_passed_and_opens_the_menu()
    {
        using var rig = new TutorRig().Playing();
        rig.Director.SkipTutor();
        rig.Board.Host.Step();

        rig.Director.winGamePanel.GetComponentInChildren<Button>()!.Click();

        // No frame runs between the click and these checks, so the click itself must start the
        // load and store the flag.
        Assert.True(Loaders.GameLoader.Instance!.IsLoading);
        Assert.Equal(1, Settings.GetInt(GlobalConstants.TutorPassedKey));
        Assert.Contains("tutorial_complete()", rig.Analytics.Lines);
    }

    /// <summary>
    /// Calls the toggle's click handler directly, without a screen position. Single throws unless
    /// exactly one toggle has the language.
    /// </summary>
    private static void Tap(TutorRig rig, string language) =>
        rig.Languages.languageToggles.Single(t => t.Language == language).GetComponent<Tilestack.Engine.UI.Toggle>()!.OnPointerClick(new PointerEventData());
}
