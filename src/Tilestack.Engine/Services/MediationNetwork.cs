namespace Tilestack.Engine.Services;

/// <summary>The ad-mediation platform an ad revenue came through, as the attribution service counts them.</summary>
public enum MediationNetwork
{
    Custom = 0,
    /// <summary>The game's own ad mediation.</summary>
    GameMediation = 1,
}
