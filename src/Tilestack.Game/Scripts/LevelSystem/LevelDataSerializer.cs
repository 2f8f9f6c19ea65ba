using System.Text.Json;

namespace LevelSystem;

/// <summary>
/// Reads level records from JSON: packs (arrays of <see cref="LevelDataSimple"/>) and single levels.
/// A record needs "Data" and "LevelSize"; "x", "y" and "z" are optional, other members are ignored.
/// The records are read member by member rather than through the reflective serializer, which keeps
/// the game's start-up (every pack at once) short.
/// </summary>
public static class LevelDataSerializer
{
    /// <summary>The records of a pack, in array order.</summary>
    /// <exception cref="LevelPackException">The text is no array, or a record does not decode; nothing is returned.</exception>
    public static List<ILevelData> DeserializeList(string levelDates, string pack = "level pack") =>
        GetLevelDataSimple(levelDates, pack).ConvertAll(ILevelData (level) => level);

    /// <inheritdoc cref="DeserializeList"/>
    public static List<LevelDataSimple> GetLevelDataSimple(string levelDates, string pack = "level pack")
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(levelDates ?? throw new ArgumentNullException(nameof(levelDates)));
        }
        catch (Exception e) when (e is JsonException or ArgumentNullException)
        {
            throw new LevelPackException(pack, null, e);
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Array)
                throw new LevelPackException(pack, null, new JsonException($"expected an array, found {document.RootElement.ValueKind}"));
            var levels = new List<LevelDataSimple>(document.RootElement.GetArrayLength());
            var index = 0;
            foreach (var record in document.RootElement.EnumerateArray())
            {
                try { levels.Add(Read(record)); }
                catch (Exception e) { throw new LevelPackException(pack, index, e); }
                index++;
            }
            return levels;
        }
    }

    /// <summary>One level object.</summary>
    /// <exception cref="JsonException">The text is no JSON object, or a member has the wrong type.</exception>
    /// <exception cref="ArgumentNullException">The record misses its cell text or size text.</exception>
    public static ILevelData Deserialize(string levelData)
    {
        using var document = JsonDocument.Parse(levelData);
        return Read(document.RootElement);
    }

    private static LevelDataSimple Read(JsonElement record)
    {
        if (record.ValueKind != JsonValueKind.Object) throw new JsonException($"expected a JSON object, found {record.ValueKind}");
        var level = new LevelDataSimple(Text(record, "Data")!, Text(record, "LevelSize")!);
        if (Number(record, "x") is { } x) level.x = x;
        if (Number(record, "y") is { } y) level.y = y;
        if (Number(record, "z") is { } z) level.z = z;
        return level;
    }

    private static string? Text(JsonElement record, string name) => record.TryGetProperty(name, out var value) switch
    {
        false => null,
        true when value.ValueKind is JsonValueKind.String => value.GetString(),
        true when value.ValueKind is JsonValueKind.Null => null,
        _ => throw new JsonException($"\"{name}\" is a {value.ValueKind}, not a text"),
    };

    private static int? Number(JsonElement record, string name) => record.TryGetProperty(name, out var value) switch
    {
        false => null,
        true when value.ValueKind is JsonValueKind.Number && value.TryGetInt32(out var number) => number,
        _ => throw new JsonException($"\"{name}\" is not a whole number"),
    };
}
