namespace LevelSystem;

/// <summary>A level pack that cannot be read: names the pack and, when one record is at fault, its index.</summary>
public sealed class LevelPackException : Exception
{
    public LevelPackException(string pack, int? recordIndex, Exception inner)
        : base(recordIndex is { } index
            ? $"Level pack \"{pack}\": record {index} does not decode: {inner.Message}"
            : $"Level pack \"{pack}\" is not a JSON array of level records: {inner.Message}", inner)
    {
        Pack = pack;
        RecordIndex = recordIndex;
    }

    public string Pack { get; }

    /// <summary>The index of the faulty record in the pack, or null when the pack as a whole is malformed.</summary>
    public int? RecordIndex { get; }
}
