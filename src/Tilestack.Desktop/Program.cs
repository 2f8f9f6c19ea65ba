using Tilestack.Desktop.Demo;

namespace Tilestack.Desktop;

public static class Program
{
    public static int Main(string[] args) => DesktopProgram.Run(args, DemoScenes.RegisterAll);
}
