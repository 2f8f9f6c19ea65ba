/*
 * Streams a shipped Ogg file through VorbisSource to its end, then seeks to the middle and reads
 * again, checking length, loudness and position in frames.
 */
using Tilestack.Engine;
using Tilestack.Engine.MonoGame.Audio;
using Tilestack.Engine.Resources;

namespace Tilestack.Desktop.Tests.Backend;

public sealed class VorbisSourceTests
{
    [Fact]
    public void Streams_shipped_music_as_16_bit_frames_and_seeks()
    {
        using var source = new VorbisSource(ContentPaths.Resolve("Music/Menu_OceanSound.ogg"));
        Assert.InRange(source.LengthSeconds, 1f, 600f);
        // Holds 4096 frames at two bytes per sample, so stereo needs 16384 bytes.
        var buffer = new byte[4096 * source.Channels * 2];

        long frames = 0, loud = 0;
        int read;
        while ((read = source.Read(buffer, 0, 4096)) > 0)
        {
            frames += read;
            // Read counts frames, so the samples to check are that count times the channels.
            for (var i = 0; i < read * source.Channels; i++)
                if (Math.Abs(BitConverter.ToInt16(buffer, 2 * i)) > 1000) loud++;
        }
        Assert.Equal(source.LengthFrames, frames);
        Assert.True(loud > frames / 100, "the music is nearly silent");

        source.Position = source.LengthFrames / 2;
        Assert.Equal(4096, source.Read(buffer, 0, 4096));
        Assert.Equal(source.LengthFrames / 2 + 4096, source.Position);
    }
}
