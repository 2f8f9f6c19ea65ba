/*
 * Checks when the tutorial's pointer appears, which pair it taps and what ends it. TutorRig
 * supplies the board, the pointer and the director, and its host's clock is run by hand, so the
 * tests look just before and just after a moment that matters. A run taps the first tile, glides
 * to the second and taps that, then hides until a pause is over.
 */
using System.Numerics;
using Game.Tests;

namespace Tutor.Tests;

/// <summary>The tutorial's pointer on a board of three pairs; a run lasts 0.6 s of fade, 1.4 s of taps, 1 s of glide and 1.4 s of taps.</summary>
[Collection(GameCollection.Name)]
public sealed class HintControllerTests
{
    private const double Run = 4.4;

    /// <summary>
    /// Depth is left out, so only the place on the board is compared.
    /// </summary>
    private static Vector2 At(TutorRig rig) => new(rig.Pointer.hintObject.Transform.Position.X, rig.Pointer.hintObject.Transform.Position.Y);

    private static Vector2 TileAt(TutorRig rig, int x, int y)
    {
        var position = rig.Board.Tile(x, y, 0).Transform.Position;
        return new Vector2(position.X, position.Y);
    }

    [Fact]
    public void The_pointer_shows_two_seconds_after_the_language_taps_the_first_free_pair_in_order_at_its_size_and_returns_after_a_pause()
    {
        using var rig = new TutorRig().Playing();
        // 1.9 s and then 2.1 s enclose the two-second delay from both sides.
        rig.Board.Host.RunFor(1.9);
        Assert.False(rig.Pointer.IsShowing);
        rig.Board.Host.RunFor(0.2);
        Assert.True(rig.Pointer.IsShowing);
        Assert.Equal([rig.Board.Tile(0, 0, 0), rig.Board.Tile(4, 0, 0)], rig.Pointer.ShownPair);
        Assert.Equal(TileAt(rig, 0, 0), At(rig), new Vector2Comparer());
        var width = rig.Pointer.hintObject.Transform.LocalScale.X * rig.Pointer._hintImage.Sprite!.WorldSize.X;
        Assert.Equal(HintController.WidthInTiles * rig.Board.Field.TileWidth, width, 3);

        // Now 5.05 s, about 3.05 s into a run begun at 2 s: fade, taps and glide take 3 s, so the
        // pointer has just reached the second tile.
        rig.Board.Host.RunFor(2.95);
        Assert.Equal(TileAt(rig, 4, 0), At(rig), new Vector2Comparer());
        rig.Board.Host.RunFor(1.5);
        Assert.False(rig.Pointer.IsShowing);
        // The run ended at about 6.4 s. The pointer is still away at 9.35 s and back at 9.75 s,
        // which puts the pause between roughly 2.95 and 3.35 s.
        rig.Board.Host.RunFor(2.8);
        Assert.False(rig.Pointer.IsShowing);
        rig.Board.Host.RunFor(0.4);
        Assert.True(rig.Pointer.IsShowing);
    }

    [Fact]
    public void A_new_run_ends_the_one_before_so_the_old_ones_end_cannot_cut_it_short()
    {
        using var rig = new TutorRig();
        rig.Pointer.StartShow();
        rig.Board.Host.RunFor(1);
        rig.Pointer.ShowHint();
        Assert.Equal(TileAt(rig, 0, 0), At(rig), new Vector2Comparer());

        // 4.1 s into the new run but 5.1 s after StartShow, so a run of 4.4 s begun there would
        // have hidden the pointer by now.
        rig.Board.Host.RunFor(Run - 0.3);
        Assert.True(rig.Pointer.IsShowing);
        rig.Board.Host.RunFor(0.5);
        Assert.False(rig.Pointer.IsShowing);
    }

    [Fact]
    public void After_the_first_match_the_pointer_comes_back_soon_on_the_next_pair_and_a_skip_stops_it_for_good()
    {
        using var rig = new TutorRig().Playing();
        rig.Board.Host.RunFor(2.1);
        rig.Match(0);
        // Half a second is far less than the usual pause, so a match brings the next hint forward.
        rig.Board.Host.RunFor(0.5);
        Assert.True(rig.Pointer.IsShowing);
        Assert.Equal([rig.Board.Tile(0, 4, 0), rig.Board.Tile(4, 4, 0)], rig.Pointer.ShownPair);

        rig.Director.SkipTutor();
        // Longer than a run and its pause together, so a pointer that was still repeating would
        // have come back.
        rig.Board.Host.RunFor(10);
        Assert.False(rig.Pointer.IsShowing);
        Assert.False(rig.Pointer.hintObject.ActiveSelf);
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.05f;
        /// <summary>
        /// Closeness within a tolerance gives no value to hash by, so a constant keeps vectors that
        /// count as equal on the same hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
