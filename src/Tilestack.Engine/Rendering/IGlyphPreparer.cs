namespace Tilestack.Engine.Rendering;

/// <summary>Readies the glyphs of a text at a pixel size ahead of its first drawing, so that drawing costs no rasterising.</summary>
public interface IGlyphPreparer
{
    void Prepare(string text, float fontSize, bool bold);
}
