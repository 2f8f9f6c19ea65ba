/*
 * Checks how the localization picks its language and looks up terms, using three small tables set
 * up for each test. The constructor also swaps in a capturing log sink, because refusals and
 * missing terms show up as warnings and not as exceptions. The chosen language is read back from
 * the settings too, since it must be stored as well as applied.
 */
using System.Globalization;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Languages;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.Tests.Localization;

[Collection(EngineCollection.Name)]
public sealed class LocalizationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturingLogSink _log = new();

    public LocalizationTests()
    {
        Log.SetSinks(_log);
        Engine.Localization.UseTables(new LocalizationTables(new Dictionary<string, IReadOnlyDictionary<string, string>>
        {
            ["english"] = new Dictionary<string, string> { ["Play"] = "Play", ["Shop"] = "Shop" },
            ["russian"] = new Dictionary<string, string> { ["Play"] = "Играть" },
            ["german"] = new Dictionary<string, string> { ["Play"] = "Spielen", ["Shop"] = "Laden" },
        }));
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_term_falls_back_to_english_then_to_itself_with_one_warning_per_missing_term()
    {
        Engine.Localization.CurrentLanguage = "russian";

        Assert.Equal("Играть", Engine.Localization.Get("Play"));
        Assert.Equal("Shop", Engine.Localization.Get("Shop"));
        Assert.Equal("Shop", Engine.Localization.Get("Shop"));
        Assert.Equal("Quit", Engine.Localization.Get("Quit"));
        Assert.Equal("Quit", Engine.Localization.Get("Quit"));

        // Four lookups miss the Russian table, but just two different terms are missing, so
        // repeats must stay silent.
        Assert.Equal(2, _log.At(LogLevel.Warning).Count());
        Assert.Contains(_log.At(LogLevel.Warning), m => m.Contains("'Shop'"));
        Assert.Contains(_log.At(LogLevel.Warning), m => m.Contains("'Quit'"));
    }

    [Fact]
    public void The_chosen_language_is_stored_matched_without_case_and_announced()
    {
        var announced = new List<string>();
        // Subscribed before the first change, so the list holds every announcement the two
        // assignments cause.
        Engine.Localization.LanguageChanged += announced.Add;

        Engine.Localization.CurrentLanguage = "German";
        // Names the language already in use, so it must not be announced a second time; the stored
        // and announced form is the lower-case table name.
        Engine.Localization.CurrentLanguage = "german";

        Assert.Equal("german", Engine.Localization.CurrentLanguage);
        Assert.Equal("german", Engine.Settings.GetString("CurrentLanguage"));
        Assert.Equal(["german"], announced);
        // Alphabetical, although the tables were given as english, russian, german.
        Assert.Equal(["english", "german", "russian"], Engine.Localization.AvailableLanguages);
    }

    [Fact]
    public void An_unknown_language_is_refused_with_a_warning_and_the_old_one_stays()
    {
        Engine.Localization.CurrentLanguage = "german";
        Engine.Localization.CurrentLanguage = "klingon";

        Assert.Equal("german", Engine.Localization.CurrentLanguage);
        // The refused name must not reach the settings either, or it would be the stored choice
        // when the language is next picked.
        Assert.Equal("german", Engine.Settings.GetString("CurrentLanguage"));
        Assert.Contains(_log.At(LogLevel.Warning), m => m.Contains("klingon"));
    }

    [Theory]
    [InlineData("", "russian", "russian")]       // stored choice absent: the device language
    [InlineData("", "french", "english")]        // device language without a table: English
    [InlineData("german", "russian", "german")]  // the stored choice wins over the device
    [InlineData("latin", "russian", "russian")]  // a stored language that is gone is passed over
    public void The_starting_language_is_the_stored_one_else_the_device_one_else_english(string stored, string device, string expected)
    {
        // Written straight to the settings, past the CurrentLanguage setter, which would refuse a
        // language without a table such as latin.
        if (stored != "") Engine.Settings.SetString("CurrentLanguage", stored);
        // Both sources must be in place before CurrentLanguage is read, as that read shows which
        // one was picked.
        Engine.Localization.DeviceLanguage = device;

        Assert.Equal(expected, Engine.Localization.CurrentLanguage);
    }

    [Theory]
    [InlineData("ru-RU", "russian")]
    [InlineData("pt-BR", "portuguese")]
    [InlineData("de", "german")]
    [InlineData("zh-Hans-CN", "chinese")]
    [InlineData("", "english")]
    public void The_device_language_is_the_lower_case_english_name_of_the_culture_language(string culture, string expected)
    {
        SystemCulture.Current = CultureInfo.GetCultureInfo(culture);
        // No table exists for portuguese or chinese, so DeviceLanguage reports the device's
        // language whether or not the game can show it.
        Assert.Equal(expected, Engine.Localization.DeviceLanguage);
    }
}
