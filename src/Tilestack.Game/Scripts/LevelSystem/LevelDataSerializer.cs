using System.Text.Json;

namespace LevelSystem;

/// <summary>Reads level records from JSON: packs (arrays of <see cref="LevelDataSimple"/>) and single levels.</summary>
public static class LevelDataSerializer
{
    /// <summary>The records of a pack, in array order.</summary>
    /// <exception cref="LevelPackException">The text is no array, or a record does not decode; nothing is returned.</exception>
    public static List<ILevelData> DeserializeList(string levelDates, string pack = "level pack") =>
        GetLevelDataSimple(levelDates, pack).ConvertAll(ILevelData (level) => level);

    /// <inheritdoc cref="DeserializeList"/>
    public static List<LevelDataSimple> GetLevelDataSimple(string levelDates, string pack = "level pack")
    {
        JsonElement[] records;
        try
        {
            records = JsonSerializer.Deserialize<JsonElement[]>(levelDates ?? throw new ArgumentNullException(nameof(levelDates)))
                      ?? throw new JsonException("the text is null");
        }
        catch (Exception e) when (e is JsonException or ArgumentNullException)
        {
            throw new LevelPackException(pack, null, e);
        }

        var levels = new List<LevelDataSimple>(records.Length);
        for (var i = 0; i < records.Length; i++)
        {
            try { levels.Add(Read(records[i])); }
            catch (Exception e) { throw new LevelPackException(pack, i, e); }
        }
        return levels;
    }

    /// <summary>One level object.</summary>
    /// <exception cref="JsonException">The text is no JSON object.</exception>
    /// <exception cref="ArgumentNullException">The record misses its cell text or size text.</exception>
    public static ILevelData Deserialize(string levelData) =>
        JsonSerializer.Deserialize<LevelDataSimple>(levelData) ?? throw new JsonException("the text is null");

    private static LevelDataSimple Read(JsonElement record) =>
        record.ValueKind == JsonValueKind.Object
            ? record.Deserialize<LevelDataSimple>()!
            : throw new JsonException($"expected a JSON object, found {record.ValueKind}");
}
