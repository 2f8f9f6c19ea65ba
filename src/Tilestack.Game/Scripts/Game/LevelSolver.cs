using LevelSystem;

namespace Game;

/// <summary>
/// Finds an order of pair removals that clears a level under the board's free-tile rule: a depth-first
/// search that remembers positions known to be lost, restarted with other tie-breaks and a doubled
/// allowance whenever one run grows too long.
/// - A face whose remaining tiles are all free is taken out at once without branching: those tiles can
///   only pair among themselves, and taking tiles out never makes another tile busy.
/// - A position is lost when a face's remaining tiles cannot be paired without pairing a tile with one
///   that lies above it, or when faces with two tiles left wait on each other in a circle.
/// - Among the other moves, pairs that hold up the most tiles go first.
/// </summary>
public static class LevelSolver
{
    public enum Outcome { Solved, Unsolvable, GaveUp }

    /// <summary>Positions a search may visit in all: enough for the largest shipped levels many times over.</summary>
    public const int DefaultBudget = 2_000_000;

    // The first run's share of the budget; each restart may visit twice as many as the run before.
    private const int FirstRun = 2_000;

    /// <param name="cells">A level grid: 0 empty, otherwise a face id.</param>
    /// <param name="order">The pairs to take out, in order, when <see cref="Outcome.Solved"/>.</param>
    /// <param name="budget">Positions the search may visit in all before it gives up.</param>
    public static Outcome Solve(int[,,] cells, out List<CellPair> order, int budget = DefaultBudget)
    {
        var search = new Search(new FreeTileTracker(cells));
        var left = budget;
        for (var (run, allowance) = (0, FirstRun); left > 0; run++, allowance *= 2)
        {
            var moves = new List<(int A, int B)>();
            var given = Math.Min(left, allowance);
            var outcome = search.Run(moves, given, new Random(run));
            left -= given;
            if (outcome == Outcome.GaveUp) continue;
            order = outcome == Outcome.Solved ? [.. moves.Select(m => new CellPair(search.Board.Tile(m.A), search.Board.Tile(m.B)))] : [];
            return outcome;
        }
        order = [];
        return Outcome.GaveUp;
    }

    private sealed class Search
    {
        private readonly int[][] _carried;
        private readonly ulong[][] _above;
        private readonly int[][] _below;
        private readonly ulong[] _mask;
        private readonly ulong[] _keys;
        private readonly HashSet<Position> _lost = new();
        private ulong _hash;
        private int _budget;
        private Random _random = new(0);

        public Search(FreeTileTracker board)
        {
            Board = board;
            (_carried, _above) = Stacking(board);
            _below = [.. Enumerable.Range(0, board.Count).Select(i => Enumerable.Range(0, board.Count).Where(j => Above(i, j)).ToArray())];
            _mask = new ulong[(board.Count + 63) / 64];
            for (var i = 0; i < board.Count; i++) _mask[i / 64] |= 1UL << (i % 64);
            var keys = new Random(board.Count);
            _keys = [.. Enumerable.Range(0, board.Count).Select(_ => (ulong)keys.NextInt64() ^ ((ulong)keys.NextInt64() << 32))];
            _hash = _keys.Aggregate(0UL, (h, k) => h ^ k);
        }

        public FreeTileTracker Board { get; }

        public Outcome Run(List<(int A, int B)> order, int budget, Random random)
        {
            _budget = budget;
            _random = random;
            var solved = Step(order);
            while (order.Count > 0 && !solved) Restore(order);
            return solved ? Outcome.Solved : _budget < 0 ? Outcome.GaveUp : Outcome.Unsolvable;
        }

        /// <returns>True when solved; false when lost or out of budget (then <see cref="_budget"/> is below 0).</returns>
        private bool Step(List<(int A, int B)> order)
        {
            if (Board.Left == 0) return true;
            if (--_budget < 0) return false;
            var here = new Position(_mask, _hash);
            if (_lost.Contains(here)) return false;
            if (IsLost())
            {
                _lost.Add(here.Copy());
                return false;
            }

            var whole = WholeFreeFace();
            if (whole >= 0)
            {
                var taken = order.Count;
                var free = FreeTiles(whole);
                for (var k = 0; k + 1 < free.Count; k += 2) Take(free[k], free[k + 1], order);
                if (Step(order)) return true;
                while (order.Count > taken) Restore(order);
            }
            else
            {
                var moves = new List<(int A, int B, double Score)>();
                for (var slot = 0; slot < Board.Faces; slot++)
                {
                    if (Board.FreeOf(slot) < 2) continue;
                    var free = FreeTiles(slot);
                    for (var i = 0; i < free.Count; i++)
                    for (var j = i + 1; j < free.Count; j++)
                        moves.Add((free[i], free[j], Score(free[i]) + Score(free[j]) + _random.NextDouble()));
                }
                moves.Sort((m, n) => n.Score.CompareTo(m.Score));
                foreach (var (a, b, _) in moves)
                {
                    Take(a, b, order);
                    if (Step(order)) return true;
                    Restore(order);
                    if (_budget < 0) return false;
                }
            }
            if (_budget >= 0) _lost.Add(here.Copy());
            return false;
        }

        private int WholeFreeFace()
        {
            for (var slot = 0; slot < Board.Faces; slot++)
                if (Board.FreeOf(slot) >= 2 && Board.FreeOf(slot) == Board.AliveOf(slot)) return slot;
            return -1;
        }

        private List<int> FreeTiles(int slot)
        {
            var free = new List<int>(Board.FreeOf(slot));
            foreach (var i in Board.TilesOf(slot))
                if (Board.IsFree(i)) free.Add(i);
            return free;
        }

        // Tiles lying right under a tile count most, then every tile that waits on it however deep, then its height.
        private int Score(int i)
        {
            var score = Board.Tile(i).Z;
            foreach (var j in _carried[i])
                if (Board.IsAlive(j)) score += 2;
            foreach (var j in _below[i])
                if (Board.IsAlive(j)) score++;
            return score;
        }

        private bool IsLost()
        {
            var forced = new List<(int A, int B)>();
            Span<int> alive = stackalloc int[6];
            for (var slot = 0; slot < Board.Faces; slot++)
            {
                var count = Board.AliveOf(slot);
                if (count % 2 != 0) return true;
                if (count is 0 or > 6) continue;
                var n = 0;
                foreach (var i in Board.TilesOf(slot))
                    if (Board.IsAlive(i)) alive[n++] = i;
                if (!CanPair(alive[..n])) return true;
                if (n == 2) forced.Add((alive[0], alive[1]));
            }
            return WaitInACircle(forced);
        }

        private bool Above(int upper, int lower) => (_above[lower][upper / 64] & (1UL << (upper % 64))) != 0;

        // Some way to pair the tiles up where no tile lies above its partner.
        private bool CanPair(ReadOnlySpan<int> tiles)
        {
            if (tiles.Length == 0) return true;
            var first = tiles[0];
            Span<int> rest = stackalloc int[tiles.Length - 2];
            for (var k = 1; k < tiles.Length; k++)
            {
                var partner = tiles[k];
                if (Above(partner, first) || Above(first, partner)) continue;
                var n = 0;
                for (var m = 1; m < tiles.Length; m++)
                    if (m != k) rest[n++] = tiles[m];
                if (CanPair(rest)) return true;
            }
            return false;
        }

        // Pair P waits on pair Q when a tile of Q lies above a tile of P; a circle of waits can never open.
        private bool WaitInACircle(List<(int A, int B)> pairs)
        {
            if (pairs.Count < 2) return false;
            var waits = new List<int>[pairs.Count];
            for (var p = 0; p < pairs.Count; p++)
            {
                waits[p] = [];
                for (var q = 0; q < pairs.Count; q++)
                    if (q != p && (Above(pairs[q].A, pairs[p].A) || Above(pairs[q].A, pairs[p].B) || Above(pairs[q].B, pairs[p].A) || Above(pairs[q].B, pairs[p].B)))
                        waits[p].Add(q);
            }
            var state = new int[pairs.Count]; // 0 unseen, 1 on the path, 2 done
            bool Circle(int p)
            {
                state[p] = 1;
                foreach (var q in waits[p])
                    if (state[q] == 1 || state[q] == 0 && Circle(q)) return true;
                state[p] = 2;
                return false;
            }
            for (var p = 0; p < pairs.Count; p++)
                if (state[p] == 0 && Circle(p)) return true;
            return false;
        }

        private void Take(int a, int b, List<(int A, int B)> order)
        {
            Board.Take(a);
            Board.Take(b);
            Flip(a);
            Flip(b);
            order.Add((a, b));
        }

        private void Restore(List<(int A, int B)> order)
        {
            var (a, b) = order[^1];
            order.RemoveAt(order.Count - 1);
            Board.Restore(a);
            Board.Restore(b);
            Flip(a);
            Flip(b);
        }

        private void Flip(int i)
        {
            _mask[i / 64] ^= 1UL << (i % 64);
            _hash ^= _keys[i];
        }

        /// <summary>For every tile, the tiles it lies on directly, and as bits every tile above it however high.</summary>
        private static (int[][] Carried, ulong[][] Above) Stacking(FreeTileTracker board)
        {
            var count = board.Count;
            var carried = new List<int>[count];
            var coveredBy = new List<int>[count];
            for (var i = 0; i < count; i++) (carried[i], coveredBy[i]) = ([], []);
            for (var i = 0; i < count; i++)
            for (var j = 0; j < count; j++)
            {
                var (upper, lower) = (board.Tile(i), board.Tile(j));
                if (!TileFreedom.Covers(upper.X, upper.Y, upper.Z, lower.X, lower.Y, lower.Z)) continue;
                carried[i].Add(j);
                coveredBy[j].Add(i);
            }
            var words = (count + 63) / 64;
            var above = new ulong[count][];
            foreach (var i in Enumerable.Range(0, count).OrderByDescending(i => board.Tile(i).Z))
            {
                above[i] = new ulong[words];
                foreach (var k in coveredBy[i])
                {
                    above[i][k / 64] |= 1UL << (k % 64);
                    for (var w = 0; w < words; w++) above[i][w] |= above[k][w];
                }
            }
            return ([.. carried.Select(c => c.ToArray())], above);
        }
    }

    /// <summary>Which tiles are still on the board, as bits, with a hash kept up to date move by move.</summary>
    private readonly struct Position(ulong[] mask, ulong hash) : IEquatable<Position>
    {
        private readonly ulong[] _mask = mask;
        private readonly ulong _hash = hash;

        public Position Copy() => new([.. _mask], _hash);

        public bool Equals(Position other) => _hash == other._hash && _mask.AsSpan().SequenceEqual(other._mask);

        public override bool Equals(object? obj) => obj is Position other && Equals(other);

        public override int GetHashCode() => (int)(_hash ^ (_hash >> 32));
    }
}
