using Initialization;
using Installers;
using Loaders;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Scenes;

/// <summary>
/// The start-up scene: the persistent objects of the run, alive before the start-up steps run, and the
/// component that runs them and then opens the menu or the tutorial.
/// </summary>
public sealed class InitializeScene : SceneDefinition
{
    public const string SceneName = "InitializeScene";

    public override string Name => SceneName;

    public override void Build(SceneBuilder builder)
    {
        UiKit.Camera(PersistentObjects.BackgroundColor);
        PersistentObjects.Build(builder);
        var initializer = builder.Create("GameInitializer");
        initializer.AddComponent<GameSceneManager>();
        initializer.AddComponent<GameInitializer>();
        builder.Install(builder.Create("ProvidersInstaller").AddComponent<ProvidersInstaller>());
        builder.Install(builder.Create("SceneLoaderInstaller").AddComponent<SceneLoaderInstaller>());
    }
}
