using System.Numerics;
using GameOfTheDay;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace Scenes.Views;

/// <summary>
/// The daily level's in-game window: the prize bar across the top between a home button and a settings
/// button, and the region below it that the board is framed in.
/// </summary>
public static class GODHudView
{
    public sealed record Elements(RectTransform Canvas, RectTransform GameWindow, RectTransform FieldArea, GODTimer Timer, Button Home, Button Settings);

    public static Elements Build(SpriteAtlas? ui)
    {
        var canvas = UiKit.Canvas("GODCanvas");
        var gameWindow = UiKit.Element("GameWindow", canvas);
        var fieldArea = UiKit.Element("FieldArea", canvas);
        fieldArea.OffsetMin = new Vector2(0f, GameHud.BottomBand);
        fieldArea.OffsetMax = new Vector2(0f, -GameHud.TopBand);

        var strip = UiKit.Element("PrizeStrip", gameWindow, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1020f, 170f), new Vector2(0.5f, 1f));
        strip.AddImage(new Color(0.07f, 0.2f, 0.27f, 0.82f), ui?.GetSprite("Panel"), ImageType.Sliced, raycastTarget: false);

        var bar = UiKit.Element("PrizeBar", strip, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 44f));
        bar.AddImage(Color.White, ui?.GetSprite("TimerBarBack"), ImageType.Sliced, raycastTarget: false);
        var fill = UiKit.Element("Fill", bar);
        fill.AddImage(new Color(0.98f, 0.76f, 0.25f), ui?.GetSprite("TimerBarFill"), ImageType.Sliced, raycastTarget: false);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        var timer = bar.GameObject.AddComponent<GODTimer>();

        var home = RoundButton(strip, "HomeButton", ui, "IconHome", new Vector2(0f, 0.5f), new Vector2(95f, 0f));
        var settings = RoundButton(strip, "SettingsButton", ui, "IconPause", new Vector2(1f, 0.5f), new Vector2(-95f, 0f));
        return new Elements(canvas, gameWindow, fieldArea, timer, home, settings);
    }

    private static Button RoundButton(RectTransform strip, string name, SpriteAtlas? ui, string icon, Vector2 anchor, Vector2 position)
    {
        var rect = UiKit.Element(name, strip, anchor, position, new Vector2(120f, 120f));
        var button = rect.AddImage(Color.White, ui?.GetSprite("ButtonRound")).AddButton();
        UiKit.Element("Icon", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f))
            .AddImage(Color.White, ui?.GetSprite(icon), raycastTarget: false).PreserveAspect = true;
        return button;
    }
}
