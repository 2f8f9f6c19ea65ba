namespace Utils;

/// <summary>One remotely tuned number: its key, the range a sensible value lies in, and the game's own default.</summary>
public sealed record RemoteConfigKey(string Name, int Min, int Max, Func<int> Default)
{
    public bool InRange(long value) => value >= Min && value <= Max;
}
