namespace Tilestack.Engine.Routines;

/// <summary>Yielded by a routine: resumes it once this many seconds of game time (scaled) have passed. Reusable.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
