using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.Logging;
using Tilestack.Engine.MonoGame.Text;

namespace Tilestack.Desktop.Tests.Backend;

/// <summary>The font settings change the environment the windows are started with, so these run with the window tests.</summary>
[Collection(DesktopCollection.Name)]
public sealed class FontLocatorTests : IDisposable
{
    private readonly CapturingLogSink _log = new();
    private readonly string? _regular = Environment.GetEnvironmentVariable(FontLocator.RegularVariable);
    private readonly string? _bold = Environment.GetEnvironmentVariable(FontLocator.BoldVariable);
    private readonly TempFolder _folder = new();

    public FontLocatorTests() => Log.AddSink(_log);

    public void Dispose()
    {
        Log.RemoveSink(_log);
        Environment.SetEnvironmentVariable(FontLocator.RegularVariable, _regular);
        Environment.SetEnvironmentVariable(FontLocator.BoldVariable, _bold);
        _folder.Dispose();
    }

    /// <summary>A copy of the DejaVu regular face under another name.</summary>
    private string CopiedFont(string name)
    {
        var path = _folder.File(name);
        File.Copy(FontFileTests.DejaVuSans, path);
        return path;
    }

    [Fact]
    public void Finds_dejavu_sans_regular_and_bold_by_default()
    {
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

        Assert.Equal(fromOption, FontLocator.Regular(fromOption));
        Assert.Equal(fromEnvironment, FontLocator.Regular());
        Assert.Equal(fromEnvironment, FontLocator.Bold("regular.ttf"));
    }

    [Theory]
    [InlineData(null, "it does not exist")]
    [InlineData("PK\u0003\u0004 a zip, not a font", "not a TrueType or OpenType font")]
    public void A_named_font_that_is_missing_or_no_font_is_reported_and_dejavu_is_used(string? content, string reason)
    {
        var named = _folder.File("named.ttf");
        if (content is not null) File.WriteAllText(named, content);
        Environment.SetEnvironmentVariable(FontLocator.RegularVariable, named);

        Assert.Equal("DejaVuSans.ttf", Path.GetFileName(FontLocator.Regular()));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(named)
            && e.Message.Contains(FontLocator.RegularVariable) && e.Message.Contains(reason));
    }
}
