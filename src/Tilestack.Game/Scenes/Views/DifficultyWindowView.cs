using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;

namespace Scenes.Views;

/// <summary>The difficulty choice: a title, one button per difficulty with the stars held in it under it, and the back button.</summary>
public static class DifficultyWindowView
{
    public static readonly LevelType[] Difficulties = [LevelType.Easy, LevelType.Medium, LevelType.Hard];

    public static RectTransform Build(RectTransform column, SpriteAtlas ui, TermCaptions captions, MenuUIManager menu)
    {
        var window = UiKit.Element("DifficultyWindow", column).FitInLandscape();
        captions.Add(UiKit.Element("Title", window, 40, 200, 1000, 140).AddLabel("", 72, bold: true), "Difficulty/Title");
        for (var i = 0; i < Difficulties.Length; i++)
        {
            var type = Difficulties[i];
            var y = 480 + i * 300;
            var button = DialogKit.Button(window, ui, 190, y, captions, "Difficulty/" + type, 700);
            button.OnClick.AddListener(() => menu.ChooseDifficultToChooseLevel((int)type));
            var stars = button.GameObject.AddComponent<ButtonWithStars>();
            stars._levelType = type;
            // Under the button, as the window's own child: a landscape window fits the window's children, so the last row stays inside it.
            var count = UiKit.Element("Stars", window, 340, y + 125, 400, 70);
            UiKit.Element("Star", count, 60, 5, 60, 60).AddImage(Color.White, ui.GetSprite("IconStar"), raycastTarget: false);
            stars._starsCountText = UiKit.Element("Count", count, 130, 0, 270, 70)
                .AddLabel("", 46, TextAnchor.MiddleLeft, bold: true, raycastTarget: false);
        }
        BackButton(window, ui).OnClick.AddListener(menu.ChooseDifficultWindowToStartWindow);
        return window;
    }

    /// <summary>The back button at the top left of a menu window, tagged for the back key.</summary>
    public static Button BackButton(RectTransform window, SpriteAtlas ui)
    {
        var back = RoundButtonView.Build(window, ui, "BackButton", 40, 40, 140, "IconBack");
        back.GameObject.Tag = MenuUIManager.BackButtonTag;
        return back;
    }
}
