namespace Tilestack.Engine.Audio;

/// <summary>The per-world holder of the audio backend behind <see cref="Audio"/>.</summary>
internal sealed class AudioOutput
{
    public IAudioBackend Backend { get; set; } = new SilentAudioBackend();
}
