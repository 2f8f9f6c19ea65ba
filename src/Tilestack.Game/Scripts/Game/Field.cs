using System.Numerics;
using GameData;
using LevelSystem;
using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;

namespace Game;

/// <summary>
/// The board of one level: lays the tiles out in the safe zone, keeps the matrix of live tiles and their
/// free/busy state, the selection, the removal of matching pairs, the automatic last pair, the win and the
/// re-deal of a stuck board. Everything around the board learns what happens through its events.
/// </summary>
public sealed class Field : Component
{
    /// <summary>A tap selected a tile; raised before the selection is stored and shown.</summary>
    public event Action<Tile>? OnTileSelected;

    /// <summary>A pair starts its removal: (tapped tile, previously selected tile).</summary>
    public event Action<Tile, Tile>? OnTilesStartMerge;

    /// <summary>A tap dropped the selection.</summary>
    public event Action<Tile>? OnTileDeselected;

    /// <summary>A pair was removed and the matrix, bounds, free/busy states and count are up to date.</summary>
    public event Action? OnTilesFinishedMerge;

    /// <summary>The board was emptied.</summary>
    public event Action? OnFinishLevel;

    /// <summary>The tiles were created and <see cref="FieldBounds"/> computed, before the fly-in.</summary>
    public event Action? OnLoaded;

    /// <summary>A free/busy computation ended.</summary>
    public event Action? OnUpdateAvailability;

    /// <summary>The area the board may use (scene data).</summary>
    public SpriteRenderer? safeZone;

    private GlobalGameData _gameData = null!;
    private GameTileGenerator _gameTileGenerator = null!;
    private CurrentLevelDataProvider? _currentLevelDataProvider;
    private GameSoundManager? _gameSoundManager;
    private Tile?[,,] _tileMatrix = new Tile?[0, 0, 0];
    private ILevelData? _levelData;
    private Bounds _levelBounds;
    private Tile? _selectedTile;

    internal Tile? SelectedTile => _selectedTile;

    public Bounds FieldBounds { get; private set; }
    public int TilesCount { get; private set; }
    public float TileWidth { get; private set; }

    public void Construct(GlobalGameData gameData, GameTileGenerator gameTileGenerator,
        CurrentLevelDataProvider currentLevelDataProvider, GameSoundManager gameSoundManager)
    {
        _gameData = gameData;
        _gameTileGenerator = gameTileGenerator;
        _currentLevelDataProvider = currentLevelDataProvider;
        _gameSoundManager = gameSoundManager;
    }

    protected override void Start()
    {
        if (safeZone is not null) _levelBounds = Bounds.FromRect(safeZone.Bounds);
        _levelData = _currentLevelDataProvider?.LevelData;
        if (_levelData is not null) LoadLevel();
    }

    /// <summary>
    /// The layout area: the safe zone less the room that the layer shifts need, so that the top layer of
    /// the deepest level still stays inside the zone. The shifts are measured in tile widths.
    /// </summary>
    private void DefineBounds(Bounds box, float tileWidth)
    {
        var depth = _gameData.MaxLayerDepth;
        var offset = _gameData.TileOffset * tileWidth;
        var shiftX = offset.X * depth;
        var shiftY = offset.Y * depth;
        var bounds = box;
        bounds.Size = new Vector3(bounds.Size.X + shiftX, bounds.Size.Y, bounds.Size.Z);
        bounds.SetMinMax(new Vector3(bounds.Min.X - shiftX, bounds.Min.Y, bounds.Min.Z), bounds.Max);
        bounds.SetMinMax(bounds.Min, new Vector3(bounds.Max.X, bounds.Max.Y - shiftY, bounds.Max.Z));
        _levelBounds = bounds;
    }

    private void LoadLevel()
    {
        var matrix = _levelData!.MatrixData;
        int sizeX = matrix.GetLength(0), sizeY = matrix.GetLength(1), sizeZ = matrix.GetLength(2);
        // Columns count half tiles; the room for the layer shifts comes out of the same width.
        TileWidth = 2f * _levelBounds.Size.X / (sizeX + 1 + 2f * MathF.Abs(_gameData.TileOffset.X) * _gameData.MaxLayerDepth);
        DefineBounds(_levelBounds, TileWidth);
        var offset = _gameData.TileOffset * TileWidth;
        var tileHeight = TileWidth * _gameData.TileRatio;
        var margin = (_levelBounds.Size.Y - tileHeight * (sizeY + 1) / 2f) / 2f;

        _tileMatrix = new Tile?[sizeX, sizeY, sizeZ];
        for (var z = 0; z < sizeZ; z++)
            for (var x = 0; x < sizeX; x++)
                for (var y = 0; y < sizeY; y++)
                {
                    var face = matrix[x, y, z];
                    if (face == 0) continue;
                    var position = new Vector2(
                        _levelBounds.Min.X + TileWidth / 2f + x * TileWidth / 2f + offset.X * z,
                        _levelBounds.Max.Y - tileHeight / 2f - margin - y * tileHeight / 2f + offset.Y * z);
                    _tileMatrix[x, y, z] = _gameTileGenerator.CreateTile(new GridCell(x, y, z), position,
                        new Vector2(TileWidth, tileHeight), face);
                    TilesCount++;
                }

        UpdateSize();
        OnLoaded?.Invoke();
        PlayLoadingAnimation();
        GlobalAvailabilityCheck();
    }

    private void PlayLoadingAnimation()
    {
        var centre = FieldBounds.Center;
        foreach (var tile in GetAllTiles())
        {
            var p = tile.Transform.Position;
            var spread = 5f * (tile.Index.Z + 1) * 0.3f;
            tile.LoadingAnimation(new Vector2((p.X - centre.X) * spread, (p.Y - centre.Y) * spread));
        }
    }

    /// <summary>The box around the remaining tiles, from the outermost columns and rows.</summary>
    private void UpdateSize()
    {
        int minColumn = 100, maxColumn = -1, minRow = 100, maxRow = -1;
        float left = 0, right = 0, top = 0, bottom = 0;
        foreach (var tile in GetAllTiles())
        {
            var (x, y, _) = tile.Index;
            var b = tile.Bounds;
            if (x < minColumn) { minColumn = x; left = b.Min.X; }
            if (x > maxColumn) { maxColumn = x; right = b.Max.X; }
            if (y < minRow) { minRow = y; top = b.Max.Y; }
            if (y > maxRow) { maxRow = y; bottom = b.Min.Y; }
        }
        var width = MathF.Abs(right - left);
        var height = MathF.Abs(top - bottom);
        FieldBounds = new Bounds(new Vector3(left + width / 2f, top - height / 2f, -10f), new Vector3(width, height, 0f));
    }

    /// <summary>Called by a tile when the player taps it.</summary>
    public void OnTapOnTile(GridCell index)
    {
        var tile = TileAt(index.X, index.Y, index.Z);
        if (tile is null) return;

        if (_selectedTile is { } selected)
        {
            if (tile == selected) return;
            if (selected.IsBusy || tile.IsBusy)
            {
                DropSelection(selected);
                return;
            }
            if (tile.Id == selected.Id)
            {
                MergeTiles(tile);
                return;
            }
            DropSelection(selected);
        }
        else if (tile.IsBusy)
        {
            tile.ShowWrongTapEffect();
            return;
        }

        OnTileSelected?.Invoke(tile);
        _selectedTile = tile;
        tile.SelectTile();
    }

    private void DropSelection(Tile selected)
    {
        OnTileDeselected?.Invoke(selected);
        selected.DeselectTile();
        _selectedTile = null;
    }

    public void DeselectCurrentTile()
    {
        if (_selectedTile is null) return;
        _selectedTile.DeselectTile();
        _selectedTile = null;
    }

    /// <summary>Removes <paramref name="tile"/> and the selected tile as a pair.</summary>
    private void MergeTiles(Tile tile)
    {
        while (true)
        {
            var selected = _selectedTile!;
            OnTilesStartMerge?.Invoke(tile, selected);
            Clear(tile);
            Clear(selected);
            UpdateSize();
            var centreX = FieldBounds.Center.X;
            tile.OnMerged(centreX);
            selected.OnMerged(centreX);
            selected.DeselectTile();
            _selectedTile = null;
            GlobalAvailabilityCheck();
            TilesCount -= 2;
            OnTilesFinishedMerge?.Invoke();

            switch (TilesCount)
            {
                case 2:
                    // The last pair goes by itself unless both lie on the bottom layer, where they are free anyway.
                    var last = GetAllTiles();
                    if (last[0].Index.Z == 0 && last[1].Index.Z == 0) return;
                    _selectedTile = last[0];
                    tile = last[1];
                    continue;
                case 0:
                    OnFinishLevel?.Invoke();
                    return;
                default:
                    if (!GetFreeTiles().Values.Any(group => group.Count >= 2)) Reshuffle();
                    return;
            }
        }
    }

    /// <summary>
    /// Re-deals the faces of the remaining tiles: free pairs are taken out at random as a player could, then
    /// the taken faces are given back sorted, so that each taken pair receives one face twice.
    /// </summary>
    public void Reshuffle()
    {
        foreach (var tile in GetAllTiles()) tile.HideAllEffects();
        _gameSoundManager?.PlaySound(_gameSoundManager.reshuffleSound);

        var picked = new List<Tile>();
        var faces = new List<int>();
        while (TilesCount > 0)
        {
            var free = GetFreeTiles().Values.SelectMany(group => group).Distinct().ToList();
            if (free.Count < 2) break;
            var a = free[GameRandom.Range(0, free.Count)];
            free.Remove(a);
            var b = free[GameRandom.Range(0, free.Count)];
            picked.Add(a);
            picked.Add(b);
            faces.Add(a.Id);
            faces.Add(b.Id);
            TilesCount -= 2;
            Clear(a);
            Clear(b);
            GlobalAvailabilityCheck();
        }

        var sorted = faces.Order().ToList();
        for (var k = 0; k < picked.Count; k++)
        {
            var tile = picked[k];
            tile.Id = sorted[k];
            var (x, y, z) = tile.Index;
            _tileMatrix[x, y, z] = tile;
            TilesCount++;
        }
        GlobalAvailabilityCheck();
    }

    /// <summary>The free tiles grouped by face, groups in the order their face is first met in the scan.</summary>
    public Dictionary<int, List<Tile>> FreeTiles => GetFreeTiles();

    private Dictionary<int, List<Tile>> GetFreeTiles()
    {
        // Dictionary keeps insertion order as long as nothing is removed, which the groups rely on.
        var groups = new Dictionary<int, List<Tile>>();
        foreach (var tile in GetAllTiles())
        {
            if (tile.IsBusy) continue;
            if (!groups.TryGetValue(tile.Id, out var group)) groups[tile.Id] = group = new List<Tile>();
            group.Add(tile);
        }
        return groups;
    }

    /// <summary>Every live tile in scan order: column, then row, then layer.</summary>
    public List<Tile> GetAllTiles()
    {
        var tiles = new List<Tile>(TilesCount);
        int sizeX = _tileMatrix.GetLength(0), sizeY = _tileMatrix.GetLength(1), sizeZ = _tileMatrix.GetLength(2);
        for (var x = 0; x < sizeX; x++)
            for (var y = 0; y < sizeY; y++)
                for (var z = 0; z < sizeZ; z++)
                    if (_tileMatrix[x, y, z] is { } tile) tiles.Add(tile);
        return tiles;
    }

    private void GlobalAvailabilityCheck()
    {
        var grid = new LiveTiles(_tileMatrix);
        for (var z = 0; z < grid.Layers; z++)
            for (var x = 0; x < grid.Columns; x++)
                for (var y = 0; y < grid.Rows; y++)
                    if (grid.HasTile(x, y, z)) _tileMatrix[x, y, z]!.ChangeBusy(TileFreedom.IsBusy(grid, x, y, z));
        OnUpdateAvailability?.Invoke();
    }

    /// <summary>The live tiles as the free-tile rule sees them: a place holds a tile when it has one with a face.</summary>
    private readonly struct LiveTiles(Tile?[,,] matrix) : ITileGrid
    {
        public int Columns { get; } = matrix.GetLength(0);
        public int Rows { get; } = matrix.GetLength(1);
        public int Layers { get; } = matrix.GetLength(2);
        public bool HasTile(int x, int y, int z) => matrix[x, y, z] is { Id: not 0 };
    }

    private Tile? TileAt(int x, int y, int z)
    {
        if (x < 0 || y < 0 || z < 0) return null;
        if (x >= _tileMatrix.GetLength(0) || y >= _tileMatrix.GetLength(1) || z >= _tileMatrix.GetLength(2)) return null;
        return _tileMatrix[x, y, z];
    }

    private void Clear(Tile tile)
    {
        var (x, y, z) = tile.Index;
        _tileMatrix[x, y, z] = null;
    }
}
