namespace Tilestack.Engine.UI;

/// <summary>
/// Brings an interface subtree up to date before it is drawn or tapped: every rect transform follows
/// its anchors (the ones for the window's shape), content size fitters size their elements, layout groups place their children.
/// </summary>
public static class CanvasLayout
{
    /// <summary>Lays out <paramref name="root"/> and everything below it now.</summary>
    public static void Run(Transform root)
    {
        if (!root.GameObject.ActiveSelf) return;
        if (root is RectTransform rect)
        {
            var components = root.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is OrientedPlacement { Enabled: true } oriented) oriented.Apply(rect);
                else if (components[i] is LandscapeFit { Enabled: true } fit) fit.Apply(rect);
                else if (components[i] is WindowCover { Enabled: true } cover) cover.Apply(rect);
            rect.Sync();
            for (var i = 0; i < components.Count; i++)
                if (components[i] is ContentSizeFitter { Enabled: true } fitter) fitter.Apply(rect);
            for (var i = 0; i < components.Count; i++)
                if (components[i] is LayoutGroup { Enabled: true } group) group.Arrange(rect);
        }
        var children = root.Children;
        for (var i = 0; i < children.Count; i++) Run(children[i]);
    }
}
