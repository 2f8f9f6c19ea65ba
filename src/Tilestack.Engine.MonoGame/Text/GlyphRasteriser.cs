using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using Microsoft.Xna.Framework.Graphics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.MonoGame.Text;

/// <summary>
/// Prepares glyphs by laying a text out through the fonts with a renderer that draws nothing: the fonts
/// rasterise each glyph they have not seen at that size into their atlas, as a real drawing would.
/// </summary>
public sealed class GlyphRasteriser(GraphicsDevice device, FontLibrary fonts) : IGlyphPreparer, IFontStashRenderer
{
    public GraphicsDevice GraphicsDevice => device;

    public void Prepare(string text, float fontSize, bool bold)
    {
        if (!string.IsNullOrEmpty(text)) fonts.Get(fontSize, bold).DrawText(this, FontLibrary.Drawable(text), XnaVector2.Zero, XnaColor.White);
    }

    public void Draw(Texture2D texture, XnaVector2 pos, Rectangle? src, XnaColor color, float rotation, XnaVector2 scale, float depth)
    {
    }
}
