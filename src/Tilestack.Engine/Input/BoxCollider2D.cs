using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Input;

/// <summary>
/// A tap area in the world: a box around the transform's position (in local units, turned and scaled
/// with the transform). Pointer handlers on the same object receive the taps that land in it and that
/// no interface element took; the area with the highest sorting order wins.
/// </summary>
public sealed class BoxCollider2D : Component
{
    private int? _sortingOrder;

    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    /// <summary>The order taps are decided by: set here, else that of the sprite renderer on the same object.</summary>
    public int SortingOrder
    {
        get => _sortingOrder ?? GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;
        set => _sortingOrder = value;
    }

    public Rect LocalRect => Rect.FromCenter(Offset, Size);

    /// <summary>The axis-aligned world rectangle around the area.</summary>
    public Rect Bounds => QuadGeometry.Bounds(LocalRect, Transform.LocalToWorld);

    public bool ContainsWorldPoint(Vector3 world)
    {
        if (!Matrix3x2.Invert(Transform.LocalToWorld, out var inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(new Vector2(world.X, world.Y), inverse));
    }

    protected internal override void OnEnable() => GameObject.World.Service<ColliderRegistry>().Add(this);
    protected internal override void OnDisable() => GameObject.World.Service<ColliderRegistry>().Remove(this);
}
