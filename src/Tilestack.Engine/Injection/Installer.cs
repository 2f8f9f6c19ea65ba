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
}
