using LevelSystem;

namespace Tilestack.ContentGen.Levels;

/// <summary>
/// The measured difficulty of a set of levels: the stuck share of every level (<see cref="RandomGames"/>),
/// its mean per pack, and how it runs along the campaign order.
/// </summary>
public sealed class DifficultyFigures
{
    /// <summary>A step between neighbouring campaign entries larger than this counts as a jump.</summary>
    public const double JumpSize = 0.5;

    private DifficultyFigures(IReadOnlyDictionary<(LevelType Type, int Index), double> stuck, List<(LevelType Type, int Index)> campaign)
    {
        Stuck = stuck;
        Along = [.. campaign.Select(level => stuck[level])];
        Means = ShippedLevels.PackTypes.ToDictionary(type => type, type => stuck.Where(s => s.Key.Type == type).Average(s => s.Value));
        var steps = Along.Zip(Along.Skip(1), (a, b) => Math.Abs(b - a)).ToList();
        Jumps = steps.Count(step => step > JumpSize);
        LargestStep = steps.DefaultIfEmpty(0).Max();
        HardestPosition = Along.IndexOf(Along.Max()) + 1;
    }

    /// <summary>The stuck share of every level.</summary>
    public IReadOnlyDictionary<(LevelType Type, int Index), double> Stuck { get; }

    /// <summary>The stuck shares in campaign order.</summary>
    public List<double> Along { get; }

    public IReadOnlyDictionary<LevelType, double> Means { get; }

    /// <summary>Neighbouring campaign entries more than <see cref="JumpSize"/> apart.</summary>
    public int Jumps { get; }

    public double LargestStep { get; }

    /// <summary>The 1-based campaign position of the hardest campaign level (the first, on a tie).</summary>
    public int HardestPosition { get; }

    public static DifficultyFigures Measure(ShippedLevels levels, int games = RandomGames.DefaultGames, int seed = RandomGames.DefaultSeed)
    {
        var all = levels.Packs.SelectMany(pack => pack.Value.Select((cells, index) => (Key: (pack.Key, index), Cells: cells))).ToList();
        var shares = all.AsParallel().AsOrdered().Select(level => RandomGames.StuckShare(level.Cells, games, seed)).ToList();
        return new DifficultyFigures(all.Select((level, i) => (level.Key, Share: shares[i])).ToDictionary(x => x.Key, x => x.Share), levels.Campaign);
    }
}
