using System.Buffers.Binary;
using System.Text;

namespace Tilestack.TestSupport;

/// <summary>
/// A WAV file read into samples in -1..1 (channels interleaved): 16-bit PCM or 32-bit float, plain or
/// extensible format. A recorder that was stopped may not have fixed up the chunk sizes, so a chunk
/// never runs past the end of the file.
/// </summary>
public sealed record WavSound(int Channels, int SampleRate, float[] Samples)
{
    private const int Pcm = 1;
    private const int Float = 3;
    private const int Extensible = 0xFFFE;

    public double Seconds => Samples.Length / (double)(Channels * SampleRate);

    /// <summary>The root mean square of all samples: 0 for silence, 1 for a full-scale square wave.</summary>
    public double Rms() => Samples.Length == 0 ? 0 : Math.Sqrt(Samples.Sum(s => (double)s * s) / Samples.Length);

    public static WavSound Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < 12 || Encoding.ASCII.GetString(bytes, 0, 4) != "RIFF" || Encoding.ASCII.GetString(bytes, 8, 4) != "WAVE")
            throw new InvalidDataException($"{path} is not a RIFF/WAVE file.");
        int format = 0, channels = 0, rate = 0, bits = 0;
        for (var at = 12; at + 8 <= bytes.Length;)
        {
            var id = Encoding.ASCII.GetString(bytes, at, 4);
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(at + 4)), (uint)(bytes.Length - at - 8));
            var body = bytes.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                channels = BinaryPrimitives.ReadInt16LittleEndian(body[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(body[14..]);
                if (format == Extensible) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id == "data")
            {
                return (format, bits) switch
                {
                    (Pcm, 16) => new WavSound(channels, rate, Decode(body, 2, s => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f)),
                    (Float, 32) => new WavSound(channels, rate, Decode(body, 4, BinaryPrimitives.ReadSingleLittleEndian)),
                    _ => throw new InvalidDataException($"{path} has format {format} at {bits} bits."),
                };
            }
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException($"{path} has no data chunk.");
    }

    private delegate float SampleReader(ReadOnlySpan<byte> bytes);

    private static float[] Decode(ReadOnlySpan<byte> data, int width, SampleReader read)
    {
        var samples = new float[data.Length / width];
        for (var i = 0; i < samples.Length; i++) samples[i] = read(data.Slice(i * width, width));
        return samples;
    }
}
