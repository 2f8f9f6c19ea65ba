using Game;

namespace LevelSystem;

/// <summary>
/// Gives the tiles of a layout faces so that the level can be finished: it plays the layout to the end
/// under the board's free-tile rule, taking out two free tiles at a time and backing up at dead ends,
/// and gives each taken pair its face. Taking the pairs in that order clears the board.
/// </summary>
public static class FacePlacer
{
    /// <summary>Nodes the search may visit before it gives up on a layout.</summary>
    public const int DefaultBudget = 20_000;

    // Alternatives tried at one step before backing up further.
    private const int Tries = 3;

    /// <summary>
    /// Faces for <paramref name="layout"/> (non-zero cells are tiles): the i-th pair taken out gets
    /// <paramref name="pairFaces"/>[i]. The second tile of a pair is chosen far from the first, so that
    /// pairs do not sit side by side.
    /// </summary>
    /// <returns>The faced grid and the removal order, or null when no order was found within the budget.</returns>
    /// <exception cref="ArgumentException">The layout has an odd number of tiles, or fewer pair faces than pairs.</exception>
    public static (int[,,] Cells, List<CellPair> Order)? TryPlace(int[,,] layout, IReadOnlyList<int> pairFaces, Random random,
        int budget = DefaultBudget)
    {
        var pairs = CountTiles(layout) / 2;
        if (pairFaces.Count < pairs) throw new ArgumentException($"{pairs} pairs need as many faces, not {pairFaces.Count}.", nameof(pairFaces));
        if (TryOrder(layout, random, budget) is not { } order) return null;

        var cells = new int[layout.GetLength(0), layout.GetLength(1), layout.GetLength(2)];
        for (var i = 0; i < order.Count; i++)
        {
            var face = pairFaces[i];
            var (a, b) = (order[i].First, order[i].Second);
            cells[a.X, a.Y, a.Z] = face;
            cells[b.X, b.Y, b.Z] = face;
        }
        return (cells, order);
    }

    /// <summary>
    /// An order in which <paramref name="layout"/> (non-zero cells are tiles) can be played to the end, two
    /// free tiles at a time, chosen as <see cref="TryPlace"/> chooses it. With
    /// <paramref name="lastPairGoesByItself"/> the last two tiles count as one more pair whether they are free
    /// or not, as the board takes them.
    /// </summary>
    /// <returns>The pairs in removal order, or null when no order was found within the budget.</returns>
    /// <exception cref="ArgumentException">The layout has an odd number of tiles.</exception>
    public static List<CellPair>? TryOrder(int[,,] layout, Random random, int budget = DefaultBudget, bool lastPairGoesByItself = false)
    {
        var grid = (int[,,])layout.Clone();
        var tiles = TilesOf(grid);
        if (tiles.Count % 2 != 0) throw new ArgumentException($"A layout needs an even number of tiles, not {tiles.Count}.", nameof(layout));
        var order = new List<CellPair>(tiles.Count / 2);
        return new Search(grid, tiles, random, budget, lastPairGoesByItself).Run(order) ? order : null;
    }

    private static int CountTiles(int[,,] grid) => grid.Cast<int>().Count(cell => cell != 0);

    internal static List<GridCell> TilesOf(int[,,] grid)
    {
        var tiles = new List<GridCell>();
        for (var x = 0; x < grid.GetLength(0); x++)
        for (var y = 0; y < grid.GetLength(1); y++)
        for (var z = 0; z < grid.GetLength(2); z++)
            if (grid[x, y, z] != 0) tiles.Add(new GridCell(x, y, z));
        return tiles;
    }

    private sealed class Search(int[,,] grid, List<GridCell> tiles, Random random, int budget, bool lastPairGoesByItself)
    {
        private readonly List<GridCell> _left = [.. tiles];
        private int _visited;

        public bool Run(List<CellPair> order)
        {
            if (_left.Count == 0) return true;
            if (lastPairGoesByItself && _left.Count == 2)
            {
                order.Add(new CellPair(_left[0], _left[1]));
                return true;
            }
            if (++_visited > budget) return false;

            var free = _left.Where(t => TileFreedom.IsFree(grid, t.X, t.Y, t.Z)).ToList();
            if (free.Count < 2) return false;

            for (var attempt = 0; attempt < Tries && free.Count >= 2; attempt++)
            {
                var pair = ChoosePair(free);
                Take(pair, order);
                if (Run(order)) return true;
                Restore(pair, order);
                if (_visited > budget) return false;
                free.Remove(pair.First);
            }
            return false;
        }

        // The first tile leans towards the upper layers, which keeps stacks from being left for the end;
        // the second is the farthest of a few free tiles drawn at random.
        private CellPair ChoosePair(List<GridCell> free)
        {
            var top = free.Max(t => t.Z);
            var first = random.NextDouble() < 0.7
                ? Pick(free.Where(t => t.Z == top).ToList())
                : Pick(free);
            var second = free[0] == first ? free[1] : free[0];
            var best = -1;
            for (var i = 0; i < 4; i++)
            {
                var candidate = Pick(free);
                if (candidate == first) continue;
                var distance = Distance(first, candidate);
                if (distance <= best) continue;
                best = distance;
                second = candidate;
            }
            return new CellPair(first, second);
        }

        private GridCell Pick(List<GridCell> from) => from[random.Next(from.Count)];

        private static int Distance(GridCell a, GridCell b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y) + 2 * Math.Abs(a.Z - b.Z);

        private void Take(CellPair pair, List<CellPair> order)
        {
            Set(pair.First, 0);
            Set(pair.Second, 0);
            _left.Remove(pair.First);
            _left.Remove(pair.Second);
            order.Add(pair);
        }

        private void Restore(CellPair pair, List<CellPair> order)
        {
            Set(pair.First, 1);
            Set(pair.Second, 1);
            _left.Add(pair.First);
            _left.Add(pair.Second);
            order.RemoveAt(order.Count - 1);
        }

        private void Set(GridCell cell, int value) => grid[cell.X, cell.Y, cell.Z] = value;
    }
}
