using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Audio;

/// <summary>Plays nothing but keeps time: a voice of a clip that does not loop stops once the clip's length has passed.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => new SilentVoice(clip, volume, loop, () => Time.UnscaledTime);
}
