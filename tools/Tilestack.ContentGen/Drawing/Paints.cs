/*
 * Builds the SkiaSharp paints that the scenes use, all antialiased: flat fills, strokes, gradients
 * and blurred fills. Each call creates a new paint that the caller owns and should dispose.
 */
using SkiaSharp;

namespace Tilestack.ContentGen.Drawing;

/// <summary>Short ways to make the paints the painters use again and again.</summary>
public static class Paints
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps extend a line by half its width at both ends.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width, SKStrokeCap cap = SKStrokeCap.Round) => new()
    {
        IsAntialias = true, Color = color, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Only the rectangle's top, bottom and middle x matter, so callers may pass one of zero width.
    /// </summary>
    public static SKPaint Vertical(SKRect rect, SKColor top, SKColor bottom) => Gradient(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom), [top, bottom]);

    /// <summary>
    /// Null stops spread the colours evenly, and Clamp continues the end colours beyond both
    /// points.
    /// </summary>
    public static SKPaint Gradient(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>
    /// Clamp holds the last colour outside the radius, so a glow should end at alpha 0 if it fills
    /// a larger area.
    /// </summary>
    public static SKPaint Radial(SKPoint center, float radius, SKColor[] colors, float[]? stops = null) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(center, radius, colors, stops, SKShaderTileMode.Clamp),
    };

    /// <summary>A fill blurred by <paramref name="sigma"/>: soft shadows and glows.</summary>
    public static SKPaint Soft(SKColor color, float sigma) => new()
    {
        IsAntialias = true, Color = color, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };
}
