/*
 * Sets up a level grid with a chosen number of tiles and levels, and replaces its record and level
 * stores with fakes that tests can fill. The tiles are in the container before the generator is
 * added and given its stores through Construct. The fakes are public, so a test changes their
 * contents and then calls the generator, stepping the host where a frame is needed.
 */
using Game.Tests;
using LevelSystem;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI.Menu;

namespace UI.Menu.Tests;

/// <summary>A level grid of plain tiles on a canvas with stand-in stores of records and levels.</summary>
internal sealed class GridFixture : IDisposable
{
    private readonly GameTestWorld _world = new();

    public GridFixture(int tiles, int levels)
    {
        // Set before Construct, so the generator cannot see a count of zero.
        Levels.Count = levels;
        Canvas = UiKit.Canvas("Menu");
        var container = UiKit.Element("Tiles", Canvas);
        for (var i = 0; i < tiles; i++) LevelGridBuilder.Tile(container, new LevelTileLook(Open, Locked, Lit, Unlit), 0, 0);
        Generator = container.GameObject.AddComponent<LevelTilesGenerator>();
        Generator.levelTileContainer = container.GameObject;
        Generator.Construct(Stars, Levels);
    }

    public Sprite Open { get; } = TestSprites.Sprite("Open");
    public Sprite Locked { get; } = TestSprites.Sprite("Locked");
    public Sprite Lit { get; } = TestSprites.Sprite("Lit");
    public Sprite Unlit { get; } = TestSprites.Sprite("Unlit");
    public RectTransform Canvas { get; }
    public LevelTilesGenerator Generator { get; }
    public FakeRecords Stars { get; } = new();
    public FakeLevels Levels { get; } = new();

    /// <summary>
    /// Levels with the same minimal content; only their number matters to the grid.
    /// </summary>
    public static List<ILevelData> Pack(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => (ILevelData)new LevelDataSimple("", "1,1,1"))];

    public void Step() => _world.Host.Step();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Keeps one set of records and ignores the level type. StarsOfType is set by hand and does not
    /// follow from the records, so a test can unlock tiles without writing any.
    /// </summary>
    public sealed class FakeRecords : ILevelInfoProvider
    {
        public Dictionary<int, LevelInfo> Records { get; } = [];
        public int StarsOfType { get; set; }
        public void SetLevelInfo(LevelType levelType, LevelInfo newLevelInfo, int index) => Records[index] = newLevelInfo;
        public int GetStarsCount(LevelType levelType) => StarsOfType;
        public int GetAllStarsCount() => Records.Values.Sum(r => r.StarsCount);
        public Dictionary<int, LevelInfo> GetLevelInfos(LevelType difficult) => Records;
        /// <summary>
        /// An index without a record yields an empty LevelInfo, not an error, like a level not yet
        /// played.
        /// </summary>
        public LevelInfo GetLevelInfo(LevelType levelType, int index) => Records.TryGetValue(index, out var r) ? r : new LevelInfo();
    }

    public sealed class FakeLevels : ILevelDataProvider
    {
        public int Count { get; set; }
        /// <summary>
        /// A task put here answers the next request for its type and is then removed, so later
        /// requests get the finished default pack. A test can hold such a task open to see what the
        /// grid does while levels are still loading.
        /// </summary>
        public Dictionary<LevelType, Task<List<ILevelData>>> Pending { get; } = [];
        /// <summary>
        /// The grid needs only whole lists; asking for a single level fails the test instead of
        /// returning made-up data.
        /// </summary>
        public Task<ILevelData> GetLevelData(LevelType levelType, int levelId) => throw new NotSupportedException();
        public Task<List<ILevelData>> GetLevels(LevelType levelType) =>
            Pending.Remove(levelType, out var pending) ? pending : Task.FromResult(Pack(Count));
        public Task<ILevelData> GetTutorLevel() => throw new NotSupportedException();
    }
}
