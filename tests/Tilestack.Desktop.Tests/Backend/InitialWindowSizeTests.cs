using Tilestack.Engine.MonoGame.Hosting;

namespace Tilestack.Desktop.Tests.Backend;

public sealed class InitialWindowSizeTests
{
    [Theory]
    // room enough: the wanted size
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(1280, 1024, 540, 960)]
    // a laptop's 768 rows less a 32-row panel: as tall as fits with the title bar, the same 9:16 shape
    [InlineData(1366, 736, 387, 688)]
    [InlineData(1024, 600, 310, 552)]
    // a narrow screen limits the width
    [InlineData(300, 1400, 284, 504)]
    // a display that reports nothing usable leaves the size alone
    [InlineData(0, 0, 540, 960)]
    public void A_default_window_is_the_largest_of_its_shape_that_fits_the_usable_area_and_never_larger_than_wanted(
        int usableWidth, int usableHeight, int width, int height)
    {
        Assert.Equal((width, height), InitialWindowSize.Fit((540, 960), (usableWidth, usableHeight)));
    }
}
