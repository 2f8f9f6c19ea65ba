/*
 * Turns a list of draw commands into device calls in one pass, keeping their order so later
 * commands cover earlier ones. Quads and text gather in a sprite batch that opens on first need; a
 * pie or a clip change closes it first, because queued sprites reach the device only when the
 * batch ends. The clip in force, the stack of outer clips and the batch-open flag carry this state
 * from command to command. Textures and fonts come from caches handed in by the caller.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tilestack.Engine.MonoGame.Text;
using Tilestack.Engine.Rendering;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Tilestack.Engine.MonoGame.Rendering;

/// <summary>
/// Draws a frame's <see cref="RenderList"/> in viewport pixels, in the list's order: quads and text
/// through one deferred SpriteBatch per clip region (consecutive quads of one texture share a draw
/// call), pies as textured triangles, clips as scissor rectangles nested by intersection. Colours are
/// premultiplied to match the premultiplied textures.
/// </summary>
internal sealed class RenderListExecutor : IDisposable
{
    /// <summary>
    /// Culling is off because a pie flipped on one axis has its triangles wound the other way
    /// round.
    /// </summary>
    private static readonly RasterizerState Scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly TextureCache _textures;
    private readonly FontLibrary _fonts;
    private readonly BasicEffect _pieEffect;
    private readonly Stack<Rectangle> _clips = new();
    /// <summary>
    /// A rim of n points makes n - 1 triangles of three vertices, so 18 slots hold the fan of a
    /// seven-point rim. Kept between pies to avoid allocating an array for each.
    /// </summary>
    private readonly VertexPositionColorTexture[] _pie = new VertexPositionColorTexture[18];
    /// <summary>
    /// The clip in force, in viewport pixels. It is read when a batch opens, so Execute closes the
    /// batch before a push or pop changes it.
    /// </summary>
    private Rectangle _clip;
    private bool _batchOpen;

    public RenderListExecutor(GraphicsDevice device, TextureCache textures, FontLibrary fonts)
    {
        _device = device;
        _textures = textures;
        _fonts = fonts;
        _batch = new SpriteBatch(device);
        _pieEffect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
    }

    public void Execute(RenderList list)
    {
        var viewport = _device.Viewport.Bounds;
        _device.Clear(ClearOptions.Target, Premultiplied(list.ClearColor).ToVector4(), 0f, 0);
        // Starting afresh keeps pushes left unmatched by the previous list from clipping this one.
        _clips.Clear();
        _clip = viewport;
        for (var i = 0; i < list.Count; i++)
        {
            ref var command = ref list[i];
            switch (command.Kind)
            {
                case DrawKind.Quad:
                    if (Begin()) DrawQuad(command);
                    break;
                case DrawKind.Text:
                    // Empty text is turned away before Begin, so it opens no batch.
                    if (!string.IsNullOrEmpty(command.Text) && Begin()) DrawText(command);
                    break;
                case DrawKind.RadialQuad:
                    // Flushes the sprites queued so far, so that the pie lands on top of them.
                    End();
                    DrawPie(command);
                    break;
                case DrawKind.PushClip:
                    End();
                    _clips.Push(_clip);
                    // A nested clip can only narrow the outer one: x from 60 to 140 inside 0 to
                    // 100 leaves 60 to 100.
                    _clip = Rectangle.Intersect(_clip, ToPixels(command.Clip));
                    break;
                case DrawKind.PopClip:
                    End();
                    // A pop without a matching push falls back to the whole viewport.
                    _clip = _clips.Count > 0 ? _clips.Pop() : viewport;
                    break;
            }
        }
        End();
    }

    /// <summary>Opens the sprite batch for the current clip; false when the clip leaves nothing to draw.</summary>
    private bool Begin()
    {
        if (_batchOpen) return true;
        if (_clip.Width <= 0 || _clip.Height <= 0) return false;
        var clipped = _clip != _device.Viewport.Bounds;
        // Deferred sprites are drawn at End, so this rectangle has to stay in place until then.
        if (clipped) _device.ScissorRectangle = _clip;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None,
            clipped ? Scissored : RasterizerState.CullNone);
        _batchOpen = true;
        return true;
    }

    private void End()
    {
        if (!_batchOpen) return;
        _batch.End();
        _batchOpen = false;
    }

    private void DrawQuad(in DrawCommand command)
    {
        var texture = command.Texture is null ? _textures.White : _textures.Get(command.Texture);
        var source = SourceOf(command, texture);
        // A source narrower than half a pixel rounds to 0 and would divide by zero below.
        if (source.Width <= 0 || source.Height <= 0) return;
        var effects = (command.FlipX ? SpriteEffects.FlipHorizontally : SpriteEffects.None)
                    | (command.FlipY ? SpriteEffects.FlipVertically : SpriteEffects.None);
        // SpriteBatch takes the origin in source pixels and the size as a scale. A 32-pixel source
        // drawn 64 wide has scale 2, and an origin of 0.5 becomes 16 source pixels.
        _batch.Draw(texture, new XnaVector2(command.Position.X, command.Position.Y), source, Premultiplied(command.Color),
            command.Rotation, new XnaVector2(command.Origin.X * source.Width, command.Origin.Y * source.Height),
            new XnaVector2(command.Size.X / source.Width, command.Size.Y / source.Height), effects, 0f);
    }

    /// <summary>
    /// Relies on Execute for an open batch and for text that is not null.
    /// </summary>
    private void DrawText(in DrawCommand command)
    {
        var font = _fonts.Get(command.FontSize, command.Bold);
        // Upright text sits on whole pixels, where the glyphs were rasterised to be seen.
        var position = command.Rotation == 0f
            ? new XnaVector2(MathF.Round(command.Position.X), MathF.Round(command.Position.Y))
            : new XnaVector2(command.Position.X, command.Position.Y);
        font.DrawText(_batch, FontLibrary.Drawable(command.Text!), position, Premultiplied(command.Color), rotation: command.Rotation);
    }

    private void DrawPie(in DrawCommand command)
    {
        Span<System.Numerics.Vector2> rim = stackalloc System.Numerics.Vector2[7];
        var count = RadialFan.Rim(command.FillAmount, command.Size.X, command.Size.Y, rim);
        // Pies bypass Begin, so the empty clip is checked here too; an empty fill or size gives a
        // count of 0.
        if (count < 2 || _clip.Width <= 0 || _clip.Height <= 0) return;
        var texture = command.Texture is null ? _textures.White : _textures.Get(command.Texture);
        var source = SourceOf(command, texture);
        var color = Premultiplied(command.Color);
        var hub = Vertex(command, texture, source, new System.Numerics.Vector2(0.5f, 0.5f), color);
        var vertices = 0;
        // Each neighbouring pair of rim points forms a triangle with the hub. A quarter fill of a
        // square has three points (top middle, top-right corner, right middle), hence two
        // triangles and six vertices.
        for (var k = 0; k + 1 < count; k++)
        {
            _pie[vertices++] = hub;
            _pie[vertices++] = Vertex(command, texture, source, rim[k], color);
            _pie[vertices++] = Vertex(command, texture, source, rim[k + 1], color);
        }
        var viewport = _device.Viewport;
        // Maps viewport pixels to the device with y running down, as SpriteBatch does, so pies and
        // quads share coordinates.
        _pieEffect.Projection = Matrix.CreateOrthographicOffCenter(0, viewport.Width, viewport.Height, 0, 0, 1);
        _pieEffect.Texture = texture;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        var clipped = _clip != viewport.Bounds;
        _device.RasterizerState = clipped ? Scissored : RasterizerState.CullNone;
        if (clipped) _device.ScissorRectangle = _clip;
        foreach (var pass in _pieEffect.CurrentTechnique.Passes)
        {
            pass.Apply();
            // The count limits drawing to this pie's vertices; slots beyond it may hold those of
            // an earlier, fuller pie.
            _device.DrawUserPrimitives(PrimitiveType.TriangleList, _pie, 0, vertices / 3);
        }
    }

    /// <summary>
    /// A corner of the pie: <paramref name="local"/> is a fraction of the image from its top-left. A flipped
    /// quad is the image mirrored, so the pie is mirrored with it (a flip turns the fill the other way).
    /// </summary>
    private static VertexPositionColorTexture Vertex(in DrawCommand command, Texture2D texture, Rectangle source,
        System.Numerics.Vector2 local, XnaColor color)
    {
        // Only the position is mirrored, while the texture coordinate below keeps the unflipped
        // fraction. With FlipX, origin 0.5 and width 100, the image's right edge lands at -50.
        var x = ((command.FlipX ? 1 - local.X : local.X) - command.Origin.X) * command.Size.X;
        var y = ((command.FlipY ? 1 - local.Y : local.Y) - command.Origin.Y) * command.Size.Y;
        var (sin, cos) = MathF.SinCos(command.Rotation);
        var position = new Vector3(command.Position.X + x * cos - y * sin, command.Position.Y + x * sin + y * cos, 0);
        var uv = new XnaVector2((source.X + local.X * source.Width) / texture.Width, (source.Y + local.Y * source.Height) / texture.Height);
        return new VertexPositionColorTexture(position, color, uv);
    }

    private static Rectangle SourceOf(in DrawCommand command, Texture2D texture)
    {
        // One white texel is enough for an untextured shape, and it makes a quad's scale equal to
        // its size in pixels.
        if (command.Texture is null) return new Rectangle(0, 0, 1, 1);
        var s = command.Source;
        // An empty source rectangle stands for the whole texture.
        if (s.Width <= 0 || s.Height <= 0) return texture.Bounds;
        return new Rectangle((int)MathF.Round(s.X), (int)MathF.Round(s.Y), (int)MathF.Round(s.Width), (int)MathF.Round(s.Height));
    }

    /// <summary>
    /// Rounds outwards so that partly covered pixels stay visible: 10.4 to 20.2 becomes 10 to 21, a
    /// width of 11. An inverted rectangle gets size 0, which draws nothing.
    /// </summary>
    private static Rectangle ToPixels(Rect rect)
    {
        var left = (int)MathF.Floor(rect.X);
        var top = (int)MathF.Floor(rect.Y);
        return new Rectangle(left, top, Math.Max(0, (int)MathF.Ceiling(rect.XMax) - left), Math.Max(0, (int)MathF.Ceiling(rect.YMax) - top));
    }

    /// <summary>
    /// Clamps before multiplying, so no channel exceeds alpha: full red at alpha 0.5 becomes (0.5,
    /// 0, 0, 0.5).
    /// </summary>
    private static XnaColor Premultiplied(Color c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>
    /// Frees just what the constructor created; the device, textures and fonts remain the caller's.
    /// </summary>
    public void Dispose()
    {
        _batch.Dispose();
        _pieEffect.Dispose();
    }
}
