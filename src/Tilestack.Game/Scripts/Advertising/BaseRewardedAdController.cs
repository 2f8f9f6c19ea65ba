using Sounds;
using FlyText;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Timing;
using Utils;

namespace Advertising;

/// <summary>
/// Runs a rewarded video for the scene: records what it is for, shows one at once or waits a while for
/// one to load (telling the player with a floating text), and on the reward either raises
/// <see cref="PlayerWatchedRewardedAds"/> or pays through <see cref="HandlePaidEvent"/>. One request at a
/// time: a request while a video shows is ignored, and a request while one waits takes over that wait,
/// so that no two videos follow each other.
/// </summary>
public abstract class BaseRewardedAdController : AdNetworkController
{
    public const string NotReadyTerm = "Ads/VideoNotReady";

    [Optional("a screen without that video button leaves it empty")]
    public FlyTextSource? _flyTextSourceInMainMenuRewardedButton;
    [Optional("a screen without that video button leaves it empty")]
    public FlyTextSource? _flyTextSourceInShopRewardedButton;
    [Optional("a screen without that video button leaves it empty")]
    public FlyTextSource? _flyTextSourceInSettingsRewardedButton;
    [Optional("a screen without that video button leaves it empty")]
    public FlyTextSource? _flyTextSourceInFortuneWheelWindow;
    [Optional("a screen without that video button leaves it empty")]
    public FlyTextSource? _flyTextSourceInNotEnoughCoinsWindow;
    [Optional("a screen without that video button leaves it empty")]
    public FlyTextSource? _flyTextSourceInWinWindow;

    /// <summary>The term of the not-ready message, the same for every place.</summary>
    public string _localizedString = NotReadyTerm;

    /// <summary>Real seconds to wait for a video to load before giving up.</summary>
    public float howLongWaitForAdLoadingInSeconds = 3f;

    /// <summary>The music to hold while a video shows; without one the music is left alone.</summary>
    public IAdMusic? music;

    protected RewardedAdPlace currentRewardedAdPlace = RewardedAdPlace.main_screen;

    private bool _isProcessing;
    private int _waitGeneration;

    /// <summary>A video was watched to its end for the place it carries.</summary>
    public event Action<RewardedAdPlace> PlayerWatchedRewardedAds = static _ => { };

    public RewardedAdPlace CurrentRewardedAdPlace => currentRewardedAdPlace;

    /// <summary>The player's coins, which the videos pay into.</summary>
    protected ICoinsProvider CoinsProvider { get; private set; } = null!;

    /// <summary>The coins a video pays into, and the music that holds while it shows.</summary>
    public void Construct(ICoinsProvider coinsProvider, MusicSoundManager musicSoundManager)
    {
        CoinsProvider = coinsProvider;
        music = musicSoundManager;
    }

    /// <summary>A video is on show and has not closed, failed or paid yet.</summary>
    public bool IsProcessing => _isProcessing;

    /// <summary>A request waits for a video to load.</summary>
    public bool IsWaitingForVideo { get; private set; }

    public void SetCurrentRewardedPlace(RewardedAdPlace place) => currentRewardedAdPlace = place;

    protected abstract void HandlePaidEvent(bool completed, string advertiser);
    protected abstract void BeforeShowAd();
    public abstract void CloseOfferWindow();
    protected abstract void SaveCurrentRewardedPlace();

    /// <summary>Starts the flow and returns at once.</summary>
    public void ShowRewardedAd()
    {
        if (_isProcessing) return;
        BeforeShowAd();
        SaveCurrentRewardedPlace();
        var network = AdNetwork.Current;
        if (network.IsRewardedVideoAvailable())
        {
            Show(network);
            return;
        }
        NotReadySource(currentRewardedAdPlace)?.ShowFlyText(Localization.Get(_localizedString));
        WaitForVideo(network, ++_waitGeneration).Forget();
    }

    /// <summary>The coins one video pays, from the remote values once they are in.</summary>
    public async Task<int> GetCurrentADRewardCoins()
    {
        await EngineTask.WaitUntil(() => RemoteConfigManager.Instance?.DefaultValusesIsSaved == true);
        return RemoteConfigValues.GetInt(RemoteConfigConstants.AD_REWARD);
    }

    public void ResetAdsState()
    {
        music?.Play();
        _isProcessing = false;
    }

    /// <summary>The floating text that tells the player no video is ready yet; none while playing a level.</summary>
    public FlyTextSource? NotReadySource(RewardedAdPlace place) => place switch
    {
        RewardedAdPlace.main_screen => _flyTextSourceInMainMenuRewardedButton,
        RewardedAdPlace.win_screen => _flyTextSourceInWinWindow,
        RewardedAdPlace.wheel => _flyTextSourceInFortuneWheelWindow,
        RewardedAdPlace.shop => _flyTextSourceInShopRewardedButton,
        RewardedAdPlace.settings => _flyTextSourceInSettingsRewardedButton,
        RewardedAdPlace.shopNotEnoughCoins => _flyTextSourceInNotEnoughCoinsWindow,
        _ => null,
    };

    // Only the latest request's wait may show a video; an earlier one ends without effect.
    private async Task WaitForVideo(IAdNetwork network, int generation)
    {
        IsWaitingForVideo = true;
        var until = Time.UnscaledTime + howLongWaitForAdLoadingInSeconds;
        await EngineTask.WaitUntil(() => generation != _waitGeneration || network.IsRewardedVideoAvailable() || Time.UnscaledTime >= until);
        if (generation != _waitGeneration || IsDestroyed) return;
        IsWaitingForVideo = false;
        if (!_isProcessing && network.IsRewardedVideoAvailable()) Show(network);
    }

    private void Show(IAdNetwork network)
    {
        _waitGeneration++; // a wait still running gives way
        IsWaitingForVideo = false;
        music?.Pause();
        _isProcessing = true;
        network.ShowRewardedVideo(currentRewardedAdPlace.ToString());
    }

    protected override string OwnFormat => AdFormat.RewardedVideo;

    protected override void Attach(IAdNetwork network)
    {
        network.RewardedVideoRewarded += OnRewarded;
        network.RewardedVideoClosed += OnClosed;
        network.RewardedVideoClicked += OnClicked;
        network.RewardedVideoLoadFailed += OnLoadFailed;
    }

    protected override void Detach(IAdNetwork network)
    {
        network.RewardedVideoRewarded -= OnRewarded;
        network.RewardedVideoClosed -= OnClosed;
        network.RewardedVideoClicked -= OnClicked;
        network.RewardedVideoLoadFailed -= OnLoadFailed;
    }

    protected override void OnDisable()
    {
        _waitGeneration++;
        IsWaitingForVideo = false;
        base.OnDisable();
    }

    protected override void OnApplicationPause(bool paused)
    {
        Log.Info($"Rewarded videos: application {(paused ? "paused" : "resumed")}.");
        Network?.OnApplicationPause(paused);
    }

    // The reward is handled for the place recorded last, whichever request it belongs to.
    private void OnRewarded(AdPlacement placement, AdInfo info)
    {
        switch (currentRewardedAdPlace)
        {
            case RewardedAdPlace.win_screen:
            case RewardedAdPlace.wheel:
                PlayerWatchedRewardedAds(currentRewardedAdPlace);
                break;
            case RewardedAdPlace.shopNotEnoughCoins:
                PlayerWatchedRewardedAds(currentRewardedAdPlace);
                HandlePaidEvent(true, placement.RewardName);
                break;
            default:
                HandlePaidEvent(true, placement.RewardName);
                break;
        }
        ResetAdsState();
    }

    private void OnClosed(AdInfo info) => ResetAdsState();

    private void OnLoadFailed(AdError error)
    {
        Log.Error("Ad Load Failed!");
        Log.Error("Error Info: " + error);
        ResetAdsState();
    }

    private static void OnClicked(AdPlacement placement, AdInfo info) =>
        Analytics.LogEvent(AdClickParameters.EventName,
            AdClickParameters.For(info, placement.PlacementName).Select(p => new AnalyticsParameter(p.Key, p.Value)).ToArray());

    // The videos belong to their scene, so each controller reports its videos' revenue itself.
    protected override void OnOwnImpression(ImpressionData data)
    {
        base.OnOwnImpression(data);
        AppsFlyerManager.Instance?.SendADRevenueEvent(data);
    }
}
