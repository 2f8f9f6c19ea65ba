using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.AdMediation;

/// <summary>
/// The desktop's ad network: no network at all, but ads drawn in the game's own window by a
/// <see cref="SimulatedAdOverlay"/>. Loads answer after <see cref="SimulatedAdSettings.LoadDelaySeconds"/>
/// of real time and are filled at <see cref="SimulatedAdSettings.FillRate"/>. A full-screen ad stops game
/// time until it is closed, as a phone's game is held while an ad covers it. Rewarded videos load
/// themselves after the start and after each one shown, and try again after a load that brought none,
/// waiting twice as long after each further miss.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    public const string NetworkName = "simulated";

    /// <summary>The longest wait between two rewarded loads that bring no ad.</summary>
    public const double MaxRetrySeconds = 300;

    private readonly SimulatedAdSettings _settings;
    private readonly Random _fill;
    private LoadState _interstitial;
    private LoadState _rewarded;
    private LoadState _banner;
    private int _rewardedMisses;
    private int _bannerGeneration;
    private bool _initializing;
    private float _heldTimeScale = 1f;
    private SimulatedAdOverlay? _overlay;
    private HashSet<string> _adUnits = [];

    public SimulatedAdNetwork(SimulatedAdSettings settings)
    {
        _settings = settings;
        _fill = new Random(settings.Seed);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>The full-screen ad on show, or null.</summary>
    public FullScreenAd? FullScreenAd { get; private set; }

    /// <summary>The pictures and words the card and banner are drawn with; set before the first ad is shown.</summary>
    public SimulatedAdLook Look { get; set; } = new();

    public bool BannerVisible { get; private set; }

    public event Action? Initialized;
    public event Action<AdError>? InitializationFailed;
    public event Action<AdInfo>? InterstitialLoaded;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action<AdInfo>? InterstitialClosed;
    public event Action<AdInfo>? InterstitialClicked;
    public event Action<AdInfo>? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;
    public event Action<AdPlacement, AdInfo>? RewardedVideoClicked;
    public event Action<AdInfo>? RewardedVideoClosed;
    public event Action<AdError>? RewardedVideoLoadFailed;
    public event Action<ImpressionData>? ImpressionDataReady;

    public void Initialize(Secret? appKey, IReadOnlyCollection<string> adUnits)
    {
        if (IsInitialized || _initializing) return;
        _initializing = true;
        _adUnits = [.. adUnits];
        // The key is never written out; only whether there is one.
        Log.Info($"Ad network: starting ({(appKey is null ? "no app key configured" : "app key configured")}).");
        InitializeAsync().Forget();
    }

    private async Task InitializeAsync()
    {
        await Wait(_settings.InitDelaySeconds);
        _initializing = false;
        if (_settings.InitFails)
        {
            Log.Warning("Ad network: the start failed (as its settings ask).");
            SafeEvents.Raise(InitializationFailed, new AdError(AdErrors.InitFailed, "the network could not start"), "Ad network start failed");
            return;
        }
        IsInitialized = true;
        SafeEvents.Raise(Initialized, "Ad network started");
        if (_adUnits.Contains(AdFormat.RewardedVideo)) LoadRewarded();
    }

    // ---- interstitials -------------------------------------------------------------------

    public void LoadInterstitial()
    {
        if (_interstitial != LoadState.None) return; // one load at a time; a loaded ad is kept
        _interstitial = LoadState.Loading;
        LoadAsync(AdFormat.Interstitial, error =>
        {
            _interstitial = error is null ? LoadState.Ready : LoadState.None;
            if (error is null) SafeEvents.Raise(InterstitialLoaded, Info(AdFormat.Interstitial, ""), "Interstitial loaded");
            else SafeEvents.Raise(InterstitialLoadFailed, error, "Interstitial load failed");
        }).Forget();
    }

    public bool IsInterstitialReady() => _interstitial == LoadState.Ready;

    public void ShowInterstitial(string placementName)
    {
        if (!CanShow(IsInterstitialReady(), "interstitial", placementName)) return;
        _interstitial = LoadState.None;
        Show(AdFormat.Interstitial, placementName);
    }

    // ---- rewarded videos -----------------------------------------------------------------

    public bool IsRewardedVideoAvailable() => _rewarded == LoadState.Ready;

    public void ShowRewardedVideo(string placementName)
    {
        if (!CanShow(IsRewardedVideoAvailable(), "rewarded video", placementName)) return;
        _rewarded = LoadState.None;
        Show(AdFormat.RewardedVideo, placementName);
    }

    private void LoadRewarded()
    {
        if (_rewarded != LoadState.None) return;
        _rewarded = LoadState.Loading;
        LoadAsync(AdFormat.RewardedVideo, error =>
        {
            _rewarded = error is null ? LoadState.Ready : LoadState.None;
            if (error is null)
            {
                _rewardedMisses = 0;
                return;
            }
            SafeEvents.Raise(RewardedVideoLoadFailed, error, "Rewarded video load failed");
            if (error.Code == AdErrors.NoFill) RetryRewarded().Forget();
        }).Forget();
    }

    private async Task RetryRewarded()
    {
        var wait = Math.Min(_settings.RetrySeconds * Math.Pow(2, _rewardedMisses++), MaxRetrySeconds);
        await Wait(wait);
        LoadRewarded();
    }

    // ---- the full-screen ad --------------------------------------------------------------

    /// <summary>Whether the ad on show may be closed now: a rewarded video always (before its end it pays nothing), an interstitial once its countdown ran out.</summary>
    public bool CanClose => FullScreenAd is { } ad && (ad.Format == AdFormat.RewardedVideo || ad.SecondsLeft(Time.UnscaledTime) <= 0);

    /// <summary>The player closes the ad on show; false when there is none or it may not be closed yet.</summary>
    public bool Close()
    {
        if (FullScreenAd is not { } ad || !CanClose) return false;
        FullScreenAd = null;
        Time.TimeScale = _heldTimeScale;
        if (ad.Format == AdFormat.Interstitial)
        {
            SafeEvents.Raise(InterstitialClosed, ad.Info, "Interstitial closed");
            return true;
        }
        if (!ad.Rewarded && ad.SecondsLeft(Time.UnscaledTime) <= 0) Reward(ad);
        SafeEvents.Raise(RewardedVideoClosed, ad.Info, "Rewarded video closed");
        LoadRewarded();
        return true;
    }

    /// <summary>Pays a rewarded video the moment its countdown runs out, while its card still shows; called every frame by the overlay.</summary>
    internal void PayWhenWatched()
    {
        if (FullScreenAd is { Format: AdFormat.RewardedVideo, Rewarded: false } ad && ad.SecondsLeft(Time.UnscaledTime) <= 0) Reward(ad);
    }

    private void Reward(FullScreenAd ad)
    {
        FullScreenAd = ad with { Rewarded = true };
        SafeEvents.Raise(RewardedVideoRewarded, Placement(ad), ad.Info, "Rewarded video rewarded");
    }

    /// <summary>The player taps the ad on show.</summary>
    public void Click()
    {
        if (FullScreenAd is not { } ad) return;
        if (ad.Format == AdFormat.Interstitial) SafeEvents.Raise(InterstitialClicked, ad.Info, "Interstitial clicked");
        else SafeEvents.Raise(RewardedVideoClicked, Placement(ad), ad.Info, "Rewarded video clicked");
    }

    private bool CanShow(bool ready, string what, string placementName)
    {
        if (FullScreenAd is not null)
        {
            Log.Warning($"Ad network: a {what} for '{placementName}' was asked for while another ad is on show.");
            return false;
        }
        if (ready) return true;
        Log.Warning($"Ad network: no {what} is loaded for '{placementName}'.");
        return false;
    }

    private void Show(string format, string placementName)
    {
        var info = Info(format, placementName);
        FullScreenAd = new FullScreenAd(format, placementName, info, Time.UnscaledTime + _settings.CountdownSeconds);
        _heldTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
        Overlay();
        Log.Info($"Ad network: showing the {format} for '{placementName}'.");
        Impression(format, placementName, info);
    }

    // ---- banner --------------------------------------------------------------------------

    public void LoadBanner(BannerSize size, BannerPosition position)
    {
        var generation = ++_bannerGeneration;
        _banner = LoadState.Loading;
        LoadAsync(AdFormat.Banner, error =>
        {
            if (generation != _bannerGeneration) return; // destroyed or asked again meanwhile
            if (error is not null)
            {
                _banner = LoadState.None;
                SafeEvents.Raise(BannerLoadFailed, error, "Banner load failed");
                return;
            }
            _banner = LoadState.Ready;
            BannerVisible = true; // a loaded banner shows itself
            Overlay();
            var info = Info(AdFormat.Banner, "");
            SafeEvents.Raise(BannerLoaded, info, "Banner loaded");
            Impression(AdFormat.Banner, "", info);
        }).Forget();
    }

    public void DisplayBanner()
    {
        if (_banner != LoadState.Ready) return;
        BannerVisible = true;
        Overlay();
    }

    public void HideBanner() => BannerVisible = false;

    public void DestroyBanner()
    {
        _bannerGeneration++;
        _banner = LoadState.None;
        BannerVisible = false;
    }

    public void OnApplicationPause(bool paused) => Log.Info($"Ad network: application {(paused ? "paused" : "resumed")}.");

    // ---- shared --------------------------------------------------------------------------

    private async Task LoadAsync(string format, Action<AdError?> answer)
    {
        if (!IsInitialized)
        {
            answer(new AdError(AdErrors.NotInitialized, "the network has not started"));
            return;
        }
        if (!_adUnits.Contains(format))
        {
            answer(new AdError(AdErrors.AdUnitNotInitialized, $"the network was not started with {format} ads"));
            return;
        }
        await Wait(_settings.LoadDelaySeconds);
        var filled = _fill.NextDouble() < _settings.FillRate;
        if (!filled) Log.Info($"Ad network: no {format} to fill the request.");
        answer(filled ? null : new AdError(AdErrors.NoFill, "no ad to show"));
    }

    private static AdPlacement Placement(FullScreenAd ad) => new(ad.PlacementName, "coins", 1);

    private static Task Wait(double seconds) =>
        seconds > 0 ? EngineTask.Delay((int)Math.Round(seconds * 1000), realTime: true) : Task.CompletedTask;

    private AdInfo Info(string format, string placementName) =>
        new(format, NetworkName, Guid.NewGuid().ToString("N"), $"{format}_{placementName}".TrimEnd('_'), "estimated", _settings.Revenue);

    private void Impression(string format, string placementName, AdInfo info) =>
        SafeEvents.Raise(ImpressionDataReady, new ImpressionData { AdFormat = format, Placement = placementName, AdNetwork = NetworkName, AdUnit = info.AdUnit, Revenue = info.Revenue, Precision = info.Precision }, "Ad impression");

    /// <summary>The view that draws the ads; made when something is first shown, again after a scene reset destroyed it.</summary>
    private void Overlay()
    {
        if (_overlay is { IsDestroyed: false }) return;
        _overlay = SimulatedAdOverlay.Create(this);
    }

    private enum LoadState { None, Loading, Ready }
}
