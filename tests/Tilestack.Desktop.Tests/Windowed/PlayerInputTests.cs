/*
 * Sends clicks and keys to the window through the X server and compares the lines the scene
 * prints. Both tests find the window first, send their input, wait for the line that the last
 * input causes, and only then stop the program and read its output.
 */
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Windowed;

/// <summary>A player's mouse and keyboard, sent through the X server, reach the game as the script's do.</summary>
public sealed class PlayerInputTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    private readonly XInput _x = new(display);

    private static string[] Printed(ProgramRun run, string prefix) =>
        run.Output.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Quick_clicks_reach_the_tile_under_the_pointer()
    {
        using var folder = new TempFolder();
        using var program = new RunningProgram(display, ["--scene", "Taps", "--data-dir", folder.File("data")]);
        var window = _x.FindWindow(program);

        // Reference (640, 860) is on the upper tile only, (460, 1040) on the lower one: half that in the window.
        _x.Click(window, 320, 430);
        _x.Click(window, 230, 520);
        // Waiting for the second tap is enough: the clicks go out in order, and the list below
        // demands both lines.
        Assert.True(program.WaitForOutput("tap Lower"), program.Output);
        var run = program.Stop();

        Assert.Equal(0, run.ExitCode);
        Assert.Equal(["tap Upper", "tap Lower"], Printed(run, "tap "));
    }

    [Fact]
    public void Typed_keys_reach_the_focused_field_and_escape_ends_the_edit()
    {
        using var folder = new TempFolder();
        using var program = new RunningProgram(display, ["--scene", "Controls", "--data-dir", folder.File("data")]);
        var window = _x.FindWindow(program);

        // In reference pixels this is (540, 1274), inside the field, which spans y 1200 to 1350.
        // The click gives it the focus that the keys need.
        _x.Click(window, 270, 637);
        _x.Type(window, "Hi 42");
        _x.Key(window, "BackSpace");
        _x.Key(window, "Escape");
        Assert.True(program.WaitForOutput("ended"), program.Output);
        var run = program.Stop();

        // "Hi 42" less one character is "Hi 4". Only the last field line counts, as earlier ones
        // may show the text half typed.
        Assert.Equal("field Hi 4", Printed(run, "field ").Last());
        Assert.Equal(["ended Hi 4"], Printed(run, "ended"));
    }
}
