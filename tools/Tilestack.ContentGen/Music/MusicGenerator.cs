/*
 * Renders a menu loop and a play loop for each theme in parallel, then writes the files one after
 * another. Entries and Generate build the same addresses and paths, so a change to the naming must
 * be made in both.
 */
using Tilestack.ContentGen.Pipeline;

namespace Tilestack.ContentGen.Music;

/// <summary>The eight music loops as OGG Vorbis: "Menu_" + theme and "Play_" + theme.</summary>
public sealed class MusicGenerator : IContentGenerator
{
    public const string Folder = "Music";

    public string Name => "music";

    public IReadOnlyList<CatalogEntry> Entries { get; } = MusicThemes.All
        .SelectMany(t => new[] { $"Menu_{t.Name}", $"Play_{t.Name}" })
        .Select(address => CatalogEntry.Audio(address, $"{Folder}/{address}.ogg")).ToList();

    public void Generate(ContentOutput output)
    {
        var clips = MusicThemes.All.SelectMany(t => new[] { ($"Menu_{t.Name}", t.Menu), ($"Play_{t.Name}", t.Play) }).ToList();
        // Each task fills its own slot, so the tasks need no lock and the files are written in
        // list order whichever finishes first.
        var encoded = new byte[clips.Count][];
        Parallel.For(0, clips.Count, i =>
        {
            var arrangement = clips[i].Item2;
            if (arrangement.Seconds is < 40 or > 90) throw new InvalidOperationException($"{clips[i].Item1} would last {arrangement.Seconds:0.0} s.");
            encoded[i] = OggEncoder.Encode(Composer.Render(arrangement));
        });
        for (var i = 0; i < clips.Count; i++) output.WriteBytes($"{Folder}/{clips[i].Item1}.ogg", encoded[i]);
    }
}
