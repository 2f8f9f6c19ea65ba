using Tilestack.Desktop.Developer;
using Tilestack.Game.Scenes;

namespace Tilestack.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopProgram.Run(args, () =>
    {
        DeveloperScenes.RegisterAll();
        GameScenes.RegisterAll();
    });
}
