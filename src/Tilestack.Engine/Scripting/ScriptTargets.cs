using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Scripting;

/// <summary>Where a script finds what it clicks and expects: shown objects by name, as rectangles in reference pixels.</summary>
internal static class ScriptTargets
{
    public static Rect? FindByName(string name)
    {
        if (Camera.Main is not { } camera) return null;
        foreach (var renderer in SceneManager.FindObjectsOfType<SpriteRenderer>())
            if (renderer.IsActiveAndEnabled && renderer.Sprite is not null && renderer.GameObject.Name == name)
                return ToReference(camera, renderer.Bounds);
        foreach (var collider in SceneManager.FindObjectsOfType<BoxCollider2D>())
            if (collider.IsActiveAndEnabled && collider.GameObject.Name == name)
                return ToReference(camera, collider.Bounds);
        return null;
    }

    /// <summary>World objects show no text; texts are found on the interface canvas.</summary>
    public static Rect? FindByText(string text) => null;

    private static Rect ToReference(Camera camera, Rect world)
    {
        var a = camera.WorldToReference(new Vector3(world.X, world.Y, 0));
        var b = camera.WorldToReference(new Vector3(world.XMax, world.YMax, 0));
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
