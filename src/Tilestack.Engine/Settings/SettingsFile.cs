/*
 * Turns a settings dictionary into indented JSON and back. Format sorts each boxed value into the
 * section of its type, and Parse joins the sections into one flat list: ints, then floats, then
 * strings. The section alone records the type, so 1f, written as 1, still comes back as a float.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tilestack.Engine;

/// <summary>
/// The text of the settings file: one section per value type, so a value comes back with the type it
/// was stored with ({"ints":{"Coins":250},"floats":{"Volume":0.5},"strings":{"CurrentLanguage":"english"}}).
/// </summary>
internal static class SettingsFile
{
    /// <summary>
    /// The named literals let a NaN or infinite float be written as text and read back; without
    /// them serializing one throws.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        WriteIndented = true,
    };

    private sealed class Document
    {
        public SortedDictionary<string, int>? Ints { get; set; }
        public SortedDictionary<string, float>? Floats { get; set; }
        public SortedDictionary<string, string?>? Strings { get; set; }
    }

    public static string Format(IReadOnlyDictionary<string, object> values)
    {
        // Ordinal order does not depend on the culture, so equal settings give the same text.
        var document = new Document
        {
            Ints = new(StringComparer.Ordinal),
            Floats = new(StringComparer.Ordinal),
            Strings = new(StringComparer.Ordinal),
        };
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int i: document.Ints[key] = i; break;
                case float f: document.Floats[key] = f; break;
                case string s: document.Strings[key] = s; break;
                // A long, double or bool ends here, and no text is returned at all.
                default: throw new InvalidOperationException($"Setting '{key}' holds a {value.GetType().Name}.");
            }
        }
        return JsonSerializer.Serialize(document, Options);
    }

    /// <exception cref="JsonException">The text is not a settings document.</exception>
    public static List<KeyValuePair<string, object>> Parse(string text)
    {
        // The text "null" deserializes to null, so it is raised as the same exception as malformed
        // JSON.
        var document = JsonSerializer.Deserialize<Document>(text, Options)
            ?? throw new JsonException("The settings file holds no object.");
        // A key present in two sections is listed twice, once per type.
        var values = new List<KeyValuePair<string, object>>();
        foreach (var (key, value) in document.Ints ?? new()) values.Add(new(key, value));
        foreach (var (key, value) in document.Floats ?? new()) values.Add(new(key, value));
        foreach (var (key, value) in document.Strings ?? new())
            if (value is not null) values.Add(new(key, value));
        return values;
    }
}
