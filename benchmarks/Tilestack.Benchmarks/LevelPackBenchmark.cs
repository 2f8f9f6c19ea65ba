using BenchmarkDotNet.Attributes;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Resources;

namespace Tilestack.Benchmarks;

/// <summary>Reading and decoding all four shipped level packs; the game reads each on the first use of its pack. Goal: under 50 ms in all.</summary>
[MemoryDiagnoser]
[ShortRunJob]
public class LevelPackBenchmark
{
    private static readonly LevelType[] Packs = [LevelType.Easy, LevelType.Medium, LevelType.Hard, LevelType.GOD];

    [Benchmark]
    public int ReadAndDecodeAllPacks()
    {
        var tiles = 0;
        foreach (var type in Packs)
        {
            var name = LocalDataProvider.PackName(type);
            foreach (var level in LevelDataSerializer.DeserializeList(TextResources.Load(name), name))
                tiles += level.MatrixData.Length;
        }
        return tiles;
    }
}
