namespace Tilestack.Engine.Randomness;

/// <summary>
/// A seedable generator (xoshiro128**, seeded through SplitMix64) whose sequences are the same on every
/// machine and runtime for the same seed. Integer ranges exclude their upper end; float ranges and
/// <see cref="Value"/> include both ends.
/// </summary>
public sealed class RandomGenerator
{
    private uint _s0, _s1, _s2, _s3;

    public RandomGenerator(int seed) => Seed(seed);

    /// <summary>A generator seeded from the clock.</summary>
    public RandomGenerator() : this(SeedFromClock()) { }

    public int CurrentSeed { get; private set; }

    public void Seed(int seed)
    {
        CurrentSeed = seed;
        var x = (ulong)(uint)seed;
        ulong Next()
        {
            var z = x += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
        var a = Next();
        var b = Next();
        (_s0, _s1, _s2, _s3) = ((uint)a, (uint)(a >> 32), (uint)b, (uint)(b >> 32));
    }

    public uint NextUInt()
    {
        var result = uint.RotateLeft(_s1 * 5, 7) * 9;
        var t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = uint.RotateLeft(_s3, 11);
        return result;
    }

    /// <summary>A number from 0 to 1, both included.</summary>
    public float Value => ToUnit(NextUInt());

    /// <summary>The top 24 bits over 2^24 − 1: evenly spaced floats from 0 to 1, both reachable.</summary>
    internal static float ToUnit(uint bits) => (bits >> 8) / (float)((1 << 24) - 1);

    /// <summary>
    /// An integer from <paramref name="min"/> up to but not including <paramref name="max"/>. When
    /// <paramref name="max"/> is below <paramref name="min"/> the range runs the other way
    /// (<paramref name="min"/> included, <paramref name="max"/> not); equal ends give <paramref name="min"/>.
    /// </summary>
    public int Range(int min, int max)
    {
        if (min == max) return min;
        if (min < max) return (int)(min + (long)Below((ulong)((long)max - min)));
        return (int)(min - (long)Below((ulong)((long)min - max)));
    }

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public float Range(float min, float max)
    {
        var t = Value;
        var value = min * (1f - t) + max * t;
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }

    /// <summary>A uniform integer from 0 to <paramref name="bound"/> − 1, without the bias of a plain modulo.</summary>
    private ulong Below(ulong bound)
    {
        var limit = ulong.MaxValue - ulong.MaxValue % bound;
        ulong draw;
        do draw = ((ulong)NextUInt() << 32) | NextUInt();
        while (draw >= limit);
        return draw % bound;
    }

    private static int SeedFromClock() => unchecked((int)DateTime.UtcNow.Ticks ^ (int)(DateTime.UtcNow.Ticks >> 32) ^ Environment.TickCount);
}
