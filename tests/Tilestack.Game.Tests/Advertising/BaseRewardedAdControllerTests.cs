/*
 * Drives the flow shared by rewarded videos: the request, the pause of the music, the wait for a
 * missing video, the reward and the release of the controller. A recording subclass overrides the
 * hooks, so the base class's own logic runs while its calls are listed. Tests choose a place, call
 * ShowRewardedAd, raise the network's callbacks by hand and step frames, then compare what the
 * network, the music and the controller recorded. xUnit builds a new instance for each case, so
 * the recorders start fresh.
 */
using System.Numerics;
using FlyText;
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Logging;
using Tilestack.Engine.UI;

namespace Advertising.Tests;

[Collection(GameCollection.Name)]
public sealed class BaseRewardedAdControllerTests : IDisposable
{
    private readonly AdsFixture _ads = new();
    private readonly RecordingController _controller;
    /// <summary>
    /// Maps each place to its own text source, so a test can tell where a notice floated.
    /// </summary>
    private readonly Dictionary<RewardedAdPlace, FlyTextSource> _sources = new();
    private readonly List<RewardedAdPlace> _raised = new();

    public BaseRewardedAdControllerTests()
    {
        var canvas = UiKit.Canvas("Screen");
        var holder = new GameObject("Rewarded");
        _controller = holder.AddComponent<RecordingController>();
        _controller.music = _ads.Music;
        // The times used below (1.5, 0.6 and 1.6 seconds) are chosen around this two-second wait;
        // changing it means reworking them.
        _controller.howLongWaitForAdLoadingInSeconds = 2f;
        // Creates the source on the canvas and files it under its place in one go. No source is
        // made for inGame, which is why NotReadyTexts expects no floating text there.
        FlyTextSource Source(RewardedAdPlace place)
        {
            var source = UiKit.Element(place.ToString(), canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 50f))
                .GameObject.AddComponent<FlyTextSource>();
            _sources[place] = source;
            return source;
        }
        _controller._flyTextSourceInMainMenuRewardedButton = Source(RewardedAdPlace.main_screen);
        _controller._flyTextSourceInWinWindow = Source(RewardedAdPlace.win_screen);
        _controller._flyTextSourceInFortuneWheelWindow = Source(RewardedAdPlace.wheel);
        _controller._flyTextSourceInShopRewardedButton = Source(RewardedAdPlace.shop);
        _controller._flyTextSourceInSettingsRewardedButton = Source(RewardedAdPlace.settings);
        _controller._flyTextSourceInNotEnoughCoinsWindow = Source(RewardedAdPlace.shopNotEnoughCoins);
        _controller.PlayerWatchedRewardedAds += _raised.Add;
        // The step comes before the clearing, so calls recorded while the components come up are
        // dropped and each test begins with an empty network list.
        _ads.World.Host.Step();
        _ads.Network.Calls.Clear();
    }

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// Keeps only the show requests, so that other network calls do not disturb the tests that
    /// count shows.
    /// </summary>
    private List<string> Shows => _ads.Network.Calls.Where(c => c.StartsWith("ShowRewardedVideo", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// Lists the places whose source holds a text at this moment; a text that is already gone is
    /// not counted.
    /// </summary>
    private List<RewardedAdPlace> PlacesWithText() =>
        _sources.Where(s => s.Value.CurrentFlyText is not null).Select(s => s.Key).ToList();

    /// <summary>
    /// There are three outcomes: win_screen and wheel only raise the event and leave the reward to
    /// its listeners, shopNotEnoughCoins raises it and pays, and the other places only pay.
    /// </summary>
    public static TheoryData<RewardedAdPlace, RewardedAdPlace[], string[]> Rewards => new()
    {
        { RewardedAdPlace.win_screen, [RewardedAdPlace.win_screen], [] },
        { RewardedAdPlace.wheel, [RewardedAdPlace.wheel], [] },
        { RewardedAdPlace.shopNotEnoughCoins, [RewardedAdPlace.shopNotEnoughCoins], ["paid True coins"] },
        { RewardedAdPlace.main_screen, [], ["paid True coins"] },
        { RewardedAdPlace.shop, [], ["paid True coins"] },
        { RewardedAdPlace.settings, [], ["paid True coins"] },
        { RewardedAdPlace.inGame, [], ["paid True coins"] },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_watched_video_raises_the_event_or_pays_by_its_place(RewardedAdPlace place, RewardedAdPlace[] raised, string[] paid)
    {
        _ads.Network.RewardedVideoAvailable = true;
        _controller.Place = place;

        _controller.ShowRewardedAd();
        Assert.Equal(["ShowRewardedVideo " + place], _ads.Network.Calls);
        // The order is part of the check: BeforeShowAd runs first, then the place is saved.
        Assert.Equal(["before", "save"], _controller.Calls);
        Assert.True(_controller.IsProcessing);
        Assert.Equal(["Pause"], _ads.Music.Calls);

        _ads.Network.RaiseRewarded(place.ToString());
        _ads.Network.RaiseRewardedClosed();

        Assert.Equal(raised, _raised);
        Assert.Equal(["before", "save", .. paid], _controller.Calls);
        Assert.False(_controller.IsProcessing);
        // One Pause is followed by two Plays across the reward and close callbacks, so an IAdMusic
        // has to accept Play while it is already playing.
        Assert.Equal(["Pause", "Play", "Play"], _ads.Music.Calls);
        Assert.Empty(PlacesWithText());
    }

    [Fact]
    public void A_request_while_a_video_shows_does_nothing()
    {
        _ads.Network.RewardedVideoAvailable = true;
        _controller.ShowRewardedAd();
        // The request is refused before either hook runs, so the list keeps one before and save
        // pair and the place of the running video is not overwritten.
        _controller.ShowRewardedAd();

        Assert.Single(Shows);
        Assert.Equal(["before", "save"], _controller.Calls);
    }

    public static TheoryData<RewardedAdPlace, bool> NotReadyTexts => new()
    {
        { RewardedAdPlace.main_screen, true },
        { RewardedAdPlace.win_screen, true },
        { RewardedAdPlace.wheel, true },
        { RewardedAdPlace.shop, true },
        { RewardedAdPlace.settings, true },
        { RewardedAdPlace.shopNotEnoughCoins, true },
        { RewardedAdPlace.inGame, false },
    };

    [Theory]
    [MemberData(nameof(NotReadyTexts))]
    public void Without_a_video_the_place_floats_the_notice_and_a_video_loaded_within_the_wait_is_shown(RewardedAdPlace place, bool floats)
    {
        _controller.Place = place;
        _controller.ShowRewardedAd();

        Assert.Equal(floats ? [place] : [], PlacesWithText());
        if (floats) Assert.Equal(Localization.Get(BaseRewardedAdController.NotReadyTerm), _sources[place].CurrentFlyText!.Label.Text);
        // Waiting and processing are separate states. IsProcessing stays false during the wait,
        // which is what lets a second request in; it turns true once the video is shown.
        Assert.True(_controller.IsWaitingForVideo);
        Assert.False(_controller.IsProcessing);

        // After 1.5 of the 2 seconds nothing has been shown; the video then becomes available and
        // the next frame shows it without a new request.
        _ads.World.Host.RunFor(1.5);
        Assert.Empty(Shows);
        _ads.Network.RewardedVideoAvailable = true;
        _ads.World.Host.Step();

        Assert.Equal(["ShowRewardedVideo " + place], Shows);
        Assert.True(_controller.IsProcessing);
        Assert.False(_controller.IsWaitingForVideo);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(0f)]
    public void No_video_within_the_wait_ends_silently_with_nothing_left_set(float wait)
    {
        _controller.howLongWaitForAdLoadingInSeconds = wait;
        _controller.ShowRewardedAd();
        // The extra 0.1 seconds carries the run past the deadline, also for a wait of 0.
        _ads.World.Host.RunFor(wait + 0.1);
        Assert.False(_controller.IsWaitingForVideo);

        _ads.Network.RewardedVideoAvailable = true; // too late for that request
        _ads.World.Host.Step(3);

        Assert.Empty(Shows);
        Assert.False(_controller.IsProcessing);
        // The floating notice is the only trace of the failed request: the music was never paused,
        // because that happens only when a video is shown.
        Assert.Equal([RewardedAdPlace.main_screen], PlacesWithText());
        Assert.Empty(_ads.Music.Calls);
    }

    [Fact]
    public void A_second_request_during_the_wait_records_its_place_and_only_one_video_follows()
    {
        _controller.Place = RewardedAdPlace.wheel;
        _controller.ShowRewardedAd();
        _ads.World.Host.RunFor(0.6); // past the text's cooldown
        _controller.Place = RewardedAdPlace.win_screen;
        _controller.ShowRewardedAd();

        // Order sorts by enum value, so win_screen comes first although wheel was asked for first.
        Assert.Equal([RewardedAdPlace.win_screen, RewardedAdPlace.wheel], PlacesWithText().Order());
        Assert.Equal(["before", "save", "before", "save"], _controller.Calls);

        // By now 0.6 + 1.6 = 2.2 seconds have passed since the first request, but only 1.6 since
        // the second, which has 0.4 left.
        _ads.World.Host.RunFor(1.6); // the first wait would have ended by now; the second goes on
        Assert.True(_controller.IsWaitingForVideo);
        _ads.Network.RewardedVideoAvailable = true;
        // Three frames instead of one give a leftover first wait the chance to show a second
        // video, which the checks below would catch.
        _ads.World.Host.Step(3);

        Assert.Equal(["ShowRewardedVideo win_screen"], Shows);
        Assert.Equal(["Pause"], _ads.Music.Calls);
    }

    [Fact]
    public void A_load_failure_logs_two_errors_resumes_the_music_and_frees_the_controller()
    {
        _ads.Network.RewardedVideoAvailable = true;
        _controller.ShowRewardedAd();
        _ads.Network.RaiseRewardedLoadFailed(new AdError(AdErrors.NoFill, "no ad to show"));

        Assert.False(_controller.IsProcessing);
        Assert.Equal(["Pause", "Play"], _ads.Music.Calls);
        var errors = _ads.World.Logged.At(LogLevel.Error).ToList();
        Assert.Equal(["Ad Load Failed!", $"Error Info: {AdErrors.NoFill}: no ad to show"], errors);

        // A second request that reaches the network proves the controller is free again, beyond
        // what the flag says.
        _controller.ShowRewardedAd();
        Assert.Equal(2, Shows.Count);
    }

    [Fact]
    public void The_network_events_are_let_go_when_the_controller_is_disabled()
    {
        // This is the number of rewarded handlers with one such controller in the scene; it has to
        // change if the controller subscribes to more or fewer events.
        Assert.Equal(4, _ads.Network.RewardedHandlers);
        _controller.Enabled = false;
        Assert.Equal(0, _ads.Network.RewardedHandlers);
    }

    [Fact]
    public async Task The_coins_of_a_video_wait_for_the_remote_values()
    {
        // The test builds its own fixture because the shared one has no remote values; here the
        // reward is set to 25.
        using var ads = new AdsFixture("""{"rewarded_ad_reward": 25}""");
        var controller = new GameObject("Rewarded").AddComponent<RecordingController>();
        var coins = controller.GetCurrentADRewardCoins();
        // Five frames do not finish the task, because the fetch is held back until
        // FetchRemoteValues sets the analytics flag.
        ads.World.Host.Step(5);
        Assert.False(coins.IsCompleted);

        ads.FetchRemoteValues();
        ads.World.Host.Step();
        Assert.Equal(25, await coins);
    }

    /// <summary>
    /// Replaces the hooks with log entries, so a test can read their order and no real coins are
    /// paid.
    /// </summary>
    private sealed class RecordingController : BaseRewardedAdController
    {
        public RewardedAdPlace Place = RewardedAdPlace.main_screen;
        public List<string> Calls { get; } = new();

        protected override void HandlePaidEvent(bool completed, string advertiser) => Calls.Add($"paid {completed} {advertiser}");
        protected override void BeforeShowAd() => Calls.Add("before");
        public override void CloseOfferWindow() => Calls.Add("close offer");
        protected override void SaveCurrentRewardedPlace()
        {
            // The saved place is what the base class then gives the network as placement, so
            // setting Place before a request decides the name in ShowRewardedVideo.
            Calls.Add("save");
            currentRewardedAdPlace = Place;
        }
    }
}
