namespace Tilestack.Engine.Rendering;

/// <summary>What the window backend readies ahead of a first drawing; nothing in headless runs, which draw nothing.</summary>
public static class DrawPreparation
{
    public static IGlyphPreparer? Glyphs { get; set; }
    public static ITexturePreparer? Textures { get; set; }

    internal static void Reset() => (Glyphs, Textures) = (null, null);
}
