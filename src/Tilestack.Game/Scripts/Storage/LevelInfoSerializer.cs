using System.Globalization;
using System.Text;
using System.Text.Json;
using LevelSystem;
using Tilestack.Engine.Json;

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
    /// <exception cref="FormatException">The text is not of the stored form, in whole or in part.</exception>
    public static Dictionary<LevelType, Dictionary<int, LevelInfo>> Deserialize(string text)
    {
        var problems = new List<string>();
        var result = Deserialize(text, problems);
        return problems.Count == 0 ? result : throw new FormatException($"The stored level results are not readable: {problems[0]}");
    }

    /// <summary>
    /// The readable records of a stored text. A difficulty or a record that cannot be read, and a record
    /// that holds no result (stars outside 1 to 3, a negative best time), is left out and described in
    /// <paramref name="problems"/>.
    /// </summary>
    /// <exception cref="FormatException">The text is not a JSON object.</exception>
    public static Dictionary<LevelType, Dictionary<int, LevelInfo>> Deserialize(string text, ICollection<string> problems)
    {
        var result = new Dictionary<LevelType, Dictionary<int, LevelInfo>>();
        if (string.IsNullOrEmpty(text)) return result;
        JsonDocument document;
        try { document = JsonDocument.Parse(text); }
        catch (JsonException e) { throw new FormatException($"The stored level results are not readable: {e.Message}", e); }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new FormatException($"The stored level results are not readable: expected an object, found {document.RootElement.ValueKind}");
            foreach (var typeMember in document.RootElement.EnumerateObject())
            {
                if (!typeMember.TryGetName(out var typeName))
                    problems.Add($"a difficulty whose name cannot be read: {Shortened(typeMember.ToString())}");
                else if (!Enum.TryParse<LevelType>(typeName, out var type) || !Enum.IsDefined(type) || !typeName.All(char.IsLetter))
                    problems.Add($"unknown difficulty \"{typeName}\"");
                else if (typeMember.Value.ValueKind != JsonValueKind.Object)
                    problems.Add($"{typeName}: expected an object, found {typeMember.Value.ValueKind}");
                else
                    result[type] = ReadLevels(typeName, typeMember.Value, problems);
            }
        }
        return result;
    }

    private static Dictionary<int, LevelInfo> ReadLevels(string typeName, JsonElement typeLevels, ICollection<string> problems)
    {
        var levels = new Dictionary<int, LevelInfo>();
        foreach (var levelMember in typeLevels.EnumerateObject())
        {
            if (!levelMember.TryGetName(out var levelName))
            {
                problems.Add($"{typeName}: a level whose name cannot be read: {Shortened(levelMember.ToString())}");
                continue;
            }
            var where = $"{typeName} level \"{levelName}\"";
            if (!int.TryParse(levelName, NumberStyles.None, CultureInfo.InvariantCulture, out var index))
                problems.Add($"{where}: not a level index");
            else if (ReadInfo(levelMember.Value) is { } info)
                levels[index] = info;
            else
                problems.Add($"{where}: no result in {Shortened(levelMember.Value.GetRawText())}");
        }
        return levels;
    }

    /// <summary>A record with 1 to 3 stars and a best time of zero or more; null for anything else.</summary>
    private static LevelInfo? ReadInfo(JsonElement record)
    {
        if (record.ValueKind != JsonValueKind.Object
            || !record.TryGetMember("StarsCount", out var stars) || stars.ValueKind != JsonValueKind.Number
            || !stars.TryGetInt32(out var starsCount) || starsCount is < 1 or > 3
            || !record.TryGetMember("BestTime", out var time) || !time.TryGetText(out var timeText)
            || !TimeSpan.TryParseExact(timeText, "c", CultureInfo.InvariantCulture, out var bestTime)
            || bestTime < TimeSpan.Zero)
            return null;
        return new LevelInfo(starsCount, bestTime);
    }

    private static string Shortened(string raw) => raw.Length <= 80 ? raw : raw[..80] + "...";
}
