using Initialization;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Scenes;

/// <summary>The boot scene, first of the build: the background colour of the game and the component that moves on to start-up.</summary>
public sealed class PreloadScene : SceneDefinition
{
    public const string SceneName = "PreloadScene";

    public override string Name => SceneName;

    public override void Build(SceneBuilder builder)
    {
        UiKit.Camera(PersistentObjects.BackgroundColor);
        builder.Create("PreloadController").AddComponent<PreloadController>();
    }
}
