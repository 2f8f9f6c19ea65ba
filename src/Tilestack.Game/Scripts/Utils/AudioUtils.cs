using Tilestack.Engine.Audio;

namespace Utils;

public static class AudioUtils
{
    /// <summary>Plays <paramref name="clip"/> once at full volume when <paramref name="play"/> is true; the voice ends with the clip.</summary>
    public static void PlayOneShot(AudioClip? clip, bool play)
    {
        if (!play || clip is null) return;
        Audio.Backend.Play(clip, 1f, false);
    }
}
