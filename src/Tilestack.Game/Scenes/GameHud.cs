using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI.Game;

namespace Scenes;

/// <summary>
/// The level scene's interface: a strip at the top with the level time, the countdown bar and its three
/// stars, the win panel hidden until the board is cleared, and the region between the top and bottom
/// bands that the board is framed in. Everything is anchored to the window's edges.
/// </summary>
internal static class GameHud
{
    public const string UiAtlas = "UI_Level";

    /// <summary>Interface units kept clear of the board at the window's top (the timer strip) and bottom.</summary>
    public const float TopBand = 260f;
    public const float BottomBand = BannerBand + ButtonBand;

    /// <summary>The bottom band's parts: the banner along the edge, the level screen's row of buttons above it.</summary>
    public const float BannerBand = 160f;
    public const float ButtonBand = 170f;

    private static readonly Color StripColor = new(0.07f, 0.2f, 0.27f, 0.82f);
    private static readonly Color BarBack = new(0.03f, 0.1f, 0.14f, 0.9f);
    private static readonly Color BarColor = new(0.98f, 0.76f, 0.25f);
    private static readonly Color StarColor = new(1f, 0.84f, 0.2f);
    private static readonly Color TextColor = new(0.98f, 0.96f, 0.9f);

    public static (GameTimer Timer, InterimFinishLevelPanel FinishLevelPanel, RectTransform FieldArea) Build()
    {
        var ui = LoadUiAtlas();
        var canvas = UiKit.Canvas("GameCanvas");

        var fieldArea = UiKit.Element("FieldArea", canvas);
        fieldArea.OffsetMin = new Vector2(0f, BottomBand);
        fieldArea.OffsetMax = new Vector2(0f, -TopBand);

        var strip = UiKit.Element("TimerStrip", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1020f, 170f), new Vector2(0.5f, 1f));
        strip.AddImage(StripColor, ui?.GetSprite("Panel"), ImageType.Sliced, raycastTarget: false);

        var timer = strip.GameObject.AddComponent<GameTimer>();
        timer.minutesText = StripText(strip, "Minutes", 40f, 90f, "", TextAnchor.MiddleRight);
        StripText(strip, "Colon", 130f, 24f, ":", TextAnchor.MiddleCenter);
        timer.secondsText = StripText(strip, "Seconds", 154f, 90f, "", TextAnchor.MiddleLeft);

        var bar = UiKit.Element("Bar", strip, new Vector2(0f, 0.5f), new Vector2(270f, -28f), new Vector2(700f, 34f), new Vector2(0f, 0.5f));
        bar.AddImage(ui is null ? BarBack : Color.White, ui?.GetSprite("TimerBarBack"), ImageType.Sliced, raycastTarget: false);
        var fillImage = UiKit.Element("Fill", bar)
            .AddImage(ui is null ? BarColor : Color.White, ui?.GetSprite("TimerBarFill"), ImageType.Filled, raycastTarget: false);
        fillImage.FillMethod = FillMethod.Horizontal;
        timer.barFill = fillImage;

        // Each star lies over its empty outline, which shows once the star has faded away.
        for (var i = 0; i < 3; i++)
        {
            var slot = UiKit.Element($"StarSlot{i + 1}", strip, new Vector2(0f, 0.5f), new Vector2(560f + i * 96f, 38f), new Vector2(80f, 80f));
            slot.AddImage(ui is null ? StarColor.WithAlpha(0.25f) : Color.White, ui?.GetSprite("StarBigEmpty"), raycastTarget: false).PreserveAspect = true;
            var image = UiKit.Element($"Star{i + 1}", slot).AddImage(ui is null ? StarColor : Color.White, ui?.GetSprite("StarBig"), raycastTarget: false);
            image.PreserveAspect = true;
            timer.stars[i] = image;
        }

        var panel = BuildWinPanel(canvas, ui);
        return (timer, panel, fieldArea);
    }

    private static InterimFinishLevelPanel BuildWinPanel(RectTransform canvas, SpriteAtlas? ui)
    {
        var holder = UiKit.Element("WinPanelHolder", canvas);
        var finish = holder.GameObject.AddComponent<InterimFinishLevelPanel>();

        var panel = UiKit.Element("WinPanel", holder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 620f), new Vector2(0.5f, 0.5f));
        panel.AddImage(new Color(0.08f, 0.24f, 0.31f, 0.94f), ui?.GetSprite("Panel"), ImageType.Sliced, raycastTarget: false);
        var title = UiKit.Element("Title", panel, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(760f, 120f), new Vector2(0.5f, 0.5f))
            .AddLabel("", 80f, bold: true, color: TextColor, raycastTarget: false);
        var time = UiKit.Element("Time", panel, new Vector2(0.5f, 1f), new Vector2(0f, -225f), new Vector2(760f, 90f), new Vector2(0.5f, 0.5f))
            .AddLabel("", 54f, color: TextColor, raycastTarget: false);

        var next = PanelButton(panel, "NextButton", InterimFinishLevelPanel.NextTerm, ui?.GetSprite("ButtonPrimary"), new Vector2(0f, 200f));
        next.OnClick.AddPersistentListener(finish.PlayNextLevel);
        var replay = PanelButton(panel, "ReplayButton", InterimFinishLevelPanel.ReplayTerm, ui?.GetSprite("ButtonSecondary"), new Vector2(0f, 80f));
        replay.OnClick.AddPersistentListener(finish.ReplayLevel);

        finish.panel = panel.GameObject;
        finish.titleText = title;
        finish.timeText = time;
        finish.nextText = next.GetComponentInChildren<Label>();
        finish.replayText = replay.GetComponentInChildren<Label>();
        panel.GameObject.SetActive(false);
        return finish;
    }

    /// <summary>A line of the timer strip: <paramref name="x"/> from the strip's left, centred on the strip's upper half.</summary>
    private static Label StripText(RectTransform strip, string name, float x, float width, string text, TextAnchor alignment) =>
        UiKit.Element(name, strip, new Vector2(0f, 1f), new Vector2(x, -85f), new Vector2(width, 80f), new Vector2(0f, 0.5f))
            .AddLabel(text, 64f, alignment, bold: true, TextColor, raycastTarget: false);

    /// <summary>A wide button along the bottom of <paramref name="panel"/>, its caption set when the panel shows.</summary>
    private static Button PanelButton(RectTransform panel, string name, string term, Sprite? sprite, Vector2 position) =>
        UiKit.Element(name, panel, new Vector2(0.5f, 0f), position, new Vector2(560f, 104f), new Vector2(0.5f, 0.5f))
            .AddImage(sprite is null ? BarColor : Color.White, sprite, ImageType.Sliced)
            .AddButton(term, 50f, TextColor, bold: true);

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
