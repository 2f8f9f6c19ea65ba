namespace Tilestack.Engine.Rendering;

/// <summary>The glyph preparer of the window backend; none in headless runs, which draw no glyphs.</summary>
public static class GlyphPreparation
{
    public static IGlyphPreparer? Preparer { get; set; }

    internal static void Reset() => Preparer = null;
}
