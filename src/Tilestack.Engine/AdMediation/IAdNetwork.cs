using Tilestack.Engine.Services;

namespace Tilestack.Engine.AdMediation;

/// <summary>
/// An ad-mediation network: initialised once with the app key, then banner, interstitial and rewarded
/// video calls with their events, and the impression record of every ad shown. Every event is raised on
/// the main thread.
/// </summary>
public interface IAdNetwork
{
    bool IsInitialized { get; }

    /// <summary>Starts the network; <see cref="Initialized"/> or <see cref="InitializationFailed"/> follows.</summary>
    /// <param name="appKey">The app's key, or null when none is configured.</param>
    /// <param name="adUnits">The kinds of ads the app will ask for (<see cref="AdFormat"/>); a load of any other kind fails.</param>
    void Initialize(Secret? appKey, IReadOnlyCollection<string> adUnits);

    event Action? Initialized;
    event Action<AdError>? InitializationFailed;

    // Interstitials
    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial(string placementName);
    event Action<AdInfo>? InterstitialLoaded;
    event Action<AdError>? InterstitialLoadFailed;
    event Action<AdInfo>? InterstitialClosed;
    event Action<AdInfo>? InterstitialClicked;

    // Banner
    void LoadBanner(BannerSize size, BannerPosition position);
    void DisplayBanner();
    void HideBanner();
    void DestroyBanner();
    event Action<AdInfo>? BannerLoaded;
    event Action<AdError>? BannerLoadFailed;

    // Rewarded videos
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo(string placementName);
    event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;
    event Action<AdPlacement, AdInfo>? RewardedVideoClicked;
    event Action<AdInfo>? RewardedVideoClosed;
    event Action<AdError>? RewardedVideoLoadFailed;

    /// <summary>Raised for every ad shown, with what it earned.</summary>
    event Action<ImpressionData>? ImpressionDataReady;

    /// <summary>The application went to (true) or came back from (false) the background.</summary>
    void OnApplicationPause(bool paused);
}
