using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>
/// The locked form of a menu button: a grey copy in the button's place with a padlock, and a caption naming the
/// level that opens it. It takes taps so that nothing under it reacts. Built hidden; the menu shows one form of the two.
/// </summary>
public static class LockedButtonView
{
    private static readonly Color Grey = new(0.6f, 0.6f, 0.62f);

    /// <summary>
    /// Builds the locked form of <paramref name="button"/> from <paramref name="sprite"/>; the padlock sits in
    /// <paramref name="icon"/> and the caption in <paramref name="caption"/>, both in the button's top-left pixels.
    /// </summary>
    public static GameObject Build(RectTransform button, SpriteAtlas ui, (string Name, ImageType Type) sprite, TermCaptions captions,
        Func<string> text, Rect icon, Rect caption, float fontSize)
    {
        var locked = UiKit.Element(button.Name + "Locked", button.Parent!, button.AnchorMin, button.AnchoredPosition, button.SizeDelta, button.Pivot);
        locked.AddImage(Grey, ui.GetSprite(sprite.Name), sprite.Type);
        UiKit.Element("Lock", locked, icon.X, icon.Y, icon.Width, icon.Height)
            .AddImage(Color.White, ui.GetSprite("IconLock"), raycastTarget: false).PreserveAspect = true;
        var label = UiKit.Element("Caption", locked, caption.X, caption.Y, caption.Width, caption.Height)
            .AddLabel("", fontSize, bold: true, color: Color.White, raycastTarget: false);
        label.BestFit = true;
        captions.Add(label, text);
        locked.GameObject.SetActive(false);
        return locked.GameObject;
    }
}
