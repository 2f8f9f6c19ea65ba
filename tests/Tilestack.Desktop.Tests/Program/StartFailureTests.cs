/*
 * Starts the real program in a child process with something wrong and checks its exit code and
 * what it writes to its error stream. Content problems, a missing display, an unwritable
 * screenshot and an error while running must give 1, and bad usage 2. Two healthy runs stand
 * beside these: whole content must start, and an ordinary game must keep its console quiet. Data
 * folders are temporary, so settings and logs can be read back after the run.
 */
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Desktop.Tests.Scenes;
using Tilestack.Engine;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Storage;

namespace Tilestack.Desktop.Tests.Program;

/// <summary>A run that cannot go on says why in one line, with no stack trace, and exits with 1 (or 2 for bad usage).</summary>
public sealed class StartFailureTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    private const string CampaignOrder = "Resources/levels_sequency_withNumbers.json";

    /// <summary>A content folder holding only what the start needs (the catalogue, the default tile faces and the campaign order), damaged by <paramref name="damage"/>.</summary>
    private static string Content(TempFolder folder, Action<string> damage)
    {
        var content = folder.File("content");
        foreach (var file in new[] { ContentPaths.CatalogFileName, "Atlases/Classic.png", "Atlases/Classic.json", CampaignOrder })
        {
            var copy = Path.Combine(content, file);
            // File.Copy does not create folders, so Atlases and Resources must exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(ContentPaths.Resolve(file), copy);
        }
        // Runs last and only on the copy, so the shipped content stays whole for other tests.
        damage(content);
        return content;
    }

    /// <summary>
    /// Each row holds the file the error must name, the damage done to the copy, and a fragment of
    /// the expected reason. The same file appears with different damage because missing, unreadable
    /// and empty content are reported differently.
    /// </summary>
    public static TheoryData<string, Action<string>, string> BrokenContent() => new()
    {
        { ContentPaths.CatalogFileName, c => File.Delete(Path.Combine(c, ContentPaths.CatalogFileName)), "is missing" },
        { ContentPaths.CatalogFileName, c => File.WriteAllText(Path.Combine(c, ContentPaths.CatalogFileName), """{"entries":["""), "not valid JSON" },
        { "Atlases/Classic.png", c => File.Delete(Path.Combine(c, "Atlases/Classic.png")), "is missing" },
        { "Atlases/Classic.png", c => Truncate(Path.Combine(c, "Atlases/Classic.png")), "cut short" },
        { "Atlases/Classic.json", c => File.WriteAllText(Path.Combine(c, "Atlases/Classic.json"), "{}"), "no \"sprites\" list" },
        { CampaignOrder, c => File.Delete(Path.Combine(c, CampaignOrder)), "is missing" },
        { CampaignOrder, c => Truncate(Path.Combine(c, CampaignOrder)), "is not readable" },
        { CampaignOrder, c => File.WriteAllText(Path.Combine(c, CampaignOrder), """{"Levels":[]}"""), "holds no levels" },
    };

    /// <summary>
    /// Cuts the file to half its length, rounded down: 1001 bytes become 500. The start stays
    /// intact, so the file still opens and only reading it through shows the damage.
    /// </summary>
    private static void Truncate(string file)
    {
        using var stream = new FileStream(file, FileMode.Open);
        stream.SetLength(stream.Length / 2);
    }

    [Theory]
    [MemberData(nameof(BrokenContent))]
    public void Missing_or_broken_content_stops_the_start_naming_the_file(string file, Action<string> damage, string reason)
    {
        using var folder = new TempFolder();
        var content = Content(folder, damage);
        var run = ProgramRun.Start(display, ["--scene", "Drawing", "--data-dir", folder.File("data"), "--script", folder.Script("wait 5 frames")],
            new Dictionary<string, string?> { [ContentPaths.EnvironmentVariable] = content });

        Assert.True(run.ExitCode == 1, run.ToString());
        // Single is what enforces one line: a stack trace or a second message would add lines and
        // fail here.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        // The full path lies under the temporary folder, so this also shows that the program read
        // the damaged copy.
        Assert.Contains(Path.Combine(content, file), line);
        Assert.Contains(reason, line);
    }

    /// <summary>
    /// The control for the broken-content cases: the same reduced folder with no damage must start.
    /// Otherwise those cases could fail merely because the copy lacks a file the start needs.
    /// </summary>
    [Fact]
    public void The_same_content_starts_when_whole()
    {
        using var folder = new TempFolder();
        var run = ProgramRun.Start(display, ["--scene", "Drawing", "--data-dir", folder.File("data"), "--script", folder.Script("wait 5 frames")],
            new Dictionary<string, string?> { [ContentPaths.EnvironmentVariable] = Content(folder, _ => { }) });

        Assert.True(run.ExitCode == 0, run.ToString());
    }

    [Fact]
    public void An_error_nothing_caught_while_the_game_runs_keeps_the_settings_and_says_so_in_one_line()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        // The fault is set up on frame 3, well within the 30 frames the script waits, so the run
        // cannot end normally first.
        var run = ProgramRun.Start(display, ["--scene", "Fault", "--fixed-step", "--data-dir", data, "--script", folder.Script("wait 30 frames")]);

        Assert.True(run.ExitCode == 1, run.ToString());
        // Beside warnings (such as a machine with no sound device), one line.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
            l => !l.StartsWith("[Warning]"));
        Assert.StartsWith("The game stopped on an internal error", line);
        Assert.Contains(FaultInjector.Message, line);
        // The window is already open by then, so the error must not be reported as a failure to
        // open it.
        Assert.DoesNotContain("window cannot be opened", line);
        var log = File.ReadAllText(Path.Combine(data, Engine.Logging.FileLogSink.FileName));
        Assert.Contains(FaultInjector.Message, log);
        // The prefix of a .NET stack frame: the trace is kept in the log although the console
        // shows one line.
        Assert.Contains("   at ", log);
        // The value 7 was only set in the running game on frame 3, so finding it in the file shows
        // that settings are written even when an error ends the run.
        Assert.Contains($"\"{FaultInjector.SettingKey}\": 7", File.ReadAllText(Path.Combine(data, JsonFileSettingsStore.FileName)));
    }

    [Theory]
    [InlineData(null, "No display to open the window on")]
    [InlineData(":987", "Cannot connect to the X display ':987'")]
    public void Without_a_display_to_open_the_window_on_the_program_says_so(string? name, string reason)
    {
        using var folder = new TempFolder();
        // The Wayland and SDL driver variables are cleared too, so that the window library has no
        // other way to find a display than the name under test.
        var run = ProgramRun.Start(display, ["--data-dir", folder.File("data")],
            new Dictionary<string, string?> { ["DISPLAY"] = name, ["WAYLAND_DISPLAY"] = null, ["SDL_VIDEODRIVER"] = null });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(reason, run.Errors);
    }

    [Fact]
    public void A_screenshot_on_exit_that_cannot_be_written_fails_the_run()
    {
        using var folder = new TempFolder();
        // A plain file stands where the path needs a folder, which fails even for a user whom file
        // permissions would not stop.
        File.WriteAllText(folder.File("file"), "a file, so no folder can be made under it");
        var shot = folder.File("file/shot.png");
        var run = ProgramRun.Start(display, ["--scene", "Drawing", "--fixed-step", "--data-dir", folder.File("data"),
            "--script", folder.Script("wait 2 frames"), "--screenshot", shot]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains($"Cannot write the screenshot {shot}", run.Errors);
        Assert.DoesNotContain("   at ", run.Errors);
    }

    [Theory]
    [InlineData("", "--script needs a value, not an empty one.")]
    [InlineData("folder", "is a directory, not a file of commands")]
    public void A_script_that_is_empty_or_a_folder_is_bad_usage(string script, string reason)
    {
        using var folder = new TempFolder();
        // The word "folder" in the row is only a marker: attribute arguments must be constants, so
        // the real temporary path is put in here.
        var path = script.Length == 0 ? "" : folder.Path;
        var run = ProgramRun.Start(display, ["--scene", "Drawing", "--data-dir", folder.File("data"), "--script", path]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(reason, run.Errors);
    }

    [Fact]
    public void Help_and_an_unknown_scene_name_the_scenes_there_are()
    {
        using var folder = new TempFolder();
        var help = ProgramRun.Start(display, ["--help"]);
        var unknown = ProgramRun.Start(display, ["--scene", "Nowhere", "--data-dir", folder.File("data")]);

        Assert.Equal(0, help.ExitCode);
        // The trailing comma shows that more scenes follow without fixing the full list, so adding
        // a scene at the end does not break this.
        Assert.Contains("Scenes: Drawing, Taps, ", help.Output);
        Assert.Contains(ContentPaths.EnvironmentVariable, help.Output);
        Assert.Contains(Engine.Storage.DataFolder.DefaultPath(), help.Output);
        Assert.Equal(2, unknown.ExitCode);
        Assert.Contains("There is no scene named 'Nowhere'; the scenes are Drawing, Taps, ", unknown.Errors);
    }

    [Fact]
    public void The_console_carries_warnings_only_and_no_sound_library_noise()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        var run = ProgramRun.StartGame(display, ["--fixed-step", "--data-dir", data, "--script", folder.Script("expect-scene TutorScene")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal("", run.Output.Trim());
        // The prefix the ALSA library puts on messages it writes to the error stream itself, past
        // the game's own logging.
        Assert.DoesNotContain("ALSA lib", run.Errors);
        Assert.DoesNotContain("[Information]", run.Errors);
        // No file of remote values is the ordinary case, not an error.
        Assert.DoesNotContain("[Error]", run.Errors);
        // What stays off the console is still in the log file.
        var log = File.ReadAllText(Path.Combine(data, Engine.Logging.FileLogSink.FileName));
        // Without these log checks, a run that recorded nothing at all would also pass the console
        // checks above.
        Assert.Contains("Game loaded with result Success", log);
        Assert.Contains("No remote values are kept for the game", log);
    }
}
