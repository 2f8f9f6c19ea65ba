/*
 * Checks what the manager sends to the attribution service: its start, retention days, level
 * milestones and ad revenue. A recording service takes the place of the real one, and each test
 * calls the manager directly and compares the recorded starts, events or revenues. Only the
 * start-up test depends on frames, which it steps by hand.
 */
using Game.Tests;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;
using Tilestack.Engine;
using Tilestack.Engine.Timing;

namespace Advertising.Tests;

[Collection(GameCollection.Name)]
public sealed class AppsFlyerManagerTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly RecordingAttribution _attribution = new();
    private readonly AppsFlyerManager _manager;

    public AppsFlyerManagerTests()
    {
        // The recorder is installed before the manager exists, so nothing the manager does can
        // reach another service.
        Attribution.UseService(_attribution);
        _manager = new GameObject("AppsFlyerManager").AddComponent<AppsFlyerManager>();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Start_up_waits_for_the_service_to_be_set_up_then_starts_it_and_ends_a_frame_later()
    {
        _attribution.IsInitialized = false;
        var starting = _manager.InitializeAppsFlyer();
        // Five frames without a start show that the manager keeps waiting and doesn't give up or
        // start early.
        _world.Host.Step(5);
        Assert.Equal(0, _attribution.Starts);

        _attribution.IsInitialized = true;
        _world.Host.Step();
        // The start and the end of the task fall in different frames: after this one the service
        // has started once, but the task is still open.
        Assert.Equal((1, false), (_attribution.Starts, starting.IsCompleted));
        _world.Host.Step();

        Assert.True(starting.IsCompletedSuccessfully);
        Assert.Equal(1, _attribution.Starts);
        Assert.Contains(_world.Logged.At(LogLevel.Information), line => line.Contains("attribution"));
    }

    [Theory]
    [InlineData(new[] { 0, 1 }, new[] { "retention_d1()" })]
    [InlineData(new[] { 0, 1, 1, 7, 7 }, new[] { "retention_d1()", "retention_d7()" })]
    [InlineData(new[] { 0, 2, 6, 8 }, new string[0])]
    [InlineData(new[] { 0, 7 }, new[] { "retention_d7()" })]
    [InlineData(new[] { 0, 0 }, new string[0])]
    public void The_days_after_the_first_launch_one_and_seven_are_reported_once_each(int[] runDays, string[] expected)
    {
        // The first launch is late on the last day of a year, so day 1 falls in a new year and a
        // count by day of the year would fail.
        var clock = new FakeLocalClock(new DateTime(2024, 12, 31, 22, 0, 0));
        LocalClock.Use(clock);
        var first = clock.GetLocalNow().DateTime;
        foreach (var day in runDays)
        {
            // Each run is placed relative to the first launch, not the run before. With 0, 1, 1,
            // 7, 7 the second 1 and the second 7 must add nothing, which leaves two events.
            clock.SetLocalNow(first.AddDays(day));
            _manager.SendRetentionEvents();
        }

        Assert.Equal(expected, _attribution.Events.Select(e => e.ToString()));
    }

    [Theory]
    [InlineData(3, "af_3level_achieved(af_level=3)")]
    [InlineData(5, "af_5level_achieved(af_level=5)")]
    [InlineData(10, "af_10level_achieved(af_level=10)")]
    [InlineData(50, "af_50level_achieved(af_level=50)")]
    [InlineData(0, null)]
    [InlineData(-3, null)]
    [InlineData(4, null)]
    [InlineData(49, null)]
    [InlineData(51, null)]
    public void Only_the_milestone_positions_send_an_event_and_each_time_they_are_reached(int position, string? expected)
    {
        _manager.CheckToSendPlayerHasReceivedLevelEvent(position);
        // The repeat is deliberate: unlike the retention events, a milestone is sent again each
        // time, so two calls give two equal events.
        _manager.CheckToSendPlayerHasReceivedLevelEvent(position);

        Assert.Equal(expected is null ? [] : [expected, expected], _attribution.Events.Select(e => e.ToString()));
    }

    [Fact]
    public void An_impression_reports_its_revenue_with_every_detail_in_order()
    {
        _manager.SendADRevenueEvent(new ImpressionData
        {
            Revenue = 0.0042, Country = "PL", AdFormat = "interstitial", InstanceName = "Bidding", Placement = "LevelWin",
            EncryptedCpm = "enc", ConversionValue = 12, AdNetwork = "net", SegmentName = "all", InstanceId = "7", Precision = "BID",
        });

        var (revenue, parameters) = Assert.Single(_attribution.Revenues);
        Assert.Equal(new AdRevenue(AppsFlyerManager.AdPlatformName, MediationNetwork.GameMediation, "USD", 0.0042), revenue);
        // The enum's number is checked as well as its name, so reordering the members would fail
        // here.
        Assert.Equal(1, (int)revenue.MediationNetwork);
        // Joining the pairs into one string checks keys, values and order together.
        Assert.Equal(
            "country=PL ad_unit=interstitial ad_type=Bidding placement=LevelWin ecpm_payload=enc conversion_value=12 "
            + "ad_network=net segment_name=all instance_id=7 precision=BID",
            string.Join(" ", parameters.Select(p => $"{p.Key}={p.Value}")));
    }

    [Fact]
    public void An_impression_without_a_conversion_value_sends_it_empty_and_one_without_revenue_sends_nothing()
    {
        _manager.SendADRevenueEvent(new ImpressionData { Revenue = 0.5 });
        _manager.SendADRevenueEvent(new ImpressionData { ConversionValue = 3 });
        _manager.SendADRevenueEvent(new ImpressionData { Revenue = double.NaN });

        // Of the three impressions only the first has a usable revenue: the second has none and
        // the third is NaN, which counts as none. Its missing conversion value is still sent under
        // its key, as empty text.
        var (_, parameters) = Assert.Single(_attribution.Revenues);
        Assert.Equal("", parameters.Single(p => p.Key == "conversion_value").Value);
    }
}
