using System.Numerics;
using Advertising;
using GameTime;
using Scenes;
using Scenes.Views;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;

namespace Tilestack.Desktop.Developer;

/// <summary>
/// The daily chests and the fortune wheel without the menu around them: the coin board on top, the row
/// of chests under it (on a test clock that always has a chest due), and a button that opens the wheel. The wheel's spin-again video goes through a
/// bench controller on the simulated network; the chests give no items here (no item store). The
/// screens are built when the scene starts, past the scene's injection, and given their services here.
/// </summary>
public sealed class RewardsScene : SceneDefinition
{
    public override string Name => "Rewards";

    public override IEnumerable<string> Preloads() => [DialogKit.Atlas, WheelWindowView.Atlas];

    public override void Build(SceneBuilder builder)
    {
        DeveloperScenes.AddCamera(builder);
        PersistentObjects.BuildAdvertising(builder);
        builder.Create("GameDays").AddComponent<GameDaysLocalInformer>();
        var videos = builder.Create("Rewarded").AddComponent<RewardedBench>();
        videos.asked = RewardedAdPlace.wheel;
        builder.Create("RewardsLook").AddComponent<RewardsLook>().videos = videos;
    }

    private sealed class RewardsLook : Component
    {
        public RewardedBench? videos;

        protected override void Start()
        {
            var menu = Assets.LoadAtlas(DialogKit.Atlas);
            var rewards = Assets.LoadAtlas(WheelWindowView.Atlas);
            var canvas = UiKit.Canvas("Canvas");
            var captions = canvas.GameObject.AddComponent<TermCaptions>();
            UiKit.Element("Backdrop", canvas).AddImage(PersistentObjects.BackgroundColor, raycastTarget: false);
            var area = UiKit.Element("Area", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1080, 1920));

            var board = UiKit.Element("CoinsBoard", area, 340, 40, 400, 110);
            board.AddImage(Color.White, menu.GetSprite("ButtonSecondary"), ImageType.Sliced);
            var coins = board.GameObject.AddComponent<CoinsBoardView>();
            coins._coinText = UiKit.Element("Coins", board).AddLabel("", 56, bold: true, color: DialogKit.Ink);
            coins.Construct(CoinsLocalProvider.Instance, StarsLocalProvider.Instance, PlayerStatusesLocalProvider.Instance);

            var prize = ChestPrizeWindowView.Build(area, rewards, menu, Assets.LoadAtlas(ShopWindowView.Atlas), captions, 1080, 1920);
            var chests = ChestRowView.Build(area, rewards, menu, captions, 60, 200, prize);
            // A clock that always has a chest due, so the chests can be opened again and again here.
            chests.Construct(area.GameObject.AddComponent<TestChestTimer>(), GameDaysLocalInformer.Instance!, CoinsLocalProvider.Instance);

            GameObject? wheelWindow = null;
            var openWheel = DialogKit.Button(area, menu, 140, 760, captions, "Menu/FortuneWheel");
            openWheel.OnClick.AddListener(() => wheelWindow?.SetActive(true));
            var wheel = WheelWindowView.Build(area, rewards, menu, captions, 60, 200, () => wheelWindow?.SetActive(false));
            wheel.Construct(CoinsLocalProvider.Instance, Sounds.UISoundManager.Instance, videos);
            wheelWindow = wheel.GameObject;
            wheelWindow.SetActive(false);
            prize.Transform.SetAsLastSibling();
        }
    }
}
