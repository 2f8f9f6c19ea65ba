using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Tiles;

/// <summary>A whole tile (shadow, body, face) drawn with its top at the origin, for previews and the logo.</summary>
public static class TilePreview
{
    public static void Block(SKCanvas canvas, TileFaceStyle style, int faceId)
    {
        TileBodyGenerator.PaintShadow(canvas, 0, 0);
        TileBodyGenerator.PaintBody(canvas, Palette.Ivory, Palette.IvoryShade, null);
        TileFacePainter.Paint(canvas, style, faceId);
    }
}
