namespace Tilestack.Desktop.Tests.Play.WindowShape;

/// <summary>What the window-shape checks share.</summary>
internal static class WindowShape
{
    /// <summary>The smallest text a landscape window may show, in window pixels.</summary>
    public const double SmallestText = 12;
}
