/*
 * Draws a thin bar at the caret position of the focused field, using the Label on the same object
 * for font size, colour and line origin. InputField sets Field when it is given its text label.
 */
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.UI;

/// <summary>The blinking caret of a focused input field, drawn over the field's text label.</summary>
internal sealed class InputCaret : Graphic
{
    private const float BlinkSeconds = 0.5f;

    public InputField? Field { get; set; }

    public InputCaret() => RaycastTarget = false;

    internal override void Write(CanvasDrawContext context)
    {
        if (Field is not { IsFocused: true } field || GetComponent<Label>() is not { } label || RectTransform is not { } rect) return;
        // Odd half-seconds are hidden: 0.7 s gives 1 and draws nothing, 1.2 s gives 2 and draws.
        if ((int)(Time.UnscaledTime / BlinkSeconds) % 2 == 1) return;
        var color = label.DrawColor(context.Alpha);
        var text = field.Text;
        var size = label.ShownFontSize;
        var before = text[..Math.Min(field.CaretPosition, text.Length)];
        var width = before.Length == 0 ? 0f : context.Measurer.Measure(before, size, label.Bold).X;
        var lineHeight = context.Measurer.LineHeight(size) * label.LineSpacing;
        var origin = label.FirstLineOrigin(rect.Rect);
        // The origin is the line's top-left with y up, so the bar starts one line height below it.
        var caret = new Rect(origin.X + width, origin.Y - lineHeight, MathF.Max(2f, size * 0.08f), lineHeight);
        QuadGeometry.Write(context.List, null, default, context.MatrixOf(Transform), caret, color);
    }
}
