namespace Tilestack.Engine.AdMediation;

/// <summary>The full-screen ad on show: its format (<see cref="AdFormat"/>), placement and when it may be closed.</summary>
public sealed record FullScreenAd(string Format, string PlacementName, AdInfo Info, double ClosableAt)
{
    public double SecondsLeft(double now) => Math.Max(0, ClosableAt - now);
}
