using System.Numerics;

/// <summary>One zone of the bonus gauge: its coin multiplier and its two edge angles in degrees, in either order.</summary>
public sealed record MultiplierInfo(float Multiplier, Vector2 AngleRange)
{
    public float SmallerEdge => MathF.Min(AngleRange.X, AngleRange.Y);
    public float LargerEdge => MathF.Max(AngleRange.X, AngleRange.Y);

    public bool Contains(float angle) => angle >= SmallerEdge && angle <= LargerEdge;
}
