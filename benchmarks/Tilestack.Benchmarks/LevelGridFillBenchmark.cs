using BenchmarkDotNet.Attributes;
using LevelSystem;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Storage;
using Tilestack.Engine.UI;
using UI.Menu;

namespace Tilestack.Benchmarks;

/// <summary>
/// One fill of the level grid for a pack of 150 levels on eight pages of 20 tiles, 60 of them won:
/// every tile gets its number, picture and stars, the ten past the pack are hidden and the page list
/// jumps to the page of the last open tile. Each call alternates two packs so every tile changes. Goal: under 5 ms.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
[MedianColumn]
public class LevelGridFillBenchmark
{
    private const int Levels = 150;
    private HeadlessHost _host = null!;
    private LevelTilesGenerator _generator = null!;
    private bool _hard;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        Log.SetSinks();
        Settings.UseStore(new MemorySettingsStore());
        var canvas = UiKit.Canvas("Menu");
        var area = UiKit.Element("Grid", canvas, 0, 0, 540, 700);
        _generator = LevelGridBuilder.Grid(area, new LevelTileLook(null, null, null, null), pages: 8);
        _generator.Construct(new Records(), new Packs());
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int Fill()
    {
        _hard = !_hard;
        _generator.FillAsync(_hard ? LevelType.Hard : LevelType.Easy).GetAwaiter().GetResult();
        return _generator.StartingPage;
    }

    private sealed class Records : ILevelInfoProvider
    {
        private readonly Dictionary<int, LevelInfo> _won = Enumerable.Range(0, 60).ToDictionary(i => i, i => new LevelInfo(i % 4, TimeSpan.FromSeconds(90)));
        private readonly Dictionary<int, LevelInfo> _none = [];

        public void SetLevelInfo(LevelType levelType, LevelInfo newLevelInfo, int index) { }
        public int GetStarsCount(LevelType levelType) => 0;
        public int GetAllStarsCount() => 0;
        public Dictionary<int, LevelInfo> GetLevelInfos(LevelType difficult) => difficult == LevelType.Hard ? _won : _none;
        public LevelInfo GetLevelInfo(LevelType levelType, int index) =>
            GetLevelInfos(levelType).TryGetValue(index, out var info) ? info : new LevelInfo();
    }

    private sealed class Packs : ILevelDataProvider
    {
        private readonly Task<List<ILevelData>> _pack =
            Task.FromResult<List<ILevelData>>([.. Enumerable.Range(0, Levels).Select(_ => (ILevelData)new LevelDataSimple("", "1,1,1"))]);

        public Task<ILevelData> GetLevelData(LevelType levelType, int levelId) => throw new NotSupportedException();
        public Task<List<ILevelData>> GetLevels(LevelType levelType) => _pack;
        public Task<ILevelData> GetTutorLevel() => throw new NotSupportedException();
    }
}
