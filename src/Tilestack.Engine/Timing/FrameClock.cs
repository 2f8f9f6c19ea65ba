namespace Tilestack.Engine.Timing;

/// <summary>The time state that <see cref="Time"/> reads; advanced once per frame by the world.</summary>
internal sealed class FrameClock
{
    public float DeltaTime;
    public float UnscaledDeltaTime;
    public double GameTime;
    public double UnscaledTime;
    public int FrameCount;
    public float TimeScale = 1f;
    public int TargetFrameRate = 60;

    public void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * TimeScale;
        UnscaledTime += unscaledDelta;
        GameTime += DeltaTime;
        FrameCount++;
    }
}
