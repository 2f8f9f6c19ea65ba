using System.Diagnostics.CodeAnalysis;
using Tilestack.Engine.Languages;

namespace Tilestack.Engine;

/// <summary>
/// The game's texts in the player's language. The current language is kept in the settings under
/// "CurrentLanguage"; a term without a text in it shows the English text, else the term itself.
/// </summary>
public static class Localization
{
    private static LocalizationState State => World.Current.Service<LocalizationState>();

    public const string FallbackLanguage = LocalizationState.FallbackLanguage;

    /// <summary>The language of the texts, in lower case; setting one without a table logs a warning and keeps the old one.</summary>
    public static string CurrentLanguage
    {
        get => State.Current;
        set => State.SetCurrent(value);
    }

    /// <summary>The language of the machine in lower-case English ("russian"); a test may set it, null goes back to the machine's.</summary>
    public static string DeviceLanguage
    {
        get => State.DeviceLanguage;
        [param: AllowNull] set => State.DeviceLanguageOverride = value;
    }

    public static IReadOnlyList<string> AvailableLanguages => State.Tables.Languages;

    /// <summary>Raised with the new language after <see cref="CurrentLanguage"/> changed, so labels can refresh.</summary>
    public static event Action<string>? LanguageChanged
    {
        add => State.LanguageChanged += value;
        remove => State.LanguageChanged -= value;
    }

    public static string Get(string term) => State.Get(term);

    /// <summary>Replaces the tables read from the content folder (tests, tools).</summary>
    public static void UseTables(LocalizationTables tables) => State.UseTables(tables);
}
