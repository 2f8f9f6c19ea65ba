using BenchmarkDotNet.Attributes;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Resources;

namespace Tilestack.Benchmarks;

/// <summary>
/// Placing the faces of the largest shipped layout (the last Hard level, 144 tiles on several layers)
/// by playing it out under the free-tile rule. Goal: median under 5 ms.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class FacePlacementBenchmark
{
    private int[,,] _layout = null!;
    private int[] _faces = null!;

    [GlobalSetup]
    public void Setup()
    {
        var hard = LevelDataSerializer.DeserializeList(TextResources.Load(LocalDataProvider.PackName(LevelType.Hard)));
        var largest = hard.MaxBy(level => level.MatrixData.Cast<int>().Count(cell => cell != 0))!.MatrixData;
        _layout = (int[,,])largest.Clone();
        var tiles = _layout.Cast<int>().Count(cell => cell != 0);
        _faces = Enumerable.Range(0, tiles / 2).Select(i => i % 42 + 1).ToArray();
        if (tiles != 144) throw new InvalidOperationException($"The largest Hard level has {tiles} tiles, not 144.");
    }

    [Benchmark]
    public int PlaceFaces() =>
        FacePlacer.TryPlace(_layout, _faces, new Random(7)) is var (_, order) ? order.Count : throw new InvalidOperationException("No order found.");
}
