namespace Tilestack.Engine.UI;

/// <summary>The sizes elements ask for in a layout.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// The size an element prefers along an axis: its layout element's setting, else what its layout
    /// group needs, else what its text needs, else its current size.
    /// </summary>
    public static float PreferredSize(RectTransform rect, Axis axis)
    {
        var element = rect.GetComponent<LayoutElement>();
        var set = element is null ? -1 : axis == Axis.Horizontal ? element.PreferredWidth : element.PreferredHeight;
        if (set >= 0) return set;
        if (rect.GetComponent<LayoutGroup>() is { Enabled: true } group) return group.PreferredSize(rect, axis);
        if (rect.GetComponent<Label>() is { Enabled: true } label) return axis == Axis.Horizontal ? label.PreferredWidth : label.PreferredHeight;
        var size = rect.Size;
        return axis == Axis.Horizontal ? size.X : size.Y;
    }

    public static float FlexibleSize(RectTransform rect, Axis axis)
    {
        var element = rect.GetComponent<LayoutElement>();
        var set = element is null ? -1 : axis == Axis.Horizontal ? element.FlexibleWidth : element.FlexibleHeight;
        return set;
    }

    /// <summary>Whether a child takes part in its parent's layout.</summary>
    internal static bool TakesPart(Transform child) =>
        child is RectTransform && child.GameObject.ActiveSelf && child.GameObject.GetComponent<LayoutElement>() is not { IgnoreLayout: true };
}
