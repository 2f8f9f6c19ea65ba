using Tilestack.ContentGen.Levels;

namespace Tilestack.ContentGen.Tests.Levels;

public class RandomGamesTests
{
    // Tiles on one layer row stand four half-steps apart, so none flanks another; (x, layer, face).
    public static TheoryData<(int X, int Z, int Face)[], double> Levels() => new()
    {
        // Two stacks whose tops each hide the other's partner: no game can start.
        { [(0, 0, 1), (0, 1, 2), (4, 0, 2), (4, 1, 1)], 1.0 },
        // One face on every tile: any pair will do, to the end.
        { [(0, 0, 1), (4, 0, 1), (8, 0, 1), (12, 0, 1)], 0.0 },
        // Three free 1s; the fourth lies under a 2 whose partner lies under one of the free 1s. Taking the
        // two 1s that leave that top in place (one pair in three) strands a 1 and a 2.
        { [(0, 0, 2), (0, 1, 1), (4, 0, 1), (8, 0, 1), (12, 0, 1), (12, 1, 2)], 1 / 3.0 },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void StuckShareIsTheChanceThatUniformPairChoicesGetStuck((int X, int Z, int Face)[] tiles, double expected)
    {
        var cells = new int[16, 2, 2];
        foreach (var (x, z, face) in tiles) cells[x, 0, z] = face;

        Assert.InRange(RandomGames.StuckShare(cells, games: 3000), expected - 0.03, expected + 0.03);
        Assert.Equal(RandomGames.StuckShare(cells, games: 50, seed: 4), RandomGames.StuckShare(cells, games: 50, seed: 4));
    }
}
