using System.Numerics;
using GameOfTheDay;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;

namespace Scenes.Views;

/// <summary>The daily level's win window: the title, the prize paid, the bonus gauge and the way to the menu.</summary>
public static class GODWinWindowView
{
    private static readonly Color CoinsColor = new(0.85f, 0.55f, 0.05f);

    /// <summary>Builds the window, hidden, and the panel that shows it; the panel sits outside the window so that it hears the board while the window is hidden.</summary>
    public static GODFinishLevelPanel Build(RectTransform canvas, SpriteAtlas ui, SpriteAtlas rewards, TermCaptions captions)
    {
        var panel = UiKit.Element("WinPanel", canvas).GameObject.AddComponent<GODFinishLevelPanel>();
        var window = DialogKit.CenteredWindow(canvas, ui, "WinWindow", 900, 1000);
        DialogKit.Title(window, captions, "GOD/Won", 900);
        panel.coinsPrizeView = CoinsLine(window, ui, new Vector2(0f, -220f));
        panel.bonusMultiplierView = BonusGaugeView.Build(window, rewards, ui, captions, 150, 310);
        DialogKit.Button(window, ui, 90, 820, captions, "Win/Menu", 720).OnClick.AddListener(panel.ReturnToMainMenu);
        panel.winGameWindow = window.Parent!.GameObject;
        panel.winGameWindow.SetActive(false);
        return panel;
    }

    /// <summary>A coin and an amount, centred <paramref name="position"/> below the top of <paramref name="window"/>.</summary>
    public static CoinsPrizeView CoinsLine(RectTransform window, SpriteAtlas ui, Vector2 position)
    {
        var line = UiKit.Element("Coins", window, new Vector2(0.5f, 1f), position, new Vector2(600f, 130f));
        UiKit.Element("Coin", line, new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(110f, 110f))
            .AddImage(Color.White, ui.GetSprite("CoinBig"), raycastTarget: false).PreserveAspect = true;
        var view = line.GameObject.AddComponent<CoinsPrizeView>();
        view.coinsPrizeText = UiKit.Element("Amount", line, new Vector2(0f, 0.5f), new Vector2(170f, 0f), new Vector2(400f, 130f), new Vector2(0f, 0.5f))
            .AddLabel("", 84, TextAnchor.MiddleLeft, bold: true, color: CoinsColor, raycastTarget: false);
        return view;
    }
}
