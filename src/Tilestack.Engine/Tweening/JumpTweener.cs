using System.Numerics;

namespace Tilestack.Engine.Tweening;

/// <summary>Moves a position to its end while it hops up and down <c>jumps</c> times, each hop <c>height</c> high.</summary>
internal sealed class JumpTweener : Tweener<Vector3>
{
    private readonly float _height;
    private readonly int _jumps;

    public JumpTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float height, int jumps, float duration)
        : base(getter, setter, end, duration, static (a, b, t) => a + (b - a) * t)
    {
        _height = height;
        _jumps = Math.Max(1, jumps);
    }

    private protected override Vector3 Evaluate(float progress)
    {
        var hops = progress * _jumps;
        var inHop = hops - MathF.Floor(hops);
        return base.Evaluate(progress) + new Vector3(0f, _height * 4f * inHop * (1f - inHop), 0f);
    }
}
