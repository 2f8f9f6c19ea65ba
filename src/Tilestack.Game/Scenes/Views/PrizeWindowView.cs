using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The prize window of a video: the coins it paid, and a button that closes it.</summary>
public static class PrizeWindowView
{
    /// <summary>Builds the window hidden; <paramref name="close"/> is its button's action.</summary>
    public static PrizeWindow Build(RectTransform canvas, SpriteAtlas ui, TermCaptions captions, Action close)
    {
        var window = DialogKit.CenteredWindow(canvas, ui, "PrizeWindow", 900, 620);
        var holder = (RectTransform)window.Parent!;
        DialogKit.Title(window, captions, "Win/Reward", 900);
        var prize = GODWinWindowView.CoinsLine(window, ui, new Vector2(0f, -230f));
        DialogKit.Button(window, ui, 90, 440, captions, "Common/Ok", 720).OnClick.AddListener(close);

        var component = holder.GameObject.AddComponent<PrizeWindow>();
        component._window = holder.GameObject.AddComponent<Window>();
        component._coinsPrizeView = prize;
        holder.GameObject.SetActive(false);
        return component;
    }
}
