using System.Buffers.Binary;
using System.Text;

namespace Tilestack.Desktop.Tests.Harness;

/// <summary>
/// Reads what OpenAL Soft's wave driver wrote: 16-bit PCM or 32-bit float samples, plain or extensible
/// format. The driver may not have fixed up the sizes, so the data runs to the end of the file.
/// </summary>
public static class WaveRecording
{
    /// <summary>The root mean square of all samples, 0 for silence and 1 for a full-scale square wave.</summary>
    public static double Rms(string path)
    {
        var file = File.ReadAllBytes(path);
        var at = 12;
        int format = 0, bits = 0;
        while (at + 8 <= file.Length)
        {
            var id = Encoding.ASCII.GetString(file, at, 4);
            var size = (int)Math.Min(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4)), (uint)(file.Length - at - 8));
            var body = file.AsSpan(at + 8, size);
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(body);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
                if (format == 0xFFFE) format = BinaryPrimitives.ReadUInt16LittleEndian(body[24..]);
            }
            else if (id == "data")
            {
                return (format, bits) switch
                {
                    (1, 16) => Rms(body, 2, s => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768.0),
                    (3, 32) => Rms(body, 4, s => BinaryPrimitives.ReadSingleLittleEndian(s)),
                    _ => throw new InvalidDataException($"The recording has format {format} at {bits} bits."),
                };
            }
            at += 8 + size + (size & 1);
        }
        throw new InvalidDataException("The recording has no data.");
    }

    private delegate double SampleReader(ReadOnlySpan<byte> bytes);

    private static double Rms(ReadOnlySpan<byte> data, int width, SampleReader read)
    {
        var count = data.Length / width;
        if (count == 0) return 0;
        double sum = 0;
        for (var i = 0; i < count; i++)
        {
            var value = read(data.Slice(i * width, width));
            sum += value * value;
        }
        return Math.Sqrt(sum / count);
    }
}
