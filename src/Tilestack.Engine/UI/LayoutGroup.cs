using System.Numerics;

namespace Tilestack.Engine.UI;

/// <summary>Places the active children of its element (those not told to ignore layout) inside its padding.</summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    internal abstract void Arrange(RectTransform rect);
    internal abstract float PreferredSize(RectTransform rect, Axis axis);

    /// <summary>0, 0.5 or 1: how far along the spare room the content sits, horizontally and downwards.</summary>
    protected Vector2 AlignmentShare => new((int)ChildAlignment % 3 * 0.5f, (int)ChildAlignment / 3 * 0.5f);

    /// <summary>
    /// Puts a child at an offset from the group's top-left corner (x right, y down) with a size,
    /// anchoring it to that corner.
    /// </summary>
    protected static void Place(RectTransform group, RectTransform child, float x, float y, float width, float height)
    {
        var pivot = child.Pivot;
        child.Place(new Vector2(0, 1), new Vector2(x + pivot.X * width, -(y + (1 - pivot.Y) * height)), new Vector2(width, height));
    }
}
