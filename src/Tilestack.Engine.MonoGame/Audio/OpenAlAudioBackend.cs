using Microsoft.Xna.Framework.Audio;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Logging;

namespace Tilestack.Engine.MonoGame.Audio;

/// <summary>
/// Plays clips through OpenAL: WAV decoded whole and shared, OGG Vorbis decoded while it plays, clips
/// made in memory as they are. A clip that cannot be played is logged once and kept silent.
/// </summary>
public sealed class OpenAlAudioBackend : IAudioBackend, IDisposable
{
    private readonly List<OpenAlVoice> _voices = new();
    private readonly SilentAudioBackend _silent = new();
    private readonly HashSet<AudioClip> _broken = new();
    private bool _warnedFull;

    private OpenAlAudioBackend() { }

    /// <summary>The OpenAL backend, or the silent one (with one warning) when there is no sound device.</summary>
    public static IAudioBackend CreateOrSilent()
    {
        Exception? failure = null;
        // Opening a voice opens the device; without one this throws, after the native libraries have said so at length.
        var native = NativeErrorOutput.Capture(() =>
        {
            try { new DynamicSoundEffectInstance(44100, AudioChannels.Mono).Dispose(); }
            catch (Exception e) { failure = e; }
        });
        if (native.Length > 0) Log.Info($"The sound libraries said, while opening the device:{Environment.NewLine}{native}");
        if (failure is null) return new OpenAlAudioBackend();
        Log.Info($"Opening the sound device: {failure.GetType().Name}: {failure.Message}");
        Log.Warning("No sound device; the game runs silently.");
        return new SilentAudioBackend();
    }

    public int PlayingVoices => _voices.Count;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (!_broken.Contains(clip))
        {
            PcmSource? source = null;
            try
            {
                source = Open(clip);
                var voice = new OpenAlVoice(source, volume, loop);
                _voices.Add(voice);
                return voice;
            }
            catch (InstancePlayLimitException)
            {
                // Every voice of the device is busy: this one sound is skipped, the clip stays playable.
                source?.Dispose();
                if (!_warnedFull) Log.Warning($"Too many sounds at once; {clip} and others like it are skipped while the device is full.");
                _warnedFull = true;
            }
            catch (Exception e)
            {
                source?.Dispose();
                _broken.Add(clip);
                Log.Error($"Cannot play {clip}: {e.Message}. It stays silent.");
            }
        }
        return _silent.Play(clip, volume, loop);
    }

    /// <summary>Tops up every voice's buffers and lets go of finished voices; called once a frame.</summary>
    public void Update()
    {
        for (var i = _voices.Count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            try
            {
                voice.Pump();
                if (!voice.IsFinished) continue;
            }
            catch (Exception e)
            {
                Log.Exception(e, "Audio voice");
                voice.Stop();
            }
            voice.Dispose();
            _voices.RemoveAt(i);
        }
    }

    private static PcmSource Open(AudioClip clip)
    {
        if (clip.BackendHandle is PcmData decoded) return decoded.Open();
        if (clip.Samples is { } samples)
        {
            var made = new PcmData(samples, clip.Channels, clip.SampleRate);
            Remember(clip, made);
            return made.Open();
        }
        var path = clip.SourcePath ?? throw new InvalidOperationException("it has neither samples nor a file");
        Span<byte> head = stackalloc byte[12];
        using (var file = File.OpenRead(path)) head = head[..file.Read(head)];
        if (VorbisSource.LooksLikeOgg(head))
        {
            var vorbis = new VorbisSource(path);
            clip.LengthSeconds = vorbis.LengthSeconds;
            return vorbis;
        }
        if (!WavDecoder.LooksLikeWav(head)) throw new InvalidDataException("it is neither WAV nor OGG Vorbis");
        var wav = WavDecoder.Decode(File.ReadAllBytes(path));
        Remember(clip, wav);
        return wav.Open();
    }

    private static void Remember(AudioClip clip, PcmData data)
    {
        clip.BackendHandle = data;
        clip.LengthSeconds = (float)data.LengthFrames / data.SampleRate;
    }

    public void Dispose()
    {
        foreach (var voice in _voices) voice.Dispose();
        _voices.Clear();
    }
}
