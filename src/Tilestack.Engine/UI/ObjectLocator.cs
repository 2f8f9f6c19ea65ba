using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;

namespace Tilestack.Engine.UI;

/// <summary>
/// Finds a shown object by its name or by the text it shows, for a script that drives the game.
/// Shown means: active, not faded out by a canvas group, with its centre inside the window and
/// inside the rect masks above it, and not under an open window drawn above it. Interface elements are searched from the top of the drawing
/// order down, then the world's tap areas and sprites (by highest sorting order), which count as
/// covered wherever any open window is.
/// </summary>
public static class ObjectLocator
{
    /// <summary>The topmost shown object named <paramref name="name"/>.</summary>
    public static LocatedObject? FindByName(string name) =>
        Search(o => o.Name == name, includeWorld: true);

    /// <summary>
    /// The topmost shown element with a label whose text (markup left out) is <paramref name="text"/>;
    /// failing that, one whose text contains it. Case counts.
    /// </summary>
    public static LocatedObject? FindByText(string text) =>
        Search(o => LabelText(o) == text, includeWorld: false)
        ?? Search(o => LabelText(o)?.Contains(text, StringComparison.Ordinal) == true, includeWorld: false);

    private static string? LabelText(GameObject gameObject) =>
        gameObject.GetComponent<Label>() is { Enabled: true } label ? label.VisibleText : null;

    private static LocatedObject? Search(Func<GameObject, bool> match, bool includeWorld)
    {
        var world = World.Current;
        var canvases = new List<Canvas>();
        CanvasLayers.Collect(world, canvases);
        var windows = new List<Window>();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var layer = canvases[i];
            if (CanvasLayers.InheritedAlpha(layer) <= 0f) continue;
            CanvasLayout.Run(layer.Transform);
            if (Visit(layer.GameObject, match, windows, true) is { } found) return found;
        }
        return includeWorld ? SearchWorld(world, match, windows) : null;
    }

    /// <summary>Last drawn first; a shown window joins <paramref name="windows"/> once its subtree is searched.</summary>
    private static LocatedObject? Visit(GameObject gameObject, Func<GameObject, bool> match, List<Window> windows, bool layerRoot = false)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return null;
        if (!layerRoot && CanvasLayers.StartsNestedLayer(gameObject)) return null;
        if (gameObject.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0f }) return null;
        var children = gameObject.Transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (Visit(children[i].GameObject, match, windows) is { } found) return found;
        if (gameObject.Transform is RectTransform rect && match(gameObject))
        {
            var area = rect.ReferenceRect;
            var center = CanvasSpace.FromReference(area.Center);
            if (Screen.Frame.Visible.Contains(area.Center) && IsUncovered(center, windows) && IsInsideMasks(rect, center))
                return new LocatedObject(gameObject, area);
        }
        if (gameObject.GetComponent<Window>() is { Enabled: true, BlocksTaps: true, IsShown: true } window) windows.Add(window);
        return null;
    }

    /// <summary>False when a rect mask above the element clips its centre away (a row scrolled out of its list).</summary>
    private static bool IsInsideMasks(RectTransform element, Vector2 canvasPoint)
    {
        for (var t = element.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<RectMask>() is { Enabled: true } && t is RectTransform mask && !mask.ContainsCanvasPoint(canvasPoint))
                return false;
        return true;
    }

    private static bool IsUncovered(Vector2 canvasPoint, List<Window> windows)
    {
        foreach (var window in windows)
            if (window.Blocks(canvasPoint)) return false;
        return true;
    }

    private static LocatedObject? SearchWorld(World world, Func<GameObject, bool> match, List<Window> windows)
    {
        if (world.Service<CameraRegistry>().Main is not { } camera) return null;
        LocatedObject? best = null;
        var bestOrder = int.MinValue;
        foreach (var collider in SceneManager.FindObjectsOfType<BoxCollider2D>())
        {
            if (!collider.IsActiveAndEnabled || !match(collider.GameObject) || collider.SortingOrder < bestOrder) continue;
            if (Shown(ToReference(camera, collider.Bounds), windows) is { } area)
            {
                best = new LocatedObject(collider.GameObject, area);
                bestOrder = collider.SortingOrder;
            }
        }
        if (best is not null) return best;
        foreach (var renderer in SceneManager.FindObjectsOfType<SpriteRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.Sprite is null || renderer.Color.A <= 0f || !match(renderer.GameObject) || renderer.SortingOrder < bestOrder) continue;
            if (Shown(ToReference(camera, renderer.Bounds), windows) is { } area)
            {
                best = new LocatedObject(renderer.GameObject, area);
                bestOrder = renderer.SortingOrder;
            }
        }
        return best;
    }

    private static Rect? Shown(Rect area, List<Window> windows) =>
        Screen.Frame.Visible.Contains(area.Center) && IsUncovered(CanvasSpace.FromReference(area.Center), windows) ? area : null;

    private static Rect ToReference(Camera camera, Rect world) =>
        Rect.Spanning(camera.WorldToReference(new Vector3(world.X, world.Y, 0)), camera.WorldToReference(new Vector3(world.XMax, world.YMax, 0)));
}
