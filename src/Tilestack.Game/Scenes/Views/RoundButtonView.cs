/*
 * Builds a square image button with a smaller, aspect-preserving icon centred on it, and returns
 * the button for the caller to wire.
 */
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;

namespace Scenes.Views;

/// <summary>A round button of the menu atlas with an icon on it.</summary>
public static class RoundButtonView
{
    public static Button Build(RectTransform parent, SpriteAtlas ui, string name, float x, float y, float size, string icon,
        string background = "ButtonRound")
    {
        var rect = UiKit.Element(name, parent, x, y, size, size);
        var button = rect.AddImage(Color.White, ui.GetSprite(background)).AddButton();
        // A fifth of the size is left free on each side: size 150 gives an inset of 30 and a
        // 90-unit icon.
        var inset = size * 0.2f;
        UiKit.Element("Icon", rect, inset, inset, size - 2 * inset, size - 2 * inset)
            .AddImage(Color.White, ui.GetSprite(icon), raycastTarget: false).PreserveAspect = true;
        return button;
    }
}
