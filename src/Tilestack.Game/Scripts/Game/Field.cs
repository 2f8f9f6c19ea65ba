using System.Numerics;
using GameData;
using LevelSystem;
using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.Rendering;

namespace Game;

/// <summary>
/// The board of one level: lays the tiles out in the safe zone, plays by its <see cref="BoardRules"/>
/// (free/busy state, selection, pair removal, the automatic last pair, the win and the re-deal of a stuck
/// board) and shows what they decide on the tile views. Everything around the board learns what happens
/// through its events.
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

    /// <summary>The board is stuck for good: fewer than two tiles are free, and no deal of faces changes that.</summary>
    public event Action? OnNoMovesLeft;

    /// <summary>The tiles were created and <see cref="FieldBounds"/> computed, before the fly-in.</summary>
    public event Action? OnLoaded;

    /// <summary>A free/busy computation ended.</summary>
    public event Action? OnUpdateAvailability;

    /// <summary>The remaining faces are about to be dealt anew (the tiles stay, their faces move).</summary>
    public event Action? OnRedealing;

    /// <summary>The area the board may use (scene data).</summary>
    public SpriteRenderer? safeZone;

    private GlobalGameData _gameData = null!;
    private GameTileGenerator _gameTileGenerator = null!;
    private CurrentLevelDataProvider? _currentLevelDataProvider;
    private GameSoundManager? _gameSoundManager;
    private BoardRules? _rules;
    // The view of every tile the rules hold; a removed tile's entry is emptied as it flies off.
    private Tile?[,,] _tileViews = new Tile?[0, 0, 0];
    private ILevelData? _levelData;
    private Bounds _levelBounds;

    internal Tile? SelectedTile => _rules?.Selected is { } cell ? View(cell) : null;

    /// <summary>The rules the board plays by; null until a level is loaded.</summary>
    internal BoardRules? Rules => _rules;

    public Bounds FieldBounds { get; private set; }
    public int TilesCount => _rules?.TilesCount ?? 0;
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
        // Columns count half tiles; the layout area gives up twice the deepest layer's shift, in the same tile widths.
        TileWidth = 2f * _levelBounds.Size.X / (sizeX + 1 + 4f * MathF.Abs(_gameData.TileOffset.X) * _gameData.MaxLayerDepth);
        DefineBounds(_levelBounds, TileWidth);
        var offset = _gameData.TileOffset * TileWidth;
        var tileHeight = TileWidth * _gameData.TileRatio;
        var margin = (_levelBounds.Size.Y - tileHeight * (sizeY + 1) / 2f) / 2f;

        _rules = new BoardRules(matrix, new GameRandomDraws());
        Listen(_rules);
        _tileViews = new Tile?[sizeX, sizeY, sizeZ];
        for (var z = 0; z < sizeZ; z++)
            for (var x = 0; x < sizeX; x++)
                for (var y = 0; y < sizeY; y++)
                {
                    var face = matrix[x, y, z];
                    if (face == 0) continue;
                    var position = new Vector2(
                        _levelBounds.Min.X + TileWidth / 2f + x * TileWidth / 2f + offset.X * z,
                        _levelBounds.Max.Y - tileHeight / 2f - margin - y * tileHeight / 2f + offset.Y * z);
                    _tileViews[x, y, z] = _gameTileGenerator.CreateTile(new GridCell(x, y, z), position,
                        new Vector2(TileWidth, tileHeight), face);
                }

        UpdateSize();
        OnLoaded?.Invoke();
        PlayLoadingAnimation();
        _rules.UpdateAvailability();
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
    public void OnTapOnTile(GridCell index) => _rules?.Tap(index);

    public void DeselectCurrentTile()
    {
        if (_rules?.Deselect() is { } selected) View(selected).DeselectTile();
    }

    /// <summary>
    /// Re-deals the faces of the remaining tiles so that the board can be cleared; positions stay, faces move.
    /// </summary>
    public void Reshuffle() => _rules?.Reshuffle();

    /// <summary>The free tiles grouped by face, groups in the order their face is first met in the scan.</summary>
    public Dictionary<int, List<Tile>> GetFreeTiles() =>
        _rules?.FreeTiles().ToDictionary(group => group.Key, group => group.Value.Select(View).ToList()) ?? new();

    /// <summary>A live tile stands at (x, y, z); places outside the board are empty.</summary>
    public bool TileExists(int x, int y, int z) => _rules?.HasTile(new GridCell(x, y, z)) ?? false;

    /// <summary>The face of the tile at (x, y, z), 0 where there is none.</summary>
    public int GetTileId(int x, int y, int z) => _rules?.FaceAt(new GridCell(x, y, z)) ?? 0;

    /// <summary>The tile at (x, y, z) is covered or flanked, as of the last availability check.</summary>
    public bool IsTileBusy(int x, int y, int z) => _rules?.IsBusy(new GridCell(x, y, z)) ?? false;

    /// <summary>Every live tile in scan order: column, then row, then layer.</summary>
    public List<Tile> GetAllTiles() => _rules?.AllTiles().Select(View).ToList() ?? new();

    private void Listen(BoardRules rules)
    {
        rules.TileSelected += cell =>
        {
            var tile = View(cell);
            OnTileSelected?.Invoke(tile);
            tile.SelectTile();
        };
        rules.SelectionDropped += cell =>
        {
            var tile = View(cell);
            OnTileDeselected?.Invoke(tile);
            tile.DeselectTile();
        };
        rules.WrongTap += cell => View(cell).ShowWrongTapEffect();
        rules.PairStarting += (tapped, selected) => OnTilesStartMerge?.Invoke(View(tapped), View(selected));
        rules.PairTakenOff += MergeTiles;
        rules.AvailabilityUpdated += GlobalAvailabilityCheck;
        rules.PairRemoved += () => OnTilesFinishedMerge?.Invoke();
        rules.Won += () => OnFinishLevel?.Invoke();
        rules.NoMovesLeft += () => OnNoMovesLeft?.Invoke();
        rules.Redealing += () =>
        {
            foreach (var tile in GetAllTiles()) tile.HideAllEffects();
            OnRedealing?.Invoke();
            _gameSoundManager?.PlaySound(_gameSoundManager.reshuffleSound);
        };
        rules.FacesDealt += ShowFaces;
    }

    /// <summary>The pair the rules took off flies away, the selection with it.</summary>
    private void MergeTiles(GridCell tapped, GridCell selected)
    {
        var tappedTile = View(tapped);
        var selectedTile = View(selected);
        _tileViews[tapped.X, tapped.Y, tapped.Z] = null;
        _tileViews[selected.X, selected.Y, selected.Z] = null;
        UpdateSize();
        var centreX = FieldBounds.Center.X;
        tappedTile.OnMerged(centreX);
        selectedTile.OnMerged(centreX);
        selectedTile.DeselectTile();
    }

    /// <summary>Every tile shows whether it is busy; then <see cref="OnUpdateAvailability"/>.</summary>
    private void GlobalAvailabilityCheck()
    {
        for (var z = 0; z < _rules!.Layers; z++)
            for (var x = 0; x < _rules.Columns; x++)
                for (var y = 0; y < _rules.Rows; y++)
                    if (TileExists(x, y, z)) _tileViews[x, y, z]!.ChangeBusy(IsTileBusy(x, y, z));
        OnUpdateAvailability?.Invoke();
    }

    // Only the tiles whose face moved fetch a new sprite.
    private void ShowFaces()
    {
        foreach (var cell in _rules!.AllTiles())
        {
            var tile = View(cell);
            var face = _rules.FaceAt(cell);
            if (tile.Id != face) tile.Id = face;
        }
    }

    private Tile View(GridCell cell) => _tileViews[cell.X, cell.Y, cell.Z]!;
}
