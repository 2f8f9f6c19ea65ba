using System.Numerics;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tweening;

/// <summary>Tween shortcuts for interface elements: colours and fades, canvas groups, fills, anchored positions, shines.</summary>
public static class InterfaceTweens
{
    public static Tweener<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tween.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    /// <summary>Changes only the alpha of an image's or a text's colour.</summary>
    public static Tweener<float> Fade(this Graphic graphic, float alpha, float duration) =>
        Tween.To(() => graphic.Color.A, a => graphic.Color = graphic.Color.WithAlpha(a), alpha, duration).SetTarget(graphic);

    public static Tweener<float> Fade(this CanvasGroup group, float alpha, float duration) =>
        Tween.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    public static Tweener<float> FillTo(this Image image, float amount, float duration) =>
        Tween.To(() => image.FillAmount, a => image.FillAmount = a, amount, duration).SetTarget(image);

    /// <summary>Moves the element's anchored position.</summary>
    public static Tweener<Vector2> AnchorMove(this RectTransform rect, Vector2 end, float duration) =>
        Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);

    public static Tweener<float> Strength(this Shine shine, float end, float duration) =>
        Tween.To(() => shine.Strength, s => shine.Strength = s, end, duration).SetTarget(shine);
}
