namespace Tilestack.Engine.Routines;

/// <summary>Yielded by a routine: resumes it once this many seconds of real time have passed, whatever the time scale. Reusable.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
