using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Windowed;

/// <summary>Interface controls driven through the real window's input: a paged list and a text field.</summary>
public sealed class ControlTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    private ProgramRun Run(TempFolder folder, params string[] script) =>
        ProgramRun.Start(display, ["--scene", "Controls", "--fixed-step", "--data-dir", folder.File("data"),
            "--script", folder.Script(script), "--screenshot", folder.File("end.png")]);

    private static string[] Printed(ProgramRun run, string prefix) =>
        run.Output.Split('\n', StringSplitOptions.TrimEntries).Where(l => l.StartsWith(prefix, StringComparison.Ordinal)).ToArray();

    [Fact]
    public void A_dragged_paged_list_settles_on_a_page()
    {
        using var folder = new TempFolder();
        // A slow drag of 500 of the page's 800 pixels to the left, then time to settle.
        var run = Run(folder, "drag 800 600 300 600 40", "wait 1500ms");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(["page changing 1"], Printed(run, "page changing"));
        Assert.Equal(["page settled 1"], Printed(run, "page settled"));
        // Page 1 (green) fills the list: its left and right edges and its middle.
        var picture = PngImage.Read(folder.File("end.png"));
        foreach (var x in new[] { 72, 270, 468 })
            Assert.True(picture.IsNear(x, 300, (0, 255, 0)), $"({x}, 300) is {picture[x, 300]}");
        // The list's mask clips the pages beside it.
        foreach (var x in new[] { 20, 520 })
            Assert.True(picture.IsNear(x, 300, (0, 0, 255)), $"({x}, 300) is {picture[x, 300]}");
    }

    [Fact]
    public void Typed_text_reaches_the_focused_field()
    {
        using var folder = new TempFolder();
        var run = Run(folder, "type before focus", "click-name Field", "type Hello, Мир", "expect-text Hello, Мир");

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("field Hello, Мир", Printed(run, "field").Last());
        Assert.DoesNotContain(Printed(run, "field"), line => line.Contains("before"));
        // The text is drawn dark inside the white field (reference y 1200..1350).
        var picture = PngImage.Read(folder.File("end.png"));
        Assert.True(picture.Count(70, 600, 400, 75, p => p.R < 80 && p.G < 80 && p.B < 80) > 200, "no dark text in the field");
    }
}
