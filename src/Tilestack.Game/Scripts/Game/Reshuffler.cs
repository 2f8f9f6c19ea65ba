using LevelSystem;

namespace Game;

/// <summary>
/// Plans the re-deal of a board's faces: which pairs of tiles are taken out, in which order, and which
/// face each taken tile gets back. Positions never change and the faces on the board stay the same
/// multiset; only which tile shows which face moves.
/// </summary>
public static class Reshuffler
{
    // Play-outs tried before the board falls back to taking free pairs out at random.
    private const int Attempts = 4;

    /// <summary>The pairs taken out in order and the face for each taken tile (pair k gets faces 2k and 2k + 1).</summary>
    public readonly record struct Plan(List<CellPair> TakenOut, int[] Faces);

    /// <summary>
    /// Plays the remaining layout to the end as the level generator does (two free tiles at a time, the
    /// last two by themselves) and gives every pair of that order one face twice, the pairs of faces in
    /// random order: the board can then be cleared by taking the pairs in that order. When no play-out is
    /// found, or the board has an odd number of tiles, it falls back to <see cref="TakeOutAtRandom"/>.
    /// </summary>
    /// <param name="cells">The board: 0 empty, otherwise a face id.</param>
    public static Plan Make(int[,,] cells, Random random)
    {
        var faces = FacesOf(cells);
        if (faces.Count % 2 == 0)
            for (var attempt = 0; attempt < Attempts; attempt++)
                if (FacePlacer.TryOrder(cells, random, lastPairGoesByItself: true) is { } order)
                    return new Plan(order, PairedFaces(faces, random));
        return TakeOutAtRandom(cells, random);
    }

    /// <summary>
    /// Takes two free tiles out at random until fewer than two are free, then gives the taken faces back
    /// sorted, so that the taken pairs get one face twice wherever the taken faces allow it. Tiles never
    /// taken out keep their faces.
    /// </summary>
    public static Plan TakeOutAtRandom(int[,,] cells, Random random)
    {
        var grid = (int[,,])cells.Clone();
        var left = FacePlacer.TilesOf(grid);
        var order = new List<CellPair>();
        var faces = new List<int>();
        var free = new List<GridCell>();
        while (true)
        {
            free.Clear();
            foreach (var tile in left)
                if (TileFreedom.IsFree(grid, tile.X, tile.Y, tile.Z)) free.Add(tile);
            if (free.Count < 2) break;
            var a = free[random.Next(free.Count)];
            free.Remove(a);
            var b = free[random.Next(free.Count)];
            order.Add(new CellPair(a, b));
            foreach (var taken in (ReadOnlySpan<GridCell>)[a, b])
            {
                faces.Add(grid[taken.X, taken.Y, taken.Z]);
                grid[taken.X, taken.Y, taken.Z] = 0;
                left.Remove(taken);
            }
        }
        faces.Sort();
        return new Plan(order, [.. faces]);
    }

    private static List<int> FacesOf(int[,,] cells)
    {
        var faces = new List<int>();
        foreach (var face in cells)
            if (face != 0) faces.Add(face);
        return faces;
    }

    // Sorted, neighbours pair up (one face twice when each face is there an even number of times);
    // the pairs are then shuffled so that the first pairs of the order do not always get the smallest faces.
    private static int[] PairedFaces(List<int> faces, Random random)
    {
        faces.Sort();
        var pairs = faces.Count / 2;
        var result = new int[faces.Count];
        var slots = Enumerable.Range(0, pairs).ToArray();
        random.Shuffle(slots);
        for (var k = 0; k < pairs; k++)
        {
            result[2 * k] = faces[2 * slots[k]];
            result[2 * k + 1] = faces[2 * slots[k] + 1];
        }
        return result;
    }
}
