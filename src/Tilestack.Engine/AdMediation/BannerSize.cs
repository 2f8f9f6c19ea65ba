namespace Tilestack.Engine.AdMediation;

public enum BannerSize
{
    /// <summary>The full width of the screen at the height the network finds fitting.</summary>
    Adaptive,
    Standard,
}
