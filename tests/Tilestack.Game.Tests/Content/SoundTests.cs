/*
 * Checks each catalog sound effect for length, loudness and quiet edges, using the samples that
 * WavSound decodes from its file.
 */
namespace Content.Tests;

public class SoundTests
{
    /// <summary>
    /// The cases come from the catalog, so a new entry with this prefix is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Effects() => new(ContentFolder.Catalog().Where(e => e.Address.StartsWith("Sfx_")).Select(e => e.Address));

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_audible_and_starts_and_ends_without_a_click(string address)
    {
        var entry = ContentFolder.Catalog().Single(e => e.Address == address);
        var sound = WavSound.Read(ContentFolder.PathOf(entry.File));
        Assert.InRange(sound.Seconds, 0.02, 4);
        Assert.True(sound.Samples.Max(MathF.Abs) > 0.2f, $"{address} is nearly silent");
        Assert.InRange(sound.Samples[0], -0.01f, 0.01f);
        Assert.InRange(sound.Samples[^1], -0.01f, 0.01f);
        // a fade, not a lucky zero crossing: the first quarter millisecond and the last two stay quiet
        Assert.True(sound.Samples.Take(sound.SampleRate / 4000).Max(MathF.Abs) < 0.1f, $"{address} starts with a click");
        // At 44100 Hz this looks at the last 88 samples, and the start check above at the first
        // 11.
        Assert.True(sound.Samples.TakeLast(sound.SampleRate / 500).Max(MathF.Abs) < 0.05f, $"{address} ends with a click");
    }
}
