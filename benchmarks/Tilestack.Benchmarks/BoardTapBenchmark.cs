using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Game;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Storage;
using Scenes;

namespace Tilestack.Benchmarks;

/// <summary>
/// The two taps that remove a free pair on a 144-tile board, with the free/busy update of every tile
/// that follows. Goal: under 0.2 ms. Each measurement takes the first ten pairs off a freshly built board
/// (144 down to 126 tiles).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, iterationCount: 60, invocationCount: 1)]
public class BoardTapBenchmark
{
    private HeadlessHost _host = null!;
    private Field _field = null!;
    private const int Pairs = 10;

    /// <summary>Two layers of twelve by six; each row's faces mirror around its middle, so row ends pair up.</summary>
    private static int[,,] Board()
    {
        var cells = new int[25, 13, 2];
        var face = 0;
        for (var z = 0; z < 2; z++)
            for (var y = 0; y < 12; y += 2)
            {
                for (var i = 0; i < 6; i++)
                {
                    face = face % 42 + 1;
                    cells[i * 2, y, z] = face;
                    cells[22 - i * 2, y, z] = face;
                }
            }
        return cells;
    }

    [IterationSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.SetSinks();
        var atlas = new SpriteAtlas("Classic", Enumerable.Range(1, 42)
            .Select(i => new Sprite($"{i}", new Texture($"{i}", 128, 160), new Rect(0, 0, 128, 160))).ToList());
        Assets.UseLoader(new FakeAssetLoader { CompletesImmediately = true }.Register("Classic", atlas));
        Settings.UseStore(new MemorySettingsStore());
        CurrentLevelDataProvider.Instance.SetLevelData(LevelType.Hard, LevelDataSimple.FromMatrix(Board()), 0);
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScene.SceneName);
        _host.Step();
        _field = SceneManager.FindObjectOfType<Field>()!;
        if (_field.TilesCount != 144) throw new InvalidOperationException($"The board has {_field.TilesCount} tiles.");
        if (_field.GetAllTiles().Any(t => PairsToTake.Take(5).Any(p => p.Item1 == t.Index) && t.IsBusy))
            throw new InvalidOperationException("A row end to take is not free.");
    }

    // Row ends of the top layer pair up, and taking a pair off frees the next one inward.
    private static readonly (GridCell, GridCell)[] PairsToTake = Enumerable.Range(0, Pairs)
        .Select(i => (new GridCell(i / 5 * 2, i % 5 * 2, 1), new GridCell(22 - i / 5 * 2, i % 5 * 2, 1)))
        .ToArray();

    [Benchmark(OperationsPerInvoke = Pairs)]
    public int TapPair()
    {
        foreach (var (first, second) in PairsToTake)
        {
            _field.OnTapOnTile(first);
            _field.OnTapOnTile(second);
        }
        return _field.TilesCount;
    }

    [IterationCleanup]
    public void Cleanup()
    {
        var left = _field.TilesCount;
        _host.Dispose();
        if (left != 144 - 2 * Pairs) throw new InvalidOperationException($"The taps left {left} tiles instead of {144 - 2 * Pairs}.");
    }
}
