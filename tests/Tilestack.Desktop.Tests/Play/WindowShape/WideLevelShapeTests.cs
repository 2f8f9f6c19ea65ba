using Tilestack.Desktop.Tests.Harness;
using Xunit.Abstractions;

namespace Tilestack.Desktop.Tests.Play.WindowShape;

/// <summary>The level screen in a large 16:9 window and in a wider one.</summary>
public sealed class WideLevelShapeTests(XvfbDisplay display, ITestOutputHelper output) : LevelShapeTests(display, output)
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_board_takes_the_window_its_shape_allows_and_nothing_of_the_interface_covers_a_tile(int width, int height) =>
        Check(width, height);
}
