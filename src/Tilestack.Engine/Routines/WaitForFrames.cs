namespace Tilestack.Engine.Routines;

/// <summary>Yielded by a routine: resumes it this many frames later (at least one). Reusable.</summary>
public sealed class WaitForFrames(int frames)
{
    public int Frames { get; } = Math.Max(1, frames);
}
