/*
 * Checks the rewarded video of the game-of-the-day screen: the amount paid, the prize window and
 * the analytics lines. The constructor builds the screen by hand, links its parts, fetches the
 * remote values and only then clears the recorded events. Each test then asks for a video and
 * steps frames, so that the controller can show it and handle the reward.
 */
using Sounds;
using GameOfTheDay;
using Game.Tests;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Services;
using Tilestack.Engine.UI;
using UI;
using UI.Game;
using UI.Menu;

namespace Advertising.Tests;

[Collection(GameCollection.Name)]
public sealed class GODRewardedAdControllerTests : IDisposable
{
    /// <summary>
    /// The reward of 25 is what the Settings row of the payments expects, so the two must change
    /// together.
    /// </summary>
    private readonly AdsFixture _ads = new("""{"rewarded_ad_reward": 25}""");
    private readonly RecordingAnalytics _analytics = new();
    private readonly GODUIManager _manager;
    private readonly GODRewardedAdController _controller;
    private readonly CoinsPrizeView _prize;

    public GODRewardedAdControllerTests()
    {
        Analytics.UseService(_analytics);
        var canvas = UiKit.Canvas("Screen");
        var screen = new GameObject("GODScreen");
        _manager = screen.AddComponent<GODUIManager>();
        var window = UiKit.Element("PrizeWindow", canvas, 0, 0, 400, 300);
        _manager.prizeWindow = window.GameObject.AddComponent<PrizeWindow>();
        _manager.prizeWindow._window = window.GameObject.AddComponent<Window>();
        _prize = window.GameObject.AddComponent<CoinsPrizeView>();
        _prize.coinsPrizeText = window.AddLabel("", 40);
        _manager.prizeWindow._coinsPrizeView = _prize;
        // The window starts hidden, so finding it shown later proves that the reward opened it.
        window.GameObject.SetActive(false);
        _controller = screen.AddComponent<GODRewardedAdController>();
        _controller._godUiManager = _manager;
        _controller.Construct(CoinsLocalProvider.Instance, MusicSoundManager.AddTo(new GameObject("Music")));
        // The links above are made first because this call runs frames on the new objects.
        _ads.FetchRemoteValues();
        // Drops whatever was recorded during set-up, so the tests see only events from their own
        // requests.
        _analytics.Events.Clear();
    }

    public void Dispose() => _ads.Dispose();

    public static TheoryData<GameWindowState, int?, int> Payments => new()
    {
        { GameWindowState.Settings, null, 25 },        // the video coin reward
        { GameWindowState.InGame, 40, 40 },            // the amount the win panel set from its gauge
        { GameWindowState.InGame, null, 0 },           // neither: nothing was set
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void A_watched_video_pays_its_amount_reports_it_and_shows_it(GameWindowState state, int? gaugeCoins, int paid)
    {
        var before = CoinsLocalProvider.Instance.CoinsCount;
        _manager.ChangeCurrentWindowState(state);
        // With no gauge amount the setter isn't called at all, which differs from setting zero.
        if (gaugeCoins is { } coins) _controller.SetCoinsCount(coins);
        _ads.Network.RewardedVideoAvailable = true;

        _controller.ShowRewardedAd();
        _ads.World.Host.Step();
        _ads.Network.RaiseRewarded("main_screen");
        _ads.World.Host.Step(3);

        Assert.Equal(before + paid, CoinsLocalProvider.Instance.CoinsCount);
        // A payment of 0 isn't skipped: the window still opens with "+0" and the report carries
        // reward_value=0.
        Assert.Equal($"+{paid}", _prize.coinsPrizeText!.Text);
        Assert.True(_manager.prizeWindow!._window!.IsShown);
        Assert.Equal(
            ["screen_view(screen_name=\"ad_screen_god\", screen_class=\"custom\")", $"reward_ad(reward_type=\"coins\", reward_value={paid})"],
            _analytics.Lines.Where(l => l.Contains("ad_screen_god", StringComparison.Ordinal) || l.StartsWith("reward_ad", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_request_not_refused_as_busy_sends_the_screen_view_also_without_a_video()
    {
        _controller.ShowRewardedAd();                  // no video yet: it waits
        _controller.ShowRewardedAd();                  // takes over the wait
        _ads.Network.RewardedVideoAvailable = true;
        _ads.World.Host.Step();
        Assert.True(_controller.IsProcessing);
        _controller.ShowRewardedAd();                  // refused: a video shows

        // Three requests give two screen views: the first and the one that took over its wait
        // count, the refused one doesn't.
        Assert.Equal(2, _analytics.Lines.Count(l => l.Contains("ad_screen_god", StringComparison.Ordinal)));
    }
}
