using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Scripting;

/// <summary>
/// Where a script finds what it clicks and expects: a shown object by name or by the text it shows, as
/// a rectangle in reference pixels. Interface elements come first (they are drawn over the world).
/// An element is shown when it is active under an enabled canvas and not faded out by a canvas group;
/// a world object when it draws a sprite or has a tap area.
/// </summary>
internal static class ScriptTargets
{
    public static Rect? FindByName(string name)
    {
        foreach (var canvas in SceneManager.FindObjectsOfType<Canvas>())
            if (IsShown(canvas) && Find(canvas.Transform, t => t.GameObject.Name == name) is { } found) return found.ReferenceRect;
        if (Camera.Main is not { } camera) return null;
        foreach (var renderer in SceneManager.FindObjectsOfType<SpriteRenderer>())
            if (renderer.IsActiveAndEnabled && renderer.Sprite is not null && renderer.Color.A > 0 && renderer.GameObject.Name == name)
                return ToReference(camera, renderer.Bounds);
        foreach (var collider in SceneManager.FindObjectsOfType<BoxCollider2D>())
            if (collider.IsActiveAndEnabled && collider.GameObject.Name == name)
                return ToReference(camera, collider.Bounds);
        return null;
    }

    /// <summary>The label whose text, markup left out, is <paramref name="text"/>.</summary>
    public static Rect? FindByText(string text)
    {
        foreach (var canvas in SceneManager.FindObjectsOfType<Canvas>())
            if (IsShown(canvas) && Find(canvas.Transform, t => t.GameObject.GetComponent<Label>() is { Enabled: true } label && label.VisibleText == text) is { } found)
                return found.ReferenceRect;
        return null;
    }

    private static bool IsShown(Canvas canvas) => canvas.IsActiveAndEnabled;

    /// <summary>Depth first through the shown part of the tree, skipping what a canvas group fades out.</summary>
    private static RectTransform? Find(Transform transform, Func<RectTransform, bool> match)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed) return null;
        if (gameObject.GetComponent<CanvasGroup>() is { Enabled: true, Alpha: <= 0f }) return null;
        if (transform is RectTransform rect && match(rect)) return rect;
        foreach (var child in transform.Children)
            if (Find(child, match) is { } found) return found;
        return null;
    }

    private static Rect ToReference(Camera camera, Rect world)
    {
        var a = camera.WorldToReference(new Vector3(world.X, world.Y, 0));
        var b = camera.WorldToReference(new Vector3(world.XMax, world.YMax, 0));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
