/*
 * Acts on the program's window from outside and checks the lines that the "Notices" scene prints
 * in answer. The first test changes focus and visibility step by step, waiting for each notice
 * before the next action, then compares the whole sequence. The second ends the run in three ways
 * and expects the same result from each: one quit line and a setting on disk.
 */
using System.Text.Json;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Desktop.Tests.Scenes;
using Tilestack.Engine;
using Tilestack.Engine.Storage;

namespace Tilestack.Desktop.Tests.Windowed;

/// <summary>What happens to the window reaches the game's components: focus, minimising, and the end of the run.</summary>
public sealed class HostNoticeTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    private readonly XInput _x = new(display);

    [Fact]
    public void Focus_and_minimising_reach_the_components_once_each_in_order()
    {
        using var folder = new TempFolder();
        using var program = new RunningProgram(display, ["--scene", "Notices", "--data-dir", folder.File("data")]);
        var window = _x.FindWindow(program);
        _x.Focus(window);
        // Gives the notices of the start and of the first focus time to arrive, so that they fall
        // before the mark taken next.
        Thread.Sleep(300);
        var before = program.Lines.Length - 1;

        _x.FocusElsewhere();
        Assert.True(program.WaitForLine("focus False", 1), program.Output);
        _x.Focus(window);
        Assert.True(program.WaitForLine("focus True", 1), program.Output);
        // Hiding also takes the focus away. Only the pause is waited for here; the list at the end
        // checks that "focus False" came before it.
        _x.Hide(window);
        Assert.True(program.WaitForLine("pause True", 1), program.Output);
        _x.Show(window);
        Assert.True(program.WaitForLine("pause False", 1), program.Output);
        _x.Focus(window);
        Assert.True(program.WaitForLine("focus True", 2), program.Output);
        var run = program.Stop();

        var notices = run.Output.Split('\n', StringSplitOptions.TrimEntries).Skip(before)
            .Where(l => l.StartsWith("focus ", StringComparison.Ordinal) || l.StartsWith("pause ", StringComparison.Ordinal));
        // Five actions give six notices, since hiding gives two. Comparing the full list also
        // catches a notice that comes twice or out of order.
        Assert.Equal(["focus False", "focus True", "focus False", "pause True", "pause False", "focus True"], notices);
    }

    /// <summary>
    /// These texts choose the branch as well as naming the case: any text other than the two
    /// compared below leads to the Q key.
    /// </summary>
    public static TheoryData<string> Endings => new() { "the game quits", "the window is closed", "the script quits" };

    [Theory]
    [MemberData(nameof(Endings))]
    public void However_the_run_ends_the_quit_notice_comes_once_and_the_settings_are_written(string ending)
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var run = ending == "the script quits"
            ? ProgramRun.Start(display, ["--scene", "Notices", "--data-dir", data, "--script", folder.Script("wait 10 frames", "quit")])
            : Interactive(data, ending);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Single(run.Output.Split('\n', StringSplitOptions.TrimEntries), l => l == "quit");
        // Read only after the run has ended, so the value must have reached the file and not just
        // the game's memory.
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(data, JsonFileSettingsStore.FileName)));
        Assert.Equal(1, settings.RootElement.GetProperty("ints").GetProperty(NoticeReporter.QuitSetting).GetInt32());
    }

    /// <summary>
    /// Both endings need a live window, so they cannot go through a script. The result is taken
    /// before the program is disposed on return.
    /// </summary>
    private ProgramRun Interactive(string data, string ending)
    {
        using var program = new RunningProgram(display, ["--scene", "Notices", "--data-dir", data]);
        var window = _x.FindWindow(program);
        if (ending == "the window is closed") return program.Stop();
        // Q makes the game call Application.Quit: the run ends by itself at the end of that frame.
        _x.Key(window, "q");
        return program.WaitForEnd();
    }
}
