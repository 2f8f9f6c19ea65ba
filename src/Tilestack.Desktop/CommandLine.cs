/*
 * Turns the argument list into a ProgramOptions in one pass from left to right, and builds the
 * help text. Parse starts from the defaults and replaces its options with a changed copy for each
 * name, while Seed, Level and Window check and convert the values that have a format of their own.
 * Bad input ends in a UsageException, so a caller gets either a complete result or none. Scene
 * names and file paths are kept as typed, without a check that they exist.
 */
using System.Globalization;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.MonoGame.Text;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Storage;

namespace Tilestack.Desktop;

/// <summary>Reads the program's options; anything it does not know is a usage error.</summary>
public static class CommandLine
{
    /// <summary>The usage text, naming the scenes that <c>--scene</c> takes.</summary>
    public static string Usage(IEnumerable<string> scenes) => $$"""
        Usage: Tilestack [options]
          --data-dir DIR      keep settings and the log in DIR
          --seed N            seed the game's random numbers with N
          --scene NAME        start in the scene NAME (default: boot and start-up, then the menu,
                              or the tutorial for a new player)
          --level TYPE:INDEX  after start-up, open level INDEX (from 0) of the pack TYPE
                              (Easy, Medium, Hard, GOD) in place of the menu
          --window WxH        open the window at W by H pixels (at most {{MaxWindowSide}} a side; by default
                              540x960, or smaller of the same shape where the screen has less room)
          --fixed-step        advance every frame by exactly 1/60 s, so runs repeat exactly; with
                              --script the frames follow each other without waiting for the clock
          --script FILE       drive the game with the commands in FILE
          --screenshot FILE   write a PNG of the last frame to FILE on exit
          --stats             print frame times (drawn and skipped), draw calls, peak memory and the
                              start-up times (window shown, first frame of each scene) on exit
          --developer         give the level scene the testing tools (the space key adds coins)
          --font FILE         draw text with this TTF or OTF (also {{FontLocator.RegularVariable}})
          --font-bold FILE    draw bold text with this TTF or OTF (also {{FontLocator.BoldVariable}})
          --help              show this text
        Scenes: {{string.Join(", ", scenes)}}
        Data folder: {{DataFolder.DefaultPath()}} unless --data-dir names another.
        Content: the content/ folder beside the program, or the folder {{ContentPaths.EnvironmentVariable}} names.
        Exit codes: 0 ok, 1 the script failed or the game could not start, 2 bad usage.
        """;

    /// <summary>The largest texture a graphics device is sure to make: the back buffer and screenshots are one.</summary>
    public const int MaxWindowSide = 16384;

    /// <exception cref="UsageException">An option is unknown, repeated, lacks its value or has a bad one.</exception>
    public static ProgramOptions Parse(IReadOnlyList<string> args)
    {
        var options = new ProgramOptions();
        // Holds option names only, since Value moves past the values: two options may share a
        // value. Names compare exactly, so -h and --help count as different ones.
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (!seen.Add(name)) throw new UsageException($"{name} is given twice.");
            // Takes the next argument and advances the loop's own index, so the value is not read
            // as an option afterwards: with "--seed 5 --stats", i goes from 0 to 1 here and the
            // loop goes on at 2. Text starting with two dashes counts as a missing value, while a
            // single dash passes, which lets "--seed -5" through.
            string Value() => i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)
                ? args[++i].Length > 0 ? args[i] : throw new UsageException($"{name} needs a value, not an empty one.")
                : throw new UsageException($"{name} needs a value.");
            // Only the matching arm runs, so Value consumes an argument just for the options that
            // take one. Window gets the options themselves because it sets three properties at
            // once.
            options = name switch
            {
                "--data-dir" => options with { DataDirectory = Value() },
                "--seed" => options with { Seed = Seed(Value()) },
                "--scene" => options with { Scene = Value() },
                "--level" => options with { Level = Level(Value()) },
                "--window" => Window(options, Value()),
                "--fixed-step" => options with { FixedStep = true },
                "--script" => options with { ScriptFile = Value() },
                "--screenshot" => options with { ScreenshotFile = Value() },
                "--stats" => options with { Stats = true },
                "--developer" => options with { Developer = true },
                "--font" => options with { FontFile = Value() },
                "--font-bold" => options with { BoldFontFile = Value() },
                "--help" or "-h" => options with { Help = true },
                _ => throw new UsageException($"Unknown option '{name}'."),
            };
        }
        // Reached only when every argument was good: --help does not end the loop, so a bad option
        // after it still throws.
        return options;
    }

    /// <summary>
    /// Accepts a leading sign but no spaces or group separators, whatever the system's culture. A
    /// number outside the int range, such as 2147483648, fails like any other bad text.
    /// </summary>
    private static int Seed(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new UsageException(string.Create(CultureInfo.InvariantCulture,
                $"--seed needs a whole number from {int.MinValue} to {int.MaxValue}, not '{text}'."));

    /// <summary>
    /// Reads text such as "hard:12" into (Hard, 12), ignoring the case of the type. The index has
    /// no upper check here, as the size of the pack is not looked at.
    /// </summary>
    private static (LevelType Type, int Index) Level(string text)
    {
        var parts = text.Split(':');
        // Enum.TryParse also takes numbers, so the digit test is what refuses "0:5", even where 0
        // is a defined value. NumberStyles.None allows digits only, which keeps the index from
        // being negative. The length test comes first because the later ones read both parts.
        if (parts.Length == 2
            && Enum.TryParse<LevelType>(parts[0], ignoreCase: true, out var type) && Enum.IsDefined(type)
            && !parts[0].Any(char.IsDigit)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var index))
            return (type, index);
        throw new UsageException($"--level needs TYPE:INDEX, such as Easy:0 (types: {string.Join(", ", Enum.GetNames<LevelType>())}), not '{text}'.");
    }

    /// <summary>
    /// Splits at either case of x, so "540x960" and "540X960" both give width 540 and height 960.
    /// WindowSizeGiven records that the size was asked for, which the numbers alone could not tell
    /// from a default.
    /// </summary>
    private static ProgramOptions Window(ProgramOptions options, string text)
    {
        var parts = text.Split('x', 'X');
        // Both sides must be plain digits from 1 to MaxWindowSide: 16384 passes, while 0, 16385
        // and "+540" are refused.
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
            && width is > 0 and <= MaxWindowSide && height is > 0 and <= MaxWindowSide)
            return options with { WindowWidth = width, WindowHeight = height, WindowSizeGiven = true };
        throw new UsageException(
            $"--window needs WIDTHxHEIGHT in pixels, each from 1 to {MaxWindowSide} (the largest texture size), such as 540x960, not '{text}'.");
    }
}
