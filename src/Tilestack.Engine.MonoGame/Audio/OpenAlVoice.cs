/*
 * Streams a PcmSource to the device through a ring of reused byte arrays. The constructor fills
 * the queue and starts playback; the backend then calls Pump once a frame and disposes the voice
 * when IsFinished turns true. Pump records the source frame at which each submitted buffer starts,
 * and Time matches those records against the device's pending count to find the position. Once
 * constructed, the voice owns its source.
 */
using Microsoft.Xna.Framework.Audio;
using Tilestack.Engine.Audio;

namespace Tilestack.Engine.MonoGame.Audio;

/// <summary>
/// One sound playing through a dynamic sound effect instance: the host's frame tops up a few short
/// buffers from the source, so playing can pause, resume, seek and loop without decoding ahead.
/// </summary>
internal sealed class OpenAlVoice : IAudioVoice, IDisposable
{
    private const int BufferFrames = 2048;
    private const int QueuedBuffers = 4;

    private readonly PcmSource _source;
    private readonly DynamicSoundEffectInstance _instance;
    private readonly bool _loop;
    private readonly Queue<long> _queuedStarts = new();
    /// <summary>
    /// One array more than may be queued, used in rotation, so the one Pump fills is not among
    /// those still pending.
    /// </summary>
    private readonly byte[][] _buffers;
    private int _nextBuffer;
    private bool _sourceEnded;
    private bool _paused;
    // Where a paused voice stands: the device may still count off a buffer it finished just before the pause.
    private float _pausedTime;
    private float _volume;

    public OpenAlVoice(PcmSource source, float volume, bool loop)
    {
        _source = source;
        _loop = loop && source.LengthFrames > 0;
        _instance = new DynamicSoundEffectInstance(source.SampleRate, source.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono);
        _buffers = new byte[QueuedBuffers + 1][];
        for (var i = 0; i < _buffers.Length; i++) _buffers[i] = new byte[BufferFrames * source.Channels * 2];
        Volume = volume;
        try
        {
            Pump();
            _instance.Play();
        }
        catch
        {
            // Only the instance is released here: when construction fails, the source stays the
            // caller's to dispose.
            _instance.Dispose();
            throw;
        }
    }

    public bool IsStopped { get; private set; }

    /// <summary>Done: stopped, or played to the end of a clip that does not loop.</summary>
    public bool IsFinished => IsStopped || _sourceEnded && _instance.PendingBufferCount == 0;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (!IsStopped) _instance.Volume = _volume;
        }
    }

    public bool IsPlaying => !_paused && !IsFinished;

    /// <summary>
    /// Exact only to a buffer: with starts 0, 2048, 4096 and 6144 but three buffers pending, 0 is
    /// dropped and 2048 reported, about 0.046 s at 44100 Hz.
    /// </summary>
    public float Time
    {
        get
        {
            if (IsStopped) return 0f;
            if (_paused) return _pausedTime;
            while (_queuedStarts.Count > _instance.PendingBufferCount) _queuedStarts.Dequeue();
            var frame = _queuedStarts.Count > 0 ? _queuedStarts.Peek() : _source.Position;
            return (float)frame / _source.SampleRate;
        }
        set
        {
            if (IsStopped) return;
            _instance.Stop();
            // The stop discards the queued buffers, so their starts must go too, or Time would
            // pair old starts with new buffers.
            _queuedStarts.Clear();
            _source.Position = (long)(Math.Max(0f, value) * _source.SampleRate);
            _pausedTime = (float)_source.Position / _source.SampleRate;
            _sourceEnded = false;
            Pump();
            if (!_paused) _instance.Play();
        }
    }

    public void Pause()
    {
        if (IsFinished || _paused) return;
        // Read before _paused is set, because from then on the getter returns _pausedTime itself.
        _pausedTime = Time;
        _paused = true;
        _instance.Pause();
    }

    public void Resume()
    {
        if (IsFinished || !_paused) return;
        _paused = false;
        _instance.Resume();
    }

    public void Stop()
    {
        if (IsStopped) return;
        IsStopped = true;
        _instance.Stop();
        Dispose();
    }

    /// <summary>Keeps a few buffers queued ahead of what is playing; called once a frame.</summary>
    public void Pump()
    {
        if (IsStopped) return;
        while (!_sourceEnded && _instance.PendingBufferCount < QueuedBuffers)
        {
            var buffer = _buffers[_nextBuffer];
            _nextBuffer = (_nextBuffer + 1) % _buffers.Length;
            var start = _source.Position;
            var frames = _source.Read(buffer, 0, BufferFrames);
            // A clip shorter than a buffer wraps repeatedly: 500 frames go in four times, then 48
            // more, leaving Position at 48. A rewind that yields nothing breaks out instead of
            // spinning.
            while (_loop && frames < BufferFrames)
            {
                _source.Position = 0;
                var more = _source.Read(buffer, frames * _source.Channels * 2, BufferFrames - frames);
                if (more == 0) break;
                frames += more;
            }
            if (frames == 0)
            {
                _sourceEnded = true;
                break;
            }
            _queuedStarts.Enqueue(start);
            _instance.SubmitBuffer(buffer, 0, frames * _source.Channels * 2);
            // A partly filled buffer is the last one; IsFinished still waits for the device to
            // play it.
            if (frames < BufferFrames) _sourceEnded = true;
        }
    }

    public void Dispose()
    {
        IsStopped = true;
        // Stop also disposes, so a second call must not reach the source again.
        if (_instance.IsDisposed) return;
        _instance.Dispose();
        _source.Dispose();
    }
}
