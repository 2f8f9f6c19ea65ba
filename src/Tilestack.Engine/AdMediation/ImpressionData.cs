namespace Tilestack.Engine.AdMediation;

/// <summary>The record of one shown ad, for revenue reporting.</summary>
/// <param name="AdFormat">"interstitial", "banner" or "rewarded_video".</param>
public sealed record ImpressionData(string AdFormat, string Placement, string AdNetwork, string AdUnit, string Country, double? Revenue, string Precision);
