using Game;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tweening;

namespace Tilestack.Game.Tests.Game;

[Collection(GameCollection.Name)]
public sealed class CameraMoverTests
{
    private static Camera MainCamera => SceneManager.FindObjectOfType<CameraMover>()!.GetComponent<Camera>()!;

    [Fact]
    public void The_camera_snaps_onto_the_loaded_board_and_never_closer_than_five_tile_widths()
    {
        using var board = new BoardFixture((0, 0, 0, 1), (4, 0, 0, 1));
        var camera = MainCamera;
        var centre = board.Field.FieldBounds.Center;

        Assert.Equal(centre.X, camera.Transform.Position.X, 4);
        Assert.Equal(centre.Y, camera.Transform.Position.Y, 4);
        Assert.Equal(5f * board.Field.TileWidth, camera.ViewSize.X, 3);
    }

    [Fact]
    public void A_removal_inside_the_box_around_the_tiles_leaves_the_camera_where_it_is()
    {
        using var board = new BoardFixture((0, 0, 0, 1), (8, 4, 0, 1), (4, 0, 0, 2), (4, 4, 0, 2));
        var camera = MainCamera;
        var before = (camera.Transform.Position, camera.OrthographicSize);

        board.Tap(4, 0, 0);
        board.Tap(4, 4, 0);
        board.Host.RunFor(1);

        Assert.Equal(before, (camera.Transform.Position, camera.OrthographicSize));
    }

    [Fact]
    public void A_glide_still_running_is_stopped_before_the_next_one_starts()
    {
        using var board = new BoardFixture((0, 0, 0, 1), (4, 0, 0, 1), (8, 0, 0, 2), (12, 0, 0, 2),
            (16, 0, 0, 3), (20, 0, 0, 3), (24, 0, 0, 4), (28, 0, 0, 4));
        var camera = MainCamera;
        board.Tap(0, 0, 0);
        board.Tap(4, 0, 0);
        board.Host.Step(5);

        board.Tap(8, 0, 0);
        board.Tap(12, 0, 0);

        Assert.Equal(1, Tweens.Kill(camera.Transform, complete: true));
        Assert.Equal(board.Field.FieldBounds.Center.X, camera.Transform.Position.X, 4);
    }
}
