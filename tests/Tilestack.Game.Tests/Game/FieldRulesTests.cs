/*
 * Checks the rules of play through a whole board in a scene: what a tap does, which events a
 * removal raises and in what order, and what follows by itself afterwards. Each test builds a
 * small board with BoardFixture, taps cells and reads the fixture's event log, the sounds played
 * and the field's state. Tests that need a selection or an earlier removal clear the log before
 * the tap they examine, so the expected lists hold only what that tap caused. The boards are
 * chosen so that an automatic last pair or a re-deal happens only where it is the subject.
 */
using Game;
using LevelSystem;

namespace Game.Tests;

[Collection(GameCollection.Name)]
public sealed class FieldRulesTests
{
    // A1 and A2 share a face, B1 has another, C lies under D and is busy.
    private static BoardFixture TapBoard() => new((0, 0, 0, 1), (4, 0, 0, 1), (8, 0, 0, 2), (12, 0, 0, 2), (0, 4, 0, 3), (0, 4, 1, 3));

    /// <summary>
    /// An empty selectFirst means no tap beforehand, and an empty events string means the tap
    /// raises nothing. In the merge case the tile tapped second is named first.
    /// </summary>
    [Theory]
    [InlineData("", "0,4,0", "", null, true)]                                             // busy, nothing selected: shake
    [InlineData("", "0,0,0", "Selected(0,0,0)", "0,0,0", false)]
    [InlineData("0,0,0", "0,0,0", "", "0,0,0", false)]                                    // the selected tile again: nothing
    [InlineData("0,0,0", "0,4,0", "Deselected(0,0,0)", null, false)]                      // busy with a selection: drop only
    [InlineData("0,0,0", "8,0,0", "Deselected(0,0,0) Selected(8,0,0)", "8,0,0", false)]   // another face: switch
    [InlineData("0,0,0", "4,0,0", "StartMerge(4,0,0)(0,0,0) UpdateAvailability FinishedMerge", null, false)]
    public void A_tap_selects_switches_drops_merges_or_shakes(string selectFirst, string tap, string events, string? selectedAfter, bool shakes)
    {
        using var board = TapBoard();
        if (selectFirst != "") TapAt(board, selectFirst);
        board.Events.Clear();
        // Fetched before the tap, since a merge takes the tile off the board and it could not be
        // looked up afterwards.
        var tapped = TileAt(board, tap);

        TapAt(board, tap);

        Assert.Equal(events, string.Join(' ', board.Events));
        // With nothing selected the pattern fails and gives null, which is what the cases expect
        // for a dropped or merged selection.
        Assert.Equal(selectedAfter, board.Field.SelectedTile is { } s ? $"{s.Index.X},{s.Index.Y},{s.Index.Z}" : null);
        Assert.Equal(shakes, tapped.IsShaking);
    }

    private static void TapAt(BoardFixture board, string at)
    {
        var p = at.Split(',').Select(int.Parse).ToArray();
        board.Tap(p[0], p[1], p[2]);
    }

    private static Tile TileAt(BoardFixture board, string at)
    {
        var p = at.Split(',').Select(int.Parse).ToArray();
        return board.Tile(p[0], p[1], p[2]);
    }

    [Fact]
    public void Two_quick_wrong_taps_shake_once_and_a_tap_after_the_shake_shakes_again()
    {
        using var board = TapBoard();
        var busy = board.Tile(0, 4, 0);
        board.Tap(0, 4, 0);
        // Five steps keep the second tap inside the shake that is already running.
        board.Host.Step(5);
        board.Tap(0, 4, 0);
        Assert.True(busy.IsShaking);

        // The shake must be over 0.6 seconds after the second tap, so that the third tap meets a
        // tile at rest.
        board.Host.RunFor(0.6);
        Assert.False(busy.IsShaking);
        board.Tap(0, 4, 0);
        Assert.True(busy.IsShaking);
    }

    [Fact]
    public void One_removal_raises_start_then_availability_then_finish_with_the_board_updated_in_between()
    {
        using var board = TapBoard();
        var seen = new List<string>();
        // Each handler records the count beside the number of tiles in the matrix, because the two
        // change at different moments of a removal.
        board.Field.OnTilesStartMerge += (_, _) => seen.Add($"start {board.Field.TilesCount} {board.Field.GetAllTiles().Count}");
        board.Field.OnUpdateAvailability += () => seen.Add($"availability {board.Field.TilesCount} {board.Field.GetAllTiles().Count}");
        board.Field.OnTilesFinishedMerge += () => seen.Add($"finished {board.Field.TilesCount}");
        board.Tap(0, 0, 0);
        board.Events.Clear();

        // The 2s remain a free pair after this, so no re-deal follows and the log holds a single
        // availability update.
        board.Tap(4, 0, 0);

        Assert.Equal(["StartMerge(4,0,0)(0,0,0)", "UpdateAvailability", "FinishedMerge"], board.Events);
        // The tiles leave the matrix before the free/busy update; the count follows just before the finish.
        Assert.Equal(["start 6 6", "availability 6 4", "finished 4"], seen);
        Assert.Null(board.Field.SelectedTile);
        // The sound belongs to the pair, not to each of its two tiles.
        Assert.Equal(1, board.Sound.Played.Count(c => c == "Sfx_PairRemoved"));
    }

    [Fact]
    public void The_last_pair_above_the_bottom_layer_goes_by_itself_in_the_same_call_whatever_its_faces()
    {
        // Once the 1s are gone, a 3 lying on a 2 is left: the faces differ and the lower tile is
        // busy, so no tap could clear them.
        using var board = new BoardFixture((0, 0, 0, 1), (4, 0, 0, 1), (8, 0, 0, 2), (8, 0, 1, 3));
        board.Tap(0, 0, 0);
        board.Events.Clear();

        board.Tap(4, 0, 0);

        // The automatic removal raises the same three events as a tapped one, with the upper tile
        // named first, and FinishLevel comes only after the last of them.
        Assert.Equal([
            "StartMerge(4,0,0)(0,0,0)", "UpdateAvailability", "FinishedMerge",
            "StartMerge(8,0,1)(8,0,0)", "UpdateAvailability", "FinishedMerge",
            "FinishLevel"], board.Events);
        Assert.Equal(0, board.Field.TilesCount);
        Assert.Equal(2, board.Sound.Played.Count(c => c == "Sfx_PairRemoved"));
        Assert.Equal("Sfx_LevelWon", board.Sound.Played[^1]);
    }

    [Fact]
    public void Two_tiles_left_side_by_side_on_the_bottom_layer_wait_for_the_player()
    {
        // The remaining 2s match and are both free, but neither lies above layer 0, so the
        // automatic finish does not apply.
        using var board = new BoardFixture((0, 0, 0, 1), (4, 0, 0, 1), (8, 0, 0, 2), (12, 0, 0, 2));
        board.Tap(0, 0, 0);
        board.Tap(4, 0, 0);

        Assert.Equal(2, board.Field.TilesCount);
        Assert.DoesNotContain("FinishLevel", board.Events);

        board.Tap(8, 0, 0);
        board.Tap(12, 0, 0);
        Assert.Equal("FinishLevel", board.Events[^1]);
    }

    [Fact]
    public void A_removal_that_leaves_no_free_pair_re_deals_at_once_so_that_a_free_pair_matches()
    {
        // After the ones go, the free tiles are the two tops, 3 and 2: stuck.
        using var board = new BoardFixture((0, 0, 0, 1), (4, 0, 0, 1), (8, 0, 0, 2), (8, 0, 1, 3), (12, 0, 0, 3), (12, 0, 1, 2));
        // The 1s are the only free pair at the start, so this removal is what brings the board to
        // a standstill.
        board.Tap(0, 0, 0);
        board.Events.Clear();

        board.Tap(4, 0, 0);

        // One availability update for the removal, one per pair taken out, one at the end.
        Assert.Equal(["StartMerge(4,0,0)(0,0,0)", "UpdateAvailability", "FinishedMerge",
            "UpdateAvailability", "UpdateAvailability", "UpdateAvailability"], board.Events);
        Assert.Contains("Sfx_Reshuffle", board.Sound.Played);
        Assert.Equal(4, board.Field.TilesCount);
        // Free tiles are grouped by face. The two stack tops are still the only free ones, so a
        // single group of two means that they now match.
        var top = board.Field.GetFreeTiles();
        Assert.Single(top);
        Assert.Equal(2, top.Values.Single().Count);
        // The re-deal moves faces between places but keeps the set: two 2s and two 3s, as before.
        Assert.Equal([2, 2, 3, 3], board.Field.GetAllTiles().Select(t => t.Id).Order());
        // The tile objects and the matrix each hold the face, and a re-deal has to change both
        // alike.
        Assert.All(board.Field.GetAllTiles(), t => Assert.Equal(t.Id, board.Field.GetTileId(t.Index.X, t.Index.Y, t.Index.Z)));
    }

    [Fact]
    public void With_no_level_chosen_the_board_stays_empty_and_raises_nothing()
    {
        using var board = new BoardFixture(LevelType.Easy, null);
        // The steps give a load the chance to raise events or add tiles, so that the empty results
        // mean something.
        board.Host.Step(3);

        Assert.Empty(board.Events);
        Assert.Equal(0, board.Field.TilesCount);
        Assert.Empty(board.Field.GetAllTiles());
    }
}
