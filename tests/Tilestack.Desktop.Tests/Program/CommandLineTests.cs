/*
 * Hands argument arrays straight to CommandLine.Parse, with no window or child process, and checks
 * what comes back. Good usage must give a matching ProgramOptions; bad usage must throw a
 * UsageException whose message holds the expected reason. The message fragments are part of the
 * contract, so rewording an error in the parser means changing the rows here.
 */
namespace Tilestack.Desktop.Tests.Program;

public sealed class CommandLineTests
{
    [Fact]
    public void Reads_every_option()
    {
        var options = CommandLine.Parse(["--data-dir", "d", "--seed", "-7", "--scene", "Menu", "--window", "720x1280", "--fixed-step",
            "--script", "s.txt", "--screenshot", "x.png", "--stats", "--developer", "--font", "a.ttf", "--font-bold", "b.ttf"]);

        // Compares the whole object by value, so an option that also disturbs another property
        // fails. WindowSizeGiven has no option of its own: --window sets it along with the two
        // sizes.
        Assert.Equal(new ProgramOptions
        {
            DataDirectory = "d", Seed = -7, Scene = "Menu", WindowWidth = 720, WindowHeight = 1280, WindowSizeGiven = true, FixedStep = true,
            ScriptFile = "s.txt", ScreenshotFile = "x.png", Stats = true, Developer = true, FontFile = "a.ttf", BoldFontFile = "b.ttf",
        }, options);
        Assert.Equal(new ProgramOptions(), CommandLine.Parse([]));
    }

    [Theory]
    [InlineData("Hard:10", LevelSystem.LevelType.Hard, 10)]
    [InlineData("easy:0", LevelSystem.LevelType.Easy, 0)]
    [InlineData("GOD:3", LevelSystem.LevelType.GOD, 3)]
    public void Reads_the_level_to_open(string value, LevelSystem.LevelType type, int index) =>
        Assert.Equal((type, index), CommandLine.Parse(["--level", value]).Level);

    /// <summary>
    /// Each row is a command line cut at its spaces, then a fragment of the expected message.
    /// 99999999999 is a whole number but exceeds the int maximum of 2147483647, so it gets the
    /// range message.
    /// </summary>
    [Theory]
    [InlineData("--fast", "Unknown option '--fast'")]
    [InlineData("run", "Unknown option 'run'")]
    [InlineData("--seed", "--seed needs a value")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--scene --stats", "--scene needs a value")]
    [InlineData("--window 540", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window 0x960", "--window needs WIDTHxHEIGHT")]
    [InlineData("--window 540x99999", "each from 1 to 16384 (the largest texture size)")]
    [InlineData("--seed 99999999999", "from -2147483648 to 2147483647")]
    [InlineData("--font ", "--font needs a value, not an empty one")]
    [InlineData("--stats --stats", "--stats is given twice")]
    [InlineData("--data-dir ", "--data-dir needs a value, not an empty one")]  // not the player's own folder
    [InlineData("--level Easy", "--level needs TYPE:INDEX")]
    [InlineData("--level Tutor:0", "--level needs TYPE:INDEX")]
    [InlineData("--level 2:10", "--level needs TYPE:INDEX")]
    [InlineData("--level Hard:-1", "--level needs TYPE:INDEX")]
    [InlineData("--level Hard:x", "--level needs TYPE:INDEX")]
    public void Refuses_bad_usage(string args, string reason)
    {
        // Split keeps empty entries, so "--font " becomes "--font" and "", an empty value, whereas
        // "--seed" alone has no value at all.
        var error = Assert.Throws<UsageException>(() => CommandLine.Parse(args.Split(' ')));
        Assert.Contains(reason, error.Message);
    }
}
