namespace Tilestack.Engine.Timing;

/// <summary>Frame timing. Game time is scaled by <see cref="TimeScale"/>; unscaled time is real time.</summary>
public static class Time
{
    private static World W => World.Current;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime => W.Clock.DeltaTime;
    public static float UnscaledDeltaTime => W.Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since start.</summary>
    public static double GameTime => W.Clock.GameTime;
    public static double UnscaledTime => W.Clock.UnscaledTime;
    public static int FrameCount => W.Clock.FrameCount;

    public static float TimeScale
    {
        get => W.Clock.TimeScale;
        set => W.Clock.TimeScale = value < 0 ? 0 : value;
    }

    /// <summary>Frames per second the host aims for; 0 or less means as fast as possible.</summary>
    public static int TargetFrameRate
    {
        get => W.Clock.TargetFrameRate;
        set => W.Clock.TargetFrameRate = value;
    }
}
