namespace Tilestack.Engine.Audio;

/// <summary>
/// What plays sound. The desktop backend plays through OpenAL; without a device (and in tests) a
/// silent backend keeps time so that sources behave the same.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice for <paramref name="clip"/> and returns its handle.</summary>
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
}

/// <summary>One playing (or paused) sound.</summary>
public interface IAudioVoice
{
    float Volume { get; set; }
    bool IsPlaying { get; }

    /// <summary>Position in seconds from the clip's start.</summary>
    float Time { get; set; }

    void Pause();
    void Resume();
    void Stop();
}
