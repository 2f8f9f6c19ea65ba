using Tilestack.ContentGen.Audio;
using Tilestack.ContentGen.Localization;
using Tilestack.ContentGen.Pipeline;

namespace Tilestack.ContentGen.Tests;

/// <summary>The committed content is what the generator makes now: a hand edit, or a change to the generator
/// without regenerating, fails here. Pictures and music are left out because their bytes depend on the native
/// rasterizer and encoder builds of the machine; the text files and the synthesized sounds do not.</summary>
public sealed class RegenerationTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void The_catalogue_readme_localization_and_sounds_match_a_fresh_run()
    {
        var output = new ContentOutput(_folder.Path);
        new LocalizationGenerator().Generate(output);
        new SoundEffectsGenerator().Generate(output);
        var entries = CatalogWriter.Collect(Program.Generators);
        CatalogWriter.Write(output, entries);
        ContentReadme.Write(output, entries);

        var committed = ContentRoot.Find();
        var fresh = Directory.EnumerateFiles(_folder.Path, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_folder.Path, f)).Order().ToList();
        Assert.NotEmpty(fresh);
        var stale = fresh.Where(f => !File.Exists(Path.Combine(committed, f)) || !File.ReadAllBytes(Path.Combine(committed, f)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(_folder.Path, f)))).ToList();
        Assert.True(stale.Count == 0, "regenerate content/ (dotnet run --project tools/Tilestack.ContentGen): stale " + string.Join(", ", stale));
    }

    [Fact]
    public void Every_catalogue_file_is_written_by_its_generator_alone()
    {
        var files = Program.Generators.SelectMany(g => g.Entries.SelectMany(e => new[] { e.File, e.Regions }).OfType<string>()).ToList();
        Assert.Equal(files.Count, files.Distinct().Count());
        Assert.Equal(Program.Generators.Count, Program.Generators.Select(g => g.Name).Distinct(StringComparer.OrdinalIgnoreCase).Count());
    }
}
