namespace Tilestack.Engine;

/// <summary>
/// A recipe for an object tree made by code (what an editor would save as a prefab). The build
/// function makes the root and its children; the engine injects and wakes the copy afterwards.
/// </summary>
public sealed class ObjectTemplate
{
    public ObjectTemplate(string name, Func<Transform?, GameObject> build)
    {
        Name = name;
        Build = build;
    }

    public string Name { get; }

    /// <summary>Makes the root under the given parent (or as a root of the active scene) and returns it.</summary>
    internal Func<Transform?, GameObject> Build { get; }

    public override string ToString() => $"template '{Name}'";
}
