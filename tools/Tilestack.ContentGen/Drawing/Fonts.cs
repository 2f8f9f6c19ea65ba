using SkiaSharp;

namespace Tilestack.ContentGen.Drawing;

/// <summary>The typefaces of the content: DejaVu from the system (Debian's fonts-dejavu-core), loaded from
/// their files so that the output does not depend on what else fontconfig would pick.</summary>
public static class Fonts
{
    private const string Folder = "/usr/share/fonts/truetype/dejavu";
    private static readonly Dictionary<string, SKTypeface> Loaded = [];

    public static SKTypeface Sans => Load("DejaVuSans.ttf");
    public static SKTypeface SansBold => Load("DejaVuSans-Bold.ttf");
    public static SKTypeface SerifBold => Load("DejaVuSerif-Bold.ttf");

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
