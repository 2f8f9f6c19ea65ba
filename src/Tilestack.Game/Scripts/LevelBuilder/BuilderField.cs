using Game;
using LevelSystem;

namespace LevelBuilder.Scripts;

/// <summary>
/// The level being drawn: a matrix of face ids over columns and rows in half-tile steps and over layers (depth
/// index = layer − 1, 0 is empty), with its live tiles, the layer being edited and the points offered on it.
/// Which tiles would be free is the board's own rule, <see cref="TileFreedom"/>.
/// </summary>
public sealed class BuilderField : ITileGrid
{
    public BuilderField(int columns, int rows, LayerPanel layerPanel)
    {
        LayerPanel = layerPanel;
        MainMatrix = new int[columns, rows, layerPanel.MaxLayerDepth];
        LayerPanel.LayerChanged += OnLayerChanged;
        OnLayerChanged(LayerPanel.CurrentLayer);
    }

    public int[,,] MainMatrix { get; private set; }

    public GridSize MatrixSize => GridSize.Of(MainMatrix);

    public TileGenerator TileGenerator { get; } = new();

    public PointsGenerator PointsGenerator { get; } = new();

    public LayerPanel LayerPanel { get; }

    /// <summary>The board is about to be emptied, by a reset or at the start of a load.</summary>
    public event Action? Clearing;

    public int Columns => MainMatrix.GetLength(0);

    public int Rows => MainMatrix.GetLength(1);

    public int Layers => MainMatrix.GetLength(2);

    public bool HasTile(int x, int y, int z) => MainMatrix[x, y, z] != 0;

    /// <summary>The face id at the cell, or 0 outside the matrix.</summary>
    public int GetPointId(int x, int y, int z) =>
        x >= 0 && y >= 0 && z >= 0 && x < Columns && y < Rows && z < Layers ? MainMatrix[x, y, z] : 0;

    public bool IsBusy(TileData tile) => TileFreedom.IsBusy(this, tile.X, tile.Y, tile.SortingOrder - 1);

    /// <summary>Writes the cell and makes its tile; a silent one records no undo step.</summary>
    /// <returns>The new tile, or null when the cell lies outside the board or holds a tile already; nothing changes then.</returns>
    public BuilderTile? AddTile(TileData data, bool silent)
    {
        if (data.Id <= 0 || !IsInside(data) || HasTile(data.X, data.Y, data.SortingOrder - 1)) return null;
        MainMatrix[data.X, data.Y, data.SortingOrder - 1] = data.Id;
        var tile = TileGenerator.GenerateTile(data, silent);
        Refresh();
        return tile;
    }

    /// <summary>Places the selected face at a point of the current layer when the point is offered.</summary>
    public BuilderTile? Paint(int x, int y, int faceId) =>
        faceId > 0 && PointsGenerator.IsOffered(x, y) ? AddTile(new TileData(x, y, LayerPanel.CurrentLayer, faceId), silent: false) : null;

    /// <summary>Deletes a tile: clears its cell and, unless silent, records the deletion for undo.</summary>
    public void ForceDelete(BuilderTile tile, bool silent)
    {
        if (!tile.Exists) return;
        MainMatrix[tile.Data.X, tile.Data.Y, tile.Data.SortingOrder - 1] = 0;
        TileGenerator.DeleteTile(tile, silent);
        Refresh();
    }

    /// <summary>A click on a tile deletes it when its layer is the one being edited.</summary>
    public bool ClickTile(BuilderTile tile)
    {
        if (tile.Data.SortingOrder != LayerPanel.CurrentLayer) return false;
        ForceDelete(tile, silent: false);
        return true;
    }

    /// <summary>The board took a new size.</summary>
    public event Action? Resized;

    /// <summary>Empties the board, keeping its size and the current layer; records nothing.</summary>
    public void ResetField() => ResetField(Columns, Rows);

    /// <summary>Empties the board and gives it <paramref name="columns"/> by <paramref name="rows"/> cells; the current layer stays.</summary>
    public void ResetField(int columns, int rows)
    {
        Clearing?.Invoke();
        TileGenerator.Clear();
        var resized = columns != Columns || rows != Rows;
        if (resized) MainMatrix = new int[columns, rows, Layers];
        else Array.Clear(MainMatrix);
        if (resized) Resized?.Invoke();
        Refresh();
    }

    /// <summary>
    /// Replaces the board by <paramref name="level"/>, copied into this board's own size; every tile becomes an
    /// undo step. A level with a tile outside this board is refused before anything is cleared.
    /// </summary>
    /// <returns>False when the level does not fit; the board is untouched.</returns>
    public bool LoadLevel(ILevelData level)
    {
        var cells = level.MatrixData;
        var tiles = new List<TileData>();
        for (var x = 0; x < cells.GetLength(0); x++)
        for (var y = 0; y < cells.GetLength(1); y++)
        for (var z = 0; z < cells.GetLength(2); z++)
        {
            if (cells[x, y, z] == 0) continue;
            var tile = new TileData(x, y, z + 1, cells[x, y, z]);
            if (!IsInside(tile) || tile.Id < 0) return false;
            tiles.Add(tile);
        }
        Clearing?.Invoke();
        TileGenerator.Clear();
        Array.Clear(MainMatrix);
        foreach (var tile in tiles)
        {
            MainMatrix[tile.X, tile.Y, tile.SortingOrder - 1] = tile.Id;
            TileGenerator.GenerateTile(tile, silent: false);
        }
        Refresh();
        return true;
    }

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

    /// <summary>The drawing as a level record of this board's size.</summary>
    public LevelData ToLevelData(string name) => new((int[,,])MainMatrix.Clone(), MatrixSize, name);

    private bool IsInside(TileData tile) =>
        tile.X >= 0 && tile.Y >= 0 && tile.X < Columns && tile.Y < Rows && tile.SortingOrder >= 1 && tile.SortingOrder <= Layers;

    private void OnLayerChanged(int layer) => Refresh();

    /// <summary>Runs <paramref name="steps"/> with one offer and availability pass at the end instead of one per step.</summary>
    public void Batch(Action steps)
    {
        _batches++;
        try
        {
            steps();
        }
        finally
        {
            _batches--;
            Refresh();
        }
    }

    private int _batches;

    private void Refresh()
    {
        if (_batches > 0) return;
        PointsGenerator.Refresh(this, LayerPanel.CurrentLayer);
        TileGenerator.ForceAvailabilityCheck(this);
    }
}
