using LevelSystem;

namespace Game;

/// <summary>
/// The rules of one board, with no views: the matrix of faces, the free/busy state of every tile, the
/// selection, the removal of matching pairs, the automatic last pair, the win and the re-deal of a stuck
/// board. It says what happens through its events, in the order the board's own events follow; the
/// <see cref="Field"/> turns them into tile animations and its public events.
/// </summary>
public sealed class BoardRules
{
    private readonly int[,,] _faces;
    private readonly bool[,,] _busy;
    private readonly Random _random;
    private GridCell? _selected;

    /// <summary>A tap selects a tile; raised before the selection is stored.</summary>
    public event Action<GridCell>? TileSelected;

    /// <summary>A tap dropped the selection from this tile.</summary>
    public event Action<GridCell>? SelectionDropped;

    /// <summary>A busy tile was tapped with nothing selected.</summary>
    public event Action<GridCell>? WrongTap;

    /// <summary>A pair starts its removal: (tapped tile, selected tile); both are still on the board.</summary>
    public event Action<GridCell, GridCell>? PairStarting;

    /// <summary>The pair (tapped tile, selected tile) has left the matrix; the free/busy update follows.</summary>
    public event Action<GridCell, GridCell>? PairTakenOff;

    /// <summary>A free/busy computation ended.</summary>
    public event Action? AvailabilityUpdated;

    /// <summary>A pair removal ended with the count updated.</summary>
    public event Action? PairRemoved;

    /// <summary>The board was emptied.</summary>
    public event Action? Won;

    /// <summary>A re-deal begins.</summary>
    public event Action? Redealing;

    /// <summary>The re-dealt faces are back on the board; the closing free/busy update follows.</summary>
    public event Action? FacesDealt;

    /// <summary>Fewer than two tiles are free: no deal of faces opens a pair, and the board cannot be finished.</summary>
    public event Action? NoMovesLeft;

    /// <param name="cells">The level's cells: 0 empty, otherwise a face id. The board keeps its own copy.</param>
    /// <param name="random">The draws of the re-deal.</param>
    public BoardRules(int[,,] cells, Random random)
    {
        _faces = (int[,,])cells.Clone();
        _busy = new bool[Columns, Rows, Layers];
        _random = random;
        foreach (var face in _faces)
            if (face != 0) TilesCount++;
    }

    public int Columns => _faces.GetLength(0);
    public int Rows => _faces.GetLength(1);
    public int Layers => _faces.GetLength(2);

    /// <summary>Tiles on the board; during a re-deal the taken-out tiles do not count.</summary>
    public int TilesCount { get; private set; }

    public GridCell? Selected => _selected;

    /// <summary>The face at a place, 0 when no tile is there (places outside the board included).</summary>
    public int FaceAt(GridCell cell) => Inside(cell) ? _faces[cell.X, cell.Y, cell.Z] : 0;

    public bool HasTile(GridCell cell) => FaceAt(cell) != 0;

    /// <summary>The tile's state at the last free/busy computation; false before the first.</summary>
    public bool IsBusy(GridCell cell) => Inside(cell) && _busy[cell.X, cell.Y, cell.Z];

    /// <summary>The faces on the board as a new cell matrix.</summary>
    public int[,,] Cells() => (int[,,])_faces.Clone();

    /// <summary>Every tile in scan order: column, then row, then layer.</summary>
    public List<GridCell> AllTiles()
    {
        var tiles = new List<GridCell>(TilesCount);
        for (var x = 0; x < Columns; x++)
            for (var y = 0; y < Rows; y++)
                for (var z = 0; z < Layers; z++)
                    if (_faces[x, y, z] != 0) tiles.Add(new GridCell(x, y, z));
        return tiles;
    }

    /// <summary>
    /// The free tiles grouped by face as the last free/busy computation left them; groups come in the
    /// order their face is first met in the scan, each in scan order.
    /// </summary>
    public Dictionary<int, List<GridCell>> FreeTiles()
    {
        // Dictionary keeps insertion order as long as nothing is removed, which the groups rely on.
        var groups = new Dictionary<int, List<GridCell>>();
        foreach (var tile in AllTiles())
        {
            if (IsBusy(tile)) continue;
            var face = FaceAt(tile);
            if (!groups.TryGetValue(face, out var group)) groups[face] = group = new List<GridCell>();
            group.Add(tile);
        }
        return groups;
    }

    /// <summary>Whether some face has two free tiles.</summary>
    public bool HasFreePair() => FreeTiles().Values.Any(group => group.Count >= 2);

    /// <summary>Works out which tiles are busy, then raises <see cref="AvailabilityUpdated"/>.</summary>
    public void UpdateAvailability()
    {
        var grid = new CellGrid(_faces);
        for (var z = 0; z < Layers; z++)
            for (var x = 0; x < Columns; x++)
                for (var y = 0; y < Rows; y++)
                    _busy[x, y, z] = _faces[x, y, z] != 0 && TileFreedom.IsBusy(grid, x, y, z);
        AvailabilityUpdated?.Invoke();
    }

    /// <summary>The player tapped the tile at <paramref name="cell"/>; a place with no tile is ignored.</summary>
    public void Tap(GridCell cell)
    {
        if (!HasTile(cell)) return;

        if (_selected is { } selected)
        {
            if (cell == selected) return;
            if (IsBusy(selected) || IsBusy(cell))
            {
                DropSelection(selected);
                return;
            }
            if (FaceAt(cell) == FaceAt(selected))
            {
                RemovePair(cell, selected);
                return;
            }
            DropSelection(selected);
        }
        else if (IsBusy(cell))
        {
            WrongTap?.Invoke(cell);
            return;
        }

        TileSelected?.Invoke(cell);
        _selected = cell;
    }

    /// <summary>Clears the selection without an event.</summary>
    /// <returns>The tile that was selected, if any.</returns>
    public GridCell? Deselect()
    {
        var selected = _selected;
        _selected = null;
        return selected;
    }

    private void DropSelection(GridCell selected)
    {
        SelectionDropped?.Invoke(selected);
        _selected = null;
    }

    private void RemovePair(GridCell tapped, GridCell selected)
    {
        while (true)
        {
            PairStarting?.Invoke(tapped, selected);
            Clear(tapped);
            Clear(selected);
            PairTakenOff?.Invoke(tapped, selected);
            _selected = null;
            UpdateAvailability();
            TilesCount -= 2;
            PairRemoved?.Invoke();

            switch (TilesCount)
            {
                case 2:
                    // The last pair goes by itself unless both lie on the bottom layer, where they are free anyway.
                    var last = AllTiles();
                    if (last[0].Z == 0 && last[1].Z == 0) return;
                    (selected, tapped) = (last[0], last[1]);
                    continue;
                case 0:
                    Won?.Invoke();
                    return;
                default:
                    if (HasFreePair()) return;
                    if (FreeTiles().Values.Sum(group => group.Count) < 2) NoMovesLeft?.Invoke();
                    else Reshuffle();
                    return;
            }
        }
    }

    /// <summary>
    /// Re-deals the faces of the remaining tiles so that the board can be cleared: the pairs of a play-out
    /// of the remaining layout are taken out one at a time (a free/busy update after each), then come back
    /// with one face per pair (<see cref="Reshuffler.Make"/>). The selection is left as it is.
    /// </summary>
    public void Reshuffle()
    {
        Redealing?.Invoke();
        var plan = Reshuffler.Make(_faces, _random);
        foreach (var (a, b) in plan.TakenOut)
        {
            TilesCount -= 2;
            Clear(a);
            Clear(b);
            UpdateAvailability();
        }
        for (var k = 0; k < plan.TakenOut.Count; k++)
        {
            var (a, b) = plan.TakenOut[k];
            _faces[a.X, a.Y, a.Z] = plan.Faces[2 * k];
            _faces[b.X, b.Y, b.Z] = plan.Faces[2 * k + 1];
            TilesCount += 2;
        }
        FacesDealt?.Invoke();
        UpdateAvailability();
    }

    private bool Inside(GridCell cell) =>
        cell.X >= 0 && cell.Y >= 0 && cell.Z >= 0 && cell.X < Columns && cell.Y < Rows && cell.Z < Layers;

    private void Clear(GridCell cell) => _faces[cell.X, cell.Y, cell.Z] = 0;
}
