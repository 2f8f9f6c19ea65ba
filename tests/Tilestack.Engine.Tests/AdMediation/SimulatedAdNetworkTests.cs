/*
 * Drives a SimulatedAdNetwork through loading, showing, clicking and closing ads, on a headless
 * host whose time moves only when a test steps or runs it. Started builds a network, hooks its
 * callbacks to the shared _events list and runs the host past the start delay. The tests then call
 * the network, run the host for a chosen time and compare the events, the network's state and the
 * labels on screen. Times are picked just before and just after a delay, so changing one in the
 * settings means changing the matching RunFor.
 */
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;
using Tilestack.Engine.Timing;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.AdMediation;

/// <summary>
/// Time, Log, SceneManager and BackKeyTarget are static, so these tests must not run beside others
/// that use the engine; xUnit runs the tests of one collection one after another.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class SimulatedAdNetworkTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CapturingLogSink _log = new();
    /// <summary>
    /// Callbacks add a line in the order they fire, so comparing the whole list checks both the
    /// order and that nothing else was reported.
    /// </summary>
    private readonly List<string> _events = new();

    public SimulatedAdNetworkTests() => Log.SetSinks(_log);

    public void Dispose() => _host.Dispose();

    private static readonly string[] AllAdUnits = [AdFormat.RewardedVideo, AdFormat.Interstitial, AdFormat.Banner];

    /// <summary>
    /// The handlers are hooked before Initialize so that the start itself is recorded. The host
    /// then runs 0.05 s past the delay, and the network comes back whether or not its start
    /// succeeded. Failed rewarded loads are not recorded here; a test that needs them adds its own
    /// handler.
    /// </summary>
    private SimulatedAdNetwork Started(SimulatedAdSettings settings, string[]? adUnits = null)
    {
        var network = new SimulatedAdNetwork(settings);
        network.Initialized += () => _events.Add("started");
        network.InitializationFailed += e => _events.Add("start failed");
        network.InterstitialLoaded += _ => _events.Add("interstitial loaded");
        network.InterstitialLoadFailed += e => _events.Add("interstitial failed " + e.Code);
        network.InterstitialClosed += _ => _events.Add("interstitial closed");
        network.InterstitialClicked += _ => _events.Add("interstitial clicked");
        network.BannerLoaded += _ => _events.Add("banner loaded");
        network.RewardedVideoRewarded += (p, _) => _events.Add("rewarded " + p.PlacementName);
        network.RewardedVideoClosed += _ => _events.Add("rewarded closed");
        network.ImpressionDataReady += d => _events.Add($"impression {d.AdFormat} {d.Placement}");
        network.Initialize(appKey: new Secret("secret-key-value"), adUnits ?? AllAdUnits);
        _host.RunFor(settings.InitDelaySeconds + 0.05);
        return network;
    }

    [Fact]
    public void Only_the_kinds_of_ads_the_network_was_started_with_load()
    {
        // With a fill rate of 1 the interstitial cannot fail for want of an ad, so its error can
        // only come from the ad unit left out at the start.
        var network = Started(new SimulatedAdSettings { LoadDelaySeconds = 0.1, FillRate = 1 }, [AdFormat.Banner]);

        network.LoadInterstitial();
        network.LoadBanner(BannerSize.Adaptive, BannerPosition.Bottom);
        _host.RunFor(0.2);

        Assert.False(network.IsInterstitialReady());
        Assert.False(network.IsRewardedVideoAvailable());
        Assert.Contains("interstitial failed " + AdErrors.AdUnitNotInitialized, _events);
        Assert.Contains("banner loaded", _events);
    }

    [Fact]
    public void Loads_answer_after_their_delay_and_are_filled_at_the_fill_rate()
    {
        var network = Started(new SimulatedAdSettings { LoadDelaySeconds = 1, FillRate = 0.5, Seed = 7 });
        Assert.True(network.IsInitialized);

        var filled = 0;
        for (var i = 0; i < 200; i++)
        {
            // Each round looks at 0.5 s, before the 1 s delay is over, and again at 1.05 s, just
            // after it. A filled ad is shown and closed, so the next round begins with none ready.
            network.LoadInterstitial();
            _host.RunFor(0.5);
            Assert.False(network.IsInterstitialReady());
            _host.RunFor(0.55);
            if (!network.IsInterstitialReady()) continue;
            filled++;
            network.ShowInterstitial("P");
            _host.RunFor(5.1);
            network.Close();
        }
        // Half of 200 loads is 100, and the range leaves 20 on either side. The next check makes
        // each load that was not filled answer with NoFill, so none goes without an answer.
        Assert.InRange(filled, 80, 120);
        Assert.Equal(200 - filled, _events.Count(e => e == "interstitial failed " + AdErrors.NoFill));
        Assert.DoesNotContain(_log.Entries, e => e.Message.Contains("secret-key-value"));
    }

    [Fact]
    public void Without_a_start_or_with_a_failed_one_every_load_fails()
    {
        // This network is built without Started, so Initialize is never called on it. The failure
        // is reported inside the load call: the host is not stepped before the check.
        var network = new SimulatedAdNetwork(new SimulatedAdSettings());
        network.InterstitialLoadFailed += e => _events.Add("failed " + e.Code);
        network.LoadInterstitial();
        Assert.Equal(["failed " + AdErrors.NotInitialized], _events);

        // Both networks write to the same list, so the first one's failure has to go before the
        // second is checked.
        _events.Clear();
        var failing = Started(new SimulatedAdSettings { InitFails = true });
        Assert.False(failing.IsInitialized);
        Assert.Equal(["start failed"], _events);
    }

    [Fact]
    public void The_card_and_banner_speak_the_looks_words_and_name_no_placement_unless_the_look_asks()
    {
        var network = Started(new SimulatedAdSettings { LoadDelaySeconds = 0, CountdownSeconds = 3 });
        // The marks around each word prove that the card's labels pass through Text; a label that
        // went round it would show without them.
        network.Look = new SimulatedAdLook { Text = text => "«" + text + "»" };
        network.LoadInterstitial();
        _host.Step();
        network.ShowInterstitial("BetweenGames");
        _host.Step();

        Assert.True(Shown("«Title»"));
        Assert.True(Shown("«Interstitial»"));
        Assert.False(Shown("Advertisement"));
        Assert.False(Shown("Placement: BetweenGames"));
    }

    [Fact]
    public void A_shown_interstitial_stops_game_time_until_it_is_closed_after_its_countdown()
    {
        var network = Started(new SimulatedAdSettings { LoadDelaySeconds = 0, CountdownSeconds = 3 });
        // a developer's look names the placement
        network.Look = new SimulatedAdLook { ShowPlacement = true };
        network.LoadInterstitial();
        _host.Step();
        // A scale other than 1 tells putting back the old value apart from simply setting it to 1.
        Time.TimeScale = 0.5f;
        network.ShowInterstitial("BetweenGames");
        Assert.False(network.IsInterstitialReady());
        var gameTime = Time.GameTime;

        // After 2 of the 3 seconds game time has not moved and Close is refused. The countdown
        // still goes on, so it cannot be counting game time. A click is taken even while closing
        // is not.
        _host.RunFor(2);
        Assert.Equal(gameTime, Time.GameTime);
        Assert.True(Shown("Advertisement"));
        Assert.True(Shown("Placement: BetweenGames"));
        Assert.False(network.Close());
        network.Click();

        // 2 + 1.1 = 3.1 seconds, just past the countdown of 3.
        _host.RunFor(1.1);
        Assert.True(network.Close());
        // The time scale is back as soon as Close returns, while the card's labels are checked
        // only after another step.
        Assert.Equal(0.5f, Time.TimeScale);
        _host.Step();
        Assert.False(Shown("Advertisement"));
        Assert.True(Time.GameTime > gameTime);
        // The impression is reported once, when the ad is shown, and the refused Close left no
        // event.
        Assert.Equal(["started", "interstitial loaded", "impression interstitial BetweenGames", "interstitial clicked", "interstitial closed"], _events);
    }

    [Fact]
    public void A_rewarded_load_that_brings_no_ad_is_tried_again_each_time_twice_as_late()
    {
        // No load is called for here: a network started with rewarded video loads one by itself.
        // Counted from the start, the misses fall at about 0.1, 1.2, 3.3 and 7.4 seconds, so 7.5
        // seconds take in four, and the next would come some 8 seconds later.
        var network = Started(new SimulatedAdSettings { LoadDelaySeconds = 0.1, FillRate = 0, RetrySeconds = 1 });
        var misses = new List<double>();
        network.RewardedVideoLoadFailed += _ => misses.Add(Time.UnscaledTime);

        _host.RunFor(7.5);

        // The first answer, then the retries a second, two and four seconds after each miss (each load takes 0.1 s).
        Assert.Equal(4, misses.Count);
        // The first Zip turns neighbouring misses into gaps, the second pairs each gap with the
        // expected one. Zip stops at the shorter list, so the count checked before is what
        // guarantees three gaps.
        Assert.All(misses.Zip(misses.Skip(1), (a, b) => b - a).Zip([1.1, 2.1, 4.1]), gap => Assert.InRange(gap.First, gap.Second - 0.05, gap.Second + 0.05));
        Assert.False(network.IsRewardedVideoAvailable());
    }

    [Fact]
    public void A_rewarded_video_pays_at_the_end_of_its_countdown_only_and_loads_the_next_itself()
    {
        var network = Started(new SimulatedAdSettings { LoadDelaySeconds = 0.1, CountdownSeconds = 2 });
        _host.RunFor(0.2);
        network.ShowRewardedVideo("wheel");
        // Unlike an interstitial, a rewarded video may be closed before its countdown ends, but
        // then no reward is reported.
        Assert.True(network.Close()); // skipped
        // Long enough for the 0.1 s load of the next video, which the network starts without being
        // asked.
        _host.RunFor(0.2);
        network.ShowRewardedVideo("shop");
        // 1.9 seconds stop just short of the countdown of 2, and the next 0.2 go past it.
        _host.RunFor(1.9);
        Assert.DoesNotContain("rewarded shop", _events);
        _host.RunFor(0.2); // the card still shows: the reward comes with the end of the video, not with the close
        Assert.Equal("rewarded shop", _events[^1]);
        Assert.NotNull(network.FullScreenAd);
        // The card stays open a second longer to show that the reward is not paid again; the list
        // below holds it once.
        _host.RunFor(1.0);
        Assert.True(network.Close());

        Assert.Equal(["started", "impression rewarded_video wheel", "rewarded closed",
            "impression rewarded_video shop", "rewarded shop", "rewarded closed"], _events);
    }

    [Fact]
    public void A_banner_shows_when_loaded_is_kept_while_hidden_and_a_destroy_drops_a_pending_load()
    {
        var network = Started(new SimulatedAdSettings { LoadDelaySeconds = 0.5 });
        network.LoadBanner(BannerSize.Adaptive, BannerPosition.Bottom);
        // This call has nothing to show. Once the load is answered the banner is visible without a
        // further call.
        network.DisplayBanner(); // nothing loaded yet
        Assert.False(network.BannerVisible);
        _host.RunFor(0.6);
        Assert.True(network.BannerVisible);
        _host.Step();
        Assert.True(Shown("Advertisement · banner"));

        network.HideBanner();
        _host.Step();
        Assert.False(Shown("Advertisement · banner"));
        // Visible at once, with no new load and no step, so hiding kept the loaded banner.
        network.DisplayBanner();
        Assert.True(network.BannerVisible);

        network.DestroyBanner();
        network.LoadBanner(BannerSize.Adaptive, BannerPosition.Bottom);
        // The load is still pending when the banner is destroyed. The host then runs past its 0.5
        // s delay, and the count of one shows that the dropped load never reported.
        network.DestroyBanner();
        _host.RunFor(0.6);
        Assert.False(network.BannerVisible);
        Assert.Equal(1, _events.Count(e => e == "banner loaded"));
    }

    /// <summary>
    /// The back key over a full-screen ad: the card takes it, closing the ad as its close button would once that may
    /// (a rewarded video skipped before its end pays nothing), and the window behind answers only once the card is gone.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, 1.0, true, "impression interstitial P")]
    [InlineData(AdFormat.Interstitial, 3.1, false, "impression interstitial P,interstitial closed")]
    [InlineData(AdFormat.RewardedVideo, 1.0, false, "impression rewarded_video P,rewarded closed")]
    [InlineData(AdFormat.RewardedVideo, 3.1, false, "impression rewarded_video P,rewarded P,rewarded closed")]
    public void The_back_key_goes_to_the_ad_on_show_before_the_window_behind_it(string format, double pressAfter, bool stillShown, string after)
    {
        var network = Started(new SimulatedAdSettings { LoadDelaySeconds = 0, CountdownSeconds = 3 });
        var behind = 0;
        // Stands for the window behind the ad and counts the presses that get through to it.
        BackKeyTarget.On(UiKit.Canvas("Behind", sortOrder: 5).GameObject, () => behind++);
        network.LoadInterstitial();
        _host.Step();
        // Drops the events of starting and loading, so that the expected list begins with the
        // impression.
        _events.Clear();
        if (format == AdFormat.Interstitial) network.ShowInterstitial("P");
        else network.ShowRewardedVideo("P");
        _host.RunFor(pressAfter);

        // The key counts as answered even when the interstitial may not close yet; otherwise the
        // press would go on to the window behind.
        Assert.True(BackKeyTarget.Answer());
        Assert.Equal(stillShown, network.FullScreenAd is not null);
        Assert.Equal(after.Split(','), _events.Where(e => !e.EndsWith("loaded", StringComparison.Ordinal)));
        Assert.Equal(0, behind);

        if (stillShown) return;
        // The closed card is gone after this step, and the next press reaches the window behind.
        _host.Step();
        Assert.True(BackKeyTarget.Answer());
        Assert.Equal(1, behind);
    }

    /// <summary>
    /// The text must match exactly, and a label counts only while it is active in the hierarchy, so
    /// a hidden banner reads as not shown.
    /// </summary>
    private static bool Shown(string text) =>
        Tilestack.Engine.Scenes.SceneManager.FindObjectsOfType<Label>().Any(l => l.Text == text && l.GameObject.ActiveInHierarchy);
}
