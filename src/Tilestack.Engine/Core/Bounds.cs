using System.Numerics;

namespace Tilestack.Engine;

/// <summary>An axis-aligned box in world units, from its centre and size (three dimensions, z for depth).</summary>
public struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Size = size;
    }

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; }

    public Vector3 Extents
    {
        readonly get => Size / 2f;
        set => Size = value * 2f;
    }

    public readonly Vector3 Min => Center - Extents;
    public readonly Vector3 Max => Center + Extents;

    /// <summary>Makes the box span from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void SetMinMax(Vector3 min, Vector3 max)
    {
        Size = max - min;
        Center = min + Size / 2f;
    }

    /// <summary>The box of a world rectangle, with no depth, at depth <paramref name="z"/>.</summary>
    public static Bounds FromRect(Rect rect, float z = 0f) =>
        new(new Vector3(rect.Center, z), new Vector3(rect.Width, rect.Height, 0f));

    public override readonly string ToString() => $"Bounds(center {Center}, size {Size})";
}
