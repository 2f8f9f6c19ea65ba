using Game;
using LevelSystem;
using Tilestack.Engine.Resources;

namespace Tilestack.Desktop.Tests.Harness;

/// <summary>The script lines that play a level to its end with the clicks a solver chose from the level's own data.</summary>
public static class SolverClicks
{
    /// <summary>The cells of level <paramref name="index"/> of the pack <paramref name="type"/>, as the game reads them.</summary>
    public static int[,,] Cells(LevelType type, int index)
    {
        var pack = LocalDataProvider.PackName(type);
        return LevelDataSerializer.DeserializeList(TextResources.Load(pack), pack)[index].MatrixData;
    }

    /// <summary>The solver's clicks on <paramref name="cells"/>; <paramref name="middle"/> adds lines halfway.</summary>
    public static List<string> For(int[,,] cells, Action<List<string>>? middle = null)
    {
        Assert.Equal(LevelSolver.Outcome.Solved, LevelSolver.Solve(cells, out var order));
        return Clear(cells, order, i =>
        {
            var extra = new List<string>();
            if (i == order.Count / 2 - 1) middle?.Invoke(extra);
            return extra;
        });
    }

    /// <summary>
    /// The clicks of <paramref name="order"/> on <paramref name="cells"/>, each pair by its tiles' names, except a last
    /// pair above the ground that the board takes by itself; <paramref name="afterPair"/> adds lines after the pair of
    /// each index.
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
