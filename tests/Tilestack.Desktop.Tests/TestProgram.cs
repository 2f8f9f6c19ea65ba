using Tilestack.Desktop.Tests.Scenes;

namespace Tilestack.Desktop.Tests;

/// <summary>Runs the real program on the test scenes; the desktop tests start this in a child process.</summary>
public static class TestProgram
{
    public static int Main(string[] args) => DesktopProgram.Run(args, TestScenes.RegisterAll);
}
