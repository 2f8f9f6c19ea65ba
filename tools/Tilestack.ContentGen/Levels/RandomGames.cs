using Game;

namespace Tilestack.ContentGen.Levels;

/// <summary>
/// How often a level traps a careless player: games in which every move takes out a pair chosen
/// uniformly among the free matching pairs (the board's free-tile rule, no re-deal), played until the
/// board is empty or no free pair is left. The share of games that get stuck is the level's difficulty.
/// </summary>
public static class RandomGames
{
    /// <summary>Games per level behind the shipped figures.</summary>
    public const int DefaultGames = 200;

    /// <summary>The seed of the shipped figures; the same seed gives the same share.</summary>
    public const int DefaultSeed = 1;

    public static double StuckShare(int[,,] cells, int games = DefaultGames, int seed = DefaultSeed)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(games, 1);
        var board = new FreeTileTracker(cells);
        var random = new Random(seed);
        var stuck = 0;
        for (var game = 0; game < games; game++)
        {
            board.Reset();
            if (!Play(board, random)) stuck++;
        }
        return stuck / (double)games;
    }

    /// <returns>True when the board was cleared.</returns>
    private static bool Play(FreeTileTracker board, Random random)
    {
        while (board.Left > 0)
        {
            long pairs = 0;
            for (var slot = 0; slot < board.Faces; slot++) pairs += Pairs(board.FreeOf(slot));
            if (pairs == 0) return false;

            var pick = random.NextInt64(pairs);
            var chosen = 0;
            while (pick >= Pairs(board.FreeOf(chosen))) pick -= Pairs(board.FreeOf(chosen++));
            var free = board.FreeOf(chosen);
            var first = random.Next(free);
            var second = random.Next(free - 1);
            if (second >= first) second++;
            var (a, b) = (FreeTile(board, chosen, first), FreeTile(board, chosen, second));
            board.Take(a);
            board.Take(b);
        }
        return true;
    }

    private static long Pairs(int free) => free * (free - 1L) / 2;

    private static int FreeTile(FreeTileTracker board, int slot, int nth)
    {
        foreach (var i in board.TilesOf(slot))
            if (board.IsFree(i) && nth-- == 0) return i;
        throw new InvalidOperationException("A face's free count is out of step with its tiles.");
    }
}
