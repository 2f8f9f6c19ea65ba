/*
 * Builds small WAVE files in memory and checks what WavDecoder makes of them: the samples it
 * returns, or the reason in its exception. Format and Samples make chunk bodies, and Riff wraps
 * them in chunk headers in the order given, so a test can misplace or omit a chunk. The last test
 * skips decoding and reads frames from a source opened on PcmData.
 */
using System.Text;
using Tilestack.Engine.MonoGame.Audio;

namespace Tilestack.Desktop.Tests.Backend;

public sealed class WavDecoderTests
{
    /// <summary>A RIFF WAVE file with the given chunks after the header.</summary>
    private static byte[] Riff(params (string Id, byte[] Body)[] chunks)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The RIFF size stays 0, so the decoding tests pass only if the decoder does not depend on
        // it.
        writer.Write(0);
        writer.Write("WAVE"u8);
        foreach (var (id, body) in chunks)
        {
            writer.Write(Encoding.ASCII.GetBytes(id));
            writer.Write(body.Length);
            writer.Write(body);
            // Chunks start on even offsets, and the pad byte is not counted in the declared
            // length: a 3-byte body takes 8 + 3 + 1 = 12 bytes.
            if (body.Length % 2 == 1) writer.Write((byte)0);
        }
        return stream.ToArray();
    }

    /// <summary>
    /// The body is 16 bytes, or 40 with a sub-format, which adds the extension that format 0xFFFE
    /// calls for.
    /// </summary>
    private static byte[] Format(ushort format, ushort channels, int rate, ushort bits, ushort? subFormat = null)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write(format);
        writer.Write(channels);
        writer.Write(rate);
        // Bytes per second, then bytes per frame: 22050 Hz stereo at 16 bits gives 88200 and 4.
        writer.Write(rate * channels * bits / 8);
        writer.Write((ushort)(channels * bits / 8));
        writer.Write(bits);
        if (subFormat is { } sub)
        {
            // The extension's length after this field: 2 + 4 + 2 + 14 = 22 bytes.
            writer.Write((ushort)22);
            writer.Write(bits);
            writer.Write(3);
            writer.Write(sub);
            writer.Write(new byte[14]);
        }
        return stream.ToArray();
    }

    private static byte[] Samples(params short[] samples) => samples.SelectMany(BitConverter.GetBytes).ToArray();

    [Fact]
    public void Reads_16_bit_pcm_past_other_chunks_including_odd_sized_ones()
    {
        var file = Riff(("LIST", [1, 2, 3]), ("fmt ", Format(1, 2, 22050, 16)), ("data", Samples(1, -2, 300, short.MinValue)));

        var pcm = WavDecoder.Decode(file);

        // Four interleaved samples over two channels make two frames.
        Assert.Equal((2, 22050, 2L), (pcm.Channels, pcm.SampleRate, pcm.LengthFrames));
        Assert.Equal([1, -2, 300, short.MinValue], pcm.Samples);
    }

    [Fact]
    public void Reads_the_extensible_format_and_a_data_chunk_longer_than_the_file()
    {
        var file = Riff(("fmt ", Format(0xFFFE, 1, 44100, 16, subFormat: 1)), ("data", Samples(5, 6, 7)));
        // A recorder that died before closing the file leaves the declared size too large.
        BitConverter.GetBytes(int.MaxValue).CopyTo(file, file.Length - 6 - 4);

        Assert.Equal([5, 6, 7], WavDecoder.Decode(file).Samples);
    }

    [Theory]
    [InlineData("not a RIFF WAVE file")]
    [InlineData("only 16-bit PCM plays")]
    [InlineData("only mono and stereo play")]
    [InlineData("the data chunk comes before the format chunk")]
    [InlineData("no data chunk")]
    public void Refuses_what_it_cannot_play(string reason)
    {
        // The reason picks the file and must also appear in the error, so a file refused on other
        // grounds fails the test. The last arm serves "no data chunk".
        var file = reason switch
        {
            "not a RIFF WAVE file" => "RIFX...."u8.ToArray(),
            "only 16-bit PCM plays" => Riff(("fmt ", Format(1, 1, 8000, 8)), ("data", [1, 2])),
            "only mono and stereo play" => Riff(("fmt ", Format(1, 6, 8000, 16)), ("data", new byte[12])),
            "the data chunk comes before the format chunk" => Riff(("data", [1, 2]), ("fmt ", Format(1, 1, 8000, 16))),
            _ => Riff(("fmt ", Format(1, 1, 8000, 16))),
        };
        var error = Assert.Throws<InvalidDataException>(() => WavDecoder.Decode(file));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void A_source_reads_little_endian_frames_and_seeks()
    {
        using var source = new PcmData([0x0102, -1, 3, 4], 2, 8000).Open();
        var buffer = new byte[16];

        Assert.Equal(1, source.Read(buffer, 0, 1));
        Assert.Equal(new byte[] { 0x02, 0x01, 0xFF, 0xFF }, buffer[..4]);
        // Asks for five frames when one is left: the read must stop at the end of the data, as
        // five stereo frames need 20 bytes and the buffer has 16.
        Assert.Equal(1, source.Read(buffer, 0, 5));
        Assert.Equal(0, source.Read(buffer, 0, 5));
        // Position counts frames, so 1 skips the first two samples and the next read gives 3 and
        // 4.
        source.Position = 1;
        Assert.Equal(1, source.Read(buffer, 0, 5));
        Assert.Equal(new byte[] { 3, 0, 4, 0 }, buffer[..4]);
    }
}
