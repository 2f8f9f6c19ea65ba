using BenchmarkDotNet.Attributes;
using Game;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Resources;

namespace Tilestack.Benchmarks;

/// <summary>
/// The re-deal of the largest shipped board (the last Hard level, 144 tiles on several layers) through
/// the board's rules: the play-out of the remaining tiles, the pairs taken out one by one with a free/busy
/// update after each, and the faces given back. Goal: median under 2 ms. Beside it, as a reference, the
/// plan of the earlier re-deal that takes free pairs out at random (which can leave the board stuck).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class ReshuffleBenchmark
{
    private int[,,] _cells = null!;
    private BoardRules _rules = null!;
    private Random _random = null!;

    [GlobalSetup]
    public void Setup()
    {
        var hard = LevelDataSerializer.DeserializeList(TextResources.Load(LocalDataProvider.PackName(LevelType.Hard)));
        _cells = hard.MaxBy(level => level.MatrixData.Cast<int>().Count(cell => cell != 0))!.MatrixData;
        _random = new Random(7);
        _rules = new BoardRules(_cells, _random);
        _rules.UpdateAvailability();
        if (_rules.TilesCount != 144) throw new InvalidOperationException($"The largest Hard level has {_rules.TilesCount} tiles, not 144.");
    }

    // Each re-deal starts from the board the last one left; positions and faces stay the same set.
    [Benchmark]
    public int Reshuffle()
    {
        _rules.Reshuffle();
        return _rules.TilesCount;
    }

    [Benchmark(Baseline = true)]
    public int TakeOutAtRandom() => Reshuffler.TakeOutAtRandom(_cells, _random).TakenOut.Count;
}
