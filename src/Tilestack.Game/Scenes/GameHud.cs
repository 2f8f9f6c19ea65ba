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
    public const float BottomBand = 160f;

    private static readonly Color StripColor = new(0.07f, 0.2f, 0.27f, 0.82f);
    private static readonly Color BarBack = new(0.03f, 0.1f, 0.14f, 0.9f);
    private static readonly Color BarColor = new(0.98f, 0.76f, 0.25f);
    private static readonly Color StarColor = new(1f, 0.84f, 0.2f);
    private static readonly Color TextColor = new(0.98f, 0.96f, 0.9f);

    public static (GameTimer Timer, InterimFinishLevelPanel FinishLevelPanel, RectTransform FieldArea) Build()
    {
        var ui = LoadUiAtlas();
        var canvasObject = GameObject.CreateWith<RectTransform>("GameCanvas");
        canvasObject.AddComponent<Canvas>();
        var canvas = (RectTransform)canvasObject.Transform;
        canvas.Stretch();

        var fieldArea = Element("FieldArea", canvas);
        fieldArea.Stretch();
        fieldArea.OffsetMin = new Vector2(0f, BottomBand);
        fieldArea.OffsetMax = new Vector2(0f, -TopBand);

        var strip = Element("TimerStrip", canvas);
        strip.Place(new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(1020f, 170f), new Vector2(0.5f, 1f));
        Picture(strip, ui?.GetSprite("Panel"), StripColor, ImageType.Sliced);

        var timer = strip.GameObject.AddComponent<GameTimer>();
        timer.minutesText = Text(strip, "Minutes", new Vector2(40f, -85f), new Vector2(90f, 80f), TextAnchor.MiddleRight);
        Text(strip, "Colon", new Vector2(130f, -85f), new Vector2(24f, 80f), TextAnchor.MiddleCenter).Text = ":";
        timer.secondsText = Text(strip, "Seconds", new Vector2(154f, -85f), new Vector2(90f, 80f), TextAnchor.MiddleLeft);

        var bar = Element("Bar", strip);
        bar.Place(new Vector2(0f, 0.5f), new Vector2(270f, -28f), new Vector2(700f, 34f), new Vector2(0f, 0.5f));
        Picture(bar, ui?.GetSprite("TimerBarBack"), ui is null ? BarBack : Color.White, ImageType.Sliced);
        var fill = Element("Fill", bar);
        fill.Stretch();
        var fillImage = Picture(fill, ui?.GetSprite("TimerBarFill"), ui is null ? BarColor : Color.White, ImageType.Filled);
        fillImage.FillMethod = FillMethod.Horizontal;
        timer.barFill = fillImage;

        // Each star lies over its empty outline, which shows once the star has faded away.
        for (var i = 0; i < 3; i++)
        {
            var slot = Element($"StarSlot{i + 1}", strip);
            slot.Place(new Vector2(0f, 0.5f), new Vector2(560f + i * 96f, 38f), new Vector2(80f, 80f));
            Picture(slot, ui?.GetSprite("StarBigEmpty"), ui is null ? StarColor.WithAlpha(0.25f) : Color.White, ImageType.Simple).PreserveAspect = true;
            var starRect = Element($"Star{i + 1}", slot);
            starRect.Stretch();
            var image = Picture(starRect, ui?.GetSprite("StarBig"), ui is null ? StarColor : Color.White, ImageType.Simple);
            image.PreserveAspect = true;
            timer.stars[i] = image;
        }

        var panel = BuildWinPanel(canvas, ui);
        return (timer, panel, fieldArea);
    }

    private static InterimFinishLevelPanel BuildWinPanel(RectTransform canvas, SpriteAtlas? ui)
    {
        var holder = Element("WinPanelHolder", canvas);
        holder.Stretch();
        var finish = holder.GameObject.AddComponent<InterimFinishLevelPanel>();

        var panel = Element("WinPanel", holder);
        panel.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 620f), new Vector2(0.5f, 0.5f));
        Picture(panel, ui?.GetSprite("Panel"), new Color(0.08f, 0.24f, 0.31f, 0.94f), ImageType.Sliced);
        var title = Text(panel, "Title", Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter);
        title.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(760f, 120f), new Vector2(0.5f, 0.5f));
        title.FontSize = 80f;
        var time = Text(panel, "Time", Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter);
        time.RectTransform!.Place(new Vector2(0.5f, 1f), new Vector2(0f, -225f), new Vector2(760f, 90f), new Vector2(0.5f, 0.5f));
        time.FontSize = 54f;
        time.Bold = false;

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

    /// <summary>A wide button along the bottom of <paramref name="panel"/>, its caption set when the panel shows.</summary>
    private static Button PanelButton(RectTransform panel, string name, string term, Sprite? sprite, Vector2 position)
    {
        var rect = Element(name, panel);
        rect.Place(new Vector2(0.5f, 0f), position, new Vector2(560f, 104f), new Vector2(0.5f, 0.5f));
        var image = Picture(rect, sprite, sprite is null ? BarColor : Color.White, ImageType.Sliced);
        image.RaycastTarget = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var caption = Text(rect, "Caption", Vector2.Zero, Vector2.Zero, TextAnchor.MiddleCenter);
        caption.RectTransform!.Stretch();
        caption.FontSize = 50f;
        caption.Text = term;
        return button;
    }

    private static RectTransform Element(string name, Transform parent) =>
        (RectTransform)GameObject.CreateWith<RectTransform>(name, parent).Transform;

    private static Image Picture(RectTransform rect, Sprite? sprite, Color color, ImageType type)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.Type = sprite is null && type == ImageType.Sliced ? ImageType.Simple : type;
        image.RaycastTarget = false;
        return image;
    }

    private static Label Text(RectTransform parent, string name, Vector2 position, Vector2 size, TextAnchor alignment)
    {
        var rect = Element(name, parent);
        rect.Place(new Vector2(0f, 1f), position, size, new Vector2(0f, 0.5f));
        var label = rect.GameObject.AddComponent<Label>();
        label.FontSize = 64f;
        label.Bold = true;
        label.Color = TextColor;
        label.Alignment = alignment;
        label.RaycastTarget = false;
        return label;
    }

    private static SpriteAtlas? LoadUiAtlas()
    {
        try { return Assets.LoadAtlas(UiAtlas); }
        catch (Exception e)
        {
            Log.Warning($"The interface atlas could not be loaded ({e.Message}); the timer strip is drawn plain.");
            return null;
        }
    }
}
