namespace Tilestack.Engine.AdMediation;

/// <summary>The kinds of ads, named as impression records name them.</summary>
public static class AdFormat
{
    public const string Interstitial = "interstitial";
    public const string Banner = "banner";
    public const string RewardedVideo = "rewarded_video";
}
