using Game;
using LevelSystem;

namespace Game.Tests;

public class LevelSolverTests
{
    [Fact]
    public void ClearsALevelWhereTheFirstPairInScanOrderLosesAndItsOrderReplays()
    {
        // Face 1 on a1 (0,0), a2 (4,0), a3 on top of the right stack, a4 under the left stack; face 2 on
        // the left stack's top and under a3. Taking a1 with a2 leaves a3 and the top 2 with nothing to match.
        var cells = new int[14, 2, 2];
        cells[0, 0, 0] = 1;
        cells[4, 0, 0] = 1;
        cells[8, 0, 0] = 1;
        cells[8, 0, 1] = 2;
        cells[12, 0, 0] = 2;
        cells[12, 0, 1] = 1;

        Assert.Equal(LevelSolver.Outcome.Solved, LevelSolver.Solve(cells, out var order));
        Assert.Equal(3, order.Count);
        Replay(cells, order);
    }

    [Fact]
    public void CrossedStacksCannotBeCleared()
    {
        var cells = new int[6, 2, 2];
        cells[0, 0, 0] = 1;
        cells[0, 0, 1] = 2;
        cells[4, 0, 0] = 2;
        cells[4, 0, 1] = 1;

        Assert.Equal(LevelSolver.Outcome.Unsolvable, LevelSolver.Solve(cells, out var order));
        Assert.Empty(order);
    }

    [Fact]
    public void PairStackedOnItselfCannotBeCleared()
    {
        var cells = new int[6, 2, 2];
        cells[0, 0, 0] = 1;
        cells[0, 0, 1] = 1;
        cells[4, 0, 0] = 2;
        cells[4, 0, 1] = 2;
        Assert.Equal(LevelSolver.Outcome.Unsolvable, LevelSolver.Solve(cells, out _));
    }

    [Theory]
    [InlineData(1, 2, 2, 1, LevelSolver.Outcome.Solved)]
    [InlineData(1, 2, 1, 2, LevelSolver.Outcome.Unsolvable)]   // the middle tiles are flanked until an end goes
    [InlineData(2, 1, 1, 2, LevelSolver.Outcome.Solved)]
    public void RowOfFourOpensFromTheEnds(int a, int b, int c, int d, LevelSolver.Outcome outcome)
    {
        var cells = new int[8, 2, 1];
        (cells[0, 0, 0], cells[2, 0, 0], cells[4, 0, 0], cells[6, 0, 0]) = (a, b, c, d);
        Assert.Equal(outcome, LevelSolver.Solve(cells, out var order));
        if (outcome == LevelSolver.Outcome.Solved) Replay(cells, order);
    }

    [Fact]
    public void EmptyBoardIsSolvedAlready()
    {
        Assert.Equal(LevelSolver.Outcome.Solved, LevelSolver.Solve(new int[2, 2, 1], out var order));
        Assert.Empty(order);
    }

    [Fact]
    public void GivesUpWhenTheBudgetRunsOut()
    {
        var cells = new int[8, 2, 1];
        (cells[0, 0, 0], cells[2, 0, 0], cells[4, 0, 0], cells[6, 0, 0]) = (1, 2, 2, 1);
        Assert.Equal(LevelSolver.Outcome.GaveUp, LevelSolver.Solve(cells, out _, budget: 1));
    }

    /// <summary>Takes the pairs out in order, checking each is two free tiles of one face.</summary>
    internal static void Replay(int[,,] level, IReadOnlyList<CellPair> order)
    {
        var cells = (int[,,])level.Clone();
        foreach (var (a, b) in order)
        {
            Assert.NotEqual(a, b);
            Assert.NotEqual(0, cells[a.X, a.Y, a.Z]);
            Assert.Equal(cells[a.X, a.Y, a.Z], cells[b.X, b.Y, b.Z]);
            Assert.True(TileFreedom.IsFree(cells, a.X, a.Y, a.Z), $"{a} is busy");
            Assert.True(TileFreedom.IsFree(cells, b.X, b.Y, b.Z), $"{b} is busy");
            cells[a.X, a.Y, a.Z] = 0;
            cells[b.X, b.Y, b.Z] = 0;
        }
        Assert.All(cells.Cast<int>(), cell => Assert.Equal(0, cell));
    }
}
