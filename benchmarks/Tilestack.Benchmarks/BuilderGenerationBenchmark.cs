using BenchmarkDotNet.Attributes;
using LevelBuilder.Scripts;
using LevelSystem;
using Tilestack.Engine.Resources;

namespace Tilestack.Benchmarks;

/// <summary>
/// The builder giving faces to a 144-tile drawing (the shape of the largest Hard level): the play-out under the
/// free-tile rule, every tile taken off and put back on the builder's board, and one availability pass.
/// Goal: median under 5 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class BuilderGenerationBenchmark
{
    private LevelGenerator _generator = null!;
    private Random _random = null!;

    [GlobalSetup]
    public void Setup()
    {
        var hard = LevelDataSerializer.DeserializeList(TextResources.Load(LocalDataProvider.PackName(LevelType.Hard)));
        var largest = hard.MaxBy(level => level.MatrixData.Cast<int>().Count(cell => cell != 0))!;
        var size = GridSize.Of(largest.MatrixData);
        var field = new BuilderField(size.x, size.y, new LayerPanel(size.z));
        if (!field.LoadLevel(largest) || field.TileGenerator.Tiles.Count != 144)
            throw new InvalidOperationException($"The drawing has {field.TileGenerator.Tiles.Count} tiles, not 144.");
        _generator = new LevelGenerator(field, new NoMessages());
        _random = new Random(7);
    }

    [Benchmark]
    public GenerationOutcome GenerateFaces()
    {
        var outcome = _generator.GenerateLevel(_random);
        return outcome == GenerationOutcome.Done ? outcome : throw new InvalidOperationException(outcome.ToString());
    }

    private sealed class NoMessages : IBuilderMessages
    {
        public void ShowMessage(string titleTerm, string messageTerm, Action? okAction = null, string? argument = null) { }
    }
}
