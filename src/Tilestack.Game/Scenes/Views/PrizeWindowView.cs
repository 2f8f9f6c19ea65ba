/*
 * Assembles the prize window under the canvas and returns its PrizeWindow component, already wired
 * to its coins line and its one action.
 */
using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>A coin prize window: a title, the coins won and one button, over a dimmed backdrop; built hidden.</summary>
public static class PrizeWindowView
{
    public static PrizeWindow Build(RectTransform canvas, SpriteAtlas ui, TermCaptions captions, string titleTerm, string buttonTerm, Action onButton)
    {
        var window = DialogKit.CenteredWindow(canvas, ui, "PrizeWindow", 900, 620);
        // The panel's parent carries the components, the back key and the active flag, so hiding
        // it takes the panel along; the cast throws if that parent is not a RectTransform.
        var holder = (RectTransform)window.Parent!;
        DialogKit.Title(window, captions, titleTerm, 900);
        var prize = GODWinWindowView.CoinsLine(window, ui, new Vector2(0f, -230f));
        DialogKit.Button(window, ui, 90, 440, captions, buttonTerm, 720).OnClick.AddListener(onButton);

        var component = holder.GameObject.AddComponent<PrizeWindow>();
        component._window = holder.GameObject.AddComponent<Window>();
        // Back runs the same action as the button.
        BackKeyTarget.On(holder.GameObject, onButton);
        component._coinsPrizeView = prize;
        holder.GameObject.SetActive(false);
        return component;
    }
}
