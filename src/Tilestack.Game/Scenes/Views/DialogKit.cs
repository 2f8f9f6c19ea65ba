using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The look the game's dialogs share: the menu atlas's window, its dark ink and its wide captioned buttons.</summary>
public static class DialogKit
{
    public const string Atlas = "UI_Menu";

    public static readonly Color Ink = new(0.16f, 0.14f, 0.2f);

    /// <summary>A window picture at (<paramref name="x"/>, <paramref name="y"/>) from the top left of <paramref name="parent"/>.</summary>
    public static RectTransform Window(RectTransform parent, SpriteAtlas ui, string name, float x, float y, float width, float height)
    {
        var window = UiKit.Element(name, parent, x, y, width, height);
        window.AddImage(Color.White, ui.GetSprite("Window"), ImageType.Sliced);
        return window;
    }

    /// <summary>A window picture in the middle of <paramref name="parent"/>, on a dimmed backdrop that takes the taps; the caller hides the backdrop once the window is filled.</summary>
    public static RectTransform CenteredWindow(RectTransform parent, SpriteAtlas ui, string name, float width, float height)
    {
        var holder = UiKit.Element(name, parent);
        holder.AddImage(new Color(0f, 0f, 0f, 0.55f));
        var window = UiKit.Element("Window", holder, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height));
        window.AddImage(Color.White, ui.GetSprite("Window"), ImageType.Sliced);
        return window;
    }

    /// <summary>
    /// A dimmed backdrop over the whole of <paramref name="canvas"/> that takes the taps, holding a 1080x1920 frame in its
    /// middle in which the menu column's windows are placed, kept whole in a landscape window; returns the frame (its
    /// parent is the backdrop).
    /// </summary>
    public static RectTransform Overlay(RectTransform canvas, string name)
    {
        var backdrop = UiKit.Element(name, canvas);
        backdrop.AddImage(new Color(0f, 0f, 0f, 0.55f));
        return LevelScreen.Frame(backdrop);
    }

    /// <summary>A title line across the top of a window.</summary>
    public static Label Title(RectTransform window, TermCaptions captions, string term, float width, float size = 56) =>
        captions.Add(UiKit.Element("Title", window, 40, 30, width - 80, 110).AddLabel("", size, bold: true, color: Ink), term);

    /// <summary>A wrapped message under a window's title, its text set by the caller.</summary>
    public static Label Message(RectTransform window, float width = 900)
    {
        var message = UiKit.Element("Message", window, 60, 150, width - 120, 170).AddLabel("", 42, color: Ink);
        message.Wrap = true;
        return message;
    }

    /// <summary>Room a button's caption keeps from the button's sides and from its top and bottom.</summary>
    public static readonly Vector2 CaptionMargin = new(36f, 10f);

    /// <summary>A wide button whose caption is the translation of <paramref name="term"/>.</summary>
    public static Button Button(RectTransform parent, SpriteAtlas ui, float x, float y, TermCaptions captions, string term,
        float width = 800, string sprite = "ButtonPrimary")
    {
        var button = UiKit.Element(term, parent, x, y, width, 120).AddImage(Color.White, ui.GetSprite(sprite), ImageType.Sliced)
            .AddButton("", 48, Color.White, bold: true);
        captions.Add(FitCaption(button.GetComponentInChildren<Label>()!), term);
        return button;
    }

    /// <summary>
    /// Keeps a button's caption on one line inside the button, clear of its edges by <see cref="CaptionMargin"/>: a
    /// translation too long for its size is drawn smaller, down to two thirds of it.
    /// </summary>
    public static Label FitCaption(Label caption)
    {
        var rect = caption.RectTransform!;
        rect.SizeDelta = -2f * CaptionMargin;
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MaxSize = caption.FontSize;
        caption.MinSize = MathF.Round(caption.FontSize * 2f / 3f);
        return caption;
    }
}
