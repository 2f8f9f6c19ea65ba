using Tilestack.ContentGen.Audio;
using Tilestack.ContentGen.Backgrounds;
using Tilestack.ContentGen.Interface;
using Tilestack.ContentGen.Levels;
using Tilestack.ContentGen.Localization;
using Tilestack.ContentGen.Music;
using Tilestack.ContentGen.Pipeline;
using Tilestack.ContentGen.Tiles;

namespace Tilestack.ContentGen;

/// <summary>Makes the game's content. No argument runs every generator; a name runs that one alone. Either way
/// content/catalog.json and content/README.md are rewritten from all generators' entries.</summary>
public static class Program
{
    /// <summary>Every generator, in the order a full run makes them. A new generator is one more line here.</summary>
    public static IReadOnlyList<IContentGenerator> Generators { get; } =
    [
        new TileThemesGenerator(),
        new TileBodyGenerator(),
        new BackgroundsGenerator(),
        new InterfaceKitGenerator(),
        new SoundEffectsGenerator(),
        new MusicGenerator(),
        new LocalizationGenerator(),
        new LevelsGenerator(),
    ];

    public static int Main(string[] args)
    {
        if (args is ["--sheets", var folder])
        {
            ContactSheets.Write(folder, ContentRoot.Find());
            return 0;
        }
        var selected = args.Length == 0 ? Generators : Generators.Where(g => args.Contains(g.Name, StringComparer.OrdinalIgnoreCase)).ToList();
        var unknown = args.Where(a => Generators.All(g => !g.Name.Equals(a, StringComparison.OrdinalIgnoreCase))).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"Unknown generator(s): {string.Join(", ", unknown)}. Known: {string.Join(", ", Generators.Select(g => g.Name))}.");
            return 2;
        }

        var output = new ContentOutput(ContentRoot.Find());
        foreach (var generator in selected)
        {
            Console.WriteLine($"{generator.Name} ...");
            generator.Generate(output);
        }
        var entries = CatalogWriter.Collect(Generators);
        CatalogWriter.Write(output, entries);
        ContentReadme.Write(output, entries);
        Console.WriteLine($"Wrote {entries.Count} catalogue entries to {output.Root}.");
        return 0;
    }
}
