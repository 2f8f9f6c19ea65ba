namespace Tilestack.Engine.UI;

/// <summary>Sizes its element to what its content prefers (its layout group's children, or its text).</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal void Apply(RectTransform rect)
    {
        if (HorizontalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(Axis.Horizontal, LayoutUtility.PreferredSize(rect, Axis.Horizontal));
        if (VerticalFit == FitMode.PreferredSize) rect.SetSizeWithCurrentAnchors(Axis.Vertical, LayoutUtility.PreferredSize(rect, Axis.Vertical));
    }
}
