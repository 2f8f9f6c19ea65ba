using LevelSystem;

namespace Tilestack.Desktop.Tests.Harness;

/// <summary>Script lines that clear a board in a solver's order: each pair clicked by its tiles' names.</summary>
internal static class SolverClicks
{
    /// <summary>
    /// The clicks of <paramref name="order"/> on <paramref name="cells"/>, except a last pair above the ground that
    /// the board takes by itself; <paramref name="afterPair"/> adds lines after the pair of each index.
    /// </summary>
    public static List<string> Clear(int[,,] cells, List<CellPair> order, Func<int, IEnumerable<string>>? afterPair = null)
    {
        var lines = new List<string>();
        var left = cells.Cast<int>().Count(c => c != 0);
        for (var i = 0; i < order.Count; i++)
        {
            var (a, b) = (order[i].First, order[i].Second);
            if (left == 2 && (a.Z > 0 || b.Z > 0)) break;
            lines.Add($"click-name Tile_{a.X}_{a.Y}_{a.Z}");
            lines.Add("wait 100ms");
            lines.Add($"click-name Tile_{b.X}_{b.Y}_{b.Z}");
            lines.Add("wait 400ms");
            left -= 2;
            if (afterPair is not null) lines.AddRange(afterPair(i));
        }
        return lines;
    }
}
