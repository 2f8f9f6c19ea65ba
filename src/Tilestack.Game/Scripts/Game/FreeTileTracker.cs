using LevelSystem;

namespace Game;

/// <summary>
/// The tiles of a level grid and which of them are free while tiles are taken out and put back, for
/// searches that play a level many times over. After a change only the tiles around the changed place
/// are asked again. The board's rule (<see cref="TileFreedom"/>) is kept as lists of the tiles it looks
/// at for each tile, so asking reads only whether those are still on the board. Tiles are numbered in
/// column, row, layer order; faces are numbered as slots 0..<see cref="Faces"/> − 1 in order of their
/// first tile.
/// </summary>
public sealed class FreeTileTracker
{
    private readonly GridCell[] _tiles;
    private readonly int[] _slotOf;
    private readonly int[][] _tilesOfSlot;
    private readonly int[][] _near;
    // For each tile, the tiles of the layer above that would cover it, and those of its own layer that
    // would flank it on the left and on the right.
    private readonly int[][] _covers;
    private readonly int[][] _left;
    private readonly int[][] _right;
    private readonly Dictionary<GridCell, int> _index;
    private readonly bool[] _alive;
    private readonly bool[] _free;
    private readonly int[] _aliveOfSlot;
    private readonly int[] _freeOfSlot;
    // The full board, worked out once: a reset copies it back instead of asking every tile again.
    private readonly bool[] _freeAtStart;
    private readonly int[] _aliveOfSlotAtStart;
    private readonly int[] _freeOfSlotAtStart;

    /// <param name="cells">A level grid: 0 empty, otherwise a face id. It is read, never changed.</param>
    public FreeTileTracker(int[,,] cells)
    {
        var tiles = new List<GridCell>();
        for (var x = 0; x < cells.GetLength(0); x++)
        for (var y = 0; y < cells.GetLength(1); y++)
        for (var z = 0; z < cells.GetLength(2); z++)
            if (cells[x, y, z] != 0) tiles.Add(new GridCell(x, y, z));
        _tiles = [.. tiles];
        _index = Enumerable.Range(0, _tiles.Length).ToDictionary(i => _tiles[i]);

        var slots = new Dictionary<int, int>();
        _slotOf = [.. tiles.Select(t => cells[t.X, t.Y, t.Z]).Select(face => slots.TryGetValue(face, out var slot) ? slot : slots[face] = slots.Count)];
        _tilesOfSlot = [.. Enumerable.Range(0, slots.Count).Select(slot => Enumerable.Range(0, _tiles.Length).Where(i => _slotOf[i] == slot).ToArray())];
        _near = [.. _tiles.Select(Near)];
        _covers = [.. _tiles.Select(t => Around(t.X, t.Y, t.Z + 1, 1).Where(j => TileFreedom.Covers(_tiles[j].X, _tiles[j].Y, _tiles[j].Z, t.X, t.Y, t.Z)).ToArray())];
        _left = [.. _tiles.Select(t => Around(t.X - 2, t.Y, t.Z, 0).ToArray())];
        _right = [.. _tiles.Select(t => Around(t.X + 2, t.Y, t.Z, 0).ToArray())];

        _alive = new bool[_tiles.Length];
        Array.Fill(_alive, true);
        _free = new bool[_tiles.Length];
        _aliveOfSlot = new int[slots.Count];
        _freeOfSlot = new int[slots.Count];
        _freeAtStart = new bool[_tiles.Length];
        _aliveOfSlotAtStart = new int[slots.Count];
        _freeOfSlotAtStart = new int[slots.Count];
        for (var i = 0; i < _tiles.Length; i++)
        {
            _aliveOfSlotAtStart[_slotOf[i]]++;
            _freeAtStart[i] = Ask(i);
            if (_freeAtStart[i]) _freeOfSlotAtStart[_slotOf[i]]++;
        }
        Reset();
    }

    /// <summary>Tiles of the level, taken out or not.</summary>
    public int Count => _tiles.Length;

    /// <summary>Tiles still on the board.</summary>
    public int Left { get; private set; }

    /// <summary>Distinct faces of the level.</summary>
    public int Faces => _tilesOfSlot.Length;

    public GridCell Tile(int i) => _tiles[i];

    public int IndexOf(GridCell cell) => _index[cell];

    public int SlotOf(int i) => _slotOf[i];

    /// <summary>The tiles that carry the face of <paramref name="slot"/>, taken out or not.</summary>
    public ReadOnlySpan<int> TilesOf(int slot) => _tilesOfSlot[slot];

    public bool IsAlive(int i) => _alive[i];

    public bool IsFree(int i) => _free[i];

    public int AliveOf(int slot) => _aliveOfSlot[slot];

    public int FreeOf(int slot) => _freeOfSlot[slot];

    /// <summary>Puts every tile back.</summary>
    public void Reset()
    {
        Array.Fill(_alive, true);
        _freeAtStart.CopyTo(_free, 0);
        _aliveOfSlotAtStart.CopyTo(_aliveOfSlot, 0);
        _freeOfSlotAtStart.CopyTo(_freeOfSlot, 0);
        Left = _tiles.Length;
    }

    public void Take(int i)
    {
        if (!_alive[i]) throw new InvalidOperationException($"{_tiles[i]} is taken out already.");
        _alive[i] = false;
        _aliveOfSlot[_slotOf[i]]--;
        if (_free[i]) _freeOfSlot[_slotOf[i]]--;
        _free[i] = false;
        Left--;
        RefreshAround(i);
    }

    public void Restore(int i)
    {
        if (_alive[i]) throw new InvalidOperationException($"{_tiles[i]} is on the board already.");
        _alive[i] = true;
        _aliveOfSlot[_slotOf[i]]++;
        Left++;
        Refresh(i);
        RefreshAround(i);
    }

    private void RefreshAround(int i)
    {
        foreach (var j in _near[i])
            if (_alive[j]) Refresh(j);
    }

    private void Refresh(int i)
    {
        var free = Ask(i);
        if (free == _free[i]) return;
        _free[i] = free;
        _freeOfSlot[_slotOf[i]] += free ? 1 : -1;
    }

    private bool Ask(int i) => !AnyAlive(_covers[i]) && !(AnyAlive(_left[i]) && AnyAlive(_right[i]));

    private bool AnyAlive(int[] tiles)
    {
        foreach (var j in tiles)
            if (_alive[j]) return true;
        return false;
    }

    /// <summary>The tiles in layer <paramref name="z"/> within <paramref name="columns"/> columns and one row of (x, y).</summary>
    private IEnumerable<int> Around(int x, int y, int z, int columns)
    {
        for (var dx = -columns; dx <= columns; dx++)
        for (var dy = -1; dy <= 1; dy++)
            if (_index.TryGetValue(new GridCell(x + dx, y + dy, z), out var j))
                yield return j;
    }

    // Every tile whose freedom a tile here can touch: the layer below within reach of a cover, its own
    // layer within reach of a flank. Wider than the rule needs; the rule itself decides.
    private int[] Near(GridCell t)
    {
        var near = new List<int>();
        for (var dz = -1; dz <= 0; dz++)
        for (var dx = -2; dx <= 2; dx++)
        for (var dy = -2; dy <= 2; dy++)
            if ((dx, dy, dz) != (0, 0, 0) && _index.TryGetValue(new GridCell(t.X + dx, t.Y + dy, t.Z + dz), out var j))
                near.Add(j);
        return [.. near];
    }
}
