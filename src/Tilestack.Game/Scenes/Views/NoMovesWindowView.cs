using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>What a board stuck for good shows: that no moves are left, and the ways on, the same level again or the menu.</summary>
public static class NoMovesWindowView
{
    public const float Width = 900;
    public const float Height = 620;

    /// <summary>Builds the window on a shade over <paramref name="canvas"/>, hidden; the back key goes to the menu.</summary>
    public static GameObject Build(RectTransform canvas, SpriteAtlas ui, TermCaptions captions, Action playAgain, Action menu)
    {
        var shade = LevelScreen.Shade(canvas, "NoMovesShade");
        var window = DialogKit.Window(LevelScreen.Frame(shade), ui, "NoMovesWindow", 90, 650, Width, Height);
        DialogKit.Title(window, captions, "Level/NoMovesLeft", Width);
        DialogKit.Button(window, ui, 50, 230, captions, "Win/Replay").OnClick.AddListener(playAgain);
        DialogKit.Button(window, ui, 50, 400, captions, "Win/Menu", sprite: "ButtonSecondary").OnClick.AddListener(menu);
        BackKeyTarget.On(shade.GameObject, menu);
        shade.GameObject.SetActive(false);
        return shade.GameObject;
    }
}
