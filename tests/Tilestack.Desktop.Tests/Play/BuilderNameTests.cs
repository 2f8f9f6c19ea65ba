/*
 * Types, deletes and overfills a name field through one script in BuilderScene and checks the text
 * after each group of edits.
 */
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>The builder's name fields in a real window take emoji as whole characters: no edit cuts one, so drawing the field never fails.</summary>
public sealed class BuilderNameTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    /// <summary>
    /// One character on screen but two UTF-16 units, so an edit by single units would split it.
    /// </summary>
    private const string Smile = "\U0001F600";

    private static string Smiles(int count) => string.Concat(Enumerable.Repeat(Smile, count));

    [Fact]
    public void Backspace_an_insert_and_the_limit_keep_emoji_whole()
    {
        using var folder = new TempFolder();
        var shot = folder.File("names.png");
        // After Home and the emoji, Right passes the D and Delete takes the e, which leaves Dsk.
        // Of the 30 emoji typed next, 19 fit.
        var run = ProgramRun.StartGame(display, ["--scene", "BuilderScene", "--fixed-step", "--data-dir", folder.GameData(), "--script", folder.Script(
            "wait 1500ms", "expect-scene BuilderScene",
            "click-name LevelName", $"type Desk{Smile}", "key Backspace", "wait 5 frames", "expect-text Desk",
            "key Home", $"type {Smile}", "key Right", "key Delete", "wait 5 frames", $"expect-text {Smile}Dsk",
            "key End", $"type {Smiles(30)}", "wait 5 frames", $"expect-text {Smile}Dsk{Smiles(19)}",
            "key Backspace", "wait 5 frames", $"expect-text {Smile}Dsk{Smiles(18)}",
            $"screenshot {shot}", "quit")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Checked apart from the exit code, so a reported internal error also fails the test.
        Assert.DoesNotContain("internal error", run.Errors);
    }
}
