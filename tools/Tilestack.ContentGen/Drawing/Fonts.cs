using SkiaSharp;

namespace Tilestack.ContentGen.Drawing;

/// <summary>The typefaces of the content: DejaVu from the system (Debian's fonts-dejavu-core), loaded from
/// their files so that the output does not depend on what else fontconfig would pick; and, for the character
/// suit, Noto CJK (Debian's fonts-noto-cjk), found by its exact family name through fontconfig.</summary>
public static class Fonts
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu";
    private static readonly Dictionary<string, SKTypeface> Loaded = [];

    public static SKTypeface Sans => Load("DejaVuSans.ttf");
    public static SKTypeface SansBold => Load("DejaVuSans-Bold.ttf");
    public static SKTypeface SerifBold => Load("DejaVuSerif-Bold.ttf");

    public const string CjkSerif = "Noto Serif CJK TC";
    public const string CjkSans = "Noto Sans CJK TC";

    /// <summary>The bold face of a CJK family that holds every character of the character suit.</summary>
    /// <exception cref="FileNotFoundException">The family is not installed (fontconfig matched another or none).</exception>
    public static SKTypeface Characters(string family)
    {
        if (Loaded.TryGetValue(family, out var typeface)) return typeface;
        typeface = SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold);
        if (typeface is null || typeface.FamilyName != family || !typeface.ContainsGlyphs("一二三四五六七八九萬"))
            throw new FileNotFoundException($"The font family '{family}' (bold) is missing: install the package fonts-noto-cjk to draw the character suit.");
        Loaded[family] = typeface;
        return typeface;
    }

    public static SKFont Font(SKTypeface typeface, float size) => new(typeface, size) { Edging = SKFontEdging.Antialias, Subpixel = true };

    private static SKTypeface Load(string file)
    {
        if (Loaded.TryGetValue(file, out var typeface)) return typeface;
        var path = Path.Combine(Folder, file);
        if (!File.Exists(path)) throw new FileNotFoundException($"The font {path} is missing: install the package fonts-dejavu-core.", path);
        typeface = SKTypeface.FromFile(path) ?? throw new InvalidOperationException($"Could not read the font {path}.");
        Loaded[file] = typeface;
        return typeface;
    }
}
