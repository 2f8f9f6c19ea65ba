using Tilestack.Engine.Audio;

namespace Tilestack.Engine.Tweening;

/// <summary>Tween shortcuts for sound: an audio source's volume.</summary>
public static class AudioTweens
{
    public static Tweener<float> Fade(this AudioSource source, float volume, float duration) =>
        Tween.To(() => source.Volume, v => source.Volume = v, volume, duration).SetTarget(source);
}
