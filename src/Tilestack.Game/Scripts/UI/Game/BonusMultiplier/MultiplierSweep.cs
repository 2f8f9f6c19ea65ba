using System.Numerics;

/// <summary>
/// The bonus gauge's arrow as plain state: it swings between the two range angles, starting at the
/// range's x end, and the zone it points at is always the zone under the arrow, whatever the frame
/// time, so the amount paid is the amount the player sees under the arrow.
/// </summary>
public sealed class MultiplierSweep
{
    private readonly IReadOnlyList<MultiplierInfo> _zones;
    private readonly float _start;
    private readonly float _low;
    private readonly float _high;

    /// <param name="zones">At least one zone, listed in sweep order from the start angle.</param>
    /// <param name="angleRange">x is the start angle of every sweep; the arrow swings between x and y.</param>
    public MultiplierSweep(IReadOnlyList<MultiplierInfo> zones, Vector2 angleRange)
    {
        if (zones.Count == 0) throw new ArgumentException("The bonus gauge needs at least one zone.", nameof(zones));
        _zones = zones;
        _start = angleRange.X;
        _low = MathF.Min(angleRange.X, angleRange.Y);
        _high = MathF.Max(angleRange.X, angleRange.Y);
        Restart();
    }

    public float Angle { get; private set; }

    /// <summary>+1 while the arrow turns towards higher angles, −1 towards lower ones.</summary>
    public int Direction { get; private set; }

    public int SelectedIndex { get; private set; }

    public MultiplierInfo Selected => _zones[SelectedIndex];

    /// <summary>Back to the start angle, heading for the range's other end, on the zone under the arrow.</summary>
    public void Restart()
    {
        Angle = _start;
        Direction = _start < _high ? 1 : -1;
        SelectedIndex = 0;
        SelectedIndex = ZoneAt(Angle);
    }

    /// <summary>Turns the arrow by <paramref name="degrees"/> in its direction, bouncing at the range's ends.</summary>
    public void Advance(float degrees)
    {
        Angle += degrees * Direction;
        if (Direction > 0 && Angle >= _high)
        {
            Angle = _high;
            Direction = -1;
        }
        else if (Direction < 0 && Angle <= _low)
        {
            Angle = _low;
            Direction = 1;
        }
        SelectedIndex = ZoneAt(Angle);
    }

    /// <summary>The zone holding the angle; on a shared edge the one met first in sweep order; in a gap the zone kept so far.</summary>
    private int ZoneAt(float angle)
    {
        for (var i = 0; i < _zones.Count; i++)
            if (_zones[i].Contains(angle)) return i;
        return SelectedIndex;
    }

    /// <summary>The base amount times the multiplier in single precision, rounded half to even (7.5 gives 8, 4.5 gives 4).</summary>
    public static int Amount(int baseCoins, float multiplier) =>
        (int)MathF.Round(baseCoins * multiplier, MidpointRounding.ToEven);
}
