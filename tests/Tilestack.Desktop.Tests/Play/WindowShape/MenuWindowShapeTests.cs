/*
 * Opens the menu's windows through scripted clicks in the running game and checks the layouts that
 * the script writes to JSON files. A single run visits the entries of MenuWindows in turn, saves
 * one layout per panel name and presses Escape before the next; the same names then find the files
 * again for measuring. The difficulty window has a test of its own, which looks at its star
 * counters and at texts beyond the top or bottom edge.
 */
using Tilestack.Desktop.Tests.Harness;
using Xunit.Abstractions;

namespace Tilestack.Desktop.Tests.Play.WindowShape;

/// <summary>The menu's windows in windows of every common shape: their shade, their place and their text.</summary>
public sealed class MenuWindowShapeTests(XvfbDisplay display, ITestOutputHelper output) : IClassFixture<XvfbDisplay>
{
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
        // Escape and the pause after it end each round, so that the next round's button is clicked
        // in the menu and not under an open window.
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
            // Last picks the match furthest on in the layout's list if several images share the
            // panel's name.
            var panel = layout.Pieces.Last(p => p.Kind == "image" && p.Name == name);
            // A shade has to be an ancestor of the panel, hence the slash after its path: /A/Win
            // is no parent of /A/Window. It must also reach all four window edges to within half a
            // pixel.
            var shade = layout.Pieces.Where(p => p.Kind == "image" && panel.Path.StartsWith(p.Path + "/", StringComparison.Ordinal)
                && p.X <= 0.5 && p.Y <= 0.5 && p.X + p.Width >= width - 0.5 && p.Y + p.Height >= height - 0.5);
            Assert.True(shade.Any(), $"{name} stands on no shade over the whole {width}x{height} window");

            var (middleX, middleY) = (panel.X + panel.Width / 2, panel.Y + panel.Height / 2);
            // The allowance is 3% of each side, about 38 px across and 22 px down at 1280x720. In
            // the portrait window only LanguageWindow is held to the middle.
            if (landscape || name == "LanguageWindow")
                Assert.True(Math.Abs(middleX - width / 2.0) < width * 0.03 && Math.Abs(middleY - height / 2.0) < height * 0.03,
                    $"{name}'s middle is at ({middleX:0}, {middleY:0}) in a {width}x{height} window");
            Assert.True(panel.Y >= -0.5 && panel.Y + panel.Height <= height + 0.5, $"{name} runs out of the {width}x{height} window");
            if (!landscape) continue;
            // A panel without any text ends the test with an exception here or on the next line,
            // so it can't pass unmeasured.
            var smallest = layout.Texts.Where(t => t.Path.StartsWith(panel.Path + "/", StringComparison.Ordinal)).MinBy(t => t.TextPixels)!;
            output.WriteLine($"{width}x{height} {name}: the smallest text is {smallest.TextPixels:0.0} px ('{smallest.Text}')");
            Assert.True(smallest.TextPixels >= WindowShape.SmallestText, $"{name}'s text '{smallest.Text}' is {smallest.TextPixels:0.0} px");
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
        var texts = ShownLayout.Read(shot).Texts.Where(t => t.Path.Contains("/DifficultyWindow/", StringComparison.Ordinal)).ToList();
        // Without this count, a missing star counter would go unnoticed by the edge check below.
        Assert.Equal(3, texts.Count(t => t.Path.EndsWith("/Stars/Count", StringComparison.Ordinal)));
        // Only top and bottom are compared, each with half a pixel to spare.
        var outside = texts.Where(t => t.Y < -0.5 || t.Y + t.Height > height + 0.5).Select(t => $"'{t.Text}' ({t.Path}) at {t.Y:0} to {t.Y + t.Height:0}");
        Assert.True(!outside.Any(), $"out of the {width}x{height} window: {string.Join(", ", outside)}");
    }
}
