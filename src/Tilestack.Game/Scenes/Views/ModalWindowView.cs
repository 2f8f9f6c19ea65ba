using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>A titled window with a close button over a dimmed backdrop that keeps taps from the screen beneath.</summary>
public static class ModalWindowView
{
    public const float Width = 900;
    public const float Height = 640;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.55f);

    /// <summary>Builds the window shown; the caller hides it and binds its close button.</summary>
    public static ModalWindow Build(RectTransform parent, SpriteAtlas ui, TermCaptions captions, string name, string titleTerm,
        string closeTerm = "Common/Close")
    {
        var backdrop = UiKit.Element(name, parent);
        backdrop.AddImage(Dim);
        var centre = new Vector2(0.5f, 0.5f);
        var panel = UiKit.Element("Panel", backdrop, centre, Vector2.Zero, new Vector2(Width, Height), centre);
        panel.AddImage(Color.White, ui.GetSprite("Window"), ImageType.Sliced);
        DialogKit.Title(panel, captions, titleTerm, Width);
        var close = DialogKit.Button(panel, ui, 50, Height - 170, captions, closeTerm, Width - 100, "ButtonSecondary");
        return new ModalWindow(backdrop.GameObject, panel, close);
    }
}
