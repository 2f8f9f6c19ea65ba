using Tilestack.Desktop.Demo;
using Tilestack.Game.Scenes;

namespace Tilestack.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopProgram.Run(args, () =>
    {
        DemoScenes.RegisterAll();
        GameScenes.RegisterAll();
    });
}
