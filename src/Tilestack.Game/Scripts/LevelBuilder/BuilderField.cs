using Game;
using GameData;
using LevelSystem;
using Tilestack.Engine;

namespace LevelBuilder.Scripts;

/// <summary>
/// The level being drawn: a matrix of face ids over columns and rows in half-tile steps and over layers (depth
/// index = layer − 1, 0 is empty), with its tiles, the layer being edited and the points offered on it. Which
/// tiles would be free is the board's own rule, <see cref="TileFreedom"/>.
/// </summary>
public sealed class BuilderField : Component, ITileGrid
{
    /// <summary>The difficulty whose width the grid has.</summary>
    public LevelType levelType = LevelType.Easy;

    private GlobalGameData _gameData = null!;

    public void Construct(GlobalGameData gameData, PointsGenerator pointsGenerator, TileGenerator tileGenerator, LayerPanel layerPanel)
    {
        (_gameData, PointsGenerator, TileGenerator, LayerPanel) = (gameData, pointsGenerator, tileGenerator, layerPanel);
        LayerPanel.LayerChanged += OnLayerChanged;
    }

    protected override void Awake() => Initialize();

    protected override void OnDestroy()
    {
        if (LayerPanel.IsAlive()) LayerPanel.LayerChanged -= OnLayerChanged;
    }

    public int[,,] MainMatrix { get; private set; } = new int[0, 0, 0];

    public GridSize MatrixSize => GridSize.Of(MainMatrix);

    public TileGenerator TileGenerator { get; private set; } = null!;

    public PointsGenerator PointsGenerator { get; private set; } = null!;

    public LayerPanel LayerPanel { get; private set; } = null!;

    /// <summary>The size the loaded level was stored in, kept while the drawing still fits it; null for a drawing of one's own.</summary>
    public GridSize? OwnSize { get; private set; }

    /// <summary>True when the drawing changed since it was last loaded, saved or emptied.</summary>
    public bool HasUnsavedChanges { get; private set; }

    /// <summary>The board is about to be emptied, by a reset or at the start of a load.</summary>
    public event Action? Clearing;

    /// <summary>The board took a new grid.</summary>
    public event Action? Resized;

    public int Columns => MainMatrix.GetLength(0);

    public int Rows => MainMatrix.GetLength(1);

    public int Layers => MainMatrix.GetLength(2);

    public bool HasTile(int x, int y, int z) => MainMatrix[x, y, z] != 0;

    /// <summary>The face id at the cell, or 0 outside the matrix.</summary>
    public int GetPointId(int x, int y, int z) =>
        x >= 0 && y >= 0 && z >= 0 && x < Columns && y < Rows && z < Layers ? MainMatrix[x, y, z] : 0;

    /// <summary>Builds the grid for the width of <see cref="levelType"/> and an empty matrix.</summary>
    public void Initialize() => BuildGrid(_gameData.GetWidth(levelType));

    private void BuildGrid(int widthCount)
    {
        var rows = PointsGenerator.GeneratePoints(widthCount, _gameData.TileRatio);
        MainMatrix = new int[2 * widthCount - 1, 2 * rows - 1, _gameData.MaxLayerDepth];
        OnLayerChanged(LayerPanel.CurrentLayer);
        Resized?.Invoke();
    }

    /// <summary>Writes the cell and makes its tile; a silent one records no undo step.</summary>
    /// <returns>The new tile, or null when the cell lies outside the board or holds a tile already; nothing changes then.</returns>
    public Tile? AddTile(TileData data, bool silent)
    {
        if (data.Id <= 0 || !IsInside(data) || HasTile(data.X, data.Y, data.SortingOrder - 1)) return null;
        MainMatrix[data.X, data.Y, data.SortingOrder - 1] = data.Id;
        HasUnsavedChanges = true;
        var tile = TileGenerator.GenerateTile(PointsGenerator.Layout.Centre(data.X, data.Y, data.SortingOrder), data, -1, silent);
        tile.OnLayerChanged(LayerPanel.CurrentLayer);
        if (_batches > 0) return tile;
        if (data.SortingOrder == LayerPanel.CurrentLayer) PointsGenerator.OnAddTile(data.X, data.Y);
        else PointsGenerator.Offer(LayerPanel.CurrentLayer);
        TileGenerator.ForceAvailabilityCheck();
        return tile;
    }

    /// <summary>Clears the cell of a tile that deletes itself; <paramref name="layer"/> is the depth index.</summary>
    public void RemoveTile((int X, int Y) index, int layer)
    {
        MainMatrix[index.X, index.Y, layer] = 0;
        HasUnsavedChanges = true;
        if (_batches > 0) return;
        if (layer + 1 == LayerPanel.CurrentLayer)
        {
            PointsGenerator.OnRemoveTile(index.X, index.Y);
            PointsGenerator.HideFlyingPoints(LayerPanel.CurrentLayer);
        }
        else PointsGenerator.Offer(LayerPanel.CurrentLayer);
    }

    /// <summary>Empties the board, keeping its difficulty and the current layer; records nothing.</summary>
    public void ResetField() => ResetField(levelType);

    /// <summary>Empties the board and gives it the width of <paramref name="newLevelType"/>; the current layer stays.</summary>
    public void ResetField(LevelType newLevelType)
    {
        levelType = newLevelType;
        Clear();
        PointsGenerator.ClearPoints();
        Initialize();
        (OwnSize, HasUnsavedChanges) = (null, false);
    }

    /// <summary>
    /// Replaces the board by <paramref name="level"/>, on a grid as wide as the level needs (wider when its rows ask
    /// for smaller tiles); every tile becomes an undo step. A level that no grid of the screen holds is refused
    /// before anything is cleared.
    /// </summary>
    /// <returns>False when the level does not fit; the board is untouched.</returns>
    public bool LoadLevel(ILevelData level)
    {
        var cells = level.MatrixData;
        var tiles = new List<TileData>();
        for (var x = 0; x < cells.GetLength(0); x++)
        for (var y = 0; y < cells.GetLength(1); y++)
        for (var z = 0; z < cells.GetLength(2); z++)
            if (cells[x, y, z] != 0) tiles.Add(new TileData(x, y, z + 1, cells[x, y, z]));
        if (tiles.Any(tile => tile.Id < 0 || tile.SortingOrder > _gameData.MaxLayerDepth)) return false;
        var own = GridSize.Of(cells);
        var neededColumns = tiles.Select(t => t.X + 1).DefaultIfEmpty(0).Max();
        var neededRows = tiles.Select(t => t.Y + 1).DefaultIfEmpty(0).Max();
        if ((WidthFor(Math.Max(neededColumns, own.x), Math.Max(neededRows, own.y)) ?? WidthFor(neededColumns, neededRows)) is not { } width)
            return false;

        Clear();
        if (width != (Columns + 1) / 2 || PointsGenerator.LayoutFor(width).Rows != Rows)
        {
            PointsGenerator.ClearPoints();
            BuildGrid(width);
        }
        else Array.Clear(MainMatrix);
        levelType = UIManager.GridTypes.FirstOrDefault(type => _gameData.GetWidth(type) == width, levelType);
        Batch(() =>
        {
            foreach (var tile in tiles)
            {
                MainMatrix[tile.X, tile.Y, tile.SortingOrder - 1] = tile.Id;
                TileGenerator.GenerateTile(PointsGenerator.Layout.Centre(tile.X, tile.Y, tile.SortingOrder), tile, LayerPanel.CurrentLayer, silent: false);
            }
        });
        OwnSize = own.x <= Columns && own.y <= Rows ? own : null;
        HasUnsavedChanges = false;
        return true;
    }

    // The narrowest grid, at least as wide as the easiest difficulty's, whose columns and rows hold the given ones.
    private int? WidthFor(int columns, int rows)
    {
        for (var width = Math.Max((columns + 2) / 2, _gameData.GetWidth(LevelType.Easy)); width <= MaxWidth; width++)
            if (PointsGenerator.LayoutFor(width).Rows >= rows) return width;
        return null;
    }

    /// <summary>The widest grid a load may switch to.</summary>
    public const int MaxWidth = 50;

    /// <summary>True while no tile is drawn.</summary>
    public bool IsEmpty => MainMatrix.Cast<int>().All(id => id == 0);

    /// <summary>The face ids that occur an odd number of times, in the order each was first met.</summary>
    public List<int> ParityCheck()
    {
        var counts = new Dictionary<int, int>();
        var order = new List<int>();
        foreach (var id in MainMatrix)
        {
            if (id == 0) continue;
            if (!counts.TryAdd(id, 1)) counts[id]++;
            else order.Add(id);
        }
        return order.Where(id => counts[id] % 2 != 0).ToList();
    }

    /// <summary>
    /// The drawing as a level record, in the size it is stored in: a loaded level keeps its own size while its
    /// tiles fit it, and a drawing of one's own takes the smallest size that holds its tiles, as the built-in levels do.
    /// </summary>
    public LevelData ToLevelData(string name)
    {
        var size = SmallestSize();
        if (OwnSize is { } own && own.x >= size.x && own.y >= size.y && own.z >= size.z) size = own;
        var cells = new int[size.x, size.y, size.z];
        for (var x = 0; x < Math.Min(size.x, Columns); x++)
        for (var y = 0; y < Math.Min(size.y, Rows); y++)
        for (var z = 0; z < Math.Min(size.z, Layers); z++)
            cells[x, y, z] = MainMatrix[x, y, z];
        return new LevelData(cells, size, name);
    }

    /// <summary>The whole board as a level record, for a play-test and its way back.</summary>
    public LevelData ToBoardData(string name) => new((int[,,])MainMatrix.Clone(), MatrixSize, name);

    /// <summary>The drawing was stored: it has no unsaved changes and keeps the size it was stored in.</summary>
    public void MarkSaved(GridSize storedSize) => (OwnSize, HasUnsavedChanges) = (storedSize, false);

    /// <summary>Puts back what a play-test took away: whether the drawing had unsaved changes and the size it is stored in.</summary>
    public void RestoreState(GridSize? ownSize, bool unsaved) => (OwnSize, HasUnsavedChanges) = (ownSize, unsaved);

    // The columns and rows up to one past the farthest tile centre (a tile spans one cell on each side), and the layers up to the highest tile.
    private GridSize SmallestSize()
    {
        int columns = 0, rows = 0, layers = 0;
        for (var x = 0; x < Columns; x++)
        for (var y = 0; y < Rows; y++)
        for (var z = 0; z < Layers; z++)
        {
            if (MainMatrix[x, y, z] == 0) continue;
            (columns, rows, layers) = (Math.Max(columns, x + 2), Math.Max(rows, y + 2), Math.Max(layers, z + 1));
        }
        return new GridSize(Math.Max(columns, 1), Math.Max(rows, 1), Math.Max(layers, 1));
    }

    private bool IsInside(TileData tile) =>
        tile.X >= 0 && tile.Y >= 0 && tile.X < Columns && tile.Y < Rows && tile.SortingOrder >= 1 && tile.SortingOrder <= Layers;

    private void Clear()
    {
        Clearing?.Invoke();
        TileGenerator.Clear();
    }

    /// <summary>Re-derives which points of <paramref name="layer"/> are offered (each point follows the layer itself).</summary>
    public void OnLayerChanged(int layer)
    {
        PointsGenerator.Offer(layer);
        TileGenerator.ForceAvailabilityCheck();
    }

    /// <summary>Runs <paramref name="steps"/> with one offer and availability pass at the end instead of one per step.</summary>
    public void Batch(Action steps)
    {
        _batches++;
        TileGenerator.Deferred = true;
        try
        {
            steps();
        }
        finally
        {
            if (--_batches == 0)
            {
                TileGenerator.Deferred = false;
                OnLayerChanged(LayerPanel.CurrentLayer);
            }
        }
    }

    private int _batches;
}
