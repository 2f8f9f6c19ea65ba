using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace TweenAnimations.Extensions;

/// <summary>Tweens of interface images that the engine's shortcuts do not cover.</summary>
public static class DoTweenImageExtensions
{
    public const string TempChildName = "TempCloneChild";

    /// <summary>
    /// Fades <paramref name="image"/> over to the sprite <paramref name="to"/>: a temporary copy showing the
    /// new sprite grows opaque over the old one, and at the end the image takes the sprite itself. Each
    /// call has its own copy, so overlapping cross-fades do not meet. Killing the tween early removes the
    /// copy and leaves the image as it was. The caller may set the returned tween's ease.
    /// </summary>
    public static Tweener<float> DOCrossfadeImage(this Image image, Sprite? to, float duration, Action? complete = null)
    {
        var child = GameObject.CreateWith<RectTransform>(TempChildName, image.Transform);
        var rect = (RectTransform)child.Transform;
        rect.Stretch();
        rect.LocalScale = System.Numerics.Vector3.One;
        rect.SetAsFirstSibling();
        var clone = child.AddComponent<Image>();
        clone.PreserveAspect = image.PreserveAspect;
        clone.RaycastTarget = false;

        var progress = 0f;
        clone.SetAlpha(0f);
        clone.Sprite = to;

        return Tween.To(() => progress, p =>
            {
                progress = p;
                clone.SetAlpha(p);
            }, 1f, duration)
            .SetTarget(image)
            .OnComplete(() =>
            {
                image.Sprite = to;
                image.SetAlpha(clone.GetAlpha());
                GameObject.Destroy(child);
                complete?.Invoke();
            })
            .OnKill(() =>
            {
                if (!child.IsDestroyed) GameObject.Destroy(child);
            });
    }

    public static float GetAlpha(this Image image) => image.Color.A;

    /// <summary>Replaces only the alpha of the image's colour.</summary>
    public static void SetAlpha(this Image image, float alpha) => image.Color = image.Color.WithAlpha(alpha);
}
