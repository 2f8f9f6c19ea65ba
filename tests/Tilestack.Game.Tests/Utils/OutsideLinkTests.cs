/*
 * Checks the addresses the game hands to the system: mail links built from free text, link ids
 * mapped to fixed pages, and the address constants themselves. A recording opener stands in for
 * the real one, so nothing leaves the test.
 */
using Game.Tests;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Platform;
using UI;

namespace Utils.Tests;

[Collection(GameCollection.Name)]
public sealed class OutsideLinkTests
{
    /// <summary>
    /// An unescaped &amp; or = in a text would be read as another mail field, and a + may be shown
    /// literally, hence %20 for spaces.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a b", "a%20b")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("x&body=y?z", "x%26body%3Dy%3Fz")]
    [InlineData("ü", "%C3%BC")]
    public void Mail_texts_are_percent_encoded_with_spaces_as_percent_20(string text, string escaped)
    {
        Assert.Equal(escaped, EmailUtils.MyEscapeURL(text));
        Assert.Equal($"mailto:help@example.org?subject={escaped}&body={escaped}", EmailUtils.MailLink("help@example.org", text, text));
    }

    /// <summary>
    /// Ids match by exact case, so "privacypolicy" gets the fallback, and an id is never opened as
    /// an address itself.
    /// </summary>
    [Theory]
    [InlineData("PrivacyPolicy", GlobalConstants.PrivacyPoliceLink)]
    [InlineData("TermsOfUse", GlobalConstants.TermsOfUseLink)]
    [InlineData("privacypolicy", GlobalConstants.FallbackLink)]
    [InlineData("javascript:alert(1)", GlobalConstants.FallbackLink)]
    [InlineData("", GlobalConstants.FallbackLink)]
    public void A_tapped_link_opens_its_fixed_address_and_an_unknown_id_is_logged_and_opens_the_fallback_page(string id, string opened)
    {
        using var world = new GameTestWorld();
        var opener = new RecordingUrlOpener();
        OutsideLinks.UseOpener(opener);

        HyperLinkTextHandler.OpenLink(id);

        Assert.Equal([opened], opener.Opened);
        // Known ids must log no such warning, unknown ones exactly one.
        Assert.Equal(opened == GlobalConstants.FallbackLink ? 1 : 0, world.Logged.At(LogLevel.Warning).Count(m => m.Contains("no link")));
    }

    [Fact]
    public void Every_outside_address_of_the_game_is_https_or_a_mail_the_opener_accepts()
    {
        string[] pages = [GlobalConstants.GooglePlayUrl, GlobalConstants.AppStoreUrl, GlobalConstants.FacebookUrl,
            GlobalConstants.TermsOfUseLink, GlobalConstants.PrivacyPoliceLink, GlobalConstants.FallbackLink];
        Assert.All(pages, page => Assert.StartsWith("https://", page));
        Assert.All(pages, page => Assert.True(OutsideLinks.IsAllowed(page)));
        Assert.True(OutsideLinks.IsAllowed(EmailUtils.MailLink(GlobalConstants.EmailGeneral, "", "")));
        // The address goes into the mail link unescaped, where these characters would change how
        // the link is parsed.
        Assert.DoesNotContain(GlobalConstants.EmailGeneral, c => c is '?' or '&' or ':' or '/' or ' ');
    }
}
