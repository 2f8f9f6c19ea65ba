using Game;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Resources;
using Content.Tests;

namespace Game.Tests;

[Collection(GameCollection.Name)]
public sealed class ReshuffleTests
{
    // Three rows of four on one layer: the free tiles are the row ends.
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
        var rules = new BoardRules(Rows(), new Random(seed));
        rules.UpdateAvailability();
        var updates = 0;
        rules.AvailabilityUpdated += () => updates++;

        rules.Reshuffle();

        Assert.Equal(7, updates); // six pairs and the end
        Assert.Equal(12, rules.TilesCount);
        return rules.Cells();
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

    // A stack of three (1 under 2 under 1) and a single 2, with a pair of 3s beside them. Taking the 3s,
    // the only move, leaves the top 1 and the single 2 free: stuck. Taking those two out leaves one free
    // tile, so dealing only the taken faces back can never make them match; the board is finished only
    // when the top and the single get one face and the last two go by themselves.
    private static readonly (int, int, int, int)[] StackAndSingle =
        [(0, 0, 0, 1), (0, 0, 1, 2), (0, 0, 2, 1), (0, 4, 0, 2), (0, 8, 0, 3), (4, 8, 0, 3)];

    [Fact]
    public void A_stuck_board_that_can_still_be_finished_is_re_dealt_so_that_it_is_finished_under_every_seed()
    {
        for (var seed = 0; seed < 64; seed++)
        {
            var rules = BoardRulesTests.Rules(seed, StackAndSingle);
            var redeals = 0;
            rules.Redealing += () => redeals++;

            rules.Tap(new GridCell(0, 8, 0));
            rules.Tap(new GridCell(4, 8, 0));
            Assert.Equal(1, redeals);
            var pair = Assert.Single(rules.FreeTiles(), group => group.Value.Count >= 2).Value;
            Assert.Equal([new GridCell(0, 0, 2), new GridCell(0, 4, 0)], pair);
            rules.Tap(pair[0]);
            rules.Tap(pair[1]);

            Assert.Equal(0, rules.TilesCount);
        }
    }

    [Fact]
    public void A_board_with_no_way_on_keeps_its_faces()
    {
        // One free tile on top of a stack that covers the other two: no deal of faces can open it.
        (int, int, int, int)[] deadEnd = [(4, 2, 0, 1), (6, 2, 0, 2), (5, 2, 1, 2), (5, 2, 2, 1)];
        var rules = BoardRulesTests.Rules(3, deadEnd);
        var before = rules.Cells();
        var updates = 0;
        rules.AvailabilityUpdated += () => updates++;

        rules.Reshuffle();

        Assert.Equal(before, rules.Cells());
        Assert.Equal(1, updates);
        Assert.Equal(4, rules.TilesCount);
    }

    [Fact]
    public void A_pair_that_leaves_fewer_than_two_tiles_free_says_no_moves_are_left_and_deals_nothing()
    {
        // A free pair of threes beside a stack whose top is its only free tile.
        var rules = BoardRulesTests.Rules(3, (4, 2, 0, 1), (6, 2, 0, 2), (5, 2, 1, 2), (5, 2, 2, 1), (10, 2, 0, 3), (14, 2, 0, 3));
        var heard = new List<string>();
        rules.NoMovesLeft += () => heard.Add("no moves");
        rules.Redealing += () => heard.Add("redeal");
        rules.Won += () => heard.Add("won");

        rules.Tap(new GridCell(10, 2, 0));
        rules.Tap(new GridCell(14, 2, 0));

        Assert.Equal(["no moves"], heard);
        Assert.Equal(4, rules.TilesCount);
    }

    [Fact]
    public void A_board_of_an_odd_number_of_tiles_is_still_re_dealt_with_its_own_faces()
    {
        var rules = BoardRulesTests.Rules(5, (0, 0, 0, 1), (4, 0, 0, 2), (8, 0, 0, 1), (0, 4, 0, 2), (4, 4, 0, 3));

        rules.Reshuffle();

        Assert.Equal([1, 1, 2, 2, 3], rules.AllTiles().Select(rules.FaceAt).Order());
        Assert.Equal(5, rules.TilesCount);
    }

    public static TheoryData<LevelType, int> SampleOfShippedLevels()
    {
        var data = new TheoryData<LevelType, int>();
        foreach (var type in (LevelType[])[LevelType.Easy, LevelType.Medium, LevelType.Hard, LevelType.GOD])
            for (var index = 0; index < (type == LevelType.GOD ? 60 : 150); index += 6)
                data.Add(type, index);
        return data;
    }

    /// <summary>
    /// Random games through the rules, each move a uniform choice among the free matching pairs: no game
    /// ends stuck while two tiles are free, and every re-deal keeps the faces that were on the board. A
    /// game may still end in a dead end of positions (fewer than two free tiles), which no deal opens.
    /// </summary>
    [Theory]
    [MemberData(nameof(SampleOfShippedLevels))]
    public void Random_games_on_shipped_levels_never_end_stuck_with_a_move_left(LevelType type, int index)
    {
        using var world = new GameTestWorld();
        ContentPaths.UseRoot(ContentFolder.Root);
        var cells = LocalDataProvider.Instance.GetLevelData(type, index).Result.MatrixData;

        for (var seed = 0; seed < 4; seed++)
        {
            var rules = new BoardRules(cells, new Random(seed));
            int[] before = [];
            rules.Redealing += () => before = [.. rules.Cells().Cast<int>().Order()];
            rules.FacesDealt += () => Assert.Equal(before, rules.Cells().Cast<int>().Order());
            var player = new Random(seed + 100);
            rules.UpdateAvailability();

            while (rules.TilesCount > 0)
            {
                var pairs = rules.FreeTiles().Values
                    .SelectMany(group => group.SelectMany((a, i) => group.Skip(i + 1).Select(b => (a, b))))
                    .ToList();
                if (pairs.Count == 0) break;
                var (first, second) = pairs[player.Next(pairs.Count)];
                rules.Tap(first);
                rules.Tap(second);
            }

            var free = rules.FreeTiles().Values.Sum(group => group.Count);
            Assert.True(rules.TilesCount == 0 || free < 2,
                $"seed {seed}: stuck with {rules.TilesCount} tiles, {free} of them free");
        }
    }
}
