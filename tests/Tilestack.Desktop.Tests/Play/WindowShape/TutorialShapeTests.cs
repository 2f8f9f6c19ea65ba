/*
 * Stops each of the two tutorials at one step, saves the shown layout from inside the game and
 * checks the geometry afterwards. The shop test gets there by clicking ShopButton while the
 * Highlighter is shown; the instruction test starts from a data folder made without the
 * TutorPassed setting and so expects the tutorial scene first.
 */
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Play.WindowShape;

/// <summary>The tutorials' pieces where they are drawn: the shop tutorial's arrow and the first tutorial's instruction.</summary>
public sealed class TutorialShapeTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_shop_tutorials_arrow_leaves_the_shops_tab_captions_readable(int width, int height)
    {
        using var folder = new TempFolder();
        var data = folder.GameData("""{"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"CPL":5,"Coins":900}}""", noAds: true);
        var run = ProgramRun.StartGame(display, ["--window", $"{width}x{height}", "--fixed-step", "--data-dir", data, "--script", folder.Script(
            "wait 1200ms", "expect-name Highlighter", "click-name ShopButton", "wait 1200ms", $"layout {folder.File("card.json")}", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var layout = ShownLayout.Read(folder.File("card.json"));
        // Single also demands that exactly one arrow is shown; none or two would throw.
        var arrow = layout.Pieces.Single(p => p.Kind == "image" && p.Name == "Arrow");
        // The captions are found by their English text, and the count of three makes sure that the
        // overlap check below doesn't pass on an empty list.
        var captions = layout.Texts.Where(t => t.Text is "Tiles" or "Backgrounds" or "Music").ToList();
        Assert.Equal(3, captions.Count);
        Assert.All(captions, caption => Assert.False(arrow.Overlaps(caption), $"the arrow {arrow} covers '{caption.Text}' {caption}"));
    }

    [Theory]
    [InlineData(540, 960, 24)]
    [InlineData(1280, 720, 10)]
    public void The_instruction_keeps_a_margin_from_the_sides_of_its_strip(int width, int height, double margin)
    {
        using var folder = new TempFolder();
        var run = ProgramRun.StartGame(display, ["--window", $"{width}x{height}", "--fixed-step", "--data-dir", folder.GameData(noAds: true),
            "--script", folder.Script("wait 500ms", "expect-scene TutorScene", "click-text Continue", "expect-label InstructionText TAP THIS TILE*",
                $"layout {folder.File("tutor.json")}", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var layout = ShownLayout.Read(folder.File("tutor.json"));
        var strip = layout.Pieces.Single(p => p.Kind == "image" && p.Name == "InstructionStrip");
        var text = layout.Texts.Single(p => p.Name == "InstructionText");
        // Both sides are checked on their own: with a margin of 10, a strip from 100 to 500 needs
        // its text between 110 and 490.
        Assert.True(text.X - strip.X >= margin && strip.X + strip.Width - (text.X + text.Width) >= margin,
            $"the instruction {text} in its strip {strip} in a {width}x{height} window");
    }
}
