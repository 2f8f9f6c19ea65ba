/*
 * Measures the game's screens by running the program in a virtual display and reading back the
 * layouts its script saved. The tests follow one path: prepare a temporary data folder, build the
 * script, start the game, require exit code 0, and only then read the JSON files, which the run
 * itself has to write. The level, the menu windows, the difficulty choice, the builder and the win
 * panel each have a test. The limits are partly shares of the window and partly pixels, with half
 * a pixel allowed at window edges.
 */
using LevelSystem;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.AdMediation;
using Xunit.Abstractions;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>
/// The level screen measured in windows of every common shape: how much of the window the board takes, that nothing
/// of the interface (HUD, buttons, the beginners' bubble, the banner) lies over a tile, and how small its text gets.
/// </summary>
public sealed class WindowShapeTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
    /// <summary>The smallest text a landscape window may show, in window pixels.</summary>
    private const double SmallestText = 12;

    /// <summary>
    /// The sizes cover one portrait window, a 4:3 one, two of 16:9 and a wider one, because the
    /// checks below branch on the shape.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_board_takes_the_window_its_shape_allows_and_nothing_of_the_interface_covers_a_tile(int width, int height)
    {
        using var folder = new TempFolder();
        // Gives the script and the later reads the same path, so Shot("hint") names hint.json in
        // the folder both times.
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
        // The board is measured in the hint layout alone; the redeal layout serves just the bubble
        // and overlap checks.
        var board = play[0].Board;
        var (heightShare, widthShare) = (board.Height / height, board.Width / width);
        output.WriteLine($"{width}x{height}: the board is {board.Width:0}x{board.Height:0}, {heightShare:P1} of the height, {widthShare:P1} of the width");

        // In portrait the width is what counts: 540 px wide asks for a board of at least 405. In
        // landscape it is the height, with the stricter share from 16:9 on. The product comes
        // before the integer division, so 720 * 16 / 9 is exactly 1280 and 1280x720 falls under
        // 0.88 (633.6 px), while 800x600 stays below 1066 and needs 0.75 (450 px).
        if (height > width) Assert.True(widthShare >= 0.75, $"a portrait board takes {widthShare:P1} of the width");
        else Assert.True(heightShare >= (width >= height * 16 / 9 ? 0.88 : 0.75), $"a landscape board takes {heightShare:P1} of the height");

        foreach (var layout in play)
        {
            // The bubble has to be in the saved layout itself: had it gone after the script's
            // expect-name, the overlap check would say nothing about it.
            Assert.Contains(layout.Interface, p => p.Path.EndsWith("/HintBubble", StringComparison.Ordinal));
            // Pairs each interface piece with the tiles it overlaps, so a failure lists all
            // collisions at once, one per line.
            var covering = layout.Interface.SelectMany(piece => layout.Tiles.Where(piece.Overlaps).Select(tile => $"{piece.Path} over {tile.Path}")).ToList();
            Assert.True(covering.Count == 0, string.Join("\n", covering));
        }

        // The text limit holds for landscape windows, so the portrait case ends here.
        if (height > width) return;
        foreach (var (name, layout) in new[] { ("level", play[0]), ("settings", ShownLayout.Read(Shot("settings"))), ("leave question", ShownLayout.Read(Shot("leave"))) })
        {
            var smallest = layout.Texts.MinBy(t => t.TextPixels)!;
            output.WriteLine($"{width}x{height} {name}: the smallest text is {smallest.TextPixels:0.0} px ('{smallest.Text}')");
            Assert.True(smallest.TextPixels >= SmallestText, $"the {name}'s text '{smallest.Text}' ({smallest.Path}) is {smallest.TextPixels:0.0} px");
        }
    }

    /// <summary>The menu's windows: the round button that opens each and the name of its panel.</summary>
    private static readonly (string Button, string Panel)[] MenuWindows =
    [
        ("LanguageButton", "LanguageWindow"), ("SettingsButton", "SettingsWindow"), ("StatusButton", "PlayerStatusWindow"),
        ("ChestButton", "DailyChests"), ("WheelButton", "FortuneWheelWindow"),
    ];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Every_menu_window_stands_on_a_shade_over_the_whole_window_and_in_landscape_in_its_middle_with_text_large_enough(int width, int height)
    {
        using var folder = new TempFolder();
        var data = folder.GameData("""{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1}}""", noAds: true);
        var lines = new List<string> { "wait 500ms", "expect-scene MenuScene", "wait 600ms" };
        // The panel name is both what the script expects and the name of the layout file, which
        // the loop after the run relies on. Escape comes before the next round so that its button
        // can be clicked.
        foreach (var (button, panel) in MenuWindows)
            lines.AddRange([$"click-name {button}", $"expect-name {panel}", "wait 700ms", $"layout {folder.File(panel + ".json")}", "key Escape", "wait 600ms"]);
        lines.Add("quit");

        var run = ProgramRun.StartGame(display, ["--window", $"{width}x{height}", "--fixed-step", "--seed", "3", "--data-dir", data,
            "--script", folder.Script([.. lines])]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var landscape = width > height;
        foreach (var (_, name) in MenuWindows)
        {
            var layout = ShownLayout.Read(folder.File(name + ".json"));
            // Last tolerates several images of that name, where Single would throw.
            var panel = layout.Pieces.Last(p => p.Kind == "image" && p.Name == name);
            // Only an image whose path is a parent of the panel's counts as its shade, which the
            // added slash ensures, and it has to span the window. At 1280x720 that means starting
            // at 0.5 or less and ending at 1279.5 and 719.5 or more.
            var shade = layout.Pieces.Where(p => p.Kind == "image" && panel.Path.StartsWith(p.Path + "/", StringComparison.Ordinal)
                && p.X <= 0.5 && p.Y <= 0.5 && p.X + p.Width >= width - 0.5 && p.Y + p.Height >= height - 0.5);
            Assert.True(shade.Any(), $"{name} stands on no shade over the whole {width}x{height} window");

            var (middleX, middleY) = (panel.X + panel.Width / 2, panel.Y + panel.Height / 2);
            // In portrait, the other windows may stand off the middle. The drift allowed is 3% of
            // each side, about 58 px across and 32 px down at 1920x1080.
            if (landscape || name == "LanguageWindow")
                Assert.True(Math.Abs(middleX - width / 2.0) < width * 0.03 && Math.Abs(middleY - height / 2.0) < height * 0.03,
                    $"{name}'s middle is at ({middleX:0}, {middleY:0}) in a {width}x{height} window");
            Assert.True(panel.Y >= -0.5 && panel.Y + panel.Height <= height + 0.5, $"{name} runs out of the {width}x{height} window");
            if (!landscape) continue;
            var smallest = layout.Texts.Where(t => t.Path.StartsWith(panel.Path + "/", StringComparison.Ordinal)).MinBy(t => t.TextPixels)!;
            output.WriteLine($"{width}x{height} {name}: the smallest text is {smallest.TextPixels:0.0} px ('{smallest.Text}')");
            Assert.True(smallest.TextPixels >= SmallestText, $"{name}'s text '{smallest.Text}' is {smallest.TextPixels:0.0} px");
        }
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_difficulty_choice_shows_every_difficulty_with_its_stars_inside_a_landscape_window(int width, int height)
    {
        using var folder = new TempFolder();
        var data = folder.GameData("""{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1}}""", noAds: true);
        var shot = folder.File("difficulty.json");

        var run = ProgramRun.StartGame(display, ["--window", $"{width}x{height}", "--fixed-step", "--data-dir", data, "--script", folder.Script(
            "wait 500ms", "expect-scene MenuScene", "wait 600ms", "click-text Levels", "expect-name DifficultyWindow", "move 0 0", "wait 700ms",
            $"layout {shot}", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The filter keeps texts outside the difficulty window out of the count and the edge
        // check.
        var texts = ShownLayout.Read(shot).Texts.Where(t => t.Path.Contains("/DifficultyWindow/", StringComparison.Ordinal)).ToList();
        // Fixes the number of star counters, so a difficulty shown without its own fails here.
        Assert.Equal(3, texts.Count(t => t.Path.EndsWith("/Stars/Count", StringComparison.Ordinal)));
        var outside = texts.Where(t => t.Y < -0.5 || t.Y + t.Height > height + 0.5).Select(t => $"'{t.Text}' ({t.Path}) at {t.Y:0} to {t.Y + t.Height:0}");
        Assert.True(!outside.Any(), $"out of the {width}x{height} window: {string.Join(", ", outside)}");
    }

    [Fact]
    public void The_builder_in_a_landscape_window_stands_its_board_beside_the_palette_and_shows_the_faces_large_enough()
    {
        using var folder = new TempFolder();
        var run = ProgramRun.StartGame(display, ["--scene", "BuilderScene", "--window", "1280x720", "--fixed-step", "--data-dir", folder.GameData(),
            "--script", folder.Script("wait 1500ms", $"layout {folder.File("builder.json")}", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var layout = ShownLayout.Read(folder.File("builder.json"));
        var board = layout.Pieces.Single(p => p.Kind == "image" && p.Name == "Board");
        // The parts from the Palette segment on must be two, the palette and the face itself, so
        // images nested inside a face aren't counted as faces.
        var palette = layout.Pieces.Where(p => p.Kind == "image" && p.Path.Contains("/Palette/", StringComparison.Ordinal)
            && p.Path.Split('/').SkipWhile(n => n != "Palette").Count() == 2).ToList();
        Assert.Equal(42, palette.Count);
        // Taking the shorter side of each face means that one thin face fails the whole palette.
        var smallest = palette.Min(p => Math.Min(p.Width, p.Height));
        output.WriteLine($"1280x720 builder: the board is {board.Width:0}x{board.Height:0}, the smallest palette face {smallest:0.0} px");
        Assert.True(smallest >= 32, $"a palette face is {smallest:0.0} px");
        // Touching is allowed: with the board ending at x 700, a face may start at 700 but not at
        // 699.
        Assert.True(palette.All(p => p.X >= board.X + board.Width), "the palette stands right of the board");
    }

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
        // The clicks are worked out for Easy:0, which must stay the same level as the one passed
        // to the program below.
        lines.AddRange(SolverClicks.For(SolverClicks.Cells(LevelType.Easy, 0)));
        lines.AddRange(["expect-name BonusButton", "wait 1500ms", $"layout {folder.File("win.json")}", "quit"]);

        var run = ProgramRun.StartGame(display, ["--level", "Easy:0", "--window", $"{width}x{height}", "--fixed-step", "--seed", "5",
            "--data-dir", data, "--script", folder.Script([.. lines])]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var layout = ShownLayout.Read(folder.File("win.json"));
        var panel = layout.Pieces.Last(p => p.Kind == "image" && p.Name == "WinGameWindow");
        Assert.True(panel.Y >= -0.5 && panel.Y + panel.Height <= height + 0.5, $"the win panel runs from {panel.Y:0} to {panel.Y + panel.Height:0} in a {height} px window");
        // Texts are taken from under the panel's path, so a small text elsewhere on the screen
        // doesn't fail this test.
        var smallest = layout.Texts.Where(t => t.Path.StartsWith(panel.Path + "/", StringComparison.Ordinal)).MinBy(t => t.TextPixels)!;
        output.WriteLine($"{width}x{height} win panel: the smallest text is {smallest.TextPixels:0.0} px ('{smallest.Text}')");
        Assert.True(smallest.TextPixels >= SmallestText, $"the win panel's text '{smallest.Text}' is {smallest.TextPixels:0.0} px");
    }
}
