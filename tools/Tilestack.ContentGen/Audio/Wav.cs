/*
 * Builds a whole WAV file in memory: a 44-byte header, then the samples as little-endian 16-bit
 * integers.
 */
namespace Tilestack.ContentGen.Audio;

/// <summary>16-bit PCM WAV files.</summary>
public static class Wav
{
    public const int SampleRate = 44100;

    /// <summary>Interleaved samples in -1..1, clipped, to a RIFF/WAVE file.</summary>
    public static byte[] Encode(float[] samples, int channels = 1, int sampleRate = SampleRate)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        // Scaling by 32767 keeps both ends symmetric: -1 becomes -32767, and 1 still fits a short.
        foreach (var s in samples) w.Write((short)Math.Round(Math.Clamp(s, -1f, 1f) * 32767));
        w.Flush();
        return stream.ToArray();
    }
}
