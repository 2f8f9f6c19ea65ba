/*
 * Checks the paid hint that marks a free pair of equal tiles: what it charges, which tiles it
 * marks, what it plays and when it refuses. The nested Rig joins a board, a cost button with a
 * price of 10 and the hint component, and the tests press the hint through MergeTwoFreeTiles. Its
 * result says whether a hint was given, and the coins, marked tiles and sounds are compared with
 * it.
 */
using Game;
using Game.Tests;
using Tilestack.Engine;

namespace UI.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class AutoMergerTests
{
    // Four lone tiles in a row, all free: the 1s are met first in the scan.
    private static readonly (int, int, int, int)[] TwoPairs = [(0, 0, 0, 1), (4, 0, 0, 1), (8, 0, 0, 2), (12, 0, 0, 2)];

    private sealed class Rig : IDisposable
    {
        public readonly BoardFixture Board;
        public readonly CostButtonRig Button;
        public readonly AutoMerger Hint;

        /// <summary>
        /// The button and the field must be handed to the hint before it is pressed. Sounds from
        /// the set-up are cleared last, so Played holds only what the test causes.
        /// </summary>
        public Rig(int balance, params (int, int, int, int)[] tiles)
        {
            Board = new BoardFixture(tiles);
            Button = new CostButtonRig(balance, 10, autoSpend: false);
            Hint = Button.Root.AddComponent<AutoMerger>();
            Hint._costButton = Button.Button;
            Hint.Construct(Board.Field);
            Board.Sound.Played.Clear();
        }

        /// <summary>
        /// Names come in the field's own tile order, which the expected lists rely on.
        /// </summary>
        public string[] Hinted() =>
            Board.Field.GetAllTiles().Where(t => t.IsHint).Select(BoardFixture.Name).ToArray();

        public void Dispose() => Board.Dispose();
    }

    [Fact]
    public void A_hint_charges_once_and_shows_the_first_free_pair_and_a_second_press_without_a_removal_charges_nothing()
    {
        using var rig = new Rig(25, TwoPairs);

        Assert.True(rig.Hint.MergeTwoFreeTiles());
        Assert.False(rig.Hint.MergeTwoFreeTiles());

        // 25 - 10 = 15. A second charge would have left 5, so the balance shows that the repeated
        // press was free.
        Assert.Equal(15, rig.Button.Coins.CoinsCount);
        Assert.Equal(["(0,0,0)", "(4,0,0)"], rig.Hinted());
        Assert.Equal([CostButtonRig.CoinClip], rig.Board.Sound.Played);
        Assert.Equal(["-10"], rig.Button.SpentCoins());
    }

    [Fact]
    public void Below_the_price_no_hint_no_sound_and_no_minus_coin_are_shown()
    {
        // One coin short of the price of 10, the nearest balance that must be refused.
        using var rig = new Rig(9, TwoPairs);

        Assert.False(rig.Hint.MergeTwoFreeTiles());

        Assert.Equal(9, rig.Button.Coins.CoinsCount);
        Assert.Empty(rig.Hinted());
        Assert.Empty(rig.Board.Sound.Played);
        Assert.Empty(rig.Button.SpentCoins());
    }

    [Fact]
    public void With_no_free_pair_nothing_is_charged()
    {
        // A 2 under a 1, and a 1 under a 2: only the two different tops are free.
        using var rig = new Rig(25, (0, 0, 0, 2), (0, 0, 1, 1), (4, 0, 0, 1), (4, 0, 1, 2));
        // Guards the set-up: free tiles are grouped by kind, and a group of two or more would be a
        // pair to hint.
        Assert.DoesNotContain(rig.Board.Field.GetFreeTiles().Values, g => g.Count >= 2);

        Assert.False(rig.Hint.MergeTwoFreeTiles());
        Assert.Equal(25, rig.Button.Coins.CoinsCount);
        Assert.Empty(rig.Board.Sound.Played);
    }

    [Fact]
    public void A_hint_drops_the_selection()
    {
        using var rig = new Rig(25, TwoPairs);
        // Selects a 2, which is not in the pair of 1s about to be hinted, so the selection goes
        // even when the hint does not touch that tile.
        rig.Board.Tap(8, 0, 0);
        Assert.True(rig.Board.Tile(8, 0, 0).IsSelected);

        rig.Hint.MergeTwoFreeTiles();

        Assert.False(rig.Board.Tile(8, 0, 0).IsSelected);
        // The selection is held both on the tile and in the rules, and the two must be dropped
        // together.
        Assert.Null(rig.Board.Field.Rules!.Selected);
    }

    [Fact]
    public void After_a_re_deal_the_remembered_pair_is_forgotten_and_the_next_hint_is_shown_and_charged()
    {
        using var rig = new Rig(25, TwoPairs);
        rig.Hint.MergeTwoFreeTiles();

        rig.Board.Field.Reshuffle();
        Assert.Empty(rig.Hinted());

        Assert.True(rig.Hint.MergeTwoFreeTiles());
        // Two paid hints: 25 - 10 - 10 = 5.
        Assert.Equal(5, rig.Button.Coins.CoinsCount);
        // Only the number is checked, as the pair found depends on the new deal.
        Assert.Equal(2, rig.Hinted().Length);
    }
}
