using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;

namespace Scenes;

/// <summary>Solid white sprites made in memory, for areas that are measured or tinted rather than drawn from art.</summary>
internal static class PlainSprites
{
    private static readonly Texture WhiteTexture = new("White", 1, 1) { Pixels = [255, 255, 255, 255] };

    /// <summary>One world unit of white; give its renderer the sliced draw mode and a size to stretch it.</summary>
    public static Sprite White { get; } = new("White", WhiteTexture, new Rect(0, 0, 1, 1), new Vector2(0.5f, 0.5f), pixelsPerUnit: 1f);

    /// <summary>A renderer that shows (or, with a clear colour, only measures) a white box of <paramref name="size"/>.</summary>
    public static SpriteRenderer Box(GameObject gameObject, Vector2 size, Color color)
    {
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = White;
        renderer.DrawMode = SpriteDrawMode.Sliced;
        renderer.Size = size;
        renderer.Color = color;
        return renderer;
    }
}
