using UI.Game;

namespace Installers;

/// <summary>The bindings of the level scene: the board's, plus the level timer and the win panel.</summary>
public sealed class GameInstaller : GameInstallerBase
{
    public GameTimer gameTimer = null!;
    public IFinishLevelPanel finishLevelPanel = null!;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.BindInstance(gameTimer);
        Container.BindInstance(finishLevelPanel);
    }
}
