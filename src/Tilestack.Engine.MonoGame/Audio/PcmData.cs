/*
 * Keeps one sample array and gives each caller of Open its own Reader, so voices share the data
 * but not the position. Samples are stored as numbers and turned into bytes only when read.
 */
namespace Tilestack.Engine.MonoGame.Audio;

/// <summary>A whole decoded sound in memory: interleaved 16-bit samples, shared by every voice that plays it.</summary>
internal sealed class PcmData
{
    public PcmData(short[] samples, int channels, int sampleRate)
    {
        // LengthFrames divides by the channel count, so zero must be refused here.
        if (channels is not (1 or 2)) throw new InvalidDataException($"{channels} channels; only mono and stereo play.");
        if (sampleRate <= 0) throw new InvalidDataException($"A sample rate of {sampleRate}.");
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public short[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>
    /// Six stereo samples make three frames.
    /// </summary>
    public long LengthFrames => Samples.Length / Channels;

    public PcmSource Open() => new Reader(this);

    private sealed class Reader(PcmData data) : PcmSource
    {
        private long _position;

        public override int Channels => data.Channels;
        public override int SampleRate => data.SampleRate;
        public override long LengthFrames => data.LengthFrames;

        public override long Position
        {
            get => _position;
            // Seeking past either end stops at that end, which keeps the count in Read from going
            // negative.
            set => _position = Math.Clamp(value, 0, LengthFrames);
        }

        public override int Read(byte[] target, int offset, int frames)
        {
            // Fewer frames come back near the end, and zero at the end.
            var count = (int)Math.Min(frames, LengthFrames - _position);
            var first = (int)(_position * Channels);
            for (var i = 0; i < count * Channels; i++)
            {
                var sample = data.Samples[first + i];
                // Low byte first: 0x1234 is written as 0x34, 0x12.
                target[offset++] = (byte)sample;
                target[offset++] = (byte)(sample >> 8);
            }
            _position += count;
            return count;
        }
    }
}
