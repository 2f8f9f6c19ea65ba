using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The leave confirmation of a level: a question, a button back to the board and one to the menu.</summary>
public static class LeaveLevelWindowView
{
    public const float Width = 900;
    public const float Height = 620;

    /// <summary>Builds the window shown (the caller hides what holds it); <paramref name="returnToGame"/> and <paramref name="leave"/> are its two buttons.</summary>
    public static RectTransform Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions, Action returnToGame, Action leave,
        float x = 90, float y = 650)
    {
        var window = DialogKit.Window(parent, ui, "LeaveLevelWindow", x, y, Width, Height);
        DialogKit.Title(window, captions, "Leave/Title", Width);
        DialogKit.Button(window, ui, 50, 230, captions, "Leave/Return").OnClick.AddPersistentListener(returnToGame);
        DialogKit.Button(window, ui, 50, 400, captions, "Leave/Leave", sprite: "ButtonSecondary").OnClick.AddPersistentListener(leave);
        return window;
    }
}
