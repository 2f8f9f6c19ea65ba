/*
 * Publishes each effect as a catalog entry and, when Generate runs, synthesises it and writes its
 * WAV file.
 */
using Tilestack.ContentGen.Pipeline;

namespace Tilestack.ContentGen.Audio;

/// <summary>The sound effects as WAV files at "Sfx_" + name.</summary>
public sealed class SoundEffectsGenerator : IContentGenerator
{
    public const string Folder = "Sounds";
    public const string AddressPrefix = "Sfx_";

    public string Name => "sounds";

    public IReadOnlyList<CatalogEntry> Entries { get; } =
        SoundEffects.All.Select(e => CatalogEntry.Audio(AddressPrefix + e.Name, $"{Folder}/{e.Name}.wav")).ToList();

    public void Generate(ContentOutput output)
    {
        // Entries was built from All in the same order, so pairing by position matches each effect
        // with its own file.
        foreach (var (effect, entry) in SoundEffects.All.Zip(Entries)) output.WriteBytes(entry.File, Wav.Encode(effect.Make()));
    }
}
