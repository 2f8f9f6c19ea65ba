using LevelSystem;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.UI;

namespace UI.Menu;

/// <summary>
/// Fills the paged level grid for one difficulty: every level up to one past the highest stored record
/// is open, the rest are locked, tiles past the pack are hidden, and the page list opens on the page
/// that holds the last open tile. Only the latest fill applies when an earlier one finishes after it.
/// </summary>
public sealed class LevelTilesGenerator : Component
{
    public ScrollSnap? scrollSnap;
    public GameObject? levelTileContainer;
    public int tilesPerPage = 20;
    [Optional("found among the container's children at the first fill")]
    public LevelTile[]? levelTiles;
    public LevelPagination? pagination;

    private ILevelInfoProvider _levelInfoProvider = null!;
    private ILevelDataProvider _levelDataProvider = null!;
    private int _fillNumber;

    public void Construct(ILevelInfoProvider levelInfoProvider, ILevelDataProvider levelDataProvider)
    {
        _levelInfoProvider = levelInfoProvider;
        _levelDataProvider = levelDataProvider;
    }

    protected override void Start() => scrollSnap?.OnPageChanging.AddListener(page => pagination?.Select(page));

    /// <summary>The page the grid opened on at the last fill.</summary>
    public int StartingPage { get; private set; }

    public void LoadLevelTiles(int levelType) => FillAsync((LevelType)levelType).Forget();

    /// <summary>The number of open levels: one past the highest stored index, or 1 with no records.</summary>
    public static int OpenCount(IReadOnlyDictionary<int, LevelInfo> records) => records.Count == 0 ? 1 : records.Keys.Max() + 2;

    /// <summary>The page that holds the last open tile, within the pages that show tiles.</summary>
    public static int PageOf(int openCount, int shownCount, int tilesPerPage) =>
        Math.Max(0, Math.Min(openCount, shownCount) - 1) / tilesPerPage;

    /// <exception cref="InvalidOperationException">The pack has more levels than the grid has tiles.</exception>
    public async Task FillAsync(LevelType levelType)
    {
        var fill = ++_fillNumber;
        levelTiles ??= levelTileContainer?.GetComponentsInChildren<LevelTile>().ToArray() ?? [];
        var levels = await _levelDataProvider.GetLevels(levelType);
        if (fill != _fillNumber)
        {
            Log.Info($"Level grid: the fill for {levelType} was overtaken by a later one");
            return;
        }
        var count = levels.Count;
        if (count > levelTiles.Length)
            throw new InvalidOperationException($"The {levelType} pack has {count} levels but the level grid has only {levelTiles.Length} tiles");

        var openCount = OpenCount(_levelInfoProvider.GetLevelInfos(levelType));
        StartingPage = PageOf(openCount, count, tilesPerPage);
        for (var i = 0; i < levelTiles.Length; i++)
        {
            var tile = levelTiles[i];
            tile.GameObject.SetActive(i < count);
            if (i < count) tile.Initialize(_levelInfoProvider.GetLevelInfo(levelType, i), levelType, i, i < openCount);
        }
        if (scrollSnap is null) return;
        scrollSnap.StartingPage = StartingPage;
        scrollSnap.GoTo(StartingPage, instant: true);
        pagination?.SetPages((count + tilesPerPage - 1) / tilesPerPage);
        pagination?.Select(StartingPage);
    }
}
