namespace Tilestack.Engine.Scenes;

/// <summary>A scene written in code: its name and how to build its objects and installers.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Builds the object tree; objects made here wake only after the installers and injection ran.</summary>
    public abstract void Build(SceneBuilder builder);
}
