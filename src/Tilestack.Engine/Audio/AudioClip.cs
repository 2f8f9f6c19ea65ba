namespace Tilestack.Engine.Audio;

/// <summary>A sound known by its file; the audio backend decodes it (WAV or OGG) on first play.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string? sourcePath, float lengthSeconds = 0f)
    {
        Name = name;
        SourcePath = sourcePath;
        LengthSeconds = lengthSeconds;
    }

    public string Name { get; }
    public string? SourcePath { get; }

    /// <summary>Length in seconds, when known (the backend fills it in once decoded).</summary>
    public float LengthSeconds { get; internal set; }

    /// <summary>Samples in memory (interleaved 16-bit), for clips made by code such as test tones.</summary>
    public short[]? Samples { get; init; }
    public int Channels { get; init; } = 1;
    public int SampleRate { get; init; } = 44100;

    /// <summary>What the audio backend made of this clip; opaque to the engine.</summary>
    internal object? BackendHandle { get; set; }

    public override string ToString() => $"clip '{Name}'";
}
