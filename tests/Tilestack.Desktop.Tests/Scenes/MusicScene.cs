using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Scenes;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>Plays the shipped menu music (OGG Vorbis, streamed) looping, and a button click (WAV) as a one-shot.</summary>
public sealed class MusicScene : SceneDefinition
{
    public override string Name => "Music";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(Color.Black);
        var source = builder.Create("Music").AddComponent<AudioSource>();
        source.Clip = Assets.LoadClip("Menu_OceanSound");
        source.Loop = true;
        source.PlayOnAwake = true;
        builder.Create("Click").AddComponent<AudioSource>().PlayOneShot(Assets.LoadClip("Sfx_ButtonClick"), 0.8f);
    }
}
