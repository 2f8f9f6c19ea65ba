namespace Tilestack.Engine.UI;

/// <summary>Clips everything below the element to its rectangle, for drawing and for taps.</summary>
public sealed class RectMask : Component
{
    public RectTransform? RectTransform => Transform as RectTransform;
}
