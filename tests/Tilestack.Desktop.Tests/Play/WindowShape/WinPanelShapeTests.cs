/*
 * Wins level Easy:0 with a solver's clicks while the simulated ads have a video ready, then
 * measures the win panel in the saved layout. The ad settings must be written before the game
 * starts, and the run must succeed before win.json is read.
 */
using LevelSystem;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.AdMediation;
using Xunit.Abstractions;

namespace Tilestack.Desktop.Tests.Play.WindowShape;

/// <summary>The win panel with its bonus gauge in landscape windows: whole, and its text large enough.</summary>
public sealed class WinPanelShapeTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public void The_win_panel_with_its_bonus_gauge_is_whole_in_a_landscape_window_and_its_text_large_enough(int width, int height)
    {
        using var folder = new TempFolder();
        var data = folder.GameData();
        // videos fill at once, so the panel offers its bonus gauge
        folder.Write(Path.Combine("data", SimulatedAdSettings.FileName), """{"fillRate": 1, "loadDelaySeconds": 0}""");
        var lines = new List<string> { "wait 1500ms", "expect-scene GameScene", "wait 500ms" };
        lines.AddRange(SolverClicks.For(SolverClicks.Cells(LevelType.Easy, 0)));
        // BonusButton is expected before the layout is saved, so the panel measured is the one
        // with the gauge.
        lines.AddRange(["expect-name BonusButton", "wait 1500ms", $"layout {folder.File("win.json")}", "quit"]);

        var run = ProgramRun.StartGame(display, ["--level", "Easy:0", "--window", $"{width}x{height}", "--fixed-step", "--seed", "5",
            "--data-dir", data, "--script", folder.Script([.. lines])]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var layout = ShownLayout.Read(folder.File("win.json"));
        var panel = layout.Pieces.Last(p => p.Kind == "image" && p.Name == "WinGameWindow");
        // Half a pixel is allowed at either end: in a window 720 px high, the panel may run from
        // -0.5 to 720.5.
        Assert.True(panel.Y >= -0.5 && panel.Y + panel.Height <= height + 0.5, $"the win panel runs from {panel.Y:0} to {panel.Y + panel.Height:0} in a {height} px window");
        // The path prefix limits the search to the panel's own texts, leaving out those of the
        // level behind it.
        var smallest = layout.Texts.Where(t => t.Path.StartsWith(panel.Path + "/", StringComparison.Ordinal)).MinBy(t => t.TextPixels)!;
        output.WriteLine($"{width}x{height} win panel: the smallest text is {smallest.TextPixels:0.0} px ('{smallest.Text}')");
        Assert.True(smallest.TextPixels >= WindowShape.SmallestText, $"the win panel's text '{smallest.Text}' is {smallest.TextPixels:0.0} px");
    }
}
