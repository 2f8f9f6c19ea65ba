namespace Tilestack.Engine.AdMediation;

/// <summary>The words the simulated ad network shows on its card and banner.</summary>
public enum SimulatedAdText
{
    Title,
    RewardedVideo,
    Interstitial,
    /// <summary>With the seconds left as {0}.</summary>
    RewardIn,
    /// <summary>With the seconds left as {0}.</summary>
    CloseIn,
    RewardEarned,
    MayClose,
    Skip,
    Close,
    Banner,
}
