/*
 * Checks how ScriptParser.Parse turns script text into commands, and how it refuses text it cannot
 * read. The theories feed it one line each and compare the fields that the command's verb uses.
 * One fact parses a longer script to check line numbers, points and keys. Refusals are checked by
 * the line number in the ScriptParseException and by a part of its message.
 */
using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Scripting;

namespace Tilestack.Engine.Tests.Scripting;

public sealed class ScriptParserTests
{
    /// <summary>
    /// Each row holds the line, then the expected verb, amount and text. Times are stored in
    /// milliseconds, so "2s" becomes 2000; verbs without a number keep 0, and those without a text
    /// keep an empty string. Spaces around a text are dropped, one surrounding pair of quotes is
    /// removed, and # starts a comment only at the beginning of a line.
    /// </summary>
    public static TheoryData<string, ScriptVerb, int, string> Lines => new()
    {
        { "wait 500ms", ScriptVerb.WaitMilliseconds, 500, "" },
        { "wait 250 ms", ScriptVerb.WaitMilliseconds, 250, "" },
        { "wait 2s", ScriptVerb.WaitMilliseconds, 2000, "" },
        { "wait 30 frames", ScriptVerb.WaitFrames, 30, "" },
        { "WAIT 1 frame", ScriptVerb.WaitFrames, 1, "" },
        { "click-name Play Button", ScriptVerb.ClickName, 0, "Play Button" },
        { "click-text \"Level 1\"", ScriptVerb.ClickText, 0, "Level 1" },
        { "type  Привет, мир ", ScriptVerb.Type, 0, "Привет, мир" },
        { "expect-scene Menu", ScriptVerb.ExpectScene, 0, "Menu" },
        { "expect-name Window", ScriptVerb.ExpectName, 0, "Window" },
        { "expect-gone Quit Window", ScriptVerb.ExpectGone, 0, "Quit Window" },
        { "expect-text # not a comment", ScriptVerb.ExpectText, 0, "# not a comment" },
        { "screenshot out/shot 1.png", ScriptVerb.Screenshot, 0, "out/shot 1.png" },
        { "stats-start", ScriptVerb.StatsStart, 0, "" },
        { "quit", ScriptVerb.Quit, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Reads_each_command(string line, ScriptVerb verb, int amount, string text)
    {
        var command = Assert.Single(ScriptParser.Parse(line));
        Assert.Equal((verb, amount, text), (command.Verb, command.Amount, command.Text));
    }

    /// <summary>
    /// The name ends at the first space unless it is quoted, and the rest of the line is the text,
    /// inner spaces included. A quoted empty text is allowed here, so a script can check that a
    /// setting is stored but empty.
    /// </summary>
    [Theory]
    [InlineData("expect-setting CPL 2", ScriptVerb.ExpectSetting, "CPL", "2")]
    [InlineData("expect-setting Player name with spaces", ScriptVerb.ExpectSetting, "Player", "name with spaces")]
    [InlineData("expect-setting Author \"\"", ScriptVerb.ExpectSetting, "Author", "")]
    [InlineData("expect-setting LevelInfo {\"Easy\":*}", ScriptVerb.ExpectSetting, "LevelInfo", "{\"Easy\":*}")]
    [InlineData("expect-label Time 00:12", ScriptVerb.ExpectLabel, "Time", "00:12")]
    [InlineData("expect-label \"Close Label\"  \"Close it\"", ScriptVerb.ExpectLabel, "Close Label", "Close it")]
    public void Reads_a_name_then_a_text(string line, ScriptVerb verb, string name, string text)
    {
        var command = Assert.Single(ScriptParser.Parse(line));
        Assert.Equal((verb, name, text), (command.Verb, command.Name, command.Text));
    }

    [Fact]
    public void Reads_points_keys_and_line_numbers_past_comments_and_blank_lines()
    {
        var commands = ScriptParser.Parse("# start\r\n\r\nclick 540 960.5\n  drag 100 200 300 400 12\ndrag 0 0 1080 1920\nkey escape\nkey 7\nkey Back\nmove 20 30\n");

        Assert.Equal([3, 4, 5, 6, 7, 8, 9], commands.Select(c => c.Line));
        Assert.Equal(new Vector2(540, 960.5f), commands[0].From);
        Assert.Equal((new Vector2(100, 200), new Vector2(300, 400), 12), (commands[1].From, commands[1].To, commands[1].Amount));
        Assert.Equal(ScriptParser.DefaultDragFrames, commands[2].Amount);
        // A digit names the key of the top row, and Back is another name for Escape.
        Assert.Equal([Key.Escape, Key.D7, Key.Escape], commands.Skip(3).Take(3).Select(c => c.Key));
        Assert.Equal((ScriptVerb.Move, new Vector2(20, 30)), (commands[6].Verb, commands[6].From));
    }

    /// <summary>
    /// Some cases are text that a plain library parse could let through: NaN as a float, or 12 and
    /// None as key names. 1081 is one past the largest x. An empty quoted name or typed text counts
    /// as missing.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "line 1: unknown command 'jump'")]
    [InlineData("wait", "wait needs a whole number")]
    [InlineData("wait -5ms", "wait needs a whole number")]
    [InlineData("wait 5 minutes", "unknown unit 'minutes'")]
    [InlineData("click 10", "expected 2 numbers")]
    [InlineData("click ten 10", "'ten' is not a number")]
    [InlineData("click 1081 5", "outside the 1080x1920 screen")]
    [InlineData("click NaN 5", "'NaN' is not a number")]
    [InlineData("drag 1 2 3 4 0", "'0' is not a number of frames")]
    [InlineData("move 5", "expected 2 numbers")]
    [InlineData("key", "key needs one key name")]
    [InlineData("key 12", "unknown key '12'")]
    [InlineData("key None", "unknown key 'None'")]
    [InlineData("click-name", "click-name needs a name")]
    [InlineData("type \"\"", "type needs a text")]
    [InlineData("quit now", "quit takes no arguments")]
    [InlineData("stats-start here", "stats-start takes no arguments")]
    [InlineData("expect-setting CPL", "expect-setting needs a key and a value")]
    [InlineData("expect-label", "expect-label needs a label name and a text")]
    [InlineData("expect-label \"Close Label Close", "the quoted name is not closed")]
    [InlineData("expect-label \"\" Close", "expect-label needs a label name and a text")]
    public void Refuses_what_is_not_a_command(string line, string reason)
    {
        var error = Assert.Throws<ScriptParseException>(() => ScriptParser.Parse("# first\n" + line));
        Assert.Equal(2, error.Line);
        // The first case alone names a line in its expected reason, written as if it stood by
        // itself, so its number is moved to match.
        Assert.Contains(reason.Replace("line 1", "line 2"), error.Message);
    }
}
