namespace Tilestack.Engine.Routines;

/// <summary>Yielded by a routine: resumes it after LateUpdate of this frame (of the next one when yielded later than that).</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
