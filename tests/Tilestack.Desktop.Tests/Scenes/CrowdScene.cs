using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Timing;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>
/// Starts far more one-shots of a short tone at once than the sound device has voices for, then, at
/// frame 60 when they are over, plays the tone again and prints "again PLAYING" at frame 62.
/// </summary>
public sealed class CrowdScene : SceneDefinition
{
    public const int Sounds = 400;

    public override string Name => "Crowd";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(Color.Black);
        const int rate = 22050;
        var samples = new short[rate / 4];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(4000 * Math.Sin(2 * Math.PI * 500 * i / rate));
        var clip = new AudioClip("Blip", null, 0.25f) { Samples = samples, SampleRate = rate };
        var source = builder.Create("Crowd").AddComponent<AudioSource>();
        source.Clip = clip;
        source.GameObject.AddComponent<CrowdDriver>().Source = source;
    }

    private sealed class CrowdDriver : Component
    {
        public AudioSource Source = null!;

        protected override void Update()
        {
            if (Time.FrameCount == 1)
                for (var i = 0; i < Sounds; i++) Source.PlayOneShot(Source.Clip, 0.1f);
            if (Time.FrameCount == 60) Source.Play();
            if (Time.FrameCount == 62) Console.WriteLine($"again {Source.IsPlaying}");
        }
    }
}
