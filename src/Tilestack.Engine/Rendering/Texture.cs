namespace Tilestack.Engine.Rendering;

/// <summary>
/// An image known by its size and where its pixels come from. The drawing backend uploads it on first
/// use and keeps its own handle; headless runs never touch the pixels.
/// </summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, string? sourcePath = null)
    {
        Name = name;
        Width = width;
        Height = height;
        SourcePath = sourcePath;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>The PNG file the pixels are read from; null for textures made in memory.</summary>
    public string? SourcePath { get; }

    /// <summary>Pixels in RGBA order, for textures made in memory (a plain white texture, test images).</summary>
    public byte[]? Pixels { get; init; }

    /// <summary>What the drawing backend made of this texture; opaque to the engine.</summary>
    internal object? BackendHandle { get; set; }

    /// <summary>The background decode of <see cref="SourcePath"/>, until the backend takes it (see <see cref="TextureDecoding"/>).</summary>
    internal Task<object>? Decoding { get; set; }

    public override string ToString() => $"texture '{Name}' {Width}x{Height}";
}
