using Microsoft.Xna.Framework.Graphics;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Texture = Tilestack.Engine.Rendering.Texture;

namespace Tilestack.Engine.MonoGame.Rendering;

/// <summary>
/// Uploads engine textures to the graphics device on first use, with premultiplied alpha, and keeps the
/// device texture in the engine texture's backend handle. Files are decoded off the main thread when
/// <see cref="TextureDecoding"/> has started them; the upload itself is on the main thread.
/// </summary>
internal sealed class TextureCache : ITexturePreparer, IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly List<Texture2D> _owned = new();
    private readonly Texture2D _missing;

    public TextureCache(GraphicsDevice device)
    {
        _device = device;
        White = Solid(255);
        _missing = Solid(0);
    }

    /// <summary>How many engine textures have been decoded and uploaded so far.</summary>
    public int Uploads { get; private set; }

    /// <summary>One opaque white pixel: solid quads are drawn with it, tinted.</summary>
    public Texture2D White { get; }

    public void Prepare(Texture texture) => Get(texture);

    public Texture2D Get(Texture texture)
    {
        if (texture.BackendHandle is Texture2D cached && !cached.IsDisposed && cached.GraphicsDevice == _device) return cached;
        var made = Upload(texture);
        texture.BackendHandle = made;
        return made;
    }

    private Texture2D Upload(Texture texture)
    {
        Uploads++;
        try
        {
            Texture2D made;
            if (texture.Pixels is { } pixels)
            {
                if (pixels.Length != texture.Width * texture.Height * 4)
                    throw new InvalidDataException($"{pixels.Length} bytes of pixels for {texture.Width}x{texture.Height}.");
                var premultiplied = (byte[])pixels.Clone();
                Premultiply(premultiplied);
                made = new Texture2D(_device, texture.Width, texture.Height);
                made.SetData(premultiplied);
            }
            else if (texture.SourcePath is { } path)
            {
                // Decoded in the background since the loader made the texture, or here when that was not started.
                var picture = (DecodedPicture)(TextureDecoding.Take(texture) ?? DecodedPicture.Read(path));
                made = new Texture2D(_device, picture.Width, picture.Height);
                made.SetData(picture.Rgba);
            }
            else throw new InvalidOperationException("it has neither pixels nor a file");
            _owned.Add(made);
            return made;
        }
        catch (Exception e)
        {
            Log.Error($"Cannot load {texture}: {e.Message}. It is drawn transparent.");
            return _missing;
        }
    }

    /// <summary>Multiplies the colour channels of RGBA pixels by their alpha, in place.</summary>
    internal static void Premultiply(byte[] rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255) continue;
            rgba[i] = (byte)((rgba[i] * a + 127) / 255);
            rgba[i + 1] = (byte)((rgba[i + 1] * a + 127) / 255);
            rgba[i + 2] = (byte)((rgba[i + 2] * a + 127) / 255);
        }
    }

    private Texture2D Solid(byte value)
    {
        var texture = new Texture2D(_device, 1, 1);
        texture.SetData(new[] { value, value, value, value });
        _owned.Add(texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _owned) texture.Dispose();
        _owned.Clear();
    }
}
