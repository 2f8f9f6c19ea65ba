using System.Numerics;

namespace Tilestack.Engine.UI;

/// <summary>Where a rect transform sits in its parent: its anchors, pivot, position and size, and its scale.</summary>
public readonly record struct Placement(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta, float Scale = 1f)
{
    /// <summary>Anchored at one point of the parent, as <see cref="RectTransform.Place"/> places an element.</summary>
    public static Placement At(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null, float scale = 1f) =>
        new(anchor, anchor, pivot ?? new Vector2(0.5f, 0.5f), position, size, scale);

    /// <summary>The top-left corner at (<paramref name="x"/>, <paramref name="y"/>) from the parent's top-left, y down.</summary>
    public static Placement TopLeft(float x, float y, float width, float height) =>
        At(new Vector2(0f, 1f), new Vector2(x, -y), new Vector2(width, height), new Vector2(0f, 1f));

    /// <summary>Stretched over the parent, kept <paramref name="min"/> from its lower-left and <paramref name="max"/> from its upper-right corner (inwards positive).</summary>
    public static Placement Inset(Vector2 min, Vector2 max) =>
        new(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), (min - max) * 0.5f, -(min + max));

    /// <summary>The placement <paramref name="rect"/> has now.</summary>
    public static Placement Of(RectTransform rect) =>
        new(rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition, rect.SizeDelta, rect.LocalScale.X);

    internal void ApplyTo(RectTransform rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.Pivot = Pivot;
        rect.SizeDelta = SizeDelta;
        rect.AnchoredPosition = Position;
        rect.LocalScale = new Vector3(Scale, Scale, 1f);
    }
}
