/*
 * Sends scripted clicks to the "Taps" scene and reads back the "tap ..." lines the program prints,
 * one for each tap that reached a tile. The list is compared whole and in order, so a tap that
 * reaches a second tile, or one that gets lost, fails the test.
 */
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Windowed;

/// <summary>Mouse taps from a script reach the tap area on top, in a real window.</summary>
public sealed class TapTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void A_tap_on_overlapping_tiles_reaches_only_the_upper_one()
    {
        using var folder = new TempFolder();
        var script = folder.Script(
            "# where both tiles are",
            "click 590 910",
            "# where only the lower one is",
            "click 460 1040",
            "click-name Upper",
            "wait 2 frames");
        var run = ProgramRun.Start(display, ["--scene", "Taps", "--fixed-step", "--data-dir", folder.File("data"), "--script", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var taps = run.Output.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("tap ")).ToArray();
        // The first click lies on both tiles and gives one line only, for Upper; the second gives
        // Lower and the click by name gives Upper again.
        Assert.Equal(["tap Upper", "tap Lower", "tap Upper"], taps);
    }

    [Fact]
    public void No_tap_reaches_through_an_open_window()
    {
        using var folder = new TempFolder();
        // The same point is clicked with the dialog open and after it is closed. The one tap
        // expected comes from the last click, which shows that the point does answer once nothing
        // covers it.
        var script = folder.Script(
            "click-name Open",
            "expect-name Dialog",
            "click 590 910",
            "click 700 800",
            "click-text Close",
            "click 590 910");
        var run = ProgramRun.Start(display, ["--scene", "Taps", "--fixed-step", "--data-dir", folder.File("data"), "--script", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var taps = run.Output.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith("tap ")).ToArray();
        Assert.Equal(["tap Upper"], taps);
    }
}
