/*
 * Hands DesktopProgram.Run a callback that registers the developer and game scenes.
 */
using Tilestack.Desktop.Developer;
using Scenes;

namespace Tilestack.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopProgram.Run(args, () =>
    {
        DeveloperScenes.RegisterAll();
        GameScenes.RegisterAll();
    });
}
