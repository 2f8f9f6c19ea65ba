namespace Utils;

/// <summary>
/// One remotely tuned number: its key, the range a sensible value lies in, and the game's own default.
/// A clamped key takes a whole number outside its range as the nearest end of it (a chance of -1 is never,
/// of 150 always); any other key takes such a number as a mistake.
/// </summary>
public sealed record RemoteConfigKey(string Name, int Min, int Max, Func<int> Default, bool Clamped = false)
{
    public bool InRange(long value) => value >= Min && value <= Max;

    public int Clamp(long value) => (int)Math.Clamp(value, Min, Max);
}
