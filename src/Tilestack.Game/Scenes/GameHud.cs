using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using Scenes.Views;
using UI.Game;

namespace Scenes;

/// <summary>
/// The level scene's interface: a strip with the level time, the countdown bar and its three stars, the
/// win panel and its windows hidden until the board is cleared, and the region the board is framed in.
/// In a portrait window the strip runs along the top and the board stands between the top and bottom
/// bands; in a landscape one the strip is a panel in the left column and the board takes the full height
/// between the two side columns. Everything is anchored to the window's edges.
/// </summary>
internal static class GameHud
{
    public const string UiAtlas = "UI_Level";

    /// <summary>Interface units kept clear of the board at the window's top (the timer strip and the level number) and bottom.</summary>
    public const float TopBand = 230f;
    public const float BottomBand = BannerBand + ButtonBand + BubbleBand;

    /// <summary>
    /// The bottom band's parts: the banner along the edge, the level screen's row of buttons above it, and above
    /// those the room of the beginners' bubble that stands over a button.
    /// </summary>
    public const float BannerBand = 160f;
    public const float ButtonBand = 170f;
    public const float BubbleBand = 100f;

    /// <summary>In a landscape window: the width of each side column (the HUD on the left, the buttons on the right) and the board's margin at the top and bottom.</summary>
    public static readonly float SideColumn = SimulatedAdOverlay.LandscapeBannerSize.X;
    public const float LandscapeMargin = 24f;

    private static readonly Color StripColor = new(0.07f, 0.2f, 0.27f, 0.82f);
    private static readonly Color BarBack = new(0.03f, 0.1f, 0.14f, 0.9f);
    private static readonly Color BarColor = new(0.98f, 0.76f, 0.25f);
    private static readonly Color StarColor = new(1f, 0.84f, 0.2f);
    private static readonly Color TextColor = new(0.98f, 0.96f, 0.9f);

    public static (GameTimer Timer, WinPanelView.Elements WinPanel, RectTransform FieldArea) Build()
    {
        var ui = LoadUiAtlas();
        var canvas = UiKit.Canvas("GameCanvas");

        var fieldArea = UiKit.Element("FieldArea", canvas);
        fieldArea.OffsetMin = new Vector2(0f, BottomBand);
        fieldArea.OffsetMax = new Vector2(0f, -TopBand);
        fieldArea.InLandscape(Placement.Inset(new Vector2(SideColumn, LandscapeMargin), new Vector2(SideColumn, LandscapeMargin)));

        var strip = UiKit.Element("TimerStrip", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1020f, 170f), new Vector2(0.5f, 1f))
            .InLandscape(Placement.At(new Vector2(0f, 1f), new Vector2(30f, -30f), new Vector2(SideColumn - 60f, LandscapeStripHeight), new Vector2(0f, 1f)));
        strip.AddImage(StripColor, ui?.GetSprite("Panel"), ImageType.Sliced, raycastTarget: false);

        // In landscape the time stands over the stars and the bar, centred in the column's panel.
        var timer = strip.GameObject.AddComponent<GameTimer>();
        timer.minutesText = StripText(strip, "Minutes", 40f, 90f, "", TextAnchor.MiddleRight, 68f);
        StripText(strip, "Colon", 130f, 24f, ":", TextAnchor.MiddleCenter, 158f);
        timer.secondsText = StripText(strip, "Seconds", 154f, 90f, "", TextAnchor.MiddleLeft, 182f);

        var bar = UiKit.Element("Bar", strip, new Vector2(0f, 0.5f), new Vector2(270f, -28f), new Vector2(700f, 34f), new Vector2(0f, 0.5f))
            .InLandscape(Placement.At(new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(300f, 34f)));
        bar.AddImage(ui is null ? BarBack : Color.White, ui?.GetSprite("TimerBarBack"), ImageType.Sliced, raycastTarget: false);
        var fillImage = UiKit.Element("Fill", bar)
            .AddImage(ui is null ? BarColor : Color.White, ui?.GetSprite("TimerBarFill"), ImageType.Filled, raycastTarget: false);
        fillImage.FillMethod = FillMethod.Horizontal;
        timer.barFill = fillImage;

        // Each star lies over its empty outline, which shows once the star has faded away.
        for (var i = 0; i < 3; i++)
        {
            var slot = UiKit.Element($"StarSlot{i + 1}", strip, new Vector2(0f, 0.5f), new Vector2(560f + i * 96f, 38f), new Vector2(80f, 80f))
                .InLandscape(Placement.At(new Vector2(0.5f, 1f), new Vector2((i - 1) * 96f, -165f), new Vector2(80f, 80f)));
            slot.AddImage(ui is null ? StarColor.WithAlpha(0.25f) : Color.White, ui?.GetSprite("StarBigEmpty"), raycastTarget: false).PreserveAspect = true;
            var image = UiKit.Element($"Star{i + 1}", slot).AddImage(ui is null ? StarColor : Color.White, ui?.GetSprite("StarBig"), raycastTarget: false);
            image.PreserveAspect = true;
            timer.stars[i] = image;
        }

        var panel = WinPanelView.Build(canvas, LoadUiAtlas(DialogKit.Atlas) ?? NoAtlas(DialogKit.Atlas),
            LoadUiAtlas(BonusGaugeView.Atlas) ?? NoAtlas(BonusGaugeView.Atlas));
        return (timer, panel, fieldArea);
    }

    /// <summary>The height of the timer's panel in a landscape window's left column.</summary>
    public const float LandscapeStripHeight = 300f;

    /// <summary>A line of the timer strip: <paramref name="x"/> from the strip's left (<paramref name="landscapeX"/> in landscape), centred on the strip's upper half.</summary>
    private static Label StripText(RectTransform strip, string name, float x, float width, string text, TextAnchor alignment, float landscapeX) =>
        UiKit.Element(name, strip, new Vector2(0f, 1f), new Vector2(x, -85f), new Vector2(width, 80f), new Vector2(0f, 0.5f))
            .InLandscape(Placement.At(new Vector2(0f, 1f), new Vector2(landscapeX, -70f), new Vector2(width, 80f), new Vector2(0f, 0.5f)))
            .AddLabel(text, 64f, alignment, bold: true, TextColor, raycastTarget: false);

    /// <summary>An atlas without pictures: the views that need one draw plain.</summary>
    private static SpriteAtlas NoAtlas(string name) => new(name, []);

    internal static SpriteAtlas? LoadUiAtlas(string name = UiAtlas)
    {
        try { return Assets.LoadAtlas(name); }
        catch (Exception e)
        {
            Log.Warning($"The interface atlas {name} could not be loaded ({e.Message}); the interface is drawn plain.");
            return null;
        }
    }
}
