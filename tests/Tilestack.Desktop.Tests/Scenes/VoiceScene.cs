using System.Globalization;
using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Timing;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>
/// Plays a two-second tone that does not loop and drives it by frame: paused at frame 20, resumed at
/// frame 50, moved to 1.5 s at frame 60; prints "voice FRAME TIME PLAYING" every ten frames.
/// </summary>
public sealed class VoiceScene : SceneDefinition
{
    public override string Name => "Voice";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(Color.Black);
        const int rate = 44100;
        var samples = new short[2 * rate];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(8000 * Math.Sin(2 * Math.PI * 330 * i / rate));
        var speaker = builder.Create("Speaker");
        var source = speaker.AddComponent<AudioSource>();
        source.Clip = new AudioClip("Tone", null, 2f) { Samples = samples, SampleRate = rate, Channels = 1 };
        source.PlayOnAwake = true;
        speaker.AddComponent<VoiceDriver>().Source = source;
    }

    private sealed class VoiceDriver : Component
    {
        public AudioSource Source = null!;

        protected override void Update()
        {
            var frame = Time.FrameCount;
            if (frame == 20) Source.Pause();
            if (frame == 50) Source.UnPause();
            if (frame == 60) Source.Time = 1.5f;
            if (frame % 10 == 0)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"voice {frame} {Source.Time:0.000} {Source.IsPlaying}"));
        }
    }
}
