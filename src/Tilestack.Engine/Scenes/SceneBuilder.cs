using Tilestack.Engine.Injection;

namespace Tilestack.Engine.Scenes;

/// <summary>What a scene definition builds with: the new scene and the list of its installers.</summary>
public sealed class SceneBuilder
{
    private readonly List<Installer> _installers = new();

    internal SceneBuilder(Scene scene) => Scene = scene;

    public Scene Scene { get; }
    internal IReadOnlyList<Installer> Installers => _installers;

    /// <summary>Makes a root object (or a child of <paramref name="parent"/>) in the scene.</summary>
    public GameObject Create(string name, Transform? parent = null) => new(name, parent);

    /// <summary>Adds an installer component, run in the order added before any injection.</summary>
    public T Install<T>(T installer) where T : Installer
    {
        _installers.Add(installer);
        return installer;
    }
}
