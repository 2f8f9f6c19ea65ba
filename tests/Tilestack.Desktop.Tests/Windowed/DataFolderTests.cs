/*
 * Starts the program on data folders that are in use, blocked or partly unreadable, and checks the
 * exit code, the error output and what the game shows or keeps. Each test prepares its own
 * temporary folder before the child starts, because the child finds the obstacle or the damaged
 * file there as it runs. The first two tests use the plain test scenes, while the last starts the
 * game itself and lets a script check the scene and a setting.
 */
using Storage;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Services;
using Tilestack.Engine.Storage;

namespace Tilestack.Desktop.Tests.Windowed;

/// <summary>The program and its data folder: one running game holds it, one that cannot write it says so, and what it cannot read costs only itself.</summary>
public sealed class DataFolderTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Fact]
    public void A_second_game_on_the_same_data_folder_refuses_in_one_line_and_exits_with_1()
    {
        using var folder = new TempFolder();
        var data = folder.File("data");
        // The first game lives only as long as this block, so it has ended before the third run
        // below tries the same folder.
        using (var first = new RunningProgram(display, ["--scene", "Taps", "--data-dir", data]))
        {
            // Without this wait the two games would race for the folder, and the second could be
            // the one to get it.
            Assert.True(first.WaitForOutput("ready", seconds: 60), first.Output);

            var second = ProgramRun.Start(display, ["--scene", "Drawing", "--data-dir", data, "--script", folder.Script("wait 1 frame")]);

            Assert.True(second.ExitCode == 1, second.ToString());
            // The whole error output is compared, so a stack trace or any further line fails the
            // test.
            Assert.Equal($"The game is already running with the data folder {data}.{Environment.NewLine}", second.Errors);
            // The first game must still end normally after the second was refused.
            Assert.Equal(0, first.Stop().ExitCode);
        }

        // The folder is free again once its holder has ended: nothing left behind in it may block
        // a later start.
        var after = ProgramRun.Start(display, ["--scene", "Drawing", "--data-dir", data, "--script", folder.Script("wait 1 frame")]);
        Assert.True(after.ExitCode == 0, after.ToString());
    }

    [Theory]
    [InlineData("data")]                // a file where the folder should be
    [InlineData("data/settings.json")]  // a folder where the settings file should be
    public void A_data_folder_that_cannot_be_written_is_told_in_the_window_and_at_exit(string inTheWay)
    {
        using var folder = new TempFolder();
        // CreateDirectory also makes the parent, so in the second case the data folder exists and
        // only the settings file's name is taken, by a folder.
        if (inTheWay == "data") File.WriteAllText(folder.File("data"), "in the way");
        else Directory.CreateDirectory(folder.File(inTheWay));

        var run = ProgramRun.Start(display, ["--scene", "Drawing", "--fixed-step", "--data-dir", folder.File("data"),
            "--script", folder.Script("wait 2 frames", $"expect-text {UnsavedProgressNotice.Text}")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Only the last line is checked, so other errors may come before it.
        var lastLine = run.Errors.TrimEnd().Split('\n')[^1];
        Assert.StartsWith("Progress was not kept: the settings could not be written to ", lastLine);
    }

    [Fact]
    public void Half_a_surrogate_pair_in_each_file_the_game_reads_costs_only_that_value_and_the_game_starts_to_the_menu()
    {
        using var folder = new TempFolder();
        // In the results text, which the settings hold as a string, the escape is itself escaped once.
        var data = folder.GameData($$$$"""
            {"ints":{"TutorPassed":1,"GDPRWindowWasShowedPrefsKey":1,"Coins\ud800":7},
             "strings":{"{{{{Constants.LevelInfoKey}}}}":"{\"Easy\":{\"0\":{\"StarsCount\":3,\"BestTime\":\"00:00:04\"},\"1\":{\"StarsCount\":2,\"BestTime\":\"\\ud800\"}}}"}}
            """);
        folder.Write(Path.Combine("data", SimulatedAdSettings.FileName), """{"fillRate": 0, "\ud800": 1}""");
        folder.Write(Path.Combine("data", LocalRemoteConfigService.FileName), """{"int_between_games_probability": "\udc00", "\ud800": 1}""");
        var keys = folder.Write(Path.Combine("config", DataFolder.ApplicationFolderName, ServiceKeys.FileName), """{"pushAppId\udc00": "x"}""");
        // Leaves the key file readable and writable by its owner alone. SetUnixFileMode throws on
        // Windows, hence the condition.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(keys, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        // Level 0 must come back with its 3 stars and its time, while level 1, whose BestTime held
        // the broken escape, is gone from the expected text. XDG_CONFIG_HOME points the child at
        // the key file written above.
        var run = ProgramRun.StartGame(display, ["--fixed-step", "--data-dir", data, "--script", folder.Script(
            "wait 500ms", "expect-scene MenuScene",
            $$$$"""expect-setting {{{{Constants.LevelInfoKey}}}} {"Easy":{"0":{"StarsCount":3,"BestTime":"00:00:04"}}}""", "quit")],
            new Dictionary<string, string?> { ["XDG_CONFIG_HOME"] = folder.File("config") });

        Assert.True(run.ExitCode == 0, run.ToString());
        // Exactly one set-aside settings file may be in the data folder after the run.
        Assert.Single(Directory.GetFiles(data, "settings.corrupt-*"));
    }
}
