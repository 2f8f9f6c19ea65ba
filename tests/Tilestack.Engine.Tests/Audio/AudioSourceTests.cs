/*
 * Runs an AudioSource against simulated time from a headless host, so no test waits for real
 * playback. Two tests read the playing state and position after RunFor; the third swaps in a
 * backend that collects the voices, to read the volume each one really gets.
 */
using Tilestack.Engine.Audio;
using Tilestack.Engine.Hosting;

namespace Tilestack.Engine.Tests.Audio;

[Collection(EngineCollection.Name)]
public sealed class AudioSourceTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly AudioSource _source = new GameObject("Music").AddComponent<AudioSource>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ClipEndsOnTheSilentBackendOnceItsLengthHasPassed()
    {
        _source.Clip = new AudioClip("Click", null, 1f);
        _source.Play();
        _host.RunFor(0.5);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.5f, _source.Time, 2);

        // The total is now 1.1 seconds, past the clip's 1 second, and the source does not loop.
        _host.RunFor(0.6);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void PausedClipKeepsItsPlaceAndLoopingClipGoesRound()
    {
        _source.Clip = new AudioClip("Theme", null, 1f);
        _source.Loop = true;
        _source.Play();
        _host.RunFor(0.25);
        _source.Pause();
        _host.RunFor(2);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0.25f, _source.Time, 2);

        _source.UnPause();
        // Play resumes at 0.25 and runs one more second: 1.25 wraps round to 0.25. The two paused
        // seconds add nothing.
        _host.RunFor(1);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.25f, _source.Time, 2);

        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.Time);
    }

    [Fact]
    public void OneShotsFollowTheSourceVolumeAndStopWithIt()
    {
        var voices = new List<IAudioVoice>();
        Engine.Audio.Audio.Backend = new RecordingBackend(voices);
        _source.Volume = 0.5f;
        _source.PlayOneShot(new AudioClip("Coin", null, 2f), 0.5f);
        // Source volume times one-shot volume: 0.5 * 0.5 = 0.25. Raising the source to 1 gives 1 *
        // 0.5 = 0.5 on the voice already playing.
        Assert.Equal(0.25f, voices[0].Volume);

        _source.Volume = 1f;
        Assert.Equal(0.5f, voices[0].Volume);
        _source.Mute = true;
        _source.Clip = new AudioClip("Theme", null, 5f);
        _source.Play();
        // The one-shot comes first, since voices are listed in the order they were started.
        Assert.Equal(new[] { 0f, 0f }, voices.Select(v => v.Volume));
        _source.Mute = false;
        Assert.Equal(new[] { 0.5f, 1f }, voices.Select(v => v.Volume));
        _source.Stop();
        Assert.False(voices[0].IsPlaying);
    }

    /// <summary>
    /// Delegates to a silent backend so the voices behave normally, and keeps each one for the test
    /// to inspect.
    /// </summary>
    private sealed class RecordingBackend(List<IAudioVoice> voices) : IAudioBackend
    {
        private readonly SilentAudioBackend _inner = new();

        public IAudioVoice Play(AudioClip clip, float volume, bool loop)
        {
            var voice = _inner.Play(clip, volume, loop);
            voices.Add(voice);
            return voice;
        }
    }
}
