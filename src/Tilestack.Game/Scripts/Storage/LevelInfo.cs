namespace Storage;

/// <summary>The result kept for one level: stars (0 to 3) and the best completion time.</summary>
public sealed class LevelInfo
{
    /// <summary>No result yet: 0 stars and the largest duration.</summary>
    public LevelInfo() : this(0, TimeSpan.MaxValue) { }

    public LevelInfo(int starsCount, TimeSpan bestTime)
    {
        StarsCount = starsCount;
        BestTime = bestTime;
    }

    public int StarsCount { get; set; }
    public TimeSpan BestTime { get; set; }

    public override string ToString() => $"Stars count: {StarsCount} | Best time: {BestTime}";
}
