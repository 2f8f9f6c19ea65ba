/*
 * Adapts an NVorbis reader to PcmSource: seeking goes straight to the reader, and Read converts
 * its float samples to 16-bit bytes. Each instance owns its reader until Dispose.
 */
using NVorbis;

namespace Tilestack.Engine.MonoGame.Audio;

/// <summary>Decodes an OGG Vorbis file as it plays, a buffer at a time, so long music never sits in memory whole.</summary>
internal sealed class VorbisSource : PcmSource
{
    private readonly VorbisReader _reader;
    /// <summary>
    /// Scratch space for Read, which grows to the largest request and is then reused.
    /// </summary>
    private float[] _floats = Array.Empty<float>();

    public VorbisSource(string path)
    {
        _reader = new VorbisReader(path);
        if (_reader.Channels is not (1 or 2))
        {
            // A throwing constructor leaves the caller nothing to dispose, so the reader is closed
            // here.
            _reader.Dispose();
            throw new InvalidDataException($"{_reader.Channels} channels; only mono and stereo play.");
        }
    }

    public static bool LooksLikeOgg(ReadOnlySpan<byte> head) => head.Length >= 4 && head[..4].SequenceEqual("OggS"u8);

    public override int Channels => _reader.Channels;
    public override int SampleRate => _reader.SampleRate;
    public override long LengthFrames => _reader.TotalSamples;

    public override long Position
    {
        get => _reader.SamplePosition;
        set => _reader.SamplePosition = Math.Clamp(value, 0, LengthFrames);
    }

    public override int Read(byte[] target, int offset, int frames)
    {
        // Counts single samples, not frames: 2048 stereo frames need 4096.
        var wanted = frames * Channels;
        if (_floats.Length < wanted) _floats = new float[wanted];
        var got = _reader.ReadSamples(_floats, 0, wanted);
        for (var i = 0; i < got; i++)
        {
            // Decoded peaks may exceed 1; 1.2 scales to 39320 and is held at 32767, where a bare
            // cast would wrap negative.
            var sample = (short)Math.Clamp((int)MathF.Round(_floats[i] * 32767f), short.MinValue, short.MaxValue);
            target[offset++] = (byte)sample;
            target[offset++] = (byte)(sample >> 8);
        }
        return got / Channels;
    }

    public override void Dispose() => _reader.Dispose();
}
