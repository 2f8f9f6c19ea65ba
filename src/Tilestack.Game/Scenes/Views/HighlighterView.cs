using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>The spotlight over the whole canvas: a dark cover with an opening, and the guide's arrow on the opening. Built hidden.</summary>
public static class HighlighterView
{
    public const string Atlas = "UI_Guide";
    private static readonly Color Shade = new(0f, 0f, 0f, 0.7f);
    /// <summary>Room left around the highlighted control inside the opening; its soft edge lies in this room.</summary>
    private const float Margin = 28f;

    public static Highlighter Build(RectTransform canvas, SpriteAtlas guide)
    {
        var cover = UiKit.Element("Highlighter", canvas);
        var centre = new Vector2(0.5f, 0.5f);
        var opening = UiKit.Element("Opening", cover, centre, Vector2.Zero, new Vector2(100f, 100f), centre);
        var shade = cover.GameObject.AddComponent<CustomMaskUI>();
        shade.Color = Shade;
        shade.Target = opening;
        shade.Padding = Margin;
        shade.CornerRadius = Highlighter.CornerRadius;
        var arrow = UiKit.Element("Arrow", opening, centre, Vector2.Zero, new Vector2(120f, 160f), centre);
        arrow.AddImage(Color.White, guide.GetSprite("HintArrow"), raycastTarget: false).PreserveAspect = true;
        arrow.GameObject.SetActive(false);

        var highlighter = cover.GameObject.AddComponent<Highlighter>();
        highlighter._cover = cover.GameObject;
        highlighter._coverGroup = cover.GameObject.AddComponent<CanvasGroup>();
        highlighter._mask = opening;
        highlighter._shade = shade;
        highlighter._arrow = arrow;
        cover.GameObject.SetActive(false);
        return highlighter;
    }
}
