using Tilestack.Engine.Randomness;

namespace Tilestack.Engine.Tweening;

/// <summary>Swings a value to either side of its start value and back; see <see cref="Tween.Shake"/>.</summary>
internal sealed class ShakeTweener : Tweener<float>
{
    // The way points, as offsets from the start value: 0, one per swing, 0.
    private readonly float[] _points;

    public ShakeTweener(Func<float> getter, Action<float> setter, float duration, float strength, int vibrato, float randomness, bool fadeOut)
        : base(getter, setter, 0f, duration, static (a, b, t) => a + (b - a) * t)
    {
        Ease = Ease.Linear;
        var swings = Math.Max(1, vibrato);
        randomness = Math.Clamp(randomness, 0f, 180f);
        _points = new float[swings + 2];
        for (var i = 0; i < swings; i++)
        {
            var width = fadeOut ? strength * (1f - (float)i / swings) : strength;
            var side = (i % 2 == 0 ? 0f : 180f) + GameRandom.Range(-1f, 1f) * randomness;
            _points[i + 1] = width * MathF.Cos(side * MathF.PI / 180f);
        }
    }

    private protected override float Evaluate(float progress)
    {
        var along = Math.Clamp(Easing.Evaluate(Ease, progress), 0f, 1f) * (_points.Length - 1);
        var index = Math.Min((int)along, _points.Length - 2);
        return StartValue + Lerp(_points[index], _points[index + 1], along - index);
    }
}
