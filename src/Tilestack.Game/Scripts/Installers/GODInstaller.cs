using GameOfTheDay;
using UI.Game;

namespace Installers;

/// <summary>The bindings of the daily level's scene: the board's, plus the prize bar and the daily win panel.</summary>
public sealed class GODInstaller : GameInstallerBase
{
    public GODTimer godTimer = null!;
    public GODFinishLevelPanel finishLevelPanel = null!;

    public override void InstallBindings()
    {
        base.InstallBindings();
        Container.BindInstance(godTimer);
        Container.BindInstance<IFinishLevelPanel>(finishLevelPanel);
    }
}
