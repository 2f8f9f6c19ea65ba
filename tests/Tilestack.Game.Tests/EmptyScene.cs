using Tilestack.Engine.Scenes;

namespace Game.Tests;

/// <summary>A scene named <paramref name="name"/> with nothing in it, for tests that only follow scene changes.</summary>
public sealed class EmptyScene(string name) : SceneDefinition
{
    public override string Name => name;
    public override void Build(SceneBuilder builder) { }
}
