/*
 * Places a rect's children in one row or column and reports the room they need. A subclass has
 * only to name the main axis. PreferredSize and Arrange both read child sizes through ChildSize,
 * so measuring and placing rest on the same numbers. Arrange walks the children twice, first
 * totalling sizes and flexible shares, then placing each child with its part of the spare room.
 */
namespace Tilestack.Engine.UI;

/// <summary>Lines children up along one axis with spacing; can size them and share out spare room.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    public bool ChildForceExpandWidth { get; set; } = true;
    public bool ChildForceExpandHeight { get; set; } = true;
    public bool ReverseArrangement { get; set; }

    protected abstract Axis MainAxis { get; }

    internal override float PreferredSize(RectTransform rect, Axis axis)
    {
        var total = 0f;
        var count = 0;
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (!LayoutUtility.TakesPart(rect.GetChild(i))) continue;
            var size = ChildSize((RectTransform)rect.GetChild(i), axis);
            // Sizes add up along the main axis, while across it the largest child decides.
            // Children 50 and 70 wide with spacing 10 need a width of 130 in a row, but 70 in a
            // column, before padding.
            total = axis == MainAxis ? total + size : MathF.Max(total, size);
            count++;
        }
        if (axis == MainAxis && count > 1) total += Spacing * (count - 1);
        return total + (axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical);
    }

    private float ChildSize(RectTransform child, Axis axis)
    {
        var controlled = axis == Axis.Horizontal ? ChildControlWidth : ChildControlHeight;
        if (controlled) return LayoutUtility.PreferredSize(child, axis);
        var size = child.Size;
        return axis == Axis.Horizontal ? size.X : size.Y;
    }

    internal override void Arrange(RectTransform rect)
    {
        var horizontal = MainAxis == Axis.Horizontal;
        var size = rect.Size;
        var innerMain = (horizontal ? size.X - Padding.Horizontal : size.Y - Padding.Vertical);
        var innerCross = (horizontal ? size.Y - Padding.Vertical : size.X - Padding.Horizontal);
        var controlMain = horizontal ? ChildControlWidth : ChildControlHeight;
        var controlCross = horizontal ? ChildControlHeight : ChildControlWidth;
        var expandMain = horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        var expandCross = horizontal ? ChildForceExpandHeight : ChildForceExpandWidth;
        var crossAxis = horizontal ? Axis.Vertical : Axis.Horizontal;

        var count = 0;
        var used = 0f;
        var flexible = 0f;
        for (var i = 0; i < rect.ChildCount; i++)
        {
            if (!LayoutUtility.TakesPart(rect.GetChild(i))) continue;
            var child = (RectTransform)rect.GetChild(i);
            used += ChildSize(child, MainAxis);
            flexible += Flexible(child, expandMain);
            count++;
        }
        if (count == 0) return;
        used += Spacing * (count - 1);
        // Clamped at zero, so children that need more than the inner size run past the end instead
        // of shrinking.
        var spare = MathF.Max(0f, innerMain - used);
        var share = AlignmentShare;
        // spare room goes to flexible children when the group sizes them, else between slots when expanding, else to alignment
        var growPerFlex = controlMain && flexible > 0 ? spare / flexible : 0f;
        // With 170 spare and two children of equal flex, controlled children each grow by 85;
        // uncontrolled ones keep their size and get slots 85 longer. Only when neither applies
        // does the whole 170 go to alignment, as a lead before the first child.
        var slotExtra = !controlMain && expandMain ? spare / count : 0f;
        var lead = growPerFlex > 0 || slotExtra > 0 ? 0f : spare * (horizontal ? share.X : share.Y);

        var position = (horizontal ? Padding.Left : Padding.Top) + lead;
        for (var k = 0; k < rect.ChildCount; k++)
        {
            // Only the placing order is reversed; the totals above do not depend on order.
            var i = ReverseArrangement ? rect.ChildCount - 1 - k : k;
            if (!LayoutUtility.TakesPart(rect.GetChild(i))) continue;
            var child = (RectTransform)rect.GetChild(i);
            var main = ChildSize(child, MainAxis) + growPerFlex * Flexible(child, expandMain);
            var cross = controlCross
                ? (expandCross || LayoutUtility.FlexibleSize(child, crossAxis) > 0 ? innerCross : MathF.Min(LayoutUtility.PreferredSize(child, crossAxis), innerCross))
                : (horizontal ? child.Size.Y : child.Size.X);
            // Negative when an uncontrolled child is larger than the inner size; the alignment
            // share then spreads the overflow, half to each side at 0.5.
            var crossSpare = innerCross - cross;
            var crossOffset = (horizontal ? Padding.Top + crossSpare * share.Y : Padding.Left + crossSpare * share.X);
            var slotOffset = slotExtra * (horizontal ? share.X : share.Y);
            if (horizontal) Place(rect, child, position + slotOffset, crossOffset, main, cross);
            else Place(rect, child, crossOffset, position + slotOffset, cross, main);
            position += main + slotExtra + Spacing;
        }
    }

    /// <summary>
    /// A negative flexible size means not set and falls back to the expand flag, so an explicit 0
    /// keeps a child from growing even when the group expands.
    /// </summary>
    private float Flexible(RectTransform child, bool expand)
    {
        var own = LayoutUtility.FlexibleSize(child, MainAxis);
        return own >= 0 ? own : expand ? 1f : 0f;
    }
}
