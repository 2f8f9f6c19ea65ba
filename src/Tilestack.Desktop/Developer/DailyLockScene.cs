using System.Numerics;
using Loaders;
using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI;

namespace Tilestack.Desktop.Developer;

/// <summary>
/// The menu's game-of-the-day button alone, locked or not by the stored day of the last win (seed the
/// data folder's settings with "LastGameDayPrefsKey" to see the countdown). Its loader has counted no
/// daily levels, so an unlocked tap only logs why nothing loads. The button is built when the scene
/// starts, past the scene's injection, which has no loader to give.
/// </summary>
public sealed class DailyLockScene : SceneDefinition
{
    public override string Name => "DailyLock";

    public override IEnumerable<string> Preloads() => [DialogKit.Atlas];

    public override void Build(SceneBuilder builder)
    {
        DeveloperScenes.AddCamera(builder);
        builder.Create("DailyLockLook").AddComponent<DailyLockLook>();
    }

    private sealed class DailyLockLook : Component
    {
        protected override void Start()
        {
            var ui = Assets.LoadAtlas(DialogKit.Atlas);
            var canvas = UiKit.Canvas("Canvas");
            var captions = canvas.GameObject.AddComponent<TermCaptions>();
            UiKit.Element("Backdrop", canvas).AddImage(new Color(0.13f, 0.33f, 0.42f), raycastTarget: false);
            var godLock = GODButtonView.Build(canvas, ui, captions, new Vector2(0.5f, 0.5f), Vector2.Zero);
            godLock.Construct(new GameObject("GameLoader").AddComponent<GameLoader>());
        }
    }
}
