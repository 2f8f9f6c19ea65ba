using Content.Tests;
using Game.Tests;
using Scenes;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Scenes;

namespace Installers.Tests;

/// <summary>
/// Every scene of the build composed headless on the game's own content: each reference field of the game's
/// components that the scene must set is set once the scene has started. A field that may stay empty says so
/// where it is declared (<see cref="OptionalAttribute"/>).
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SceneReferencesTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly TempFolder _remoteValues = new();

    public SceneReferencesTests()
    {
        RemoteConfig.UseService(new LocalRemoteConfigService(_remoteValues.Write(LocalRemoteConfigService.FileName, "{}")));
        Assets.UseLoader(new CatalogAssetLoader(ContentFolder.Root));
        GameScenes.RegisterAll();
        SceneCompositionTests.ChooseALevelAsAReturningPlayer();
    }

    public void Dispose()
    {
        _world.Dispose();
        _remoteValues.Dispose();
    }

    [Theory]
    [MemberData(nameof(SceneCompositionTests.SceneNames), MemberType = typeof(SceneCompositionTests))]
    public void Every_reference_the_scene_must_set_on_its_components_is_set(string scene)
    {
        SceneManager.LoadScene(scene);
        _world.Host.Step(2);

        var unset = SceneFieldsProbe.Unset(scene);
        Assert.True(unset.Count == 0, $"{unset.Count} references left unset:\n{string.Join("\n", unset)}");
    }
}
