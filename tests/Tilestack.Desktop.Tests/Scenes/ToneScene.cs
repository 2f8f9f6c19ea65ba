using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Scenes;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>Plays a looping 440 Hz tone made in memory, at full volume, from the moment the scene wakes.</summary>
public sealed class ToneScene : SceneDefinition
{
    public override string Name => "Tone";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(Color.Black);
        const int rate = 44100;
        var samples = new short[rate];
        for (var i = 0; i < samples.Length; i++) samples[i] = (short)(12000 * Math.Sin(2 * Math.PI * 440 * i / rate));
        var source = builder.Create("Speaker").AddComponent<AudioSource>();
        source.Clip = new AudioClip("Tone", null, 1f) { Samples = samples, SampleRate = rate, Channels = 1 };
        source.Loop = true;
        source.PlayOnAwake = true;
    }
}
