using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;
using UI.Menu.Shop;

namespace Scenes.Views;

/// <summary>
/// The not-enough-coins window: a title, a word on how to earn coins, the video button with the coins a
/// video pays (a spinner until the amount is known) and the close button.
/// </summary>
public static class NotEnoughCoinsWindowView
{
    private const float ButtonWidth = ModalWindowView.Width - 100;
    private const float ButtonHeight = 120;

    /// <summary>Builds the window hidden; <see cref="NotEnoughCoinsWindow.Show"/> opens it.</summary>
    public static NotEnoughCoinsWindow Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions, MenuUIManager? menu)
    {
        var frame = ModalWindowView.Build(parent, ui, captions, "NotEnoughCoinsWindow", "Shop/NotEnoughTitle");
        var window = frame.Window.AddComponent<NotEnoughCoinsWindow>();
        window.menuUIManager = menu;
        window.window = frame.Window;
        captions.Add(DialogKit.Message(frame.Panel), "Shop/NotEnoughMessage");

        var watch = UiKit.Element("WatchVideo", frame.Panel, 50, ModalWindowView.Height - 310, ButtonWidth, ButtonHeight)
            .AddImage(Color.White, ui.GetSprite("ButtonGreen"), ImageType.Sliced).AddButton();
        watch.OnClick.AddListener(window.WatchAdButtonPressed);
        window.watchButton = watch;
        UiKit.Element("Icon", watch.Transform, 30, 25, 70, 70).AddImage(Color.White, ui.GetSprite("IconVideo"), raycastTarget: false);
        var caption = UiKit.Element("Caption", watch.Transform, 110, 0, 470, ButtonHeight)
            .AddLabel("", 44, bold: true, raycastTarget: false);
        caption.BestFit = true;
        captions.Add(caption, "Shop/WatchVideo");
        window.coinsPrizeViewOnWatchAdButton = PrizeOnButton(watch.Transform, ui);

        window.closeButton = frame.Close;
        frame.Close.OnClick.AddListener(window.Close);
        frame.Window.SetActive(false);
        return window;
    }

    // "+N" and a coin at the button's right end, with a turning spinner in place of the amount until it is known.
    private static CoinsPrizeView PrizeOnButton(Transform button, SpriteAtlas ui)
    {
        var prize = UiKit.Element("Prize", button, 580, 0, 130, ButtonHeight).GameObject.AddComponent<CoinsPrizeView>();
        prize.coinsPrizeText = UiKit.Element("Amount", prize.Transform).AddLabel("", 48, TextAnchor.MiddleRight, bold: true, raycastTarget: false);
        var centre = new Vector2(0.5f, 0.5f);
        var spinner = UiKit.Element("Loading", prize.Transform, new Vector2(1f, 0.5f), new Vector2(-35f, 0f), new Vector2(70f, 70f), centre);
        spinner.AddImage(Color.White, ui.GetSprite("Spinner"), raycastTarget: false);
        spinner.GameObject.AddComponent<RotateAnimation>().speed = -270f;
        prize.loadingAnimationImage = spinner.GameObject;
        UiKit.Element("Coin", button, 715, 25, 70, 70).AddImage(Color.White, ui.GetSprite("IconCoin"), raycastTarget: false);
        return prize;
    }
}
