using System.Globalization;
using Tilestack.Engine.Languages;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Resources;

namespace Tilestack.Engine;

/// <summary>The localization of one world: its tables, its current language and the terms already reported missing.</summary>
internal sealed class LocalizationState
{
    public const string FallbackLanguage = "english";
    public const string CurrentLanguageKey = "CurrentLanguage";

    private readonly HashSet<(string Language, string Term)> _reported = new();
    private LocalizationTables? _tables;
    private string? _current;

    public string? DeviceLanguageOverride { get; set; }
    public event Action<string>? LanguageChanged;

    public LocalizationTables Tables => _tables ??= ReadContent();

    public void UseTables(LocalizationTables tables)
    {
        _tables = tables;
        _current = null;
        _reported.Clear();
    }

    /// <summary>The stored choice, else the device language, else English, as far as there are tables for them.</summary>
    public string Current => _current ??= Tables.Find(Settings.GetString(CurrentLanguageKey))
        ?? Tables.Find(DeviceLanguage)
        ?? FallbackLanguage;

    public string DeviceLanguage => (DeviceLanguageOverride ?? LanguageOf(SystemCulture.Current)).ToLowerInvariant();

    public void SetCurrent(string language)
    {
        if (Tables.Find(language ?? "") is not { } found)
        {
            Log.Warning($"There is no language '{language}'; the language stays {Current}.");
            return;
        }
        var changed = found != Current;
        _current = found;
        Settings.SetString(CurrentLanguageKey, found);
        if (changed) SafeEvents.Raise(LanguageChanged, found, "Language change handler");
    }

    public string Get(string term)
    {
        var language = Current;
        if (Tables.TryGet(language, term, out var text)) return text;
        if (_reported.Add((language, term))) Log.Warning($"The term '{term}' has no {language} text.");
        if (Tables.TryGet(FallbackLanguage, term, out text)) return text;
        return term;
    }

    private static LocalizationTables ReadContent()
    {
        if (ContentPaths.TryGetRoot(out var root)) return LocalizationTables.Read(root);
        Log.Warning("There is no content folder; every text shows its term.");
        return LocalizationTables.Empty;
    }

    /// <summary>"russian" for ru-RU: the English name of the culture's language, without country or script.</summary>
    private static string LanguageOf(CultureInfo culture)
    {
        while (!culture.IsNeutralCulture && !culture.Equals(CultureInfo.InvariantCulture)) culture = culture.Parent;
        // The invariant culture (no LANG set) carries English texts.
        if (culture.Equals(CultureInfo.InvariantCulture)) return FallbackLanguage;
        var name = culture.EnglishName;
        var bracket = name.IndexOf(" (", StringComparison.Ordinal);
        return bracket > 0 ? name[..bracket] : name;
    }
}
