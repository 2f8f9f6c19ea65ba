using System.Collections;
using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Timing;

namespace UI;

/// <summary>
/// Makes its object beat: the scale swells by up to <see cref="scaleFactor"/> and falls back, over and over,
/// on game time from the start of the run. Once disabled it returns to its own scale and stops for good.
/// </summary>
public sealed class PulseAnimation : Component
{
    public float animationSpeed = 1f;
    public float scaleFactor = 0.1f;
    public Vector3 originLocalScale = Vector3.One;

    protected override void Start() => StartRoutine(Pulse());

    /// <summary>How much is added to the scale at <paramref name="gameTime"/> seconds: 0 up to the factor and back.</summary>
    public static float Swell(double gameTime, float animationSpeed, float scaleFactor)
    {
        if (scaleFactor <= 0f) return 0f;
        var length = (double)scaleFactor;
        var t = gameTime * animationSpeed;
        var inCycle = t - Math.Floor(t / (2 * length)) * 2 * length;
        return (float)(length - Math.Abs(inCycle - length));
    }

    private IEnumerator Pulse()
    {
        while (Enabled)
        {
            Transform.LocalScale = new Vector3(1f + Swell(Time.GameTime, animationSpeed, scaleFactor));
            yield return null;
        }
        Transform.LocalScale = originLocalScale;
    }
}
