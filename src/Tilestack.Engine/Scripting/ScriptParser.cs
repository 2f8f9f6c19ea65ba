/*
 * Turns script text into a list of ScriptCommand records in line order. Parse hands each line that
 * is neither blank nor a comment to ParseLine, which splits off the verb and passes what follows
 * to a helper for its shape: a wait, points, a key, one text, or a name and a text. The helpers
 * copy a base command with their own fields filled in, and report bad input through Fail, which
 * needs the line number that command carries. The first bad line ends the parse with an exception,
 * so a caller gets the complete list or nothing. No state is kept between calls.
 */
using System.Globalization;
using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Scripting;

/// <summary>Reads a script: one command a line, blank lines and lines starting with <c>#</c> ignored (see <see cref="Usage"/>).</summary>
public static class ScriptParser
{
    /// <summary>
    /// Frames a drag takes when the line gives four coordinates and no fifth word.
    /// </summary>
    public const int DefaultDragFrames = 20;

    /// <summary>The script language, as the program's help shows it.</summary>
    public const string Usage = """
        Script commands (--script FILE), one a line; lines starting with # are comments:
          wait 500ms | wait 2s | wait 30 frames
          click X Y                 click at reference pixels (the centred 1080x1920 area, origin top-left)
          drag X1 Y1 X2 Y2 [FRAMES] press at the first point, move to the second, release
          move X Y                  move the mouse to reference pixels with no button down
          click-name NAME           click the shown object named NAME
          click-text TEXT           click the shown element whose label reads TEXT
          key KEY | type TEXT       press a key (Escape, Enter, A, 7, ...) or type a text
          expect-scene NAME         the active scene is NAME
          expect-name NAME          an object named NAME is shown
          expect-gone NAME          no object named NAME is shown
          expect-text TEXT          an element whose label reads TEXT is shown
          expect-setting KEY VALUE  the stored setting KEY holds VALUE
          expect-label NAME TEXT    a label named NAME in the loaded scenes reads TEXT
          screenshot FILE           write a PNG of the window to FILE
          layout FILE               write what the window shows (images, texts with their pixel sizes,
                                    tap areas, in window pixels) to FILE as JSON
          stats-start               --stats counts only the frames from here on
          quit                      end the game
        Names, texts and files take the rest of the line; surrounding double quotes are dropped. A NAME
        with spaces before a TEXT or VALUE is quoted; "" is the empty text; * in VALUE or TEXT stands
        for any run of characters. Expectations wait up to 5 s for what they check.
        """;

    /// <exception cref="ScriptParseException">A line is not a command.</exception>
    public static IReadOnlyList<ScriptCommand> Parse(string script)
    {
        var commands = new List<ScriptCommand>();
        // Splitting on '\n' alone also handles Windows line ends, because the Trim below removes
        // the '\r' left over.
        var lines = script.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            // Skipped lines still advance i, so the number reported is the one a text editor
            // shows, counted from 1.
            commands.Add(ParseLine(i + 1, line));
        }
        return commands;
    }

    private static ScriptCommand ParseLine(int number, string line)
    {
        var space = line.IndexOfAny([' ', '\t']);
        // The verb matches in any letter case; the rest keeps its case, since names, texts and
        // file paths need it.
        var verb = (space < 0 ? line : line[..space]).ToLowerInvariant();
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        // Runs of blanks count as one separator here, while rest keeps its inner spacing for verbs
        // that take free text.
        var words = rest.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
        // Starts as Quit, so the quit arm can return it unchanged; the other arms must set their
        // own verb.
        var command = new ScriptCommand(number, ScriptVerb.Quit, line);
        return verb switch
        {
            "wait" => Wait(command, words),
            "click" => command with { Verb = ScriptVerb.Click, From = Point(command, words, 0, 2) },
            "drag" => Drag(command, words),
            "move" => command with { Verb = ScriptVerb.Move, From = Point(command, words, 0, 2) },
            "click-name" => command with { Verb = ScriptVerb.ClickName, Text = Argument(command, rest, "a name") },
            "click-text" => command with { Verb = ScriptVerb.ClickText, Text = Argument(command, rest, "a text") },
            "key" => command with { Verb = ScriptVerb.Key, Key = KeyNamed(command, words) },
            "type" => command with { Verb = ScriptVerb.Type, Text = Argument(command, rest, "a text") },
            "expect-scene" => command with { Verb = ScriptVerb.ExpectScene, Text = Argument(command, rest, "a scene name") },
            "expect-name" => command with { Verb = ScriptVerb.ExpectName, Text = Argument(command, rest, "a name") },
            "expect-gone" => command with { Verb = ScriptVerb.ExpectGone, Text = Argument(command, rest, "a name") },
            "expect-text" => command with { Verb = ScriptVerb.ExpectText, Text = Argument(command, rest, "a text") },
            "expect-setting" => NameAndText(command with { Verb = ScriptVerb.ExpectSetting }, rest, "a key and a value"),
            "expect-label" => NameAndText(command with { Verb = ScriptVerb.ExpectLabel }, rest, "a label name and a text"),
            "screenshot" => command with { Verb = ScriptVerb.Screenshot, Text = Argument(command, rest, "a file") },
            "layout" => command with { Verb = ScriptVerb.Layout, Text = Argument(command, rest, "a file") },
            "stats-start" => words.Length == 0 ? command with { Verb = ScriptVerb.StatsStart } : throw Fail(command, "stats-start takes no arguments"),
            "quit" => words.Length == 0 ? command : throw Fail(command, "quit takes no arguments"),
            _ => throw Fail(command, $"unknown command '{verb}'"),
        };
    }

    private static ScriptCommand Wait(ScriptCommand command, string[] words)
    {
        // "500ms", "500 ms", "2s", "30 frames", "1 frame"
        var joined = string.Join(' ', words);
        // Counts the leading digits, and what follows is the unit: "30 frames" gives 2 digits and
        // "frames". A sign leaves 0 digits and fails, and "1.5s" fails later with the unknown unit
        // ".5s".
        var digits = 0;
        while (digits < joined.Length && char.IsAsciiDigit(joined[digits])) digits++;
        var unit = joined[digits..].Trim().ToLowerInvariant();
        // TryParse also fails on digits too large for an int, so those get this message as well.
        // Zero is accepted.
        if (digits == 0 || !int.TryParse(joined[..digits], NumberStyles.None, CultureInfo.InvariantCulture, out var amount))
            throw Fail(command, "wait needs a whole number of ms, s or frames, such as 'wait 500ms' or 'wait 30 frames'");
        // Seconds are stored as milliseconds, with the limit checked before multiplying to avoid
        // overflow: 2147483 s becomes 2147483000 ms, while 2147484 s is refused.
        return unit switch
        {
            "ms" => command with { Verb = ScriptVerb.WaitMilliseconds, Amount = amount },
            "s" => amount <= int.MaxValue / 1000
                ? command with { Verb = ScriptVerb.WaitMilliseconds, Amount = amount * 1000 }
                : throw Fail(command, "the wait is too long"),
            "frame" or "frames" => command with { Verb = ScriptVerb.WaitFrames, Amount = amount },
            _ => throw Fail(command, $"unknown unit '{unit}': use ms, s or frames"),
        };
    }

    private static ScriptCommand Drag(ScriptCommand command, string[] words)
    {
        if (words.Length is not (4 or 5)) throw Fail(command, "drag needs X1 Y1 X2 Y2 and may give a number of frames");
        var frames = DefaultDragFrames;
        // TryParse runs only when there is a fifth word, so otherwise the default stays. At least
        // 1 is required because ScriptRunner divides by the frame count to place the pointer.
        if (words.Length == 5 && (!int.TryParse(words[4], NumberStyles.None, CultureInfo.InvariantCulture, out frames) || frames < 1))
            throw Fail(command, $"'{words[4]}' is not a number of frames (1 or more)");
        // The same words are read twice, from index 0 for the start and index 2 for the end; 4 and
        // 5 are the word counts Point accepts.
        return command with { Verb = ScriptVerb.Drag, From = Point(command, words, 0, 4, 5), To = Point(command, words, 2, 4, 5), Amount = frames };
    }

    /// <summary>
    /// Reads the x and y at first and first + 1, after checking that the number of words is one of
    /// counts. The error message quotes counts[0], so the basic form must come first.
    /// </summary>
    private static Vector2 Point(ScriptCommand command, string[] words, int first, params int[] counts)
    {
        if (!counts.Contains(words.Length)) throw Fail(command, $"expected {counts[0]} numbers, found {words.Length} words");
        var x = Number(command, words[first]);
        var y = Number(command, words[first + 1]);
        // The edges are included, so a point exactly at the reference width or height passes.
        if (x < 0 || x > ReferenceFrame.ReferenceWidth || y < 0 || y > ReferenceFrame.ReferenceHeight)
            throw Fail(command, $"the point ({words[first]}, {words[first + 1]}) is outside the {ReferenceFrame.ReferenceWidth}x{ReferenceFrame.ReferenceHeight} screen");
        return new Vector2(x, y);
    }

    /// <summary>
    /// Takes fractions and exponents with a dot whatever the system culture, so "1e2" is 100. NaN
    /// has to be refused here because the range comparisons in Point would all be false for it and
    /// let it through.
    /// </summary>
    private static float Number(ScriptCommand command, string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : throw Fail(command, $"'{word}' is not a number");

    private static Key KeyNamed(ScriptCommand command, string[] words)
    {
        if (words.Length != 1) throw Fail(command, "key needs one key name, such as 'key Escape'");
        var name = words[0];
        // A lone digit is mapped by offset, "7" being Key.D0 + 7, which relies on the ten digit
        // keys having consecutive values in order.
        if (name.Length == 1 && char.IsAsciiDigit(name[0])) return Key.D0 + (name[0] - '0');
        // "back" is accepted as another name for Escape.
        if (name.Equals("back", StringComparison.OrdinalIgnoreCase)) return Key.Escape;
        // Enum.TryParse would also take numbers ("12"): only names count.
        if (!char.IsAsciiDigit(name[0]) && Enum.TryParse<Key>(name, ignoreCase: true, out var key) && key != Key.None && Enum.IsDefined(key)) return key;
        throw Fail(command, $"unknown key '{name}'");
    }

    private static string Argument(ScriptCommand command, string rest, string what)
    {
        // Quotes are dropped only as a pair at both ends; the length check keeps a lone quote
        // character from being sliced as if it were two.
        var text = rest.Length >= 2 && rest[0] == '"' && rest[^1] == '"' ? rest[1..^1] : rest;
        // Tested after unquoting, so "" is refused like a missing argument.
        return text.Length > 0 ? text : throw Fail(command, $"{command.Source.Split(' ')[0]} needs {what}");
    }

    /// <summary>A name (one word, or quoted) and then a text to the end of the line, where "" is the empty text.</summary>
    private static ScriptCommand NameAndText(ScriptCommand command, string rest, string what)
    {
        string name, after;
        if (rest.StartsWith('"'))
        {
            // The name ends at the next quote, with no escape for a quote inside it: "Top bar"
            // Hello gives the name Top bar and the text Hello.
            var end = rest.IndexOf('"', 1);
            if (end < 0) throw Fail(command, "the quoted name is not closed");
            (name, after) = (rest[1..end], rest[(end + 1)..].Trim());
        }
        else
        {
            var space = rest.IndexOfAny([' ', '\t']);
            (name, after) = space < 0 ? (rest, "") : (rest[..space], rest[(space + 1)..].Trim());
        }
        var verb = command.Source.Split(' ')[0];
        // Checks the text before its quotes are removed, which keeps a missing text (an error)
        // apart from a written "" (allowed).
        if (name.Length == 0 || after.Length == 0) throw Fail(command, $"{verb} needs {what}");
        // The empty text is handled here because Argument would reject it.
        var text = after == "\"\"" ? "" : Argument(command, after, what);
        return command with { Name = name, Text = text };
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw inside switch arms
    /// and conditional expressions.
    /// </summary>
    private static ScriptParseException Fail(ScriptCommand command, string reason) => new(command.Line, reason);
}
