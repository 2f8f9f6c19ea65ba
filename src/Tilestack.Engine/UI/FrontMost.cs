namespace Tilestack.Engine.UI;

/// <summary>Which of the interface's active components of a kind is drawn in front of the others.</summary>
public static class FrontMost
{
    /// <summary>
    /// The enabled <typeparamref name="T"/> on an active object drawn last: canvases by their drawing order, and
    /// inside a canvas the later element, a child after its parent. None when no such component is shown.
    /// </summary>
    public static T? Find<T>() where T : Component
    {
        var canvases = new List<Canvas>();
        CanvasLayers.Collect(World.Current, canvases);
        for (var i = canvases.Count - 1; i >= 0; i--)
            if (Last<T>(canvases[i].GameObject, true) is { } found) return found;
        return null;
    }

    private static T? Last<T>(GameObject gameObject, bool layerRoot) where T : Component
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return null;
        if (!layerRoot && CanvasLayers.StartsNestedLayer(gameObject)) return null;
        var children = gameObject.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (Last<T>(children[i].GameObject, false) is { } found) return found;
        return gameObject.GetComponent<T>() is { Enabled: true } own ? own : null;
    }
}
