using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Injection;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Timing;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Developer;

/// <summary>
/// A check of the music by ear: the music player starts on the menu loop of the stored theme, and after
/// <see cref="MenuSeconds"/> it moves to the play loop, as the way into a level does. A label names the loop.
/// </summary>
public sealed class MusicScene : SceneDefinition
{
    public const float MenuSeconds = 4f;

    public override string Name => "Music";

    public override void Build(SceneBuilder builder)
    {
        DeveloperScenes.AddCamera(builder);
        var player = MusicSoundManager.AddTo(builder.Create("MusicSoundManager"));
        var canvas = UiKit.Canvas("Canvas");
        var label = UiKit.Element("Now Playing", canvas, 40, 860, 1000, 200).AddLabel("Menu music", 64, bold: true);
        var check = builder.Create("MusicCheck").AddComponent<MusicCheck>();
        check.player = player;
        check.label = label;
        builder.Install(builder.Create("MusicInstaller").AddComponent<MusicInstaller>());
    }

    private sealed class MusicInstaller : Installer
    {
        public override void InstallBindings() => Container.BindInstance(GlobalSoundSettings.Instance);
    }

    private sealed class MusicCheck : Component
    {
        public MusicSoundManager player = null!;
        public Label label = null!;
        private double _switchAt = double.MaxValue;

        protected override void Start() => _switchAt = Time.GameTime + MenuSeconds;

        protected override void Update()
        {
            if (Time.GameTime < _switchAt) return;
            _switchAt = double.MaxValue;
            player.PlayGameMusicTransition();
            label.Text = "Play music";
        }
    }
}
