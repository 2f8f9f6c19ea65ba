/*
 * Checks the looping music named in the content catalog: a menu clip and a play clip for each
 * theme. Each clip is decoded whole into one interleaved sample array, from which the test judges
 * length, loudness and the smoothness of the loop point. A separate test hashes the files to show
 * that no two addresses share the same music file contents.
 */
using NVorbis;

namespace Content.Tests;

public class MusicTests
{
    private static readonly string[] Themes = ["OceanSound", "NaturalSound", "UkuleleSound", "NewYearSound"];

    public static TheoryData<string> Clips() => new(Themes.SelectMany(t => new[] { "Menu_" + t, "Play_" + t }));

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_lasts_40_to_90_seconds_and_its_end_runs_into_its_start_without_a_jump(string address)
    {
        var entry = ContentFolder.Catalog().Single(e => e.Address == address);
        Assert.Equal("audio", entry.Kind);
        using var reader = new VorbisReader(ContentFolder.PathOf(entry.File));
        var channels = reader.Channels;
        // TotalSamples counts frames, so the interleaved buffer needs that many values for each
        // channel.
        var samples = new float[reader.TotalSamples * channels];
        var read = 0;
        // A read may return fewer samples than asked for, so it repeats until the buffer is full;
        // a zero means the stream ended early, which the next assertion reports.
        while (read < samples.Length)
        {
            var n = reader.ReadSamples(samples, read, samples.Length - read);
            if (n == 0) break;
            read += n;
        }
        Assert.Equal(samples.Length, read);
        Assert.InRange(reader.TotalSamples / (double)reader.SampleRate, 40, 90);

        var frames = samples.Length / channels;
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > 0.03, $"{address} is nearly silent (rms {rms:0.000})");
        for (var c = 0; c < channels; c++)
        {
            float S(int frame) => samples[(((frame % frames) + frames) % frames) * channels + c];
            // The step across the seam, measured against the next sample the end would have led to.
            var predicted = 2 * S(frames - 1) - S(frames - 2);
            // The prediction continues the line through the last two frames: after 0.10 and 0.12
            // it expects 0.14, so a first sample of 0.15 gives a seam of 0.01.
            var seam = Math.Abs(S(0) - predicted);
            // The same measure inside the clip: the seam may not stand out from what the music does anyway.
            var inside = Enumerable.Range(2, frames - 2).Select(i => Math.Abs(S(i) - (2 * S(i - 1) - S(i - 2)))).Order().ElementAt((int)(frames * 0.999));
            // The 0.01 floor keeps a very smooth clip from failing over a tiny step.
            Assert.True(seam <= Math.Max(0.01f, inside), $"{address} channel {c}: a jump of {seam:0.0000} at the loop point (99.9% of steps inside stay under {inside:0.0000})");
        }
    }

    [Fact]
    public void Every_theme_has_its_own_menu_and_play_clips()
    {
        var files = Themes.SelectMany(t => new[] { "Menu_" + t, "Play_" + t })
            .Select(a => ContentFolder.Catalog().Single(e => e.Address == a).File).ToList();
        var hashes = files.Select(f => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(ContentFolder.PathOf(f))))).ToList();
        Assert.Equal(files.Count, hashes.Distinct().Count());
    }
}
