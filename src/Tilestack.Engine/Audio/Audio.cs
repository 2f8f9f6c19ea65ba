namespace Tilestack.Engine.Audio;

/// <summary>The sound output of the current world. Hosts with a sound device replace the silent default.</summary>
public static class Audio
{
    public static IAudioBackend Backend
    {
        get => World.Current.Service<AudioOutput>().Backend;
        set => World.Current.Service<AudioOutput>().Backend = value ?? new SilentAudioBackend();
    }
}
