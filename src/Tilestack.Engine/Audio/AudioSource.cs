namespace Tilestack.Engine.Audio;

/// <summary>
/// Plays a clip (looping or not) and any number of one-shot sounds on the world's audio backend.
/// The source's volume scales its one-shots too; Stop and Pause reach them as well.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(IAudioVoice Voice, float Scale)> _oneShots = new();
    private IAudioVoice? _voice;
    private float _volume = 1f;
    private bool _paused;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnAwake { get; set; }

    /// <summary>Silences the source (and its one-shots) without stopping it.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyVolume();
        }
    }
    private bool _mute;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = UnitInterval.Clamp(value);
            ApplyVolume();
        }
    }

    private float Heard => _mute ? 0f : _volume;

    private void ApplyVolume()
    {
        if (_voice is not null) _voice.Volume = Heard;
        foreach (var (voice, scale) in _oneShots) voice.Volume = Heard * scale;
    }

    /// <summary>True while the main clip plays (not paused, not past its end).</summary>
    public bool IsPlaying => _voice is { IsPlaying: true };

    /// <summary>Position in the main clip in seconds.</summary>
    public float Time
    {
        get => _voice?.Time ?? 0f;
        set { if (_voice is not null) _voice.Time = value; }
    }

    private IAudioBackend Backend => GameObject.World.Service<AudioOutput>().Backend;

    /// <summary>Starts the clip from its beginning, replacing what the source was playing.</summary>
    public void Play()
    {
        _voice?.Stop();
        _voice = null;
        _paused = false;
        if (Clip is null) return;
        _voice = Backend.Play(Clip, Heard, Loop);
    }

    public void Pause()
    {
        _paused = true;
        _voice?.Pause();
        foreach (var (voice, _) in _oneShots) voice.Pause();
    }

    public void UnPause()
    {
        if (!_paused) return;
        _paused = false;
        _voice?.Resume();
        foreach (var (voice, _) in _oneShots) voice.Resume();
    }

    public void Stop()
    {
        _paused = false;
        _voice?.Stop();
        _voice = null;
        foreach (var (voice, _) in _oneShots) voice.Stop();
        _oneShots.Clear();
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays, at its volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null) return;
        _oneShots.RemoveAll(static s => !s.Voice.IsPlaying);
        var scale = UnitInterval.Clamp(volumeScale);
        _oneShots.Add((Backend.Play(clip, Heard * scale, false), scale));
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake && _voice is null) Play();
    }

    protected internal override void OnDisable() => Stop();
}
