using Tilestack.Engine.Injection;

namespace Tilestack.Engine.Scenes;

/// <summary>A loaded scene: its root objects in order and its injection container.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex, DiContainer? container)
    {
        Name = name;
        BuildIndex = buildIndex;
        Container = container;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public bool IsLoaded { get; internal set; }
    /// <summary>What the scene's installers bound; null for the persistent scene, which has none.</summary>
    public DiContainer? Container { get; }
    internal List<GameObject> Roots { get; } = new();

    public IReadOnlyList<GameObject> GetRootGameObjects() => Roots.ToArray();

    public override string ToString() => $"scene '{Name}'";
}
