using Scenes;
using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI;

namespace Tilestack.Desktop.Developer;

/// <summary>
/// The daily level's win window alone, as a win of a full bar shows it: the prize of 200 and the bonus
/// gauge sweeping over it. Nothing is paid or stored; the window is built when the scene starts.
/// </summary>
public sealed class DailyWinScene : SceneDefinition
{
    public const int ShownPrize = 200;

    public override string Name => "DailyWin";

    public override IEnumerable<string> Preloads() => [DialogKit.Atlas, GODScene.RewardsAtlas];

    public override void Build(SceneBuilder builder)
    {
        DeveloperScenes.AddCamera(builder);
        builder.Create("DailyWinLook").AddComponent<DailyWinLook>();
    }

    private sealed class DailyWinLook : Component
    {
        protected override void Start()
        {
            var canvas = UiKit.Canvas("Canvas");
            var captions = canvas.GameObject.AddComponent<TermCaptions>();
            UiKit.Element("Backdrop", canvas).AddImage(new Color(0.13f, 0.33f, 0.42f), raycastTarget: false);
            var panel = GODWinWindowView.Build(canvas, Assets.LoadAtlas(DialogKit.Atlas), Assets.LoadAtlas(GODScene.RewardsAtlas), captions);
            panel.winGameWindow!.SetActive(true);
            panel.coinsPrizeView!.ShowCoinsReward(ShownPrize);
            panel.bonusMultiplierView!.StartMultiplierRotator(ShownPrize);
        }
    }
}
