using System.Text.Json;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Scenes;

namespace LevelSystem;

/// <summary>
/// The campaign order ("levels_sequency_withNumbers") and the player's 1-based position in it, the
/// stored "CPL". The first component claims <see cref="Instance"/> and survives scene loads; later
/// copies destroy themselves. A missing, unreadable or empty order is an error when the component wakes.
/// </summary>
public sealed class SequenceOfLevels : Component
{
    public const string ResourceName = "levels_sequency_withNumbers";

    private static readonly SingleInstance<SequenceOfLevels> _instance = new();
    private LevelSequence levelSequence = new([]);
    private readonly int skipToLevel = 31;

    public static SequenceOfLevels? Instance => _instance.Alive();

    public int SkipToLevelConst => skipToLevel;

    /// <summary>The entries of the order.</summary>
    public IReadOnlyList<LevelSequenceItem> Levels => levelSequence.Levels;

    /// <summary>
    /// The position: the stored "CPL", or while there is none the total of stars divided by three. It is
    /// never below 1. Writes go to the store without a flush.
    /// </summary>
    public int CurrentPlayerLevel
    {
        get => StoredPosition;
        private set => Settings.SetInt(Constants.CurrentPlayerLevel, value);
    }

    /// <summary>The entry at the position; past the end of the order, a random entry at each call.</summary>
    /// <exception cref="LevelSequenceException">The order is empty.</exception>
    public LevelSequenceItem GetNextLevel() => EntryAt(levelSequence, CurrentPlayerLevel);

    /// <summary>The position as stored: "CPL", or while there is none the total of stars divided by three; never below 1.</summary>
    public static int StoredPosition => Math.Max(1, Settings.HasKey(Constants.CurrentPlayerLevel)
        ? Settings.GetInt(Constants.CurrentPlayerLevel)
        : StarsLocalProvider.Instance.GetAllStarsCount() / 3);

    /// <summary>The entry at a 1-based position of <paramref name="sequence"/>; past its end, a random entry.</summary>
    /// <exception cref="LevelSequenceException">The order is empty.</exception>
    public static LevelSequenceItem EntryAt(LevelSequence sequence, int position)
    {
        var levels = sequence.Levels;
        if (levels.Length == 0) throw new LevelSequenceException(ResourceName, "holds no levels.");
        var index = position - 1;
        return index < levels.Length ? levels[index] : levels[GameRandom.Range(0, levels.Length)];
    }

    public void DecreasePlayerLevel() => CurrentPlayerLevel -= 1;

    /// <summary>Moves the position on by one; at the largest position it stays there instead of wrapping to below 1.</summary>
    public void IncreasePlayerLevel()
    {
        var position = CurrentPlayerLevel;
        if (position < int.MaxValue) CurrentPlayerLevel = position + 1;
    }

    public void SkipLevels() => CurrentPlayerLevel = skipToLevel;

    /// <summary>Parses the order's text.</summary>
    /// <exception cref="LevelSequenceException">The text is unreadable, holds no levels, or an entry names no level.</exception>
    public static LevelSequence Parse(string text)
    {
        LevelSequence sequence;
        try
        {
            sequence = JsonSerializer.Deserialize(text, LevelJsonContext.Default.LevelSequence);
        }
        catch (JsonException e)
        {
            throw new LevelSequenceException(ResourceName, $"is not readable: {e.Message}", e);
        }
        if (sequence.Levels is not { Length: > 0 }) throw new LevelSequenceException(ResourceName, "holds no levels.");
        for (var i = 0; i < sequence.Levels.Length; i++)
        {
            var item = sequence.Levels[i];
            if (!Enum.IsDefined(item.Type) || item.ID < 0)
                throw new LevelSequenceException(ResourceName, $"entry {i} names no level (type {(int)item.Type}, index {item.ID}).");
        }
        return sequence;
    }

    protected override void Awake()
    {
        if (!_instance.Claim(this)) return;
        string text;
        try
        {
            text = TextResources.Load(ResourceName);
        }
        catch (FileNotFoundException e)
        {
            throw new LevelSequenceException(ResourceName, "is missing.", e);
        }
        levelSequence = Parse(text);
    }
}
