namespace Tilestack.Engine.Scenes;

/// <summary>A scene written in code: its name and how to build its objects and installers.</summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>
    /// The addresses of the atlases and sprites the scene shows as soon as it opens. A program that knows
    /// its first scene has them read (<see cref="SceneManager.Preload"/>) before the scene is built, so
    /// their pictures are decoded by the time the first frame draws them.
    /// </summary>
    public virtual IEnumerable<string> Preloads() => [];

    /// <summary>Builds the object tree; objects made here wake only after the installers and injection ran.</summary>
    public abstract void Build(SceneBuilder builder);
}
