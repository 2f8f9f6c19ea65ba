using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Windowed;

/// <summary>What the window shows: sprites where the camera puts them, alpha blended right, the world to every edge.</summary>
public sealed class DrawingTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    private static readonly (int, int, int) Blue = (0, 0, 255);

    private PngImage Shoot(TempFolder folder, string window)
    {
        var screenshot = folder.File("frame.png");
        var run = ProgramRun.Start(display, ["--scene", "Drawing", "--window", window, "--fixed-step",
            "--data-dir", folder.File("data"), "--script", folder.Script("wait 3 frames"), "--screenshot", screenshot]);
        Assert.True(run.ExitCode == 0, run.ToString());
        return PngImage.Read(screenshot);
    }

    [Fact]
    public void Sprites_land_where_the_camera_puts_them_with_premultiplied_blending()
    {
        using var folder = new TempFolder();
        var picture = Shoot(folder, "540x960");

        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // The red square spans reference x 240..440, y 560..760: half that in a 540x960 window.
        Assert.True(picture.IsNear(170, 330, (255, 0, 0)), $"red centre is {picture[170, 330]}");
        Assert.True(picture.IsNear(123, 283, (255, 0, 0)), $"red corner is {picture[123, 283]}");
        Assert.True(picture.IsNear(116, 330, Blue), $"left of red is {picture[116, 330]}");
        Assert.True(picture.IsNear(170, 384, Blue), $"below red is {picture[170, 384]}");
        // Half-transparent texture pixels and a half-transparent tint both blend half over the blue.
        Assert.True(picture.IsNear(370, 630, (128, 128, 255)), $"glass is {picture[370, 630]}");
        Assert.True(picture.IsNear(370, 330, (0, 128, 128)), $"tinted is {picture[370, 330]}");
        Assert.True(picture.IsNear(20, 940, Blue));
        // Quarter pies from the top: clockwise fills the upper right quarter, anticlockwise the upper left.
        // In the window they are 150 pixels square, at x 20 and 370 from y 750.
        foreach (var (left, filled) in new[] { (20, 0), (370, 1) })
            for (var quarter = 0; quarter < 4; quarter++)
            {
                var (x, y) = (left + (quarter % 2 == 0 ? 40 : 110), 750 + (quarter < 2 ? 40 : 110));
                var expected = quarter == 1 - filled ? (255, 255, 255) : Blue;
                Assert.True(picture.IsNear(x, y, expected), $"pie at {left}, quarter {quarter}: ({x}, {y}) is {picture[x, y]}");
            }
    }

    [Fact]
    public void A_wide_window_shows_more_of_the_world_at_the_same_scale()
    {
        using var folder = new TempFolder();
        var picture = Shoot(folder, "800x960");

        Assert.Equal((800, 960), (picture.Width, picture.Height));
        // The camera's background reaches both edges: no black bars beside the 540-pixel reference area.
        foreach (var x in new[] { 2, 60, 740, 797 })
            Assert.True(picture.IsNear(x, 480, Blue), $"({x}, 480) is {picture[x, 480]}");
        // 50 pixels a unit as in a 540x960 window, around the window's centre: red spans x 250..350.
        Assert.True(picture.IsNear(300, 330, (255, 0, 0)), $"red centre is {picture[300, 330]}");
        Assert.True(picture.IsNear(253, 283, (255, 0, 0)), $"red corner is {picture[253, 283]}");
        Assert.True(picture.IsNear(246, 330, Blue), $"left of red is {picture[246, 330]}");
    }

    [Fact]
    public void Latin_Cyrillic_and_Greek_text_is_drawn_centred_in_its_rectangle()
    {
        using var folder = new TempFolder();
        var screenshot = folder.File("text.png");
        var run = ProgramRun.Start(display, ["--scene", "Text", "--window", "540x960", "--fixed-step",
            "--data-dir", folder.File("data"), "--script", folder.Script("wait 3 frames"), "--screenshot", screenshot]);
        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = PngImage.Read(screenshot);
        static bool White((byte R, byte G, byte B) p) => p.R > 200 && p.G > 200 && p.B > 200;

        // The label rectangles are at reference y 200, 600 and 1000, 200 high: half that in the window.
        foreach (var top in new[] { 100, 300, 500 })
        {
            var (left, right, upper, lower) = InkBounds(picture, 0, top, 540, 100, White);
            Assert.True(right - left > 60, $"the text at {top} is only {right - left} pixels wide");
            Assert.InRange((left + right) / 2, 270 - 8, 270 + 8);
            Assert.InRange((upper + lower) / 2, top + 50 - 10, top + 50 + 10);
        }
        // Nothing white outside the labels.
        Assert.Equal(0, picture.Count(0, 0, 540, 100, White) + picture.Count(0, 600, 540, 75, White));
        // The turned label stands upright: its ink is much taller than wide.
        var turned = InkBounds(picture, 0, 675, 540, 285, White);
        Assert.True(turned.Bottom - turned.Top > 2 * (turned.Right - turned.Left), $"the turned text covers {turned}");
    }

    /// <summary>The box around the pixels that match, within a rectangle.</summary>
    private static (int Left, int Right, int Top, int Bottom) InkBounds(PngImage picture, int x, int y, int width, int height,
        Func<(byte R, byte G, byte B), bool> ink)
    {
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (var py = y; py < y + height; py++)
            for (var px = x; px < x + width; px++)
                if (ink(picture[px, py]))
                {
                    left = Math.Min(left, px);
                    right = Math.Max(right, px);
                    top = Math.Min(top, py);
                    bottom = Math.Max(bottom, py);
                }
        Assert.True(right >= 0, $"no ink in ({x}, {y}, {width}, {height})");
        return (left, right, top, bottom);
    }
}
