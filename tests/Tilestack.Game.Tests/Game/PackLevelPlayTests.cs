/*
 * Plays levels of the pack from start to finish on a real board. LevelSolver supplies the order of
 * pairs, and each pair is clicked directly on its tiles with a few steps between pairs.
 */
using Game;
using LevelSystem;
using Storage;

namespace Game.Tests;

[Collection(GameCollection.Name)]
public sealed class PackLevelPlayTests
{
    [Theory]
    [InlineData(LevelType.Hard, 10)]
    [InlineData(LevelType.Hard, 149)]
    public void A_shipped_level_is_played_to_the_end_by_tapping_the_pairs_a_solver_finds(LevelType type, int index)
    {
        var cells = LocalDataProvider.Instance.GetLevelData(type, index).Result.MatrixData;
        Assert.Equal(LevelSolver.Outcome.Solved, LevelSolver.Solve(cells, out var order));
        using var board = new BoardFixture(type, cells);
        Assert.Equal(cells.Cast<int>().Count(c => c != 0), board.Field.TilesCount);

        foreach (var pair in order)
        {
            // The board takes a last stacked pair by itself, so it can be empty before the
            // solver's order is used up.
            if (board.Field.TilesCount == 0) break;
            board.Tile(pair.First.X, pair.First.Y, pair.First.Z).OnPointerClick(null!);
            board.Tile(pair.Second.X, pair.Second.Y, pair.Second.Z).OnPointerClick(null!);
            board.Host.Step(3);
        }

        Assert.Equal(0, board.Field.TilesCount);
        Assert.Single(board.Events, "FinishLevel");
        // A deselection would mean that a pair did not match or was busy.
        Assert.DoesNotContain(board.Events, e => e == "Deselected" || e.StartsWith("Deselected"));
        Assert.Equal(3, StarsLocalProvider.Instance.GetLevelInfo(type, 0).StarsCount);
    }
}
