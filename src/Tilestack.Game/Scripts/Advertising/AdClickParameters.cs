using System.Globalization;
using Tilestack.Engine.AdMediation;

namespace Advertising;

/// <summary>The parameters of the "OnAdClicked" analytics event, in the order it sends them.</summary>
public static class AdClickParameters
{
    public const string EventName = "OnAdClicked";

    public static IReadOnlyList<KeyValuePair<string, string>> For(AdInfo info, string placement) =>
    [
        new("ad_platform", AppsFlyerManager.AdPlatformName),
        new("ad_format", info.SegmentName),
        new("ad_source", info.AdNetwork),
        new("source_platform", info.AuctionId),
        new("ad_unit_name", info.AdUnit),
        new("Placement", placement),
        new("Revenue Precision", info.Precision),
        // The device's own number format, as the revenue report writes it too.
        new("value", info.Revenue is { } revenue ? revenue.ToString(CultureInfo.CurrentCulture) : "null"),
    ];
}
