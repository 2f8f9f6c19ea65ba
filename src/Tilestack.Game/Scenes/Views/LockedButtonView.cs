using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>
/// The locked form of a menu button: a grey copy in the button's place with a padlock, and a caption naming the
/// level that opens it. It takes taps so that nothing under it reacts. Built hidden; the menu shows one form of the two.
/// A caption outside the button stands on a dark plate, on one line, shrunk to fit where a language needs it.
/// </summary>
public static class LockedButtonView
{
    private static readonly Color Grey = new(0.6f, 0.6f, 0.62f);

    /// <summary>The smallest size a caption on a plate shrinks to.</summary>
    public const float SmallestPlateText = 22f;

    /// <summary>
    /// Builds the locked form of <paramref name="button"/> from <paramref name="sprite"/>; the padlock sits in
    /// <paramref name="icon"/> and the caption in <paramref name="caption"/>, both in the button's top-left pixels; with
    /// <paramref name="plate"/> the caption lies on a dark plate, on one line.
    /// </summary>
    public static GameObject Build(RectTransform button, SpriteAtlas ui, (string Name, ImageType Type) sprite, TermCaptions captions,
        Func<string> text, Rect icon, Rect caption, float fontSize, bool plate = false)
    {
        var locked = UiKit.Element(button.Name + "Locked", button.Parent!).PlaceLike(button);
        locked.AddImage(Grey, ui.GetSprite(sprite.Name), sprite.Type);
        UiKit.Element("Lock", locked, icon.X, icon.Y, icon.Width, icon.Height)
            .AddImage(Color.White, ui.GetSprite("IconLock"), raycastTarget: false).PreserveAspect = true;
        var holder = UiKit.Element(plate ? "CaptionPlate" : "Caption", locked, caption.X, caption.Y, caption.Width, caption.Height);
        if (plate)
        {
            holder.AddImage(Color.White, ui.GetSprite("PanelDark"), ImageType.Sliced, raycastTarget: false);
            holder = UiKit.Element("Caption", holder, 14, 4, caption.Width - 28, caption.Height - 8);
        }
        var label = holder.AddLabel("", fontSize, bold: true, color: Color.White, raycastTarget: false);
        label.BestFit = true;
        label.MaxSize = fontSize;
        if (plate)
        {
            label.MinSize = SmallestPlateText;
            label.Wrap = false;
        }
        captions.Add(label, text);
        locked.GameObject.SetActive(false);
        return locked.GameObject;
    }
}
