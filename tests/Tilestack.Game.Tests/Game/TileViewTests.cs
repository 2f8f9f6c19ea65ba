using Game;
using ThemeSwitcher;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;

namespace Tilestack.Game.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class TileViewTests
{
    [Fact]
    public void A_hinted_tile_keeps_its_pulse_when_selected_and_the_board_still_selects_it()
    {
        using var board = new BoardFixture((0, 0, 0, 1), (4, 0, 0, 1), (8, 0, 0, 2), (12, 0, 0, 2));
        board.Host.RunFor(1);
        var tile = board.Tile(0, 0, 0);
        tile.ShowHint();
        board.Host.RunFor(0.7);                 // the pulse has reached the hint colour

        board.Tap(0, 0, 0);
        board.Host.RunFor(0.7);                 // ...and comes back towards white, never to the selection colour

        Assert.Same(tile, board.Field.SelectedTile);
        Assert.True(tile.IsHint);
        Assert.NotEqual(tile.selectedColor, tile.backgroundRenderer.Color);
        tile.HideAllEffects();
        Assert.False(tile.IsHint);
        Assert.Equal(0f, tile.Transform.LocalRotationZ);
    }

    [Fact]
    public void Removed_tiles_fly_off_to_the_side_away_from_the_centre_of_the_remaining_tiles_and_then_go()
    {
        // The pair stands at both ends of the board; what remains lies between them.
        using var board = new BoardFixture((0, 0, 0, 1), (16, 0, 0, 1), (6, 0, 0, 2), (10, 0, 0, 2));
        board.Host.RunFor(1);
        var left = board.Tile(0, 0, 0);
        var right = board.Tile(16, 0, 0);

        board.Tap(0, 0, 0);
        board.Tap(16, 0, 0);
        board.Host.RunFor(1.2);

        Assert.True(right.Transform.Position.X > 9f, $"the right tile flies right, to {right.Transform.Position.X}");
        Assert.True(left.Transform.Position.X < -9f, $"the left tile flies left, to {left.Transform.Position.X}");
        board.Host.RunFor(0.5);
        Assert.True(left.GameObject.IsDestroyed && right.GameObject.IsDestroyed);
    }

    // A tile only right of the centre flies right; one exactly at the centre goes left, like one left of it.
    [Theory]
    [InlineData(-0.01f, 10f)]
    [InlineData(0f, -10f)]
    [InlineData(0.01f, -10f)]
    public void A_tile_flies_off_right_only_when_it_stands_right_of_the_centre(float centreOffset, float endX)
    {
        using var board = new BoardFixture((0, 0, 0, 1), (4, 0, 0, 1));
        board.Host.RunFor(1.1);
        var tile = board.Tile(4, 0, 0);
        var start = tile.Transform.Position;

        tile.OnMerged(start.X + centreOffset);
        board.Host.RunFor(0.4);
        Assert.Equal(start.Y + 0.8f, tile.Transform.Position.Y, 1e-3f);
        Assert.Equal(start.X, tile.Transform.Position.X, 1e-3f);
        board.Host.RunFor(1.05);

        Assert.Equal(endX, tile.Transform.Position.X, 1e-3f);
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

        background.GameObject.SetActive(false);
        background.GameObject.SetActive(true);
        themes.SwitchBackgroundTheme("Dawn");
        board.Host.Step(2);
        Assert.Equal("Night", background.Sprite!.Name);
    }
}
