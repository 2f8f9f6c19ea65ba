namespace Tilestack.Engine.AdMediation;

/// <summary>
/// What the ad-mediation SDK tells of one ad impression. Revenue and conversion value may be absent;
/// absent texts are empty.
/// </summary>
public sealed record ImpressionData
{
    public double? Revenue { get; init; }
    public string Country { get; init; } = "";
    /// <summary>"interstitial", "banner" or "rewarded_video".</summary>
    public string AdFormat { get; init; } = "";
    public string AdUnit { get; init; } = "";
    public string InstanceName { get; init; } = "";
    public string Placement { get; init; } = "";
    public string EncryptedCpm { get; init; } = "";
    public int? ConversionValue { get; init; }
    public string AdNetwork { get; init; } = "";
    public string SegmentName { get; init; } = "";
    public string InstanceId { get; init; } = "";
    public string Precision { get; init; } = "";
}
