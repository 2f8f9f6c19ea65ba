/*
 * Starts the game against a local HTTPS server that plays the lookup service, with the address,
 * key and trusted root passed in environment variables. The script checks the stored country
 * first, then takes the path that fits it: accepting the consent question or going straight into a
 * level. After the run, the server's own record shows what was asked of it.
 */
using Location.Module;
using Tilestack.Desktop.Tests.Harness;
using Tilestack.Engine.Services;
using UI;
using Utils;

namespace Tilestack.Desktop.Tests.Play;

/// <summary>The country lookup as the program makes it: over HTTPS to a service it trusts, its answer kept and the consent question decided by it.</summary>
public sealed class CountryLookupTests(XvfbDisplay display) : IClassFixture<XvfbDisplay>
{
    private const string Key = "0123456789abcdefABCDEF0123456789";

    [Theory]
    [InlineData("US", false)]
    [InlineData("DE", true)]
    public void The_menu_asks_the_lookup_keeps_the_country_and_asks_for_consent_only_inside_the_consent_area(string country, bool asks)
    {
        using var folder = new TempFolder();
        // Declared before the server that uses it, so it is disposed after the server, and the
        // folder with its root file last.
        using var authority = new TestCertificateAuthority(folder.File("authority.pem"));
        // The @ and # marks spare the JSON's braces from escaping; for DE they become
        // "alpha_2":"DE" and "eu_member":true.
        var answer = """{"success":true,"connection":{"ip":"192.0.2.7"},"location":{"city":"Town","country":{"alpha_2":"@","eu_member":#}}}"""
            .Replace("@", country, StringComparison.Ordinal).Replace("#", asks ? "true" : "false", StringComparison.Ordinal);
        using var server = new RecordedAnswerServer(200, answer, tls: authority);
        // Only the tutorial is marked as passed; the consent question is left unanswered, so the
        // country decides whether it appears.
        var data = folder.GameData("""{"ints":{"TutorPassed":1}}""", noAds: true);
        // Outside the area the menu takes taps at once; inside it the consent question comes first.
        string[] decision = asks
            ? ["expect-text Accept", "click-text Accept", $"expect-setting {GlobalConstants.WasShowedPrefsKey} 1"]
            : ["wait 600ms", "click-text Play", "expect-scene GameScene"];

        var run = ProgramRun.StartGame(display, ["--fixed-step", "--data-dir", data, "--script", folder.Script(
            ["wait 500ms", "expect-scene MenuScene",
             $$"""expect-setting {{GlobalConstants.IpLocationDataPrefsKey}} {"alpha_2":"{{country}}","in_consent_area":{{(asks ? "true" : "false")}},"date":"*"}""",
             .. decision, "quit"])],
            new Dictionary<string, string?>
            {
                [ServiceKey.IpLocationUrl.EnvironmentVariable] = server.Address.AbsoluteUri,
                [ServiceKey.IpLocationKey.EnvironmentVariable] = Key,
                [TestCertificateAuthority.TrustVariable] = authority.RootFile,
            });

        Assert.True(run.ExitCode == 0, run.ToString());
        // Exactly one request: a repeated lookup fails the test as a missing one does.
        Assert.Equal(1, server.Requests);
        Assert.Contains($"{IpLocationEndpoint.KeyHeader}: {Key}", server.LastRequestHead);
    }
}
