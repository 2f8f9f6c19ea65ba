using System.Numerics;
using GameOfTheDay;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;

namespace Scenes.Views;

/// <summary>The daily level's prize window: the coins a video paid, and a button that closes it.</summary>
public static class GODPrizeWindowView
{
    public static PrizeWindow Build(RectTransform canvas, SpriteAtlas ui, TermCaptions captions, GODUIManager manager)
    {
        var window = DialogKit.CenteredWindow(canvas, ui, "PrizeWindow", 900, 620);
        var holder = (RectTransform)window.Parent!;
        DialogKit.Title(window, captions, "Win/Reward", 900);
        var prize = GODWinWindowView.CoinsLine(window, ui, new Vector2(0f, -230f));
        DialogKit.Button(window, ui, 90, 440, captions, "Common/Ok", 720).OnClick.AddListener(manager.ClosePrizeWindow);

        var component = holder.GameObject.AddComponent<PrizeWindow>();
        component._window = holder.GameObject.AddComponent<Window>();
        component._coinsPrizeView = prize;
        holder.GameObject.SetActive(false);
        return component;
    }
}
