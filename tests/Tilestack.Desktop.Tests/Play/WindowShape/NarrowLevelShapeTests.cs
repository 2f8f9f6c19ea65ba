using Tilestack.Desktop.Tests.Harness;
using Xunit.Abstractions;

namespace Tilestack.Desktop.Tests.Play.WindowShape;

/// <summary>The level screen in a portrait window and in landscape ones up to 16:9.</summary>
public sealed class NarrowLevelShapeTests(XvfbDisplay display, ITestOutputHelper output) : LevelShapeTests(display, output)
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void The_board_takes_the_window_its_shape_allows_and_nothing_of_the_interface_covers_a_tile(int width, int height) =>
        Check(width, height);
}
