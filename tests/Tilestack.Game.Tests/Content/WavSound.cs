/*
 * Walks the chunks of a WAV file, takes the format from the "fmt " chunk and returns as soon as it
 * has converted the "data" chunk. Other chunks are skipped, and unsupported content throws
 * InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tilestack.Game.Tests.Content;

/// <summary>Reads 16-bit PCM WAV files into samples in -1..1 (channels interleaved).</summary>
public sealed record WavSound(int Channels, int SampleRate, float[] Samples)
{
    /// <summary>
    /// Samples holds the values of all channels, so 88200 of them in stereo at 44100 Hz last 1
    /// second.
    /// </summary>
    public double Seconds => Samples.Length / (double)(Channels * SampleRate);

    public static WavSound Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
            throw new InvalidDataException($"{path} is not a RIFF/WAVE file.");
        int channels = 0, rate = 0, bits = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(at + 4));
            var body = bytes.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                if (BinaryPrimitives.ReadInt16LittleEndian(body) != 1) throw new InvalidDataException($"{path} is not PCM.");
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
            }
            else if (id == "data")
            {
                // bits is still 0 if no format chunk came first, so that order is refused here
                // too.
                if (bits != 16) throw new InvalidDataException($"{path}: {bits}-bit samples.");
                var samples = new float[size / 2];
                // Dividing by 32768 maps -32768 to exactly -1 and 32767 to just under 1.
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body[(i * 2)..]) / 32768f;
                return new WavSound(channels, rate, samples);
            }
            // RIFF pads chunks to an even length: a body of 5 bytes moves the position by 8 + 5 +
            // 1 = 14.
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no data chunk.");
    }
}
