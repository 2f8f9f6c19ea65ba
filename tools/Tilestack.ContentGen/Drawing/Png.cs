/*
 * Creates the RGBA bitmaps that sprites can be drawn on and turns finished ones into PNG bytes.
 */
using SkiaSharp;

namespace Tilestack.ContentGen.Drawing;

public static class Png
{
    private static readonly SKPngEncoderOptions Options = new(SKPngEncoderFilterFlags.AllFilters, 9);

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        // A null result becomes an exception here, so callers never receive null bytes.
        using var data = pixmap.Encode(Options) ?? throw new InvalidOperationException("PNG encoding failed.");
        return data.ToArray();
    }

    public static SKBitmap NewBitmap(int width, int height) =>
        new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
}
