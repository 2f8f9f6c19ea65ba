using FontStashSharp;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.MonoGame.Text;

/// <summary>
/// The regular and bold typefaces, rasterised by FontStashSharp at the exact pixel size they are drawn
/// at, so text stays crisp at any window size. Layout measures through the same fonts.
/// </summary>
public sealed class FontLibrary : ITextMeasurer, IDisposable
{
    private const int AtlasSize = 512;
    private const char Replacement = '\uFFFD';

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
        var size = Get(fontSize, bold).MeasureString(Drawable(text));
        return new System.Numerics.Vector2(size.X, size.Y);
    }

    public float LineHeight(float fontSize) => Get(fontSize, false).LineHeight;

    /// <summary>
    /// <paramref name="text"/> as the rasteriser may be given it: each lone half of a surrogate pair (a
    /// character cut in two), which it refuses with an exception, becomes U+FFFD. The text itself when it
    /// has none, which is nearly always.
    /// </summary>
    public static string Drawable(string text)
    {
        var first = FirstLoneSurrogate(text, 0);
        if (first < 0) return text;
        return string.Create(text.Length, (text, first), static (chars, state) =>
        {
            state.text.CopyTo(chars);
            for (var at = state.first; at >= 0; at = FirstLoneSurrogate(state.text, at + 1)) chars[at] = Replacement;
        });
    }

    private static int FirstLoneSurrogate(string text, int from)
    {
        for (var i = from; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else return i;
        }
        return -1;
    }

    private static int PixelSize(float fontSize) => Math.Max(1, (int)MathF.Round(fontSize));

    private static FontSystem Load(string file)
    {
        // A character the font has no glyph for shows as the replacement character, as half of a cut one does.
        var system = new FontSystem(new FontSystemSettings { TextureWidth = AtlasSize, TextureHeight = AtlasSize }) { DefaultCharacter = Replacement };
        system.AddFont(File.ReadAllBytes(file));
        return system;
    }

    public void Dispose()
    {
        _regular.Dispose();
        if (!ReferenceEquals(_bold, _regular)) _bold.Dispose();
    }
}
