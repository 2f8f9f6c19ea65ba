using StbImageSharp;

namespace Tilestack.Engine.MonoGame.Rendering;

/// <summary>
/// A picture file decoded to premultiplied RGBA pixels, ready to upload. Reading needs no graphics device,
/// so it runs on any thread; it is the decoder <see cref="Engine.Rendering.TextureDecoding"/> runs.
/// </summary>
public sealed record DecodedPicture(int Width, int Height, byte[] Rgba)
{
    /// <exception cref="Exception">The file cannot be read or is no picture.</exception>
    public static object Read(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        TextureCache.Premultiply(image.Data);
        return new DecodedPicture(image.Width, image.Height, image.Data);
    }
}
