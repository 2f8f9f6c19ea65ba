using Tilestack.Desktop.Tests.Backend.Fonts;
using Tilestack.Desktop.Tests.Scenes;

namespace Tilestack.Desktop.Tests;

/// <summary>
/// Runs the real program on the test scenes; the desktop tests start this in a child process. With
/// <see cref="FontRasterisation.Command"/> it is instead the child that puts damaged fonts through the rasteriser.
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args) => args is [FontRasterisation.Command, var file, var first, var count]
        ? FontRasterisation.Run(file, int.Parse(first, System.Globalization.CultureInfo.InvariantCulture), int.Parse(count, System.Globalization.CultureInfo.InvariantCulture))
        : DesktopProgram.Run(args, TestScenes.RegisterAll);
}
