using System.Globalization;
using System.Text;
using System.Text.Json;
using LevelSystem;

namespace Storage;

/// <summary>
/// The stored text of all level results: an object keyed by difficulty name, each value an object keyed
/// by level index, each record {"StarsCount":n,"BestTime":"[-][d.]hh:mm:ss[.fffffff]"}. Members are
/// written compactly in the order their keys were first added.
/// </summary>
public static class LevelInfoSerializer
{
    public static string Serialize(IReadOnlyDictionary<LevelType, Dictionary<int, LevelInfo>> levelInfos)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var (type, levels) in levelInfos)
            {
                writer.WriteStartObject(type.ToString());
                foreach (var (index, info) in levels)
                {
                    writer.WriteStartObject(index.ToString(CultureInfo.InvariantCulture));
                    writer.WriteNumber("StarsCount", info.StarsCount);
                    writer.WriteString("BestTime", info.BestTime.ToString("c", CultureInfo.InvariantCulture));
                    writer.WriteEndObject();
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>The records of a stored text; the empty text gives an empty map.</summary>
    /// <exception cref="FormatException">The text is not of the stored form.</exception>
    public static Dictionary<LevelType, Dictionary<int, LevelInfo>> Deserialize(string text)
    {
        var result = new Dictionary<LevelType, Dictionary<int, LevelInfo>>();
        if (string.IsNullOrEmpty(text)) return result;
        try
        {
            using var document = JsonDocument.Parse(text);
            foreach (var typeMember in Members(document.RootElement))
            {
                if (!Enum.TryParse<LevelType>(typeMember.Name, out var type) || !Enum.IsDefined(type) || !typeMember.Name.All(char.IsLetter))
                    throw new FormatException($"unknown difficulty \"{typeMember.Name}\"");
                var levels = new Dictionary<int, LevelInfo>();
                foreach (var levelMember in Members(typeMember.Value))
                    levels[int.Parse(levelMember.Name, NumberStyles.None, CultureInfo.InvariantCulture)] = ReadInfo(levelMember.Value);
                result[type] = levels;
            }
            return result;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or OverflowException or KeyNotFoundException)
        {
            throw new FormatException($"The stored level results are not readable: {e.Message}", e);
        }
    }

    private static LevelInfo ReadInfo(JsonElement record)
    {
        var stars = record.GetProperty("StarsCount").GetInt32();
        var bestTime = TimeSpan.ParseExact(record.GetProperty("BestTime").GetString() ?? "", "c", CultureInfo.InvariantCulture);
        return new LevelInfo(stars, bestTime);
    }

    private static JsonElement.ObjectEnumerator Members(JsonElement element) =>
        element.ValueKind == JsonValueKind.Object
            ? element.EnumerateObject()
            : throw new FormatException($"expected an object, found {element.ValueKind}");
}
