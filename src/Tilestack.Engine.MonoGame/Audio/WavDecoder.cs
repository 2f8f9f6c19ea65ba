/*
 * Turns the bytes of a WAV file into 16-bit samples in one pass over the chunks that follow the
 * 12-byte header. The format chunk fills local variables that the data chunk is checked and cut
 * by, so it has to come first. The first data chunk ends the walk, other chunks are stepped over,
 * and unusable input throws InvalidDataException.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tilestack.Engine.MonoGame.Audio;

/// <summary>Reads RIFF WAVE files of 16-bit PCM (plain or extensible format), mono or stereo.</summary>
internal static class WavDecoder
{
    private const ushort FormatPcm = 1;
    private const ushort FormatExtensible = 0xFFFE;

    public static bool LooksLikeWav(ReadOnlySpan<byte> head) =>
        head.Length >= 12 && head[..4].SequenceEqual("RIFF"u8) && head[8..12].SequenceEqual("WAVE"u8);

    public static PcmData Decode(ReadOnlySpan<byte> file)
    {
        if (!LooksLikeWav(file)) throw new InvalidDataException("not a RIFF WAVE file");
        int channels = 0, rate = 0, bits = 0;
        var format = (ushort)0;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var id = Encoding.ASCII.GetString(file.Slice(at, 4));
            var declared = BinaryPrimitives.ReadUInt32LittleEndian(file.Slice(at + 4, 4));
            var body = at + 8;
            // Files written while streaming may declare more than they hold: take what is there.
            var size = (int)Math.Min(declared, (uint)(file.Length - body));
            if (id == "fmt ")
            {
                if (size < 16) throw new InvalidDataException("the format chunk is too short");
                var fmt = file.Slice(body, size);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = (int)BinaryPrimitives.ReadUInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible format holds the real code in bytes 24 and 25, hence 26; a
                // shorter chunk keeps 0xFFFE and is refused at the data chunk.
                if (format == FormatExtensible && size >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
            }
            else if (id == "data")
            {
                if (channels == 0) throw new InvalidDataException("the data chunk comes before the format chunk");
                if (format != FormatPcm || bits != 16) throw new InvalidDataException($"format {format} at {bits} bits; only 16-bit PCM plays");
                // Drops a trailing partial frame: 10 bytes of stereo give 10 - 10 % 4 = 8, so four
                // samples.
                var data = file.Slice(body, size - size % (2 * channels));
                var samples = new short[data.Length / 2];
                for (var i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(data[(2 * i)..]);
                return new PcmData(samples, channels, rate);
            }
            // RIFF pads odd chunks to an even length: a 5-byte body at 20 puts the next header at
            // 26.
            at = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }
}
