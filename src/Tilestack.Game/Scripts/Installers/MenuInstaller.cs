using Storage;
using UI.Menu;

namespace Installers;

/// <summary>The bindings of the menu: the scene loader's, plus the menu's controller, its level grid, the coins and the player statuses.</summary>
public sealed class MenuInstaller : SceneLoaderInstaller
{
    public MenuUIManager menuUIManager = null!;
    public LevelTilesGenerator levelTilesGenerator = null!;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.BindInstance(menuUIManager);
        Container.BindInstance(levelTilesGenerator);
        Container.BindInstance<ICoinsProvider>(CoinsLocalProvider.Instance);
        Container.BindInstance(PlayerStatusesLocalProvider.Instance);
    }
}
