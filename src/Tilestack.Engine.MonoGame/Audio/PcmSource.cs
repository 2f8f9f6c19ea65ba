namespace Tilestack.Engine.MonoGame.Audio;

/// <summary>Interleaved 16-bit frames that a voice reads from, with a position it can seek to.</summary>
internal abstract class PcmSource : IDisposable
{
    public abstract int Channels { get; }
    public abstract int SampleRate { get; }
    public abstract long LengthFrames { get; }

    /// <summary>The next frame <see cref="Read"/> returns.</summary>
    public abstract long Position { get; set; }

    /// <summary>Writes up to <paramref name="frames"/> frames as little-endian 16-bit samples into <paramref name="target"/>; returns how many.</summary>
    public abstract int Read(byte[] target, int offset, int frames);

    public float LengthSeconds => SampleRate > 0 ? (float)LengthFrames / SampleRate : 0f;

    public virtual void Dispose() { }
}
