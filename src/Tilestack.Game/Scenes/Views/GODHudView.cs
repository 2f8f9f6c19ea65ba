using System.Numerics;
using GameOfTheDay;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>
/// The daily level's in-game window: the strip with the game's name over the prize bar, between a home button
/// and a settings button, and the region that the board is framed in: below the strip in a portrait window,
/// between the side columns in a landscape one, where the strip is a panel in the left column.
/// </summary>
public static class GODHudView
{
    public sealed record Elements(RectTransform Canvas, TermCaptions Captions, RectTransform GameWindow, RectTransform FieldArea, GODTimer Timer,
        Button Home, Button Settings);

    private const float LandscapeStripHeight = 330f;
    private static readonly Color TextColor = new(0.98f, 0.96f, 0.9f);

    public static Elements Build(SpriteAtlas? ui)
    {
        var canvas = UiKit.Canvas("GODCanvas");
        var captions = canvas.GameObject.AddComponent<TermCaptions>();
        var gameWindow = UiKit.Element("GameWindow", canvas);
        var fieldArea = UiKit.Element("FieldArea", canvas);
        fieldArea.OffsetMin = new Vector2(0f, GameHud.BottomBand);
        fieldArea.OffsetMax = new Vector2(0f, -GameHud.TopBand);
        fieldArea.InLandscape(Placement.Inset(new Vector2(GameHud.SideColumn, GameHud.LandscapeMargin), new Vector2(GameHud.SideColumn, GameHud.LandscapeMargin)));

        var strip = UiKit.Element("PrizeStrip", gameWindow, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1020f, 170f), new Vector2(0.5f, 1f))
            .InLandscape(Placement.At(new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(GameHud.SideColumn - 60f, LandscapeStripHeight), new Vector2(0f, 1f)));
        strip.AddImage(new Color(0.07f, 0.2f, 0.27f, 0.82f), ui?.GetSprite("Panel"), ImageType.Sliced, raycastTarget: false);

        // the player sees which game this is: the game of the day, not a campaign level
        var title = UiKit.Element("GameName", strip, new Vector2(0.5f, 0.5f), new Vector2(0f, 42f), new Vector2(600f, 64f))
            .InLandscape(Placement.At(new Vector2(0.5f, 1f), new Vector2(0f, -55f), new Vector2(GameHud.SideColumn - 100f, 64f)))
            .AddLabel("", 44f, bold: true, color: TextColor, raycastTarget: false);
        title.BestFit = true;
        title.MaxSize = 44f;
        title.MinSize = 28f;
        title.Wrap = false;
        captions.Add(title, "Menu/GameOfTheDay");

        var bar = UiKit.Element("PrizeBar", strip, new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(640f, 44f))
            .InLandscape(Placement.At(new Vector2(0.5f, 0.5f), new Vector2(0f, 35f), new Vector2(GameHud.SideColumn - 120f, 44f)));
        bar.AddImage(Color.White, ui?.GetSprite("TimerBarBack"), ImageType.Sliced, raycastTarget: false);
        var fill = UiKit.Element("Fill", bar);
        fill.AddImage(new Color(0.98f, 0.76f, 0.25f), ui?.GetSprite("TimerBarFill"), ImageType.Sliced, raycastTarget: false);
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        var timer = bar.GameObject.AddComponent<GODTimer>();

        var home = RoundButton(strip, "HomeButton", ui, "IconHome", new Vector2(0f, 0.5f), new Vector2(95f, 0f), new Vector2(0f, 0f), new Vector2(95f, 85f));
        var settings = RoundButton(strip, "SettingsButton", ui, "IconPause", new Vector2(1f, 0.5f), new Vector2(-95f, 0f), new Vector2(1f, 0f), new Vector2(-95f, 85f));
        return new Elements(canvas, captions, gameWindow, fieldArea, timer, home, settings);
    }

    /// <summary>A round button at <paramref name="anchor"/> of the strip, in landscape at <paramref name="landscapeAnchor"/> of its panel (the bottom corners).</summary>
    private static Button RoundButton(RectTransform strip, string name, SpriteAtlas? ui, string icon, Vector2 anchor, Vector2 position,
        Vector2 landscapeAnchor, Vector2 landscapePosition)
    {
        var rect = UiKit.Element(name, strip, anchor, position, new Vector2(120f, 120f))
            .InLandscape(Placement.At(landscapeAnchor, landscapePosition, new Vector2(120f, 120f)));
        var button = rect.AddImage(Color.White, ui?.GetSprite("ButtonRound")).AddButton();
        UiKit.Element("Icon", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(70f, 70f))
            .AddImage(Color.White, ui?.GetSprite(icon), raycastTarget: false).PreserveAspect = true;
        return button;
    }
}
