using System.Numerics;
using Advertising;
using FlyText;
using Installers;
using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;

namespace Scenes;

/// <summary>
/// The menu's ways to earn coins: the fortune wheel, the row of daily chests with its prize popup, and
/// the menu's rewarded videos with the window that shows what a video paid. The wheel and the chests
/// lie on a shade over the menu; their services come from the menu's installer.
/// </summary>
internal static class MenuRewards
{
    /// <summary>The chest window's height: the row, a line on coming back each day, and the close button.</summary>
    private const float ChestsHeight = ChestRowView.Height + 320;

    /// <summary>Builds the wheel and chest windows and the video controller; returns the two windows for the initializer to hide.</summary>
    public static GameObject[] Build(RectTransform canvas, SpriteAtlas ui, TermCaptions captions, MenuUIManager menu, UIInstaller installer)
    {
        var rewards = Assets.LoadAtlas(WheelWindowView.Atlas);

        var videos = new GameObject("EarnCoinRewardAdController").AddComponent<EarnCoinRewardAdController>();
        videos._menuUIManager = menu;
        menu.rewardAdController = videos;
        installer.rewardedAdController = videos;
        // Its own canvas keeps the paid coins in front of every menu window, the not-enough-coins one among them.
        PrizeWindow? paid = null;
        paid = PrizeWindowView.Build(UiKit.Canvas("MenuPrizeCanvas", sortOrder: 1), ui, captions, "Win/Reward", "Common/Ok", () => paid!.Hide());
        videos._prizeWindow = paid;

        var wheel = LevelScreen.Shade(canvas, "FortuneWheelWindow");
        var wheelView = WheelWindowView.Build(LevelScreen.Frame(wheel), rewards, ui, captions, 60, 180, menu.HideFortuneWheelWindow).fortuneWheelView!;
        videos._flyTextSourceInMainMenuRewardedButton = NotReadyNoteView.OverRoundButtons(menu._startWindow?.Transform, canvas, ui);
        // The wheel's runs in dark ink on the window's foot, under its close button.
        videos._flyTextSourceInFortuneWheelWindow = NotReadyNoteView.Build(wheelView.spinAgainButton?.Transform, canvas, -320f, DialogKit.Ink);
        menu.fortuneWheelWindow = wheel.GameObject;

        var chests = LevelScreen.Shade(canvas, "ChestsWindow");
        var frame = LevelScreen.Frame(chests);
        var prize = ChestPrizeWindowView.Build(frame, rewards, ui, Assets.LoadAtlas(ShopWindowView.Atlas), captions, 1080, 1920);
        var row = (RectTransform)ChestRowView.Build(frame, rewards, ui, captions, 60, 520, prize, ChestsHeight).Transform;
        captions.Add(UiKit.Element("Info", row, 60, ChestRowView.Height, ChestRowView.Width - 120, 130)
            .AddLabel("", 40, color: DialogKit.Ink, raycastTarget: false), "Chests/Info").Wrap = true;
        DialogKit.Button(row, ui, 130, ChestsHeight - 170, captions, "Common/Close", 700, "ButtonSecondary").OnClick.AddListener(menu.CloseChestPrizeWindow);
        prize.Transform.SetAsLastSibling();
        menu.chestPrizeWindow = chests.GameObject;

        return [wheel.GameObject, chests.GameObject];
    }
}
