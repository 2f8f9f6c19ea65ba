using LevelSystem;

namespace Game;

/// <summary>
/// Finds an order of pair removals that clears a level under the board's free-tile rule: a depth-first
/// search that remembers positions already known to be lost. A face whose remaining tiles are all free
/// is taken out at once without branching: those tiles can only pair among themselves, and taking
/// tiles out never makes another tile busy.
/// </summary>
public static class LevelSolver
{
    public enum Outcome { Solved, Unsolvable, GaveUp }

    public const int DefaultBudget = 200_000;

    /// <param name="cells">A level grid: 0 empty, otherwise a face id.</param>
    /// <param name="order">The pairs to take out, in order, when <see cref="Outcome.Solved"/>.</param>
    /// <param name="budget">Positions the search may visit before it gives up.</param>
    public static Outcome Solve(int[,,] cells, out List<CellPair> order, int budget = DefaultBudget)
    {
        var search = new Search((int[,,])cells.Clone(), budget);
        order = [];
        var solved = search.Run(order);
        return solved ? Outcome.Solved : search.GaveUp ? Outcome.GaveUp : Outcome.Unsolvable;
    }

    private sealed class Search
    {
        private readonly int[,,] _grid;
        private readonly GridCell[] _tiles;
        private readonly int[] _faces;
        private readonly bool[] _alive;
        private readonly Dictionary<int, int> _faceLeft = new();
        private readonly HashSet<string> _lost = new();
        private readonly int _budget;
        private int _left;
        private int _visited;

        public Search(int[,,] grid, int budget)
        {
            _grid = grid;
            _budget = budget;
            _tiles = FacePlacer.TilesOf(grid).ToArray();
            _faces = _tiles.Select(t => grid[t.X, t.Y, t.Z]).ToArray();
            _alive = Enumerable.Repeat(true, _tiles.Length).ToArray();
            _left = _tiles.Length;
            foreach (var face in _faces) _faceLeft[face] = _faceLeft.GetValueOrDefault(face) + 1;
        }

        public bool GaveUp { get; private set; }

        public bool Run(List<CellPair> order)
        {
            if (_left == 0) return true;
            if (++_visited > _budget)
            {
                GaveUp = true;
                return false;
            }
            var key = Key();
            if (_lost.Contains(key)) return false;

            var freeByFace = new Dictionary<int, List<int>>();
            for (var i = 0; i < _tiles.Length; i++)
            {
                if (!_alive[i] || !TileFreedom.IsFree(_grid, _tiles[i].X, _tiles[i].Y, _tiles[i].Z)) continue;
                if (!freeByFace.TryGetValue(_faces[i], out var group)) freeByFace[_faces[i]] = group = [];
                group.Add(i);
            }

            var whole = freeByFace.FirstOrDefault(g => g.Value.Count >= 2 && g.Value.Count % 2 == 0 && g.Value.Count == _faceLeft[g.Key]);
            if (whole.Value is { } all)
            {
                var taken = order.Count;
                for (var i = 0; i < all.Count; i += 2) Take(all[i], all[i + 1], order);
                if (Run(order)) return true;
                while (order.Count > taken) Restore(order);
            }
            else
            {
                var moves = new List<(int A, int B)>();
                foreach (var group in freeByFace.Values)
                    for (var i = 0; i < group.Count; i++)
                    for (var j = i + 1; j < group.Count; j++)
                        moves.Add((group[i], group[j]));
                // Higher tiles first: they cover or flank the most.
                foreach (var (a, b) in moves.OrderByDescending(m => _tiles[m.A].Z + _tiles[m.B].Z))
                {
                    Take(a, b, order);
                    if (Run(order)) return true;
                    Restore(order);
                    if (GaveUp) return false;
                }
            }
            if (!GaveUp) _lost.Add(key);
            return false;
        }

        private void Take(int a, int b, List<CellPair> order)
        {
            foreach (var i in (int[])[a, b])
            {
                _alive[i] = false;
                _grid[_tiles[i].X, _tiles[i].Y, _tiles[i].Z] = 0;
                _faceLeft[_faces[i]]--;
            }
            _left -= 2;
            order.Add(new CellPair(_tiles[a], _tiles[b]));
        }

        private void Restore(List<CellPair> order)
        {
            var pair = order[^1];
            order.RemoveAt(order.Count - 1);
            foreach (var cell in (GridCell[])[pair.First, pair.Second])
            {
                var i = Array.IndexOf(_tiles, cell);
                _alive[i] = true;
                _grid[cell.X, cell.Y, cell.Z] = _faces[i];
                _faceLeft[_faces[i]]++;
            }
            _left += 2;
        }

        private string Key() => string.Create(_alive.Length, _alive, (span, alive) =>
        {
            for (var i = 0; i < alive.Length; i++) span[i] = alive[i] ? '1' : '0';
        });
    }
}
