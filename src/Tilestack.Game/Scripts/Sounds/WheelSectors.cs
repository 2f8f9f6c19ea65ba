using Tilestack.Engine.Randomness;

/// <summary>
/// The weighted choice of a wheel sector: a roll r from 0 up to the total of the chances picks the first
/// sector whose running sum exceeds r, so every sector wins as often as its weight says and a sector of
/// weight 0 never wins. Chances need not add up to 100; negative ones count as 0.
/// </summary>
public static class WheelSectors
{
    public static int Total(IReadOnlyList<int> chances) => chances.Sum(static c => Math.Max(0, c));

    /// <returns>The sector for <paramref name="roll"/>, or <paramref name="previous"/> when the roll lies past every sector.</returns>
    public static int Pick(IReadOnlyList<int> chances, int roll, int previous)
    {
        var sum = 0;
        for (var i = 0; i < chances.Count; i++)
        {
            sum += Math.Max(0, chances[i]);
            if (sum > roll) return i;
        }
        return previous;
    }

    /// <returns>A sector by weight; <paramref name="previous"/> when no sector has any weight.</returns>
    public static int Roll(IReadOnlyList<int> chances, RandomGenerator random, int previous) =>
        Pick(chances, random.Range(0, Math.Max(1, Total(chances))), previous);
}
