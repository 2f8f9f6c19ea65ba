namespace LevelSystem;

/// <summary>The campaign order cannot be read: names the resource.</summary>
public sealed class LevelSequenceException(string resource, string problem, Exception? inner = null)
    : Exception($"Level sequence \"{resource}\" {problem}", inner)
{
    public string Resource { get; } = resource;

    /// <summary>What is wrong with it, without the name: "holds no levels.".</summary>
    public string Problem { get; } = problem;
}
