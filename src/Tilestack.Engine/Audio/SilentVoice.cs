/*
 * Computes the position on demand instead of advancing it: the clock reading, frozen while paused,
 * minus a start time. Seeking and resuming only move that start time, so no per-frame update is
 * needed.
 */
namespace Tilestack.Engine.Audio;

/// <summary>A voice that keeps a position in its clip on a clock; it ends at the clip's end unless looping.</summary>
public sealed class SilentVoice : IAudioVoice
{
    private readonly AudioClip _clip;
    private readonly bool _loop;
    private readonly Func<double> _clock;
    private double _startedAt;
    private double _pausedAt;
    private bool _paused;
    private bool _stopped;

    public SilentVoice(AudioClip clip, float volume, bool loop, Func<double> clock)
    {
        _clip = clip;
        _loop = loop;
        _clock = clock;
        Volume = volume;
        _startedAt = clock();
    }

    public float Volume { get; set; }

    /// <summary>
    /// A clip of length 0 that does not loop reports false at once, since elapsed 0 is not below 0.
    /// </summary>
    public bool IsPlaying => !_stopped && !_paused && (_loop || Elapsed < _clip.LengthSeconds);

    public float Time
    {
        get
        {
            if (_stopped) return 0f;
            var elapsed = Elapsed;
            var length = _clip.LengthSeconds;
            if (length <= 0) return 0f;
            return (float)(_loop ? elapsed % length : Math.Min(elapsed, length));
        }
        set
        {
            var now = _paused ? _pausedAt : _clock();
            // At clock 10, seeking to 3 puts the start at 7.
            _startedAt = now - Math.Max(0f, value);
        }
    }

    private double Elapsed => (_paused ? _pausedAt : _clock()) - _startedAt;

    public void Pause()
    {
        if (_paused || _stopped) return;
        _paused = true;
        _pausedAt = _clock();
    }

    public void Resume()
    {
        if (!_paused || _stopped) return;
        _paused = false;
        // Skips the paused span: started at 0, paused at 5 and resumed at 8, the start becomes 3
        // and elapsed stays 5.
        _startedAt += _clock() - _pausedAt;
    }

    public void Stop() => _stopped = true;
}
