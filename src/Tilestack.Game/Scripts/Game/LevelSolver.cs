using LevelSystem;

namespace Game;

/// <summary>
/// Finds an order of pair removals that clears a level under the board's free-tile rule: a depth-first
/// search that remembers positions known to be lost, restarted a few times with other tie-breaks when
/// one run grows too long.
/// - A face whose remaining tiles are all free is taken out at once without branching: those tiles can
///   only pair among themselves, and taking tiles out never makes another tile busy.
/// - A position is lost when a face's remaining tiles cannot be paired without pairing a tile with one
///   that lies above it, or when faces with two tiles left wait on each other in a circle.
/// - Among the other moves, pairs that hold up the most tiles go first.
/// </summary>
public static class LevelSolver
{
    public enum Outcome { Solved, Unsolvable, GaveUp }

    public const int DefaultBudget = 200_000;
    private const int Restarts = 8;

    /// <param name="cells">A level grid: 0 empty, otherwise a face id.</param>
    /// <param name="order">The pairs to take out, in order, when <see cref="Outcome.Solved"/>.</param>
    /// <param name="budget">Positions the search may visit in all before it gives up.</param>
    public static Outcome Solve(int[,,] cells, out List<CellPair> order, int budget = DefaultBudget)
    {
        var search = new Search((int[,,])cells.Clone());
        for (var restart = 0; restart < Restarts; restart++)
        {
            order = [];
            var outcome = search.Run(order, Math.Max(1, budget / Restarts), new Random(restart));
            if (outcome != Outcome.GaveUp) return outcome;
        }
        order = [];
        return Outcome.GaveUp;
    }

    private sealed class Search
    {
        private readonly int[,,] _grid;
        private readonly GridCell[] _tiles;
        private readonly int[] _faces;
        private readonly bool[] _alive;
        private readonly Dictionary<int, int[]> _tilesOfFace;
        private readonly List<int>[] _carried;
        private readonly HashSet<int>[] _above;
        private readonly HashSet<string> _lost = new();
        private int _left;
        private int _budget;
        private Random _random = new(0);

        public Search(int[,,] grid)
        {
            _grid = grid;
            _tiles = FacePlacer.TilesOf(grid).ToArray();
            _faces = _tiles.Select(t => grid[t.X, t.Y, t.Z]).ToArray();
            _alive = Enumerable.Repeat(true, _tiles.Length).ToArray();
            _left = _tiles.Length;
            _tilesOfFace = Enumerable.Range(0, _tiles.Length).GroupBy(i => _faces[i]).ToDictionary(g => g.Key, g => g.ToArray());
            (_carried, _above) = Stacking(_tiles);
        }

        public Outcome Run(List<CellPair> order, int budget, Random random)
        {
            _budget = budget;
            _random = random;
            var solved = Step(order);
            while (order.Count > 0 && !solved) Restore(order);
            return solved ? Outcome.Solved : _budget < 0 ? Outcome.GaveUp : Outcome.Unsolvable;
        }

        /// <returns>True when solved; false when lost or out of budget (then <see cref="_budget"/> is below 0).</returns>
        private bool Step(List<CellPair> order)
        {
            if (_left == 0) return true;
            if (--_budget < 0) return false;
            var key = Key();
            if (_lost.Contains(key)) return false;
            if (IsLost())
            {
                _lost.Add(key);
                return false;
            }

            var freeByFace = new Dictionary<int, List<int>>();
            for (var i = 0; i < _tiles.Length; i++)
            {
                if (!_alive[i] || !TileFreedom.IsFree(_grid, _tiles[i].X, _tiles[i].Y, _tiles[i].Z)) continue;
                if (!freeByFace.TryGetValue(_faces[i], out var group)) freeByFace[_faces[i]] = group = [];
                group.Add(i);
            }

            var whole = freeByFace.FirstOrDefault(g => g.Value.Count >= 2 && g.Value.Count == AliveCount(g.Key));
            if (whole.Value is { } all)
            {
                var taken = order.Count;
                for (var i = 0; i + 1 < all.Count; i += 2) Take(all[i], all[i + 1], order);
                if (Step(order)) return true;
                while (order.Count > taken) Restore(order);
            }
            else
            {
                var moves = new List<(int A, int B, double Score)>();
                foreach (var group in freeByFace.Values)
                    for (var i = 0; i < group.Count; i++)
                    for (var j = i + 1; j < group.Count; j++)
                        moves.Add((group[i], group[j], Score(group[i]) + Score(group[j]) + _random.NextDouble()));
                foreach (var (a, b, _) in moves.OrderByDescending(m => m.Score))
                {
                    Take(a, b, order);
                    if (Step(order)) return true;
                    Restore(order);
                    if (_budget < 0) return false;
                }
            }
            if (_budget >= 0) _lost.Add(key);
            return false;
        }

        // Tiles still lying under a tile count most, then its height.
        private double Score(int i) => 2 * _carried[i].Count(j => _alive[j]) + _tiles[i].Z;

        private int AliveCount(int face) => _tilesOfFace[face].Count(i => _alive[i]);

        private bool IsLost()
        {
            var forced = new List<(int A, int B)>();
            foreach (var (_, all) in _tilesOfFace)
            {
                var alive = all.Where(i => _alive[i]).ToList();
                if (alive.Count % 2 != 0) return true;
                if (alive.Count is 0 or > 6) continue;
                if (!CanPair(alive)) return true;
                if (alive.Count == 2) forced.Add((alive[0], alive[1]));
            }
            return WaitInACircle(forced);
        }

        // Some way to pair the tiles up where no tile lies above its partner.
        private bool CanPair(List<int> tiles)
        {
            if (tiles.Count == 0) return true;
            var first = tiles[0];
            for (var k = 1; k < tiles.Count; k++)
            {
                var partner = tiles[k];
                if (_above[first].Contains(partner) || _above[partner].Contains(first)) continue;
                var rest = tiles.Where((_, i) => i != 0 && i != k).ToList();
                if (CanPair(rest)) return true;
            }
            return false;
        }

        // Pair P waits on pair Q when a tile of Q lies above a tile of P; a circle of waits can never open.
        private bool WaitInACircle(List<(int A, int B)> pairs)
        {
            var pairOf = new Dictionary<int, int>();
            for (var p = 0; p < pairs.Count; p++) (pairOf[pairs[p].A], pairOf[pairs[p].B]) = (p, p);
            var waits = pairs.Select(pair => _above[pair.A].Concat(_above[pair.B]).Where(t => _alive[t] && pairOf.ContainsKey(t))
                .Select(t => pairOf[t]).ToHashSet()).ToArray();
            var state = new int[pairs.Count]; // 0 unseen, 1 on the path, 2 done
            bool Circle(int p)
            {
                state[p] = 1;
                foreach (var q in waits[p])
                    if (state[q] == 1 || state[q] == 0 && Circle(q)) return true;
                state[p] = 2;
                return false;
            }
            return Enumerable.Range(0, pairs.Count).Any(p => state[p] == 0 && Circle(p));
        }

        private void Take(int a, int b, List<CellPair> order)
        {
            foreach (var i in (int[])[a, b])
            {
                _alive[i] = false;
                _grid[_tiles[i].X, _tiles[i].Y, _tiles[i].Z] = 0;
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
            }
            _left += 2;
        }

        /// <summary>For every tile, the tiles it lies on directly, and every tile above it however high.</summary>
        private static (List<int>[] Carried, HashSet<int>[] Above) Stacking(GridCell[] tiles)
        {
            var carried = tiles.Select(_ => new List<int>()).ToArray();
            var coveredBy = tiles.Select(_ => new List<int>()).ToArray();
            for (var i = 0; i < tiles.Length; i++)
            for (var j = 0; j < tiles.Length; j++)
            {
                if (!TileFreedom.Covers(tiles[i].X, tiles[i].Y, tiles[i].Z, tiles[j].X, tiles[j].Y, tiles[j].Z)) continue;
                carried[i].Add(j);
                coveredBy[j].Add(i);
            }
            var above = new HashSet<int>[tiles.Length];
            foreach (var i in Enumerable.Range(0, tiles.Length).OrderByDescending(i => tiles[i].Z))
            {
                above[i] = [];
                foreach (var k in coveredBy[i])
                {
                    above[i].Add(k);
                    above[i].UnionWith(above[k]);
                }
            }
            return (carried, above);
        }

        private string Key() => string.Create(_alive.Length, _alive, (span, alive) =>
        {
            for (var i = 0; i < alive.Length; i++) span[i] = alive[i] ? '1' : '0';
        });
    }
}
