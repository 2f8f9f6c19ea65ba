/*
 * Stands in for an ad network without timers, loading or drawing: commands append a line of text
 * to one list, in call order. Starting it is the only command that raises an event; the others
 * wait for a test to call the matching Raise method, which runs the attached handlers before it
 * returns. Readiness comes from two flags the test sets, untouched by loads and shows. The handler
 * counts read the same event delegates that the Raise methods invoke.
 */
using Tilestack.Engine.Services;

namespace Tilestack.Engine.AdMediation;

/// <summary>An ad network for tests: it records every call, has ads ready when told, and raises its events on demand.</summary>
public sealed class RecordingAdNetwork : IAdNetwork
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Showing an ad does not clear this, so a test that needs a used-up ad must set it back to
    /// false.
    /// </summary>
    public bool InterstitialReady { get; set; }
    public bool RewardedVideoAvailable { get; set; }

    /// <summary>
    /// Banner and rewarded events carry this same instance, so its "interstitial" segment does not
    /// tell the kind of ad.
    /// </summary>
    public static readonly AdInfo SampleInfo = new("interstitial", "recording", "auction-1", "unit-1", "exact", 0.5);

    public bool IsInitialized { get; private set; }

    // Events this fake never raises take no handlers.
    public event Action? Initialized;
    public event Action<AdError>? InitializationFailed { add { } remove { } }
    public event Action<AdInfo>? InterstitialLoaded { add { } remove { } }
    public event Action<AdError>? InterstitialLoadFailed { add { } remove { } }
    public event Action<AdInfo>? InterstitialClosed;
    public event Action<AdInfo>? InterstitialClicked;
    public event Action<AdInfo>? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed { add { } remove { } }
    public event Action<AdPlacement, AdInfo>? RewardedVideoRewarded;
    public event Action<AdPlacement, AdInfo>? RewardedVideoClicked;
    public event Action<AdInfo>? RewardedVideoClosed;
    public event Action<AdError>? RewardedVideoLoadFailed;
    public event Action<ImpressionData>? ImpressionDataReady;

    public void Initialize(Secret? appKey, IReadOnlyCollection<string> adUnits)
    {
        Calls.Add("Initialize " + string.Join(",", adUnits));
        // Set before the event, so a handler that reads it sees true.
        IsInitialized = true;
        Initialized?.Invoke();
    }

    public void LoadInterstitial() => Calls.Add("LoadInterstitial");
    /// <summary>
    /// Queries leave no entry in Calls, so polling does not disturb an expected call list.
    /// </summary>
    public bool IsInterstitialReady() => InterstitialReady;
    public void ShowInterstitial(string placementName) => Calls.Add("ShowInterstitial " + placementName);
    public void LoadBanner(BannerSize size, BannerPosition position) => Calls.Add($"LoadBanner {size} {position}");
    public void DisplayBanner() => Calls.Add("DisplayBanner");
    public void HideBanner() => Calls.Add("HideBanner");
    public void DestroyBanner() => Calls.Add("DestroyBanner");
    public bool IsRewardedVideoAvailable() => RewardedVideoAvailable;
    public void ShowRewardedVideo(string placementName) => Calls.Add("ShowRewardedVideo " + placementName);
    /// <summary>
    /// The bool is written as .NET formats it: "OnApplicationPause True".
    /// </summary>
    public void OnApplicationPause(bool paused) => Calls.Add("OnApplicationPause " + paused);

    /// <summary>Which handlers are attached, by event, so a test can see that a component let go of them.</summary>
    public int InterstitialHandlers => Count(InterstitialClosed) + Count(InterstitialClicked);
    public int BannerHandlers => Count(BannerLoaded);
    public int ImpressionHandlers => Count(ImpressionDataReady);
    public int RewardedHandlers => Count(RewardedVideoRewarded) + Count(RewardedVideoClicked) + Count(RewardedVideoClosed) + Count(RewardedVideoLoadFailed);

    /// <summary>
    /// Invoked directly, so an exception in a handler reaches the test and stops the handlers after
    /// it.
    /// </summary>
    public void RaiseInterstitialClosed() => InterstitialClosed?.Invoke(SampleInfo);
    public void RaiseInterstitialClicked(AdInfo? info = null) => InterstitialClicked?.Invoke(info ?? SampleInfo);
    public void RaiseBannerLoaded() => BannerLoaded?.Invoke(SampleInfo);
    public void RaiseRewarded(string placementName) => RewardedVideoRewarded?.Invoke(new AdPlacement(placementName, "coins", 1), SampleInfo);
    public void RaiseRewardedClosed() => RewardedVideoClosed?.Invoke(SampleInfo);
    public void RaiseRewardedClicked(string placementName) => RewardedVideoClicked?.Invoke(new AdPlacement(placementName, "coins", 1), SampleInfo);
    public void RaiseRewardedLoadFailed(AdError error) => RewardedVideoLoadFailed?.Invoke(error);
    public void RaiseImpression(ImpressionData data) => ImpressionDataReady?.Invoke(data);

    /// <summary>
    /// An event without handlers is a null delegate and counts 0; a handler attached twice counts
    /// 2.
    /// </summary>
    private static int Count(Delegate? handlers) => handlers?.GetInvocationList().Length ?? 0;
}
