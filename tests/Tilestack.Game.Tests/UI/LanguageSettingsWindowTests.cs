/*
 * Checks the language window: which language the first showing picks, how the list is ordered,
 * what a tap does and how the shade follows the window. LanguageWindowFixture supplies the
 * machine's language and the offered names, and gives the list back as one string with the
 * language in use in brackets. Whether a showing is the first depends on a stored mark, so tests
 * set that mark and the current language before calling Show.
 */
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Utils;

namespace UI.Tests;

[Collection(GameCollection.Name)]
public sealed class LanguageSettingsWindowTests
{
    /// <summary>
    /// The order matters: the expected lists keep it, apart from the chosen language that the
    /// set-up moves to the front.
    /// </summary>
    private static readonly string[] Offered = ["english", "german", "russian"];

    /// <summary>
    /// On a first run the machine's language wins if it is offered, and english if not, even over
    /// the language in use. Later runs ignore the machine. In the last row french is in use but not
    /// offered, so it stays in force and no entry is bracketed or moved.
    /// </summary>
    public static TheoryData<bool, string, string, string, string> SetUps => new()
    {
        // first run?, machine's language, language in use, list after the set-up, language after it
        { true, "russian", "english", "[russian] english german", "russian" },
        { true, "japanese", "german", "[english] german russian", "english" },
        { true, "english", "english", "[english] german russian", "english" },
        { false, "russian", "german", "[german] english russian", "german" },
        { false, "german", "french", "english german russian", "french" },
    };

    [Fact]
    public void The_shade_comes_and_goes_with_the_window_however_the_window_is_hidden()
    {
        using var languages = new LanguageWindowFixture("english", Offered);
        var shade = new GameObject("Shade");
        shade.SetActive(false);
        languages.Window.shade = shade;

        languages.Show();
        Assert.True(shade.ActiveSelf && languages.IsOpen);
        // The first of two ways to hide: through the window's own method. The second, further
        // down, only deactivates its object, and the shade must follow that too.
        languages.Window.Hide();
        Assert.False(shade.ActiveSelf);
        languages.Show();
        Assert.True(shade.ActiveSelf && languages.IsOpen);
        // hidden by its scene, as the menu hides its windows when it starts
        languages.Window.GameObject.SetActive(false);
        Assert.False(shade.ActiveSelf);
    }

    [Theory]
    [MemberData(nameof(SetUps))]
    public void The_first_showing_chooses_the_language_and_stays_open_for_the_player(
        bool firstRun, string device, string inUse, string list, string applied)
    {
        using var languages = new LanguageWindowFixture(device, Offered);
        Localization.CurrentLanguage = inUse;
        // The mark's absence is what makes a first run, so it is written only for the other rows.
        if (!firstRun) Settings.SetInt(GlobalConstants.LanguageWasSelectedPrefsKey, 1);

        languages.Show();

        Assert.Equal(list, languages.List);
        Assert.Equal(applied, Localization.CurrentLanguage);
        Assert.True(languages.IsOpen);
        Assert.Equal(0, languages.Hides);
        // Set by the showing itself, before the player taps anything.
        Assert.Equal(1, Settings.GetInt(GlobalConstants.LanguageWasSelectedPrefsKey));
    }

    [Fact]
    public void Tapping_another_language_applies_and_stores_it_and_closes_the_window_while_the_one_in_use_does_nothing()
    {
        using var languages = new LanguageWindowFixture("english", Offered);
        languages.Show();

        // The language in use is already english, so this tap must neither close the window nor
        // count as a hide.
        languages.Tap("english");
        Assert.True(languages.IsOpen);
        Assert.Equal(0, languages.Hides);

        languages.Tap("german");
        Assert.Equal("german", Localization.CurrentLanguage);
        // Read from the store and not from Localization, to show that the choice was written and
        // not only applied.
        Assert.Equal("german", languages.World.Store.GetString("CurrentLanguage"));
        // Only the brackets move: a tap does not bring the chosen language to the front as the
        // set-up does.
        Assert.Equal("english [german] russian", languages.List);
        Assert.False(languages.IsOpen);
        Assert.Equal(1, languages.Hides);

        // Shown again later in the scene: no second set-up, the choice stands.
        languages.Show();
        Assert.True(languages.IsOpen);
        Assert.Equal("german", Localization.CurrentLanguage);
        // Still the one hide from the tap, so showing the window again did not close it.
        Assert.Equal(1, languages.Hides);
    }

    [Fact]
    public void Language_names_are_matched_without_regard_to_case_and_applied_as_written()
    {
        using var languages = new LanguageWindowFixture("russian", "English", "Russian");

        languages.Show();

        // The list shows the offered spelling, while the language applied below keeps the
        // machine's lower-case one.
        Assert.Equal("[Russian] English", languages.List);
        Assert.Equal("russian", Localization.CurrentLanguage);
    }

    [Fact]
    public void Two_languages_that_differ_only_in_case_are_a_data_error_and_nothing_is_chosen()
    {
        // The machine's language matches two entries here, so picking either would be a guess.
        using var languages = new LanguageWindowFixture("russian", "english", "russian", "Russian");

        languages.Show();

        Assert.Contains(languages.World.Logged.At(LogLevel.Error), m => m.Contains("'russian' and 'Russian'"));
        Assert.Equal("english russian Russian", languages.List);
        // With neither the language nor the mark stored, the next showing counts as a first run
        // again.
        Assert.False(Settings.HasKey("CurrentLanguage"));
        Assert.False(Settings.HasKey(GlobalConstants.LanguageWasSelectedPrefsKey));
        languages.Tap("russian");
        // A tap on one of the clashing names is without effect too: it would otherwise have closed
        // the window.
        Assert.True(languages.IsOpen);
    }
}
