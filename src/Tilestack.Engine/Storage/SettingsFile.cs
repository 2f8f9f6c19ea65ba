using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tilestack.Engine.Json;

namespace Tilestack.Engine.Storage;

/// <summary>
/// The text of the settings file: one section per value type, so a value comes back with the type it
/// was stored with ({"ints":{"Coins":250},"floats":{"Volume":0.5},"strings":{"CurrentLanguage":"english"}}).
/// Reading keeps every value it can: one of the wrong type or out of range, or a key or text that cannot
/// be read, is left out and named.
/// </summary>
internal static class SettingsFile
{
    private const int ShownValueLength = 40;

    internal sealed class Document
    {
        public SortedDictionary<string, int>? Ints { get; set; }
        public SortedDictionary<string, float>? Floats { get; set; }
        public SortedDictionary<string, string?>? Strings { get; set; }
    }

    /// <summary>The values read from a settings text, and a description of each entry left out.</summary>
    public sealed record Reading(List<KeyValuePair<string, object>> Values, List<string> Dropped);

    public static string Format(IReadOnlyDictionary<string, object> values)
    {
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
                default: throw new InvalidOperationException($"Setting '{key}' holds a {value.GetType().Name}.");
            }
        }
        return JsonSerializer.Serialize(document, SettingsJsonContext.Default.Document);
    }

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Reading Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"The settings file holds {Shown(root)}, not an object.");
        var reading = new Reading(new(), new());
        foreach (var section in root.EnumerateObject())
        {
            if (!section.TryGetName(out var sectionName))
            {
                reading.Dropped.Add(Shown(section));
                continue;
            }
            Func<JsonElement, object?>? read = sectionName switch
            {
                "ints" => ReadInt,
                "floats" => ReadFloat,
                "strings" => ReadString,
                _ => null,
            };
            if (read is null || section.Value.ValueKind != JsonValueKind.Object)
            {
                reading.Dropped.Add($"\"{sectionName}\": {Shown(section.Value)}");
                continue;
            }
            foreach (var entry in section.Value.EnumerateObject())
            {
                if (!entry.TryGetName(out var key)) reading.Dropped.Add($"{sectionName} {Shown(entry)}");
                else if (read(entry.Value) is { } value) reading.Values.Add(new(key, value));
                else reading.Dropped.Add($"{sectionName} \"{key}\": {Shown(entry.Value)}");
            }
        }
        return reading;
    }

    private static object? ReadInt(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value) ? value : null;

    // A number past the float range reads as infinity; only the named literals stand for one.
    private static object? ReadFloat(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Number when element.TryGetSingle(out var value) && float.IsFinite(value) => value,
        JsonValueKind.String when element.TryGetText(out var text) => text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        _ => null,
    };

    private static object? ReadString(JsonElement element) => element.TryGetText(out var text) ? text : null;

    private static string Shown(JsonElement element) => Shown(element.GetRawText());

    // A member as written, for one whose name cannot be read.
    private static string Shown(JsonProperty member) => Shown(member.ToString());

    private static string Shown(string raw) =>
        raw.Length <= ShownValueLength ? raw : string.Create(CultureInfo.InvariantCulture, $"{raw[..ShownValueLength]}... ({raw.Length} characters)");
}
