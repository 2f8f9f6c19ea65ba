namespace Tilestack.Engine.Rendering;

/// <summary>
/// Turns textures' files into pixels on worker threads from the moment the asset loader makes them, so
/// the first frame that draws them finds the pixels ready instead of decoding every file in turn. The
/// drawing backend installs its <see cref="Decoder"/>; headless runs install none and decode nothing.
/// </summary>
public static class TextureDecoding
{
    /// <summary>Reads a picture file into what the backend uploads; it runs on a worker thread.</summary>
    public static Func<string, object>? Decoder { get; set; }

    /// <summary>Starts decoding the file of <paramref name="texture"/> in the background, when a decoder is installed.</summary>
    public static void Begin(Texture texture)
    {
        if (Decoder is not { } decode || texture.SourcePath is not { } path || texture.Decoding is not null) return;
        texture.Decoding = Task.Run(() => decode(path));
    }

    /// <summary>
    /// The decoded file of <paramref name="texture"/>, waiting for its decode when it is still under way,
    /// or null when none was started. It is handed out once: the texture lets go of the pixels.
    /// </summary>
    /// <exception cref="Exception">The decode failed; its own exception.</exception>
    public static object? Take(Texture texture)
    {
        if (texture.Decoding is not { } decoding) return null;
        texture.Decoding = null;
        return decoding.GetAwaiter().GetResult();
    }

    internal static void Reset() => Decoder = null;
}
