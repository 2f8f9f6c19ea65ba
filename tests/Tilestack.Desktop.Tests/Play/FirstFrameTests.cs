using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>The first frame of the game (the boot scene), before the window has presented anything: it fills the whole window.</summary>
public sealed class FirstFrameTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Theory]
    [InlineData("540x960")]
    [InlineData("1280x720")]
    public void The_first_frame_shows_the_background_in_every_part_of_the_window(string window)
    {
        using var folder = new TempFolder();
        var first = folder.File("first.png");

        var run = ProgramRun.StartGame(display, ["--window", window, "--fixed-step", "--seed", "1",
            "--data-dir", folder.File("data"), "--script", folder.Script("wait 1 frames", $"screenshot {first}", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var picture = PngImage.Read(first);
        static bool Black((byte R, byte G, byte B) p) => p.R < 8 && p.G < 8 && p.B < 8;
        // Nothing is black but the odd pixel of ink: no band across the top, no bars at the sides.
        var (width, height) = (picture.Width, picture.Height);
        foreach (var (name, left, top, w, h) in new[]
                 {
                     ("top half", 0, 0, width, height / 2), ("bottom half", 0, height / 2, width, height / 2),
                     ("left edge", 0, 0, width / 10, height), ("right edge", width - width / 10, 0, width / 10, height),
                 })
        {
            var black = picture.Count(left, top, w, h, Black);
            Assert.True(black < w * h / 100, $"{black} of the {w * h} pixels of the {name} are black");
        }
    }
}
