using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>Draws a sprite in the world, tinted by <see cref="Color"/>, in the order of <see cref="SortingOrder"/>.</summary>
public sealed class SpriteRenderer : Component
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;

    /// <summary>Higher orders draw on top; equal orders draw farther z first, then in hierarchy order.</summary>
    public int SortingOrder { get; set; }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public SpriteDrawMode DrawMode { get; set; }

    /// <summary>The drawn size in local world units; the sprite's own size unless set (used when sliced).</summary>
    public Vector2 Size
    {
        get => _size ?? Sprite?.WorldSize ?? Vector2.Zero;
        set => _size = value;
    }

    /// <summary>The local rectangle the sprite covers around the transform's position (flips mirror it about the pivot).</summary>
    public Rect LocalBounds
    {
        get
        {
            if (Sprite is null) return default;
            var size = DrawMode == SpriteDrawMode.Sliced ? Size : Sprite.WorldSize;
            var pivot = Sprite.Pivot;
            var px = FlipX ? 1f - pivot.X : pivot.X;
            var py = FlipY ? 1f - pivot.Y : pivot.Y;
            return new Rect(-px * size.X, -py * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The axis-aligned world rectangle around the drawn sprite.</summary>
    public Rect Bounds => QuadGeometry.Bounds(LocalBounds, Transform.LocalToWorld);
}
