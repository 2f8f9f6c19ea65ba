/*
 * Decides by depth-first search with backtracking whether a board can be cleared. Each call
 * collects the free tiles, tries each pair with equal faces and recurses on the board without
 * them.
 */
using Game;

namespace Tilestack.Game.Tests.Game;

/// <summary>Searches for a way to clear a board by pairs of free tiles of one face, with the board's own free-tile rule.</summary>
internal static class BoardSolver
{
    /// <summary>
    /// Works on a clone because the search empties and refills cells in place.
    /// </summary>
    public static bool CanClear(int[,,] faces) => Search((int[,,])faces.Clone(), new HashSet<string>());

    private static bool Search(int[,,] cells, HashSet<string> dead)
    {
        var free = new List<(int X, int Y, int Z)>();
        var left = 0;
        for (var x = 0; x < cells.GetLength(0); x++)
            for (var y = 0; y < cells.GetLength(1); y++)
                for (var z = 0; z < cells.GetLength(2); z++)
                {
                    if (cells[x, y, z] == 0) continue;
                    left++;
                    if (TileFreedom.IsFree(cells, x, y, z)) free.Add((x, y, z));
                }
        if (left == 0) return true;
        var key = string.Join(',', cells.Cast<int>());
        // A success ends the whole search at once, so a layout met again is known to lead nowhere
        // and is not searched twice.
        if (!dead.Add(key)) return false;
        for (var i = 0; i < free.Count; i++)
            for (var j = i + 1; j < free.Count; j++)
            {
                var (a, b) = (free[i], free[j]);
                var face = cells[a.X, a.Y, a.Z];
                if (face != cells[b.X, b.Y, b.Z]) continue;
                cells[a.X, a.Y, a.Z] = cells[b.X, b.Y, b.Z] = 0;
                if (Search(cells, dead)) return true;
                // Puts the pair back before the next one is tried; one face value serves both
                // cells since they matched.
                cells[a.X, a.Y, a.Z] = cells[b.X, b.Y, b.Z] = face;
            }
        return false;
    }
}
