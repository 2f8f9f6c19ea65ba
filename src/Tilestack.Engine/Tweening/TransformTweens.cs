using System.Numerics;

namespace Tilestack.Engine.Tweening;

/// <summary>
/// Tween shortcuts for transforms. Each is <see cref="Tween.To(Func{float}, Action{float}, float, float)"/>
/// on one property with the transform as the target, so <c>Tweens.Kill(transform)</c> stops it and the
/// tween dies with the object. Shortcuts for other components follow the same pattern, for example:
/// <code>
/// public static Tweener&lt;float&gt; Fade(this SpriteRenderer renderer, float alpha, float duration) =>
///     Tween.To(() => renderer.Color.A, a => renderer.Color = renderer.Color.WithAlpha(a), alpha, duration)
///         .SetTarget(renderer);
/// </code>
/// </summary>
public static class TransformTweens
{
    /// <summary>Moves the world position.</summary>
    public static Tweener<Vector3> Move(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.Position, p => transform.Position = p, end, duration).SetTarget(transform);

    public static Tweener<float> MoveX(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.Position.X, x => transform.Position = transform.Position with { X = x }, end, duration).SetTarget(transform);

    public static Tweener<float> MoveY(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.Position.Y, y => transform.Position = transform.Position with { Y = y }, end, duration).SetTarget(transform);

    public static Tweener<Vector3> LocalMove(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalPosition, p => transform.LocalPosition = p, end, duration).SetTarget(transform);

    public static Tweener<float> LocalMoveX(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, duration).SetTarget(transform);

    public static Tweener<float> LocalMoveY(this Transform transform, float end, float duration) =>
        Tween.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration).SetTarget(transform);

    /// <summary>Moves the world position to <paramref name="end"/> in <paramref name="jumps"/> hops of <paramref name="height"/>.</summary>
    public static Tweener<Vector3> Jump(this Transform transform, Vector3 end, float height, int jumps, float duration) =>
        new JumpTweener(() => transform.Position, p => transform.Position = p, end, height, jumps, duration).SetTarget(transform);

    /// <summary>Scales the local scale.</summary>
    public static Tweener<Vector3> Scale(this Transform transform, Vector3 end, float duration) =>
        Tween.To(() => transform.LocalScale, s => transform.LocalScale = s, end, duration).SetTarget(transform);

    /// <summary>Scales the local scale evenly on every axis.</summary>
    public static Tweener<Vector3> Scale(this Transform transform, float end, float duration) =>
        transform.Scale(new Vector3(end), duration);

    /// <summary>Turns the world rotation about the screen axis to <paramref name="degrees"/>, the whole way from where it stands (no wrapping).</summary>
    public static Tweener<float> RotateZ(this Transform transform, float degrees, float duration) =>
        Tween.To(() => transform.RotationZ, r => transform.RotationZ = r, degrees, duration).SetTarget(transform);

    public static Tweener<float> LocalRotateZ(this Transform transform, float degrees, float duration) =>
        Tween.To(() => transform.LocalRotationZ, r => transform.LocalRotationZ = r, degrees, duration).SetTarget(transform);

    /// <summary>Shakes the local rotation about the screen axis and returns it to where it was; see <see cref="Tween.Shake"/>.</summary>
    public static Tweener<float> ShakeRotation(this Transform transform, float duration, float strength = 90f,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Tween.Shake(() => transform.LocalRotationZ, r => transform.LocalRotationZ = r, duration, strength, vibrato, randomness, fadeOut)
            .SetTarget(transform);
}
