using Advertising;
using Advertising.Tests;
using Scenes.Views;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Services;
using Tilestack.Engine.Timing;
using Tilestack.Engine.UI;
using UI;

namespace Sounds.Tests;

/// <summary>The fortune wheel window as the game builds it, on a fake clock, with remote values doubling the prizes.</summary>
public sealed class WheelFixture : IDisposable
{
    public static readonly DateTime Now = new(2026, 5, 10, 12, 0, 0);

    private readonly AdsFixture _ads = new("""{"wof_multiplier": 2}""");
    private readonly Tilestack.Engine.AdMediation.RecordingAdNetwork _network;

    /// <param name="fortune">The stored time of the last free spin, if any.</param>
    public WheelFixture(string? fortune = null, int cooldownHours = 6, bool fetch = true)
    {
        Analytics.UseService(Events);
        Clock = new FakeLocalClock(Now);
        LocalClock.Use(Clock);
        if (fortune is not null) Settings.SetString("Fortune", fortune);
        var canvas = UiKit.Canvas("Canvas");
        var atlas = Game.Tests.TestSprites.Atlas("None", 1);
        Manager = WheelWindowView.Build(canvas, atlas, atlas, canvas.GameObject.AddComponent<TermCaptions>(), 0, 0);
        Manager.coulddownWheelInHours = cooldownHours;
        _network = _ads.Network;
        Videos = new GameObject("Videos").AddComponent<WheelVideos>();
        Manager.Construct(CoinsLocalProvider.Instance, null, Videos);
        View = Manager.fortuneWheelView!;
        View.timeFormat = static () => "{0}";
        if (fetch) FetchRemoteValues();
        else Host.Step();
    }

    public FakeLocalClock Clock { get; }
    public FortuneWheelManager Manager { get; }
    public FortuneWheelWindowView View { get; }
    public RecordingAnalytics Events { get; } = new();
    public Tilestack.Engine.Hosting.HeadlessHost Host => _ads.World.Host;

    public void FetchRemoteValues()
    {
        _ads.FetchRemoteValues();
        Host.RunUntil(() => Manager.CurrentSectorsPrize is not null, maxFrames: 10);
        Host.Step();
    }

    /// <summary>Which buttons are shown and usable: "spin", "again", "close", each with "*" when usable.</summary>
    public string Buttons => string.Join(" ", new[] { ("spin", View.spinButton!), ("again", View.spinAgainButton!), ("close", View.closeButton!) }
        .Where(b => b.Item2.GameObject.ActiveSelf).Select(b => b.Item1 + (b.Item2.Interactable ? "*" : "")));

    public WheelVideos Videos { get; }

    /// <summary>Asks for a spin-again video, watches it to the end and lets the wheel stop.</summary>
    public void WatchVideoAndSpin()
    {
        _network.RewardedVideoAvailable = true;
        Manager.SpinAgainButtonPressed();
        _network.RaiseRewarded(RewardedAdPlace.wheel.ToString());
        _network.RaiseRewardedClosed();
        Host.Step(2);
        Host.RunUntil(() => !Manager.IsSpinning, maxFrames: 600);
    }

    public void Dispose() => _ads.Dispose();

    /// <summary>The menu's video controller as the wheel sees it: every video is for the wheel.</summary>
    public sealed class WheelVideos : BaseRewardedAdController
    {
        protected override void HandlePaidEvent(bool completed, string advertiser) { }
        protected override void BeforeShowAd() { }
        public override void CloseOfferWindow() { }
        protected override void SaveCurrentRewardedPlace() => currentRewardedAdPlace = RewardedAdPlace.wheel;
    }
}
