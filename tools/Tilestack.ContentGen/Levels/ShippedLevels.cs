/*
 * Loads the generated level files back into memory as grids, for code that measures or describes
 * them. Read is the only way to get an instance, and it needs each pack, the tutorial and the
 * sequence file to be present, as a missing one throws.
 */
using System.Text.Json;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Resources;

namespace Tilestack.ContentGen.Levels;

/// <summary>The level packs, the tutorial level and the campaign order as a content folder holds them.</summary>
public sealed class ShippedLevels
{
    public static readonly LevelType[] PackTypes = [LevelType.Easy, LevelType.Medium, LevelType.Hard, LevelType.GOD];

    private ShippedLevels(IReadOnlyDictionary<LevelType, List<int[,,]>> packs, int[,,] tutor, List<(LevelType Type, int Index)> campaign) =>
        (Packs, Tutor, Campaign) = (packs, tutor, campaign);

    public IReadOnlyDictionary<LevelType, List<int[,,]>> Packs { get; }

    public int[,,] Tutor { get; }

    /// <summary>The campaign order as (difficulty, index) pairs.</summary>
    public List<(LevelType Type, int Index)> Campaign { get; }

    /// <summary>
    /// Index counts from 0 within the pack, as a campaign entry's does; the grid returned is the
    /// one held in Packs, not a copy.
    /// </summary>
    public int[,,] Level(LevelType type, int index) => Packs[type][index];

    public static ShippedLevels Read(string contentRoot)
    {
        string Text(string name) => File.ReadAllText(Path.Combine(contentRoot, TextResources.FolderName, name + ".json"));
        var packs = PackTypes.ToDictionary(type => type,
            type => LevelDataSerializer.DeserializeList(Text(LocalDataProvider.PackName(type))).Select(level => level.MatrixData).ToList());
        using var sequence = JsonDocument.Parse(Text(SequenceOfLevels.ResourceName));
        // Order comes from the array, not from the Number field. Type is stored as the enum's
        // number, so renumbering LevelType would change what existing files mean. ToList copies
        // the values out before the document is disposed.
        var campaign = sequence.RootElement.GetProperty("Levels").EnumerateArray()
            .Select(e => ((LevelType)e.GetProperty("Type").GetInt32(), e.GetProperty("ID").GetInt32())).ToList();
        return new ShippedLevels(packs, LevelDataSerializer.Deserialize(Text(LocalDataProvider.TutorLevelName)).MatrixData, campaign);
    }
}
