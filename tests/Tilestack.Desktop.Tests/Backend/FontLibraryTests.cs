using System.Text.RegularExpressions;
using Tilestack.Engine.MonoGame.Text;

namespace Tilestack.Desktop.Tests.Backend;

/// <summary>Whatever a text holds, the fonts measure it; what they have no glyph for is never an error.</summary>
public sealed class FontLibraryTests
{
    // Written escaped: a lone surrogate in the data of a theory would not reach the test whole.
    [Theory]
    [InlineData(@"ab\uD83D", @"ab\uFFFD")]
    [InlineData(@"\uDE00ab", @"\uFFFDab")]
    [InlineData(@"a\uDE00\uD83Db", @"a\uFFFD\uFFFDb")]
    [InlineData(@"a\uD83D\uDE00\uD83D", @"a\uD83D\uDE00\uFFFD")]
    public void Half_of_a_character_is_measured_as_the_replacement_character(string escapedText, string escapedShown)
    {
        var (text, shown) = (Regex.Unescape(escapedText), Regex.Unescape(escapedShown));
        using var fonts = new FontLibrary(FontFileTests.DejaVuSans, FontFileTests.DejaVuSansBold);

        foreach (var bold in new[] { false, true })
            Assert.Equal(fonts.Measure(shown, 30, bold), fonts.Measure(text, 30, bold));
        Assert.Equal(shown, FontLibrary.Drawable(text));
    }

    [Theory]
    [InlineData("ab")]
    [InlineData(@"a\uD83D\uDE00b")]
    [InlineData("")]
    public void A_whole_text_is_drawn_as_it_stands(string escaped)
    {
        var text = Regex.Unescape(escaped);
        Assert.Same(text, FontLibrary.Drawable(text));
    }

    [Fact]
    public void A_character_the_font_lacks_is_measured_as_the_replacement_character()
    {
        using var fonts = new FontLibrary(FontFileTests.DejaVuSans, FontFileTests.DejaVuSansBold);

        // DejaVu Sans has no Chinese.
        Assert.Equal(fonts.Measure("a\uFFFDb", 30, false), fonts.Measure("a\u4E2Db", 30, false));
        Assert.NotEqual(fonts.Measure("a b", 30, false), fonts.Measure("a\u4E2Db", 30, false));
    }
}
