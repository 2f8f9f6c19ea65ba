using Game;
using LevelSystem;

namespace Tilestack.Game.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class ReshuffleTests
{
    // Three rows of four on one layer: the free tiles are the row ends, so the taking-out always empties the board.
    private static int[,,] Rows()
    {
        var tiles = new List<(int, int, int, int)>();
        int[] faces = [1, 2, 3, 1, 4, 5, 2, 6, 3, 6, 5, 4];
        var k = 0;
        for (var y = 0; y <= 4; y += 2)
            for (var x = 0; x <= 6; x += 2)
                tiles.Add((x, y, 0, faces[k++]));
        return BoardFixture.Cells([.. tiles]);
    }

    private static int[,,] DealWithSeed(int seed)
    {
        var cells = Rows();
        using var board = new BoardFixture(LevelType.Easy, cells, seed);
        board.Events.Clear();

        board.Field.Reshuffle();

        Assert.Equal(7, board.Events.Count(e => e == "UpdateAvailability")); // six pairs and the end
        Assert.Equal(12, board.Field.TilesCount);
        return board.Faces(cells);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2024)]
    public void A_seeded_re_deal_keeps_the_faces_repeats_for_the_same_seed_and_can_be_cleared(int seed)
    {
        var dealt = DealWithSeed(seed);

        Assert.Equal(dealt, DealWithSeed(seed));
        Assert.Equal(Rows().Cast<int>().Order(), dealt.Cast<int>().Order());
        Assert.Equal(LevelSolver.Outcome.Solved, LevelSolver.Solve(dealt, out _));
    }

    [Fact]
    public void Different_seeds_deal_differently()
    {
        var deals = Enumerable.Range(0, 6).Select(s => string.Join(',', DealWithSeed(s).Cast<int>())).Distinct();
        Assert.True(deals.Count() > 1);
    }
}
