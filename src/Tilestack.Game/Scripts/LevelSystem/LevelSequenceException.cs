namespace LevelSystem;

/// <summary>The campaign order cannot be read: names the resource.</summary>
public sealed class LevelSequenceException(string resource, string problem, Exception? inner = null)
    : Exception($"Level sequence \"{resource}\" {problem}", inner)
{
    public string Resource { get; } = resource;
}
