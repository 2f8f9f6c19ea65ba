namespace Tilestack.Engine.Randomness;

/// <summary>
/// The engine's random numbers: the current world's <see cref="RandomGenerator"/>. Seeded from the
/// clock unless the program's <c>--seed</c> option (or a test) calls <see cref="Seed"/>.
/// </summary>
public static class GameRandom
{
    public static RandomGenerator Generator => World.Current.Service<RandomGenerator>();

    public static void Seed(int seed) => Generator.Seed(seed);

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Generator.Value;

    /// <summary>From <paramref name="min"/> up to but not including <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Generator.Range(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => Generator.Range(min, max);
}
