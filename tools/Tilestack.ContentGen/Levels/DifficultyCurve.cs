using LevelSystem;

namespace Tilestack.ContentGen.Levels;

/// <summary>
/// How levels grow through a pack: more tiles, more layers and more different faces (fewer faces mean
/// more matching pairs to choose from). Easy starts at 16 tiles on one or two layers; Hard ends at 144
/// tiles on up to six.
/// </summary>
public static class DifficultyCurve
{
    public static LevelPlan For(LevelType type, int index, int count)
    {
        var t = count <= 1 ? 0 : index / (double)(count - 1);
        return type switch
        {
            LevelType.Easy => Easy(index, t),
            LevelType.Medium => Plan(64 + 52 * t, t < 0.4 ? 2 : 3, t < 0.4 ? 4 : 5, 3.0, 12, 36),
            LevelType.Hard => Plan(104 + 40 * t, t < 0.3 ? 3 : t < 0.6 ? 4 : 5, t < 0.3 ? 5 : 6, 2.6, 30, 42),
            // The daily levels come in a loose wave of sizes, so neighbouring days differ.
            LevelType.GOD => Plan(48 + 72 * DailyWave(index, count), 2, 5, 3.0, 12, 42),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
    }

    /// <summary>Where a daily level lies between the smallest (0) and the largest (1): a loose wave over the days.</summary>
    public static double DailyWave(int index, int count) => count <= 1 ? 0 : index * 23 % count / (double)(count - 1);

    private static LevelPlan Easy(int index, double t)
    {
        var tiles = 16 + 56 * Math.Pow(t, 1.15);
        var (minLayers, maxLayers) = index switch
        {
            < 3 => (1, 2),
            < 10 => (2, 2),
            < 40 => (2, 3),
            _ => (2, 4),
        };
        return Plan(tiles, minLayers, maxLayers, 4.0, 4, 18);
    }

    private static LevelPlan Plan(double tiles, int minLayers, int maxLayers, double tilesPerKind, int minKinds, int maxKinds)
    {
        var even = (int)Math.Round(tiles / 2) * 2;
        return new LevelPlan(even, minLayers, maxLayers, Math.Clamp((int)Math.Round(even / tilesPerKind), minKinds, maxKinds));
    }
}
