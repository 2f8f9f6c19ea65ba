namespace Tilestack.Engine.Tweening;

/// <summary>A tween of one value, read by a getter when it begins and written by a setter every frame it plays.</summary>
public class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;

    internal Tweener(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _lerp = lerp;
        EndValue = end;
    }

    /// <summary>The value read when the tween began (after its delay).</summary>
    public T StartValue { get; private set; }
    public T EndValue { get; }

    private protected override void Begin() => StartValue = _getter();

    private protected override void Render(long loop, double inLoop, bool backwards) =>
        _setter(Evaluate(Progress(inLoop, backwards)));

    /// <summary>The value at <paramref name="progress"/> (0 to 1) through a loop.</summary>
    private protected virtual T Evaluate(float progress) => Lerp(StartValue, EndValue, Easing.Evaluate(Ease, progress));

    private protected T Lerp(T from, T to, float share) => _lerp(from, to, share);
}
