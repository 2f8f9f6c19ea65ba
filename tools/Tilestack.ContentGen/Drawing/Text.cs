using SkiaSharp;

namespace Tilestack.ContentGen.Drawing;

public static class Text
{
    /// <summary>Draws <paramref name="text"/> with its ink box centred on <paramref name="center"/>.</summary>
    public static void Centered(SKCanvas canvas, string text, SKPoint center, SKFont font, SKPaint paint)
    {
        font.MeasureText(text, out var bounds, paint);
        canvas.DrawText(text, center.X - bounds.MidX, center.Y - bounds.MidY, SKTextAlign.Left, font, paint);
    }

    /// <summary>The largest size up to <paramref name="maxSize"/> at which the text fits in the width.</summary>
    public static SKFont Fitting(SKTypeface typeface, string text, float maxSize, float width)
    {
        var font = Fonts.Font(typeface, maxSize);
        var measured = font.MeasureText(text);
        if (measured > width) font.Size = maxSize * width / measured;
        return font;
    }
}
