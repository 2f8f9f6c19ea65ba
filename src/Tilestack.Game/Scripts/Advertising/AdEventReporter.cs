using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Services;

namespace Advertising;

/// <summary>
/// Passes what the persistent ad controllers report on: a tapped interstitial goes to analytics as
/// "OnAdClicked", every impression's revenue to attribution. It sits beside the controllers and
/// listens only when they are the kept ones, so a later scene's copies report nothing twice.
/// </summary>
public sealed class AdEventReporter : Component
{
    private InterstitialAdController? _interstitials;
    private BannerAdController? _banner;

    protected override void Start()
    {
        _interstitials = GetComponent<InterstitialAdController>();
        _banner = GetComponent<BannerAdController>();
        if (_interstitials is null || _interstitials != InterstitialAdController.Instance) return;
        _interstitials.AdClicked += ReportClick;
        _interstitials.ImpressionDataReceived += ReportRevenue;
        if (_banner is not null && _banner == BannerAdController.Instance) _banner.ImpressionDataReceived += ReportRevenue;
    }

    protected override void OnDestroy()
    {
        if (_interstitials is not null)
        {
            _interstitials.AdClicked -= ReportClick;
            _interstitials.ImpressionDataReceived -= ReportRevenue;
        }
        if (_banner is not null) _banner.ImpressionDataReceived -= ReportRevenue;
    }

    private static void ReportClick(IReadOnlyList<KeyValuePair<string, string>> parameters) =>
        Analytics.LogEvent(AdClickParameters.EventName, parameters.Select(p => new AnalyticsParameter(p.Key, p.Value)).ToArray());

    private static void ReportRevenue(ImpressionData impression) => AppsFlyerManager.Instance?.SendADRevenueEvent(impression);
}
