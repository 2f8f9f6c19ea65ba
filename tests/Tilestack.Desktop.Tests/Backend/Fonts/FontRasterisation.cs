using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Tilestack.Engine.MonoGame.Text;

namespace Tilestack.Desktop.Tests.Backend.Fonts;

/// <summary>
/// The child process of <see cref="FontFuzzTests"/>: for each seed, the damaged font it makes goes through the
/// font check and, when the check passes it, through everything the rasteriser does with a font while the game
/// draws text: glyph look-up, metrics, kerning and glyph bitmaps. It prints each seed before it starts on it,
/// so that when the process dies the parent knows which font killed it, and ends with the counts of fonts
/// passed and refused.
/// </summary>
public static class FontRasterisation
{
    public const string Command = "--rasterise-mutated-fonts";
    public const string StartLine = "font ";
    public const string EndLine = "done ";
    public const string ThrownLine = "thrown ";

    // What the game writes in its six languages, and some it cannot.
    private static readonly int[] Characters =
    [
        .. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0xA0, 0x60), .. Enumerable.Range(0x400, 0x60), .. Enumerable.Range(0x391, 0x39),
        0x152, 0x153, 0x178, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2026, 0x20AC, 0xFFFD, 0x1F600, 0x10FFFF, 0xFFFF,
    ];

    /// <summary>Runs seeds <paramref name="first"/> to <paramref name="first"/> + <paramref name="count"/> of the font in <paramref name="file"/>.</summary>
    public static int Run(string file, int first, int count)
    {
        var fonts = new MutatedFont(File.ReadAllBytes(file));
        var loader = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings { KernelWidth = 0, KernelHeight = 0 });
        var (passed, refused) = (0, 0);
        for (var seed = first; seed < first + count; seed++)
        {
            Console.Out.WriteLine(StartLine + seed);
            Console.Out.Flush();
            var font = fonts.Make(seed);
            if (FontFile.Problem(font) is not null)
            {
                refused++;
                continue;
            }
            passed++;
            try { Draw(loader.Load(font), new Random(seed)); }
            catch (Exception e) { Console.Out.WriteLine($"{ThrownLine}{seed} {e.GetType().Name}: {e.Message}"); }
        }
        Console.Out.WriteLine($"{EndLine}{passed} {refused}");
        return 0;
    }

    private static void Draw(IFontSource source, Random random)
    {
        const float size = 24;
        source.GetMetricsForSize(size, out _, out _, out _);
        int? previous = null;
        var buffer = new byte[64 * 64];
        foreach (var character in Characters)
        {
            if (source.GetGlyphId(character) is not { } glyph) continue;
            if (previous is { } before) source.GetGlyphKernAdvance(before, glyph, size);
            previous = glyph;
            // Bitmaps for some of the glyphs: each costs more than the look-ups of all of them.
            if (random.Next(12) != 0) continue;
            source.GetGlyphMetrics(glyph, size, out _, out var x0, out var y0, out var x1, out var y1);
            var (width, height) = (x1 - x0, y1 - y0);
            if (width <= 0 || height <= 0 || width > 1024 || height > 1024) continue;
            if (buffer.Length < width * height) buffer = new byte[width * height];
            source.RasterizeGlyphBitmap(glyph, size, buffer, 0, width, height, width);
        }
    }
}
