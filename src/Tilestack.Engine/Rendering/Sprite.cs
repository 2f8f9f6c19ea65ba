using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>A region of a texture with a pivot, a size in world units (pixels per unit) and nine-slice borders.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect region, Vector2? pivot = null, float pixelsPerUnit = 100f, SpriteBorder border = default)
    {
        Name = name;
        Texture = texture;
        Region = region;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
    }

    public string Name { get; }
    public Texture Texture { get; }

    /// <summary>The region in texture pixels, measured from the texture's top-left corner.</summary>
    public Rect Region { get; }

    /// <summary>The point the sprite turns around, from 0 to 1 of its width and height (0,0 is bottom-left).</summary>
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public SpriteBorder Border { get; }

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    /// <summary>A sprite covering a whole texture.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = 100f) =>
        new(texture.Name, texture, new Rect(0, 0, texture.Width, texture.Height), null, pixelsPerUnit);

    public override string ToString() => $"sprite '{Name}'";
}
