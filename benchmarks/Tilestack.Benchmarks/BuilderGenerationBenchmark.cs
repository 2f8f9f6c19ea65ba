/*
 * Times face generation on one builder screen that Setup opens once in a headless host and every
 * call then shares. Setup picks the drawing from the Hard pack, loads it into the scene's field
 * and keeps that screen's generator, so each call starts from the faces the call before left.
 * Cleanup disposes the host after the last call.
 */
using BenchmarkDotNet.Attributes;
using LevelBuilder.Scripts;
using LevelSystem;
using Scenes;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Resources;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Storage;

namespace Tilestack.Benchmarks;

/// <summary>
/// The builder giving faces to a 144-tile drawing (the shape of the largest Hard level), in the builder scene: the
/// play-out under the free-tile rule, every tile taken off and put back on the builder's board, and one
/// availability pass. Goal: median under 5 ms.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[ShortRunJob]
public class BuilderGenerationBenchmark
{
    private HeadlessHost _host = null!;
    private LevelGenerator _generator = null!;
    private Random _random = null!;

    [GlobalSetup]
    public void Setup()
    {
        var hard = LevelDataSerializer.DeserializeList(TextResources.Load(LocalDataProvider.PackName(LevelType.Hard)));
        // A cell other than 0 counts as a tile; of levels with equal counts, MaxBy keeps the
        // first.
        var largest = hard.MaxBy(level => level.MatrixData.Cast<int>().Count(cell => cell != 0))!;
        _host = new HeadlessHost();
        Log.SetSinks();
        Settings.UseStore(new MemorySettingsStore());
        var faces = new SpriteAtlas("Classic", Enumerable.Range(1, 42)
            .Select(i => new Sprite($"{i}", new Texture($"{i}", 128, 160), new Rect(0, 0, 128, 160))).ToList());
        var assets = new FakeAssetLoader { CompletesImmediately = true }.Register("Classic", faces);
        foreach (var atlas in new[] { "UI_Menu", "UI_Builder", "TileBody" }) assets.Register(atlas, new SpriteAtlas(atlas, []));
        // The loader and the settings store are in place before LoadScene, so the scene can use
        // them from its start.
        Assets.UseLoader(assets);
        GameScenes.RegisterAll();
        SceneManager.LoadScene(BuilderScene.SceneName);
        _host.Step(2);
        var screen = SceneManager.FindObjectOfType<UIManager>()!;
        var field = screen.builderField;
        // The tile count is read only after a successful load; another count would make the
        // timings incomparable.
        if (!field.LoadLevel(largest) || field.TileGenerator.Tiles.Count != 144)
            throw new InvalidOperationException($"The drawing has {field.TileGenerator.Tiles.Count} tiles, not 144.");
        _generator = screen.generator;
        // The fixed seed repeats the same sequence in each run, while successive calls draw on
        // from it.
        _random = new Random(7);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public GenerationOutcome GenerateFaces()
    {
        var outcome = _generator.GenerateLevel(_random);
        // This frame is part of the measured time.
        _host.Step();
        return outcome == GenerationOutcome.Done ? outcome : throw new InvalidOperationException(outcome.ToString());
    }
}
