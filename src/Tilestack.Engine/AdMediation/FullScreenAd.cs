namespace Tilestack.Engine.AdMediation;

/// <summary>The full-screen ad on show: its format (<see cref="AdFormat"/>), placement and when it may be closed (a rewarded video: when it has paid).</summary>
public sealed record FullScreenAd(string Format, string PlacementName, AdInfo Info, double ClosableAt)
{
    /// <summary>A rewarded video ran to its end and its reward was raised.</summary>
    public bool Rewarded { get; init; }

    public double SecondsLeft(double now) => Math.Max(0, ClosableAt - now);
}
