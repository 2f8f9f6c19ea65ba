using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests;

/// <summary>Small textures and atlases made in memory for drawing and tap tests.</summary>
internal static class TestArt
{
    /// <summary>An atlas of <paramref name="count"/> sprites of 100x100 pixels in one row, 100 pixels per unit.</summary>
    public static SpriteAtlas Atlas(string name, int count, Vector2? pivot = null)
    {
        var texture = new Texture(name, 100 * count, 100);
        var sprites = new List<Sprite>();
        for (var i = 0; i < count; i++)
            sprites.Add(new Sprite((i + 1).ToString(), texture, new Rect(i * 100, 0, 100, 100), pivot));
        return new SpriteAtlas(name, sprites);
    }

    public static Sprite Square(string name, Vector2? pivot = null, SpriteBorder border = default) =>
        new(name, new Texture(name, 100, 100), new Rect(0, 0, 100, 100), pivot, 100f, border);

    /// <summary>A whole, transparent RGBA PNG of the given size, with correct chunk CRCs.</summary>
    public static byte[] Png(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            z.Write(new byte[(width * 4 + 1) * height]);
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", compressed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream png, string type, byte[] data)
    {
        var typeAndData = System.Text.Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)data.Length);
        png.Write(number);
        png.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, PngFile.Crc(typeAndData));
        png.Write(number);
    }

    /// <summary>A main camera at the origin showing 100 viewport pixels per unit in a 1080x1920 window.</summary>
    public static Camera MainCamera(float x = 0, float y = 0) => UiKit.Camera(orthographicSize: 9.6f, position: new Vector2(x, y));

    public static SpriteRenderer SpriteAt(Sprite sprite, float x, float y, int order = 0, Transform? parent = null, string? name = null)
    {
        var gameObject = new GameObject(name ?? sprite.Name, parent);
        gameObject.Transform.LocalPosition = new Vector3(x, y, 0);
        var renderer = gameObject.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
