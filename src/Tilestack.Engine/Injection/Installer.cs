using Tilestack.Engine.Scenes;

namespace Tilestack.Engine.Injection;

/// <summary>A scene object that declares the scene's bindings before any injection method runs.</summary>
public abstract class Installer : Component
{
    protected DiContainer Container { get; private set; } = null!;

    internal void Run(DiContainer container)
    {
        Container = container;
        InstallBindings();
    }

    public abstract void InstallBindings();

    /// <summary>The kept instance while it is alive, otherwise the first active one in the loaded scenes (the loading one included).</summary>
    protected static T? FindPersistent<T>(T? instance) where T : class => instance ?? SceneManager.FindObjectOfType<T>();
}
