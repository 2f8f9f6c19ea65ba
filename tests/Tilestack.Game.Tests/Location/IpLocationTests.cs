/*
 * Tests the country lookup by IP address: what IpLocation reads from an answer, what it keeps in
 * the settings and when it asks at all. Most tests start a RecordedAnswerServer, point an
 * IpLocationEndpoint at it and wait for Get through the test world, then compare the result, the
 * stored text and the number of requests. A kept country is judged by its date, so the constructor
 * fixes the local clock and Dispose puts the system clock back.
 */
using Game.Tests;
using Location.Infrastructure;
using Tilestack.Engine;
using Tilestack.Engine.Services;
using Tilestack.Engine.Timing;
using Tilestack.Engine.Web;
using Utils;

namespace Location.Module.Tests;

[Collection(GameCollection.Name)]
public sealed class IpLocationTests : IDisposable
{
    /// <summary>
    /// A recognisable text that can be searched for in the request head, where it must appear, and
    /// in the log, where it must not.
    /// </summary>
    private static readonly string Key = new('k', 32);
    /// <summary>
    /// Bounds the waiting in the tests, and serves as the lookup's own time limit where a time-out
    /// is not the subject.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(10);
    private static readonly DateTime Today = new(2026, 3, 10);

    private readonly GameTestWorld _world = new();

    public IpLocationTests()
    {
        // Clears any handler, so that the request really reaches the local server and its head can
        // be checked.
        WebRequests.UseHandler(null);
        LocalClock.Use(new FakeLocalClock(Today.AddHours(12)));
    }

    public void Dispose()
    {
        LocalClock.Use(TimeProvider.System);
        _world.Dispose();
    }

    /// <summary>
    /// Carries a member the reader does not know ("extra") and a latitude given as text, neither of
    /// which may spoil the reading. The shorter States answer lacks connection and city, so missing
    /// parts must be accepted as well.
    /// </summary>
    private const string Germany = """{"success":true,"connection":{"ip":"192.0.2.7","ip_version":"4"},"location":{"city":"Bonn","latitude":"50.7","country":{"alpha_2":"DE","name":"Germany","eu_member":true}},"extra":[1]}""";
    private const string States = """{"success":true,"location":{"country":{"alpha_2":"US","name":"United States","eu_member":false}}}""";

    /// <summary>A recorded answer, then the country code read (null: no answer) and what is kept in the settings.</summary>
    public static TheoryData<string, int, string, int, string?, string?> Answers => new()
    {
        { "an EU member", 200, Germany, 0, "DE", """{"alpha_2":"DE","in_consent_area":true,"date":"2026-03-10"}""" },
        { "outside the area", 200, States, 0, "US", """{"alpha_2":"US","in_consent_area":false,"date":"2026-03-10"}""" },
        { "success false", 200, """{"success":false,"location":{"country":{"alpha_2":"FR"}}}""", 0, "FR", null },
        { "a server error", 500, """{"error":"down"}""", 0, null, null },
        { "a number for a text", 200, """{"success":true,"location":{"country":{"alpha_2":276}}}""", 0, null, null },
        { "invalid JSON", 200, """{"success":tru""", 0, null, null },
        { "half a surrogate pair", 200, """{"success":true,"location":{"city":"Bo\ud800nn","country":{"alpha_2":"DE"}}}""", 0, null, null },
        { "an empty body", 200, "", 0, null, null },
        { "the JSON null", 200, "null", 0, null, null },
        { "too long", 200, Germany + new string(' ', (int)IpLocation.MaxAnswerBytes), 0, null, null },
        { "slow", 200, Germany, 3000, null, null },
    };

    [Fact]
    public void The_records_read_as_text_the_country_by_its_decision_and_the_answer_in_its_json_form()
    {
        var answer = IpLocationAnswer.Read(Germany)!;
        // Britain is given as no EU member but with its own decision value, which shows that
        // IsGDPR does not follow from the membership alone.
        var country = new CountryData("GB", null, null, null, euMember: false, CountryData.UnitedKingdom, null, null, null);

        Assert.Equal("Is GDPR: True\nName: Germany\nAlpha_2: DE, EuMember: True", answer.LocationData!.CountryData!.ToString());
        Assert.Equal("Is GDPR: True\nName: United Kingdom\nAlpha_2: GB, EuMember: False", country.ToString());
        // Fields missing from the answer, such as currency and capital, are written out as null.
        Assert.StartsWith("""{"connection":{"ip":"192.0.2.7","ip_version":"4"},"currency":null,"location":{"capital":null,"city":"Bonn",""", answer.ToString());
        // Reading the written form and writing it again must give the same text, so nothing is
        // lost or changed on the way.
        Assert.Equal(answer.ToString(), IpLocationAnswer.Read(answer.ToString())!.ToString());
    }

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_gives_its_country_and_keeps_only_the_code_and_decision_of_a_success(string answer, int status, string body,
        int delayMs, string? country, string? kept)
    {
        using var server = new RecordedAnswerServer(status, body, TimeSpan.FromMilliseconds(delayMs));
        // The limit of 500 ms lies far below the 3000 ms of the slow row, which therefore ends
        // without an answer, while rows without delay have time to finish.
        var lookup = new IpLocation(new IpLocationEndpoint(server.Address, new Secret(Key)), TimeSpan.FromMilliseconds(500));

        var result = _world.Await(lookup.Get(), Limit);

        // Failures come back as a null result, not as an exception. An answer with success false
        // still yields its country, FR, but nothing of it is kept.
        Assert.True(country == result?.LocationData?.CountryData?.Alpha2, $"{answer}: {result?.LocationData?.CountryData?.Alpha2}");
        // HasKey separates "nothing kept" from an empty stored text: a null in the row means the
        // key must not exist.
        Assert.Equal(kept, Settings.HasKey(GlobalConstants.IpLocationDataPrefsKey) ? Settings.GetString(GlobalConstants.IpLocationDataPrefsKey) : null);
        Assert.Contains($"{IpLocationEndpoint.KeyHeader}: {Key}", server.LastRequestHead);
        Assert.StartsWith("GET /lookup/ ", server.LastRequestHead, StringComparison.Ordinal);
        // Checked for each row, so the failure paths must not write the key into their messages
        // either.
        Assert.DoesNotContain(_world.Logged.Entries, e => e.Message.Contains(Key, StringComparison.Ordinal));
    }

    [Fact]
    public void A_fresh_kept_country_is_answered_without_a_request_and_the_same_object_twice()
    {
        using var server = new RecordedAnswerServer(200, States);
        // The date is 18 days before the fixed today and so within the 30 days for which a kept
        // country counts.
        Settings.SetString(GlobalConstants.IpLocationDataPrefsKey, """{"alpha_2":"SE","in_consent_area":true,"date":"2026-02-20"}""");
        var lookup = new IpLocation(new IpLocationEndpoint(server.Address, new Secret(Key)), Limit);

        var first = _world.Await(lookup.Get(), Limit);
        // With the setting gone, the second answer can only come from the lookup object's own
        // memory.
        Settings.DeleteKey(GlobalConstants.IpLocationDataPrefsKey);
        var second = _world.Await(lookup.Get(), Limit);

        Assert.Same(first, second);
        // The kept text holds only code, decision and date. Success is reported as true for it,
        // and IsGDPR comes from in_consent_area.
        Assert.Equal(("SE", true, true), (first!.LocationData!.CountryData!.Alpha2, first.Success, first.LocationData.CountryData.IsGDPR));
        Assert.Equal(0, server.Requests);
    }

    /// <summary>
    /// The rows with a broken code have a recent date, so only the code can cause the refusal; the
    /// two US rows with a valid code fail by date alone, one being 37 days old and the other in the
    /// future. No row holds DE, so that code in the result proves the server was asked.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("{\"alpha_2\":")]
    [InlineData("""{"alpha_2":"US\udc00","in_consent_area":false,"date":"2026-03-01"}""")]
    [InlineData("""{"alpha_2":"D1","in_consent_area":false,"date":"2026-03-01"}""")]
    [InlineData("""{"alpha_2":"US","in_consent_area":false,"date":"2026-02-01"}""")] // older than 30 days
    [InlineData("""{"alpha_2":"US","in_consent_area":false,"date":"2026-04-01"}""")] // a day still to come
    public void A_kept_country_that_is_empty_invalid_or_out_of_date_is_asked_again(string kept)
    {
        using var server = new RecordedAnswerServer(200, Germany);
        Settings.SetString(GlobalConstants.IpLocationDataPrefsKey, kept);

        var result = _world.Await(new IpLocation(new IpLocationEndpoint(server.Address, new Secret(Key)), Limit).Get(), Limit);

        Assert.Equal((1, "DE"), (server.Requests, result?.LocationData?.CountryData?.Alpha2));
    }

    /// <summary>
    /// The lookup without arguments takes its endpoint from the service keys. With none set, From
    /// gives null instead of throwing, and Get completes with null.
    /// </summary>
    [Fact]
    public void Without_an_address_and_key_nothing_is_asked_and_the_country_is_unknown()
    {
        ServiceKeys.Use(ServiceKeys.None);

        IIpLocationData? result = _world.Await(new IpLocation().Get(), Limit);

        Assert.Null(result);
        Assert.Null(IpLocationEndpoint.From(ServiceKeys.None));
    }

    /// <summary>
    /// The first row is plain http to another host. The second does name this machine but uses ftp,
    /// so being local does not excuse every scheme.
    /// </summary>
    [Theory]
    [InlineData("http://lookup.example/")]
    [InlineData("ftp://127.0.0.1/")]
    public void An_address_that_is_not_https_is_refused_unless_it_is_this_machine(string address) =>
        Assert.Throws<ArgumentException>(() => new IpLocationEndpoint(new Uri(address), new Secret(Key)));
}
