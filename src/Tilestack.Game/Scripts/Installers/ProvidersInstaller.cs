using LevelSystem;
using Storage;
using Tilestack.Engine.Injection;

namespace Installers;

/// <summary>
/// The player's progress, process-wide and made on first use: results and stars, the level being played,
/// coins and statuses. Every scene that reads or changes progress installs it beside its own installer.
/// </summary>
public sealed class ProvidersInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindInstance<ILevelInfoProvider>(StarsLocalProvider.Instance);
        Container.BindInstance(CurrentLevelDataProvider.Instance);
        Container.BindInstance<ICoinsProvider>(CoinsLocalProvider.Instance);
        Container.BindInstance(PlayerStatusesLocalProvider.Instance);
    }
}
