using Tilestack.Engine.Scenes;

namespace Tilestack.Engine.UI;

/// <summary>
/// The canvases a frame draws as layers, in drawing order: every enabled canvas that is not inside
/// another one, and every canvas inside another that overrides the sorting. Equal sort orders keep
/// hierarchy order, so a nested canvas of the same order draws above its parent.
/// </summary>
internal static class CanvasLayers
{
    public static void Collect(World world, List<Canvas> into)
    {
        into.Clear();
        if (world.Scenes.Active is { } active) Collect(active, into);
        Collect(world.Scenes.Persistent, into);
        // insertion sort: stable, allocation-free, and the list is short
        for (var i = 1; i < into.Count; i++)
        {
            var canvas = into[i];
            var j = i - 1;
            while (j >= 0 && into[j].SortOrder > canvas.SortOrder)
            {
                into[j + 1] = into[j];
                j--;
            }
            into[j + 1] = canvas;
        }
    }

    /// <summary>True for an object that starts a layer of its own below a canvas (so its canvas's walk skips it).</summary>
    public static bool StartsNestedLayer(GameObject gameObject) => CanvasOf(gameObject) is { } canvas && StartsNestedLayer(canvas);

    /// <summary>True for a canvas (the first on its object) that starts a layer of its own below another canvas.</summary>
    public static bool StartsNestedLayer(Canvas canvas) =>
        canvas is { Enabled: true, OverrideSorting: true } && canvas.Transform.Parent is { } parent
        && parent.GameObject.GetComponentInParent<Canvas>() is not null;

    /// <summary>The alpha a layer inherits from the canvas groups above its canvas.</summary>
    public static float InheritedAlpha(Canvas layer) =>
        layer.Transform.Parent is { } parent ? CanvasGroup.AlphaOf(parent.GameObject) : 1f;

    /// <summary>Whether taps may reach a layer: no canvas group above its canvas lets them through.</summary>
    public static bool InheritsRaycasts(Canvas layer)
    {
        for (var t = layer.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false }) return false;
        return true;
    }

    private static void Collect(Scene scene, List<Canvas> into)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++) Collect(roots[i], into, false);
    }

    private static void Collect(GameObject gameObject, List<Canvas> into, bool insideCanvas)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return;
        if (CanvasOf(gameObject) is { Enabled: true } canvas && (!insideCanvas || canvas.OverrideSorting))
        {
            into.Add(canvas);
            insideCanvas = true;
        }
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].GameObject, into, insideCanvas);
    }

    /// <summary>GetComponent&lt;Canvas&gt; without the generic type test: this runs for every object of every frame.</summary>
    private static Canvas? CanvasOf(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Canvas { IsDestroyed: false } canvas) return canvas;
        return null;
    }
}
