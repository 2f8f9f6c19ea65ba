/*
 * Starts the program against the display its tests share and judges each run from outside, by exit
 * code, output, error text and screenshots. A run ends with 0 when its script gets through, 1 when
 * a script line fails and 2 when the arguments are wrong. Each test has its own TempFolder for
 * data, scripts and pictures, so nothing on disk passes from one test to the next.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tilestack.Desktop.Tests.Harness;

namespace Tilestack.Desktop.Tests.Windowed;

/// <summary>The program run by a script: a failed expectation or an unknown command ends it with 1 and says where.</summary>
public sealed class ScriptRunTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    [Theory]
    [InlineData("expect-scene Drawing\nexpect-scene Taps", "line 2: expect-scene Taps: the active scene is 'Drawing'")]
    [InlineData("wait 1 frame\nexpect-name Nobody", "line 2: expect-name Nobody: no object named 'Nobody' is shown")]
    [InlineData("# a comment\n\njump 3", "line 3: unknown command 'jump'")]
    public void A_failing_script_exits_with_1_naming_the_line_and_the_reason(string script, string reason)
    {
        using var folder = new TempFolder();
        var file = folder.File("failing.txt");
        File.WriteAllText(file, script);
        var run = ProgramRun.Start(display, ["--scene", "Drawing", "--fixed-step", "--data-dir", folder.File("data"), "--script", file]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"{file}: {reason}", run.Errors);
    }

    [Fact]
    public void A_script_screenshot_is_written_and_the_run_ends_at_quit()
    {
        using var folder = new TempFolder();
        var shot = folder.File("shots/mid.png");
        // The last command would fail the run with 1 if it were reached, so the exit code 0 below
        // proves that quit ends the script there.
        var script = folder.Script("wait 2 frames", $"screenshot {shot}", "quit", "expect-scene Nowhere");
        var run = ProgramRun.Start(display, ["--scene", "Drawing", "--fixed-step", "--data-dir", folder.File("data"), "--script", script]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(PngImage.Read(shot).IsNear(170, 330, (255, 0, 0)));
    }

    [Theory]
    [InlineData("--frobnicate")]
    [InlineData("--window 12")]
    [InlineData("--scene Nowhere")]
    public void Bad_usage_exits_with_2_and_the_usage(string args)
    {
        using var folder = new TempFolder();
        var run = ProgramRun.Start(display, [.. args.Split(' '), "--data-dir", folder.File("data")]);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage: Tilestack", run.Errors);
    }

    [Fact]
    public void Stats_report_the_frames_their_times_draw_calls_and_memory()
    {
        using var folder = new TempFolder();
        var run = ProgramRun.Start(display, ["--scene", "Drawing", "--fixed-step", "--stats", "--data-dir", folder.File("data"),
            "--script", folder.Script("wait 30 frames")]);
        Assert.True(run.ExitCode == 0, run.ToString());

        // A pattern that matches nothing leaves an empty group, which double.Parse refuses, so a
        // missing figure fails the test instead of counting as zero.
        double Number(string pattern) =>
            double.Parse(Regex.Match(run.Output, pattern).Groups[1].Value, CultureInfo.InvariantCulture);
        // The drawing scene stands still: after its first frames every frame shows what is already there.
        var (drawn, skipped) = (Number(@"frames drawn: (\d+)"), Number(@"frames skipped: (\d+)"));
        Assert.InRange(drawn + skipped, 10, 31);
        Assert.InRange(drawn, 1, 3);
        var (main, shown, first) = (Number(@"since process start: main (\d+)"), Number(@"window shown (\d+)"), Number(@"first frame (\d+)"));
        Assert.True(main <= shown && shown <= first, run.Output);
        // Mean and median are not compared, because one slow frame can lift the mean above the
        // median: times of 1, 1 and 10 have a mean of 4 and a median of 1.
        var (mean, median, p99) = (Number(@"mean ([\d.]+), median"), Number(@"median ([\d.]+)"), Number(@"p99 ([\d.]+)"));
        Assert.True(median > 0 && median <= p99 && mean <= p99, run.Output);
        // The three squares come from three textures, and each pie is drawn on its own: five draw calls a frame.
        Assert.Equal(5, Number(@"draw calls per frame: mean [\d.]+, max (\d+)"));
        Assert.InRange(Number(@"peak working set: ([\d.]+) MB"), 20, 4000);
    }

    [Fact]
    public void A_seeded_fixed_step_run_repeats_exactly()
    {
        using var folder = new TempFolder();
        // The runs differ only in seed and picture name; they even use the same data folder one
        // after another.
        byte[] Shot(string name, string seed)
        {
            var shot = folder.File(name);
            var run = ProgramRun.Start(display, ["--scene", "Drift", "--fixed-step", "--seed", seed, "--data-dir", folder.File("data"),
                "--script", folder.Script("wait 45 frames", $"screenshot {shot}", "wait 2 frames")]);
            Assert.True(run.ExitCode == 0, run.ToString());
            return File.ReadAllBytes(shot);
        }

        var first = Shot("first.png", "17");
        Assert.Equal(first, Shot("again.png", "17"));
        // Without this check a scene that ignored its seed would pass too.
        Assert.NotEqual(first, Shot("other.png", "18"));
    }
}
