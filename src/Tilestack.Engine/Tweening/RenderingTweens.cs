using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Tweening;

/// <summary>Tween shortcuts for the world's drawing: sprite colours and fades, the camera's zoom.</summary>
public static class RenderingTweens
{
    public static Tweener<Color> TweenColor(this SpriteRenderer renderer, Color end, float duration) =>
        Tween.To(() => renderer.Color, c => renderer.Color = c, end, duration).SetTarget(renderer);

    /// <summary>Changes only the alpha of the colour.</summary>
    public static Tweener<float> Fade(this SpriteRenderer renderer, float alpha, float duration) =>
        Tween.To(() => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), alpha, duration).SetTarget(renderer);

    public static Tweener<float> OrthographicSize(this Camera camera, float size, float duration) =>
        Tween.To(() => camera.OrthographicSize, s => camera.OrthographicSize = s, size, duration).SetTarget(camera);
}
