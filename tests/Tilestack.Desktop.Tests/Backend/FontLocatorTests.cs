/*
 * Tests the order in which FontLocator picks a font: an explicit option, then an environment
 * variable, then known folders, then fontconfig, with the bold face also sought beside the regular
 * one. Candidates are mostly copies of one DejaVu file under different names, so the returned path
 * alone tells which source won. The tests set process-wide variables and listen to the shared log,
 * so each one saves that state on construction and puts it back in Dispose.
 */
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.Logging;
using Tilestack.Engine.MonoGame.Text;

namespace Tilestack.Desktop.Tests.Backend;

/// <summary>The font settings change the environment the windows are started with, so these run alone.</summary>
[Collection(EnvironmentCollection.Name)]
public sealed class FontLocatorTests : IDisposable
{
    private readonly CapturingLogSink _log = new();
    /// <summary>
    /// Field initialisers run before the test body, and xUnit makes a new instance per test case,
    /// so this holds the value from before the test touched it.
    /// </summary>
    private readonly string? _regular = Environment.GetEnvironmentVariable(FontLocator.RegularVariable);
    private readonly string? _bold = Environment.GetEnvironmentVariable(FontLocator.BoldVariable);
    private readonly TempFolder _folder = new();

    public FontLocatorTests() => Log.AddSink(_log);

    public void Dispose()
    {
        // The sink is registered with a static Log, so without this it would go on receiving
        // entries from later tests.
        Log.RemoveSink(_log);
        // Setting a variable to null removes it, so one that was unset before the test ends up
        // unset again.
        Environment.SetEnvironmentVariable(FontLocator.RegularVariable, _regular);
        Environment.SetEnvironmentVariable(FontLocator.BoldVariable, _bold);
        _folder.Dispose();
    }

    /// <summary>A copy of the DejaVu regular face under another name.</summary>
    private string CopiedFont(string name)
    {
        // File.Copy throws when the target exists, so a name can be used only once per test.
        var path = _folder.File(name);
        File.Copy(FontFileTests.DejaVuSans, path);
        return path;
    }

    [Fact]
    public void Finds_dejavu_sans_regular_and_bold_by_default()
    {
        // A font named in the developer's own environment would otherwise win and hide the
        // default.
        Environment.SetEnvironmentVariable(FontLocator.RegularVariable, null);
        Environment.SetEnvironmentVariable(FontLocator.BoldVariable, null);

        var regular = FontLocator.Regular();
        Assert.Equal("DejaVuSans.ttf", Path.GetFileName(regular));
        Assert.Equal("DejaVuSans-Bold.ttf", Path.GetFileName(FontLocator.Bold(regular)));
    }

    [Fact]
    public void The_option_wins_over_the_environment_which_wins_over_dejavu()
    {
        var fromOption = CopiedFont("option.ttf");
        var fromEnvironment = CopiedFont("environment.ttf");
        Environment.SetEnvironmentVariable(FontLocator.RegularVariable, fromEnvironment);
        Environment.SetEnvironmentVariable(FontLocator.BoldVariable, fromEnvironment);

        // Both variables are set at this point, so the option has to beat a usable rival, not an
        // empty one.
        Assert.Equal(fromOption, FontLocator.Regular(fromOption));
        Assert.Equal(fromEnvironment, FontLocator.Regular());
        Assert.Equal(fromEnvironment, FontLocator.Bold("regular.ttf"));
    }

    [Theory]
    [InlineData(null, "it does not exist")]
    [InlineData("PK\u0003\u0004 a zip, not a font", "not a TrueType or OpenType font")]
    public void A_named_font_that_is_missing_or_no_font_is_reported_and_dejavu_is_used(string? content, string reason)
    {
        // With null content the file is never created, which gives the missing-file case;
        // otherwise it exists but holds plain text.
        var named = _folder.File("named.ttf");
        if (content is not null) File.WriteAllText(named, content);
        Environment.SetEnvironmentVariable(FontLocator.RegularVariable, named);

        Assert.Equal("DejaVuSans.ttf", Path.GetFileName(FontLocator.Regular()));
        // The warning must carry the path, the variable's name and the reason together in one
        // entry; other entries may be logged beside it.
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(named)
            && e.Message.Contains(FontLocator.RegularVariable) && e.Message.Contains(reason));
    }

    [Fact]
    public void A_known_folder_is_looked_in_before_fontconfig_which_is_asked_once_only_when_none_holds_the_face()
    {
        Environment.SetEnvironmentVariable(FontLocator.RegularVariable, null);
        // Three kinds of folder: one without the file, one with an unusable file under the right
        // name, and one with a real font.
        var empty = Directory.CreateDirectory(_folder.File("empty")).FullName;
        var broken = Directory.CreateDirectory(_folder.File("broken")).FullName;
        File.WriteAllText(Path.Combine(broken, FontLocator.RegularFace.FileName), "not a font");
        var good = Directory.CreateDirectory(_folder.File("good")).FullName;
        File.Copy(FontFileTests.DejaVuSans, Path.Combine(good, FontLocator.RegularFace.FileName));
        var asked = new List<string>();
        // Stands in for fontconfig: it records each pattern asked for and answers with the
        // installed font.
        string? Fontconfig(string pattern)
        {
            asked.Add(pattern);
            return FontFileTests.DejaVuSans;
        }

        // The good folder comes last, so the search has to pass over both the missing and the
        // unusable file to reach it.
        var found = FontLocator.Find(null, FontLocator.RegularVariable, FontLocator.RegularFace, [empty, broken, good], Fontconfig);
        Assert.Equal(Path.Combine(good, FontLocator.RegularFace.FileName), found);
        Assert.Empty(asked);

        found = FontLocator.Find(null, FontLocator.RegularVariable, FontLocator.RegularFace, [empty, broken], Fontconfig);
        Assert.Equal(FontFileTests.DejaVuSans, found);
        // The list is not cleared between the two searches, so a single entry proves one question
        // in total.
        Assert.Equal([FontLocator.RegularFace.Pattern], asked);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("/no/such/font.ttf")]
    [InlineData("broken")]
    public void Nothing_is_found_when_fontconfig_has_no_usable_answer_either(string? answer)
    {
        // With no option, no variable and no folders, only the fontconfig answer is left to decide
        // the result.
        Environment.SetEnvironmentVariable(FontLocator.RegularVariable, null);
        // "broken" is only a marker: it is replaced by the path of a real text file before the
        // lambda below reads the variable.
        if (answer == "broken") File.WriteAllText(answer = _folder.File("broken.ttf"), "not a font");

        Assert.Null(FontLocator.Find(null, FontLocator.RegularVariable, FontLocator.RegularFace, [], _ => answer));
    }

    [Fact]
    public void The_bold_face_is_looked_for_beside_the_regular_one_first()
    {
        Environment.SetEnvironmentVariable(FontLocator.BoldVariable, null);
        // Both copies hold the regular face's data and lie in the same folder. The bold copy's
        // path differs from the installed bold font's, so getting it back shows that the neighbour
        // was preferred.
        var regular = CopiedFont(FontLocator.RegularFace.FileName);
        var bold = CopiedFont(FontLocator.BoldFace.FileName);

        Assert.Equal(bold, FontLocator.Bold(regular));
    }
}
