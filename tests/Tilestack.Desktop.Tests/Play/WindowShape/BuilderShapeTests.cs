/*
 * Runs the builder scene in the game, has the script write the shown layout to builder.json, and
 * checks positions and sizes read back from that file. The run must end with exit code 0 before
 * the file is read, because the run is what writes it. One test measures board and palette in a
 * 1280x720 window; the other clicks up one layer and checks where the layer's name stands in a
 * portrait and a landscape window.
 */
using Tilestack.Desktop.Tests.Harness;
using Xunit.Abstractions;

namespace Tilestack.Desktop.Tests.Play.WindowShape;

/// <summary>The builder in a landscape window: the board beside the palette, the faces large enough.</summary>
public sealed class BuilderShapeTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void The_builder_in_a_landscape_window_stands_its_board_beside_the_palette_and_shows_the_faces_large_enough()
    {
        using var folder = new TempFolder();
        var run = ProgramRun.StartGame(display, ["--scene", "BuilderScene", "--window", "1280x720", "--fixed-step", "--data-dir", folder.GameData(),
            "--script", folder.Script("wait 1500ms", $"layout {folder.File("builder.json")}", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var layout = ShownLayout.Read(folder.File("builder.json"));
        var board = layout.Pieces.Single(p => p.Kind == "image" && p.Name == "Board");
        // Keeps just the palette's direct children: from the Palette segment on, a path ending in
        // /Palette/A leaves two parts and is counted, while /Palette/A/B leaves three and is not.
        var palette = layout.Pieces.Where(p => p.Kind == "image" && p.Path.Contains("/Palette/", StringComparison.Ordinal)
            && p.Path.Split('/').SkipWhile(n => n != "Palette").Count() == 2).ToList();
        Assert.Equal(42, palette.Count);
        // The shorter side counts, so a face of 40x30 measures 30 and fails the limit of 32.
        var smallest = palette.Min(p => Math.Min(p.Width, p.Height));
        output.WriteLine($"1280x720 builder: the board is {board.Width:0}x{board.Height:0}, the smallest palette face {smallest:0.0} px");
        Assert.True(smallest >= 32, $"a palette face is {smallest:0.0} px");
        Assert.True(palette.All(p => p.X >= board.X + board.Width), "the palette stands right of the board");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_builder_shows_the_layer_it_draws_on_between_the_layer_buttons(int width, int height)
    {
        using var folder = new TempFolder();
        var run = ProgramRun.StartGame(display, ["--scene", "BuilderScene", "--window", $"{width}x{height}", "--fixed-step", "--data-dir", folder.GameData(),
            "--script", folder.Script("wait 1500ms", "click-name LayerUp", "wait 300ms", $"layout {folder.File("builder.json")}", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var layout = ShownLayout.Read(folder.File("builder.json"));
        var layer = layout.Texts.Single(t => t.Name == "Layer");
        var (down, up) = (layout.Pieces.First(p => p.Name == "LayerDown"), layout.Pieces.First(p => p.Name == "LayerUp"));
        Assert.Equal("Layer 2", layer.Text);
        var middleY = layer.Y + layer.Height / 2;
        // Sideways the name must fit the gap between the buttons, give or take half a pixel;
        // vertically only its middle has to fall within the height of LayerDown.
        Assert.True(layer.X >= down.X + down.Width - 0.5 && layer.X + layer.Width <= up.X + 0.5 && middleY > down.Y && middleY < down.Y + down.Height,
            $"the layer's name at ({layer.X:0}, {layer.Y:0}) {layer.Width:0}x{layer.Height:0}, the buttons at ({down.X:0}, {down.Y:0}) and ({up.X:0}, {up.Y:0})");
    }
}
