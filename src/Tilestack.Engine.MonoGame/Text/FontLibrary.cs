using FontStashSharp;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.MonoGame.Text;

/// <summary>
/// The regular and bold typefaces, rasterised by FontStashSharp at the exact pixel size they are drawn
/// at, so text stays crisp at any window size. Layout measures through the same fonts.
/// </summary>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    private const int AtlasSize = 1024;

    private readonly FontSystem _regular;
    private readonly FontSystem _bold;

    public FontLibrary(string regularFile, string boldFile)
    {
        RegularFile = regularFile;
        BoldFile = boldFile;
        _regular = Load(regularFile);
        _bold = boldFile == regularFile ? _regular : Load(boldFile);
    }

    public string RegularFile { get; }
    public string BoldFile { get; }

    /// <summary>Finds the fonts (see <see cref="FontLocator"/>) and loads them.</summary>
    public static FontLibrary Locate(string? regular = null, string? bold = null)
    {
        var regularFile = FontLocator.Regular(regular);
        return new FontLibrary(regularFile, FontLocator.Bold(regularFile, bold));
    }

    /// <summary>The face at <paramref name="fontSize"/> pixels, rounded to whole pixels so glyph caches stay few.</summary>
    public SpriteFontBase Get(float fontSize, bool bold) => (bold ? _bold : _regular).GetFont(PixelSize(fontSize));

    public System.Numerics.Vector2 Measure(string text, float fontSize, bool bold)
    {
        if (string.IsNullOrEmpty(text)) return new System.Numerics.Vector2(0, LineHeight(fontSize));
        var size = Get(fontSize, bold).MeasureString(text);
        return new System.Numerics.Vector2(size.X, size.Y);
    }

    public float LineHeight(float fontSize) => Get(fontSize, false).LineHeight;

    private static int PixelSize(float fontSize) => Math.Max(1, (int)MathF.Round(fontSize));

    private static FontSystem Load(string file)
    {
        var system = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSize, TextureHeight = AtlasSize });
        system.AddFont(File.ReadAllBytes(file));
        return system;
    }

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
    }
}
