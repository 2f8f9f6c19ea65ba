using System.Text.Json;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Resources;

namespace Tilestack.Engine.Languages;

/// <summary>
/// The texts of every language, term → text, read from <c>content/Localization/&lt;language&gt;.json</c>
/// (one flat JSON object per language, named in lower-case English) or given in memory.
/// </summary>
public sealed class LocalizationTables
{
    public const string FolderName = "Localization";

    private readonly Dictionary<string, IReadOnlyDictionary<string, string>> _byLanguage;

    public LocalizationTables(IReadOnlyDictionary<string, IReadOnlyDictionary<string, string>> byLanguage)
    {
        _byLanguage = new(StringComparer.OrdinalIgnoreCase);
        foreach (var (language, table) in byLanguage) _byLanguage[language.ToLowerInvariant()] = table;
    }

    public static readonly LocalizationTables Empty = new(new Dictionary<string, IReadOnlyDictionary<string, string>>());

    /// <summary>The languages, in lower case and in name order.</summary>
    public IReadOnlyList<string> Languages => _byLanguage.Keys.Order(StringComparer.Ordinal).ToList();

    /// <summary>The lower-case name of <paramref name="language"/> when there is a table for it (matched without regard to case), else null.</summary>
    public string? Find(string language) => _byLanguage.ContainsKey(language) ? language.ToLowerInvariant() : null;

    public bool TryGet(string language, string term, out string text)
    {
        text = "";
        return _byLanguage.TryGetValue(language, out var table) && table.TryGetValue(term, out text!);
    }

    /// <summary>Reads every table of the content folder; a file that is not a flat object of texts is logged and skipped.</summary>
    public static LocalizationTables Read(string contentRoot)
    {
        var folder = ContentPaths.Resolve(contentRoot, FolderName);
        var tables = new Dictionary<string, IReadOnlyDictionary<string, string>>();
        if (!Directory.Exists(folder))
        {
            Log.Warning($"There is no localization folder {folder}; every text shows its term.");
            return new LocalizationTables(tables);
        }
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            var language = Path.GetFileNameWithoutExtension(file);
            try { tables[language] = JsonSerializer.Deserialize(File.ReadAllText(file), ContentJsonContext.Default.DictionaryStringString) ?? new(); }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                Log.Error($"The localization table {file} cannot be read and is left out: {e.Message}");
            }
        }
        return new LocalizationTables(tables);
    }
}
