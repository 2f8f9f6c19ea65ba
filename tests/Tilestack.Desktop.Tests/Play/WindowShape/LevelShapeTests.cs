using Tilestack.Desktop.Tests.Harness;
using Xunit.Abstractions;

namespace Tilestack.Desktop.Tests.Play.WindowShape;

/// <summary>
/// The level screen measured in windows of every common shape: how much of the window the board takes, that nothing
/// of the interface (HUD, buttons, the beginners' bubble, the banner) lies over a tile, and how small its text gets.
/// The shapes come in groups, a class each, so the groups play side by side.
/// </summary>
public abstract class LevelShapeTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    /// <summary>Plays a new player's first game in a <paramref name="width"/> × <paramref name="height"/> window and measures it.</summary>
    protected void Check(int width, int height)
    {
        using var folder = new TempFolder();
        string Shot(string name) => folder.File(name + ".json");
        // A new player's first game: the bubble stands over the hint button, then over the re-deal button.
        var run = ProgramRun.StartGame(display, ["--level", "Hard:10", "--window", $"{width}x{height}", "--fixed-step", "--seed", "2",
            "--data-dir", folder.GameData(), "--script", folder.Script(
                "wait 1500ms", "expect-scene GameScene", "expect-name HintBubble", "wait 400ms", $"layout {Shot("hint")}",
                "wait 1600ms", "expect-name HintBubble", "wait 300ms", $"layout {Shot("redeal")}",
                "click-name SettingsButton", "wait 800ms", $"layout {Shot("settings")}", "click-text Close", "wait 500ms",
                "key Escape", "wait 800ms", $"layout {Shot("leave")}", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var play = new[] { ShownLayout.Read(Shot("hint")), ShownLayout.Read(Shot("redeal")) };
        var board = play[0].Board;
        var (heightShare, widthShare) = (board.Height / height, board.Width / width);
        output.WriteLine($"{width}x{height}: the board is {board.Width:0}x{board.Height:0}, {heightShare:P1} of the height, {widthShare:P1} of the width");

        if (height > width) Assert.True(widthShare >= 0.75, $"a portrait board takes {widthShare:P1} of the width");
        else Assert.True(heightShare >= (width >= height * 16 / 9 ? 0.88 : 0.75), $"a landscape board takes {heightShare:P1} of the height");

        foreach (var layout in play)
        {
            Assert.Contains(layout.Interface, p => p.Path.EndsWith("/HintBubble", StringComparison.Ordinal));
            var covering = layout.Interface.SelectMany(piece => layout.Tiles.Where(piece.Overlaps).Select(tile => $"{piece.Path} over {tile.Path}")).ToList();
            Assert.True(covering.Count == 0, string.Join("\n", covering));
        }

        if (height > width) return;
        foreach (var (name, layout) in new[] { ("level", play[0]), ("settings", ShownLayout.Read(Shot("settings"))), ("leave question", ShownLayout.Read(Shot("leave"))) })
        {
            var smallest = layout.Texts.MinBy(t => t.TextPixels)!;
            output.WriteLine($"{width}x{height} {name}: the smallest text is {smallest.TextPixels:0.0} px ('{smallest.Text}')");
            Assert.True(smallest.TextPixels >= WindowShape.SmallestText, $"the {name}'s text '{smallest.Text}' ({smallest.Path}) is {smallest.TextPixels:0.0} px");
        }
    }
}
