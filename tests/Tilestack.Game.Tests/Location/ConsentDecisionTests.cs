/*
 * Checks when ConsentDecision.ShouldAsk wants the player asked, given the answer of a country
 * lookup. Asking is the fallback: a missing, failed or unusable answer leads to the question, and
 * only a usable country outside the area avoids it.
 */
using Location.Infrastructure;

namespace Location.Module.Tests;

public sealed class ConsentDecisionTests
{
    /// <summary>
    /// Builds an answer from the fields the decision table varies; the others stay null.
    /// </summary>
    private static IpLocationData Answer(bool success, string? alpha2, bool euMember = false, string? name = null) =>
        new(null, null, new LocationData(null, null, null, new CountryData(alpha2, null, null, null, euMember, name, null, null, null), null, null),
            success, null);

    /// <summary>The lookup's answer, then whether the player is asked.</summary>
    public static TheoryData<string, IIpLocationData?, bool> Decisions => new()
    {
        { "no answer", null, true },
        { "success false", Answer(false, "US"), true },
        { "no location", new IpLocationData(null, null, null, true, null), true },
        { "no country", new IpLocationData(null, null, new LocationData(null, null, null, null, null, null), true, null), true },
        { "no country code", Answer(true, null), true },
        { "a code that is no code", Answer(true, "1X"), true },
        { "an EU member by code", Answer(true, "DE"), true },
        { "an EEA member", Answer(true, "NO"), true },
        { "the United Kingdom by code", Answer(true, "GB"), true },
        { "a code in small letters", Answer(true, "fr"), true },
        { "flagged a member by the service", Answer(true, "XK", euMember: true), true },
        { "the United Kingdom by name", Answer(true, "XX", name: "United Kingdom"), true },
        { "outside the area", Answer(true, "US"), false },
        { "outside, the name in other letters", Answer(true, "XX", name: "united kingdom"), false },
        { "Switzerland", Answer(true, "CH", name: "Switzerland"), false },
    };

    /// <summary>
    /// Besides the code, the service's member flag or the exact name "United Kingdom" is enough to
    /// ask: XK is asked because of its flag and XX because of its name. The name is case-sensitive,
    /// so XX with "united kingdom" is not asked.
    /// </summary>
    [Theory]
    [MemberData(nameof(Decisions))]
    public void The_player_is_asked_unless_the_country_is_known_to_lie_outside_the_area(string answer, IIpLocationData? data, bool asked) =>
        Assert.True(ConsentDecision.ShouldAsk(data) == asked, answer);

    /// <summary>
    /// 27 + 3 + 1 = 31. Only the size of the set is checked here.
    /// </summary>
    [Fact]
    public void The_area_is_the_twenty_seven_EU_members_the_three_other_EEA_members_and_the_United_Kingdom() =>
        Assert.Equal(31, ConsentArea.Codes.Count);
}
