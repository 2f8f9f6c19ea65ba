/*
 * Checks what tiles and the background show on a headless board: free or busy tint, selection,
 * hint pulse, themed face and the flight of removed tiles. A test builds a BoardFixture, runs its
 * host so that loading and fades advance, acts by taps, re-deals or theme switches, and then reads
 * the renderers. How long the host runs before an action decides which animation that action
 * interrupts. AssertShowsItsState compares the renderers with the tile's own flags, so the tests
 * check separately the flags they depend on.
 */
using Game;
using LevelSystem;
using ThemeSwitcher;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;

namespace Game.Tests;

[Collection(GameCollection.Name)]
public sealed class TileViewTests
{
    // Three rows of four with a fourth tile on top of the first row's second: row ends are free, the rest busy.
    private static BoardFixture RowsBoard() => new(LevelType.Easy, BoardFixture.Cells(
        (0, 0, 0, 1), (2, 0, 0, 2), (4, 0, 0, 3), (6, 0, 0, 1),
        (0, 2, 0, 4), (2, 2, 0, 5), (4, 2, 0, 2), (6, 2, 0, 6),
        (0, 4, 0, 3), (2, 4, 0, 6), (4, 4, 0, 5), (6, 4, 0, 4),
        (2, 0, 1, 7), (8, 8, 0, 7)), seed: 3, tileArt: true);

    /// <summary>The tile shows exactly what its state says: tint of free or busy on body and face, selection by body and glow.</summary>
    private static void AssertShowsItsState(Tile tile)
    {
        // Body and face are tinted separately: a busy tile takes both colours from its current
        // busyTint, a free one must be pure white on both. As the pair is read from the tile, the
        // check follows a theme switch.
        var (body, face) = tile.IsBusy ? tile.busyTint : new TileBusyTint(Color.White, Color.White);
        // A hint outranks the selection: a tile that has both shows the plain body and no glow
        // until the hint ends.
        var selected = tile.IsSelected && !tile.IsHint;
        var name = BoardFixture.Name(tile);
        Assert.True(face == tile.sourceRenderer.Color, $"face of {name} is {tile.sourceRenderer.Color}, not {face}");
        Assert.True(body == tile.backgroundRenderer.Color, $"body of {name} is {tile.backgroundRenderer.Color}, not {body}");
        Assert.Equal(selected ? "BodySelected" : "Body", tile.backgroundRenderer.Sprite!.Name);
        Assert.Equal(selected, tile.glowRenderer!.Enabled);
    }

    // A stack of four alone: only its top is free, so a re-deal takes nothing and no tile changes its state.
    private static BoardFixture StackBoard() =>
        new(LevelType.Easy, BoardFixture.Cells((0, 0, 0, 1), (0, 0, 1, 2), (0, 0, 2, 1), (0, 0, 3, 2)), tileArt: true);

    /// <summary>
    /// A stopped fade leaves a tile at an in-between colour, so the re-deal has to bring it to its
    /// final tint. On the stack no tile changes between free and busy, so no such change can cover
    /// up a colour left halfway.
    /// </summary>
    [Theory]
    [InlineData(false, 0.05)]
    [InlineData(false, 0.3)]
    [InlineData(true, 0.05)]
    [InlineData(true, 0.12)]
    public void After_a_re_deal_that_stops_the_fades_midway_every_tile_shows_its_free_or_busy_state(bool stack, double afterLoad)
    {
        using var board = stack ? StackBoard() : RowsBoard();
        board.Host.RunFor(afterLoad);
        board.Field.Reshuffle();
        board.Host.RunFor(0.5);

        var tiles = board.Field.GetAllTiles();
        // Both kinds must be present, or the loop would exercise just one branch of the helper.
        Assert.Contains(tiles, t => t.IsBusy);
        Assert.Contains(tiles, t => !t.IsBusy);
        foreach (var tile in tiles) AssertShowsItsState(tile);
    }

    [Fact]
    public void A_tile_uncovered_by_a_removal_turns_free_and_keeps_the_free_look_through_a_re_deal_during_its_fade()
    {
        using var board = RowsBoard();
        board.Host.RunFor(1);
        var uncovered = board.Tile(2, 0, 0);
        // It is busy for two reasons, the cover at (2, 0, 1) and a neighbour on each side; the
        // taps below remove them in that order.
        Assert.True(uncovered.IsBusy);

        board.Tap(2, 0, 1);
        board.Tap(8, 8, 0);                     // the cover goes; the tile under it is flanked, so still busy
        board.Tap(0, 0, 0);
        board.Tap(6, 0, 0);                     // now its row ends have gone too
        // After 0.1 s the fade to white is still under way, so the re-deal interrupts it.
        board.Host.RunFor(0.1);
        Assert.False(uncovered.IsBusy);
        board.Field.Reshuffle();
        board.Host.RunFor(0.5);

        foreach (var tile in board.Field.GetAllTiles()) AssertShowsItsState(tile);
    }

    [Fact]
    public void The_selection_shows_at_once_by_body_and_glow_keeps_the_face_untinted_and_survives_a_free_busy_update()
    {
        using var board = RowsBoard();
        board.Host.RunFor(1);
        var tile = board.Tile(0, 2, 0);

        board.Tap(0, 2, 0);                     // no frame has run since the tap
        Assert.True(tile.IsSelected);
        AssertShowsItsState(tile);
        Assert.Equal(Color.White, tile.sourceRenderer.Color);

        board.Field.Reshuffle();                // updates every tile's free/busy state
        board.Host.RunFor(0.5);
        Assert.Same(tile, board.Field.SelectedTile);
        AssertShowsItsState(tile);

        // The id must differ, or the tap would complete a pair and remove both tiles instead of
        // moving the selection. The search comes after the re-deal, so it sees the board as it now
        // stands.
        var other = board.Field.GetAllTiles().First(t => !t.IsBusy && t != tile && t.Id != tile.Id);
        board.Tap(other.Index.X, other.Index.Y, other.Index.Z);
        // No frame runs after the tap, so the old tile must lose its selected body and glow as
        // promptly as the new one gains them.
        foreach (var t in new[] { tile, other }) AssertShowsItsState(t);
        Assert.False(tile.glowRenderer!.Enabled);
        Assert.True(other.glowRenderer!.Enabled);
    }

    [Fact]
    public void A_busy_tile_takes_the_busy_tint_of_each_tile_theme()
    {
        using var board = RowsBoard();
        board.Loader.Register("Midnight", TestSprites.Atlas("Midnight"));
        board.Host.RunFor(1);
        var busy = board.Tile(2, 2, 0);
        Assert.Equal(TileBusyTint.For("Classic").Face, busy.sourceRenderer.Color);

        SceneManager.FindObjectOfType<ThemeManager>()!.SwitchTileTheme("Midnight");
        board.Host.Step(2);

        Assert.Equal(TileBusyTint.For("Midnight").Face, busy.sourceRenderer.Color);
        // Were the two tints equal, the check above would pass even if the tile had kept the
        // Classic one.
        Assert.NotEqual(TileBusyTint.For("Classic"), TileBusyTint.For("Midnight"));
        foreach (var tile in board.Field.GetAllTiles()) AssertShowsItsState(tile);
    }

    [Fact]
    public void A_hinted_tile_keeps_its_pulse_when_selected_and_shows_the_selection_once_the_hint_ends()
    {
        using var board = RowsBoard();
        board.Host.RunFor(1);
        var tile = board.Tile(0, 2, 0);
        tile.ShowHint();
        board.Host.RunFor(0.7);                 // the pulse has reached the hint colour

        board.Tap(0, 2, 0);
        board.Host.RunFor(0.3);

        // Field and view differ here: the field already holds the tile as selected while the pulse
        // still owns its look.
        Assert.Same(tile, board.Field.SelectedTile);
        Assert.True(tile.IsHint);
        Assert.False(tile.glowRenderer!.Enabled);
        Assert.NotEqual(Color.White, tile.sourceRenderer.Color);
        // No frame runs from here on, so ending the hint must itself level the rotation and bring
        // out the selection that was held back.
        tile.HideAllEffects();
        Assert.False(tile.IsHint);
        Assert.Equal(0f, tile.Transform.LocalRotationZ);
        AssertShowsItsState(tile);
        Assert.True(tile.glowRenderer.Enabled);
    }

    [Fact]
    public void Removed_tiles_fly_off_to_the_side_away_from_the_centre_of_the_remaining_tiles_and_then_go()
    {
        // The pair stands at both ends of the board; what remains lies between them.
        using var board = new BoardFixture((0, 0, 0, 1), (16, 0, 0, 1), (6, 0, 0, 2), (10, 0, 0, 2));
        // The tiles at 6 and 10 remain, so their centre is 8 on the grid: the tile at 0 lies left
        // of it, the one at 16 right.
        board.Host.RunFor(1);
        var left = board.Tile(0, 0, 0);
        var right = board.Tile(16, 0, 0);

        board.Tap(0, 0, 0);
        board.Tap(16, 0, 0);
        board.Host.RunFor(1.2);

        // out of the window, past the edge of the camera's view
        var view = Camera.Main!.ViewRect;
        Assert.True(right.Transform.Position.X > view.XMax, $"the right tile flies right, to {right.Transform.Position.X}, out of a view that ends at {view.XMax}");
        Assert.True(left.Transform.Position.X < view.X, $"the left tile flies left, to {left.Transform.Position.X}, out of a view that starts at {view.X}");
        board.Host.RunFor(0.5);
        Assert.True(left.GameObject.IsDestroyed && right.GameObject.IsDestroyed);
    }

    // A tile only right of the centre flies right; one exactly at the centre goes left, like one left of it. Either
    // way it ends two tile widths past the edge of the window, whatever the window's width.
    [Theory]
    [InlineData(-0.01f, true, 540, 960)]
    [InlineData(0f, false, 540, 960)]
    [InlineData(0.01f, false, 540, 960)]
    [InlineData(-0.01f, true, 2560, 1080)]
    [InlineData(0.01f, false, 2560, 1080)]
    public void A_tile_flies_off_right_only_when_it_stands_right_of_the_centre_and_out_of_the_window(float centreOffset, bool right, int width, int height)
    {
        using var board = new BoardFixture((width, height), null, (0, 0, 0, 1), (4, 0, 0, 1));
        board.Host.RunFor(1.1);
        var tile = board.Tile(4, 0, 0);
        var start = tile.Transform.Position;
        var view = Camera.Main!.ViewRect;
        var past = 2f * board.Field.TileWidth;

        // The argument is the centre, not the tile: an offset of -0.01 puts the centre left of the
        // tile, which therefore stands right of it and flies right. With 0 the two are equal and
        // the tile goes left.
        tile.OnMerged(start.X + centreOffset);
        board.Host.RunFor(0.4);
        // The flight has two stages: after 0.4 s the tile has risen by 0.8 and has not yet moved
        // sideways.
        Assert.Equal(start.Y + 0.8f, tile.Transform.Position.Y, 1e-3f);
        Assert.Equal(start.X, tile.Transform.Position.X, 1e-3f);
        board.Host.RunFor(1.05);

        Assert.Equal(right ? view.XMax + past : view.X - past, tile.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void Tiles_show_the_face_of_their_id_and_follow_a_tile_theme_switch()
    {
        using var board = new BoardFixture((0, 0, 0, 7), (4, 0, 0, 7), (8, 0, 0, 42), (12, 0, 0, 42));
        board.Loader.Register("Ocean", TestSprites.Atlas("Ocean"));
        board.Host.Step(2);
        Assert.Equal("Classic/7", board.Tile(0, 0, 0).sourceRenderer.Sprite!.Name);
        Assert.Equal("Classic/42", board.Tile(8, 0, 0).sourceRenderer.Sprite!.Name);

        SceneManager.FindObjectOfType<ThemeManager>()!.SwitchTileTheme("Ocean");
        board.Host.Step(2);

        // These are the other tiles of each pair than those read before the switch, so both copies
        // of an id are covered.
        Assert.Equal("Ocean/7", board.Tile(4, 0, 0).sourceRenderer.Sprite!.Name);
        Assert.Equal("Ocean/42", board.Tile(12, 0, 0).sourceRenderer.Sprite!.Name);
    }

    [Fact]
    public void The_background_shows_the_stored_theme_and_follows_a_switch_until_it_is_switched_off()
    {
        using var board = new BoardFixture(() => { }, (0, 0, 0, 1), (4, 0, 0, 1));
        board.Loader.Register("Background_Night", TestSprites.Sprite("Night", 1080, 1920));
        board.Loader.Register("Background_Dawn", TestSprites.Sprite("Dawn", 1080, 1920));
        var background = SceneManager.FindObjectOfType<GameBackground>()!.GetComponent<SpriteRenderer>()!;
        var themes = SceneManager.FindObjectOfType<ThemeManager>()!;
        board.Host.Step(2);
        Assert.Equal("Beach", background.Sprite!.Name);

        themes.SwitchBackgroundTheme("Night");
        board.Host.Step(2);
        Assert.Equal("Night", background.Sprite!.Name);

        // Switching the object off ends the following, and switching it on again does not resume
        // it, so Night stays. Dawn is registered above, so a missing sprite cannot be the reason.
        background.GameObject.SetActive(false);
        background.GameObject.SetActive(true);
        themes.SwitchBackgroundTheme("Dawn");
        board.Host.Step(2);
        Assert.Equal("Night", background.Sprite!.Name);
    }
}
