/*
 * Checks how the camera frames a loaded board inside the region the interface reserves for it, in
 * portrait and landscape windows. Each test builds a BoardFixture first, because the camera mover
 * and the region are looked up in the running scene. The tests then compare the camera's view size
 * and position with the field's bounds, using the region's share of the window to bridge world
 * units and reference units. The later tests resize the window or remove pairs and check whether
 * the camera moves.
 */
using Game;
using Scenes;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace Game.Tests;

[Collection(GameCollection.Name)]
public sealed class CameraMoverTests
{
    /// <summary>
    /// Looked up again on each access, so it follows the scene of the current fixture; with no such
    /// scene the lookup has nothing to return.
    /// </summary>
    private static CameraMover Mover => SceneManager.FindObjectOfType<CameraMover>()!;
    private static Camera MainCamera => Mover.GetComponent<Camera>()!;

    /// <summary>Two tiles side by side in eight rows: much taller than wide.</summary>
    private static readonly (int X, int Y, int Z, int Face)[] Tall =
        Enumerable.Range(0, 16).Select(i => (i % 2 * 2, i / 2 * 2, 0, i / 2 % 4 + 1)).ToArray();

    /// <summary>Ten tiles in one row.</summary>
    private static readonly (int X, int Y, int Z, int Face)[] Wide =
        Enumerable.Range(0, 10).Select(i => (i * 2, 0, 0, i / 2 + 1)).ToArray();

    /// <summary>
    /// The shape travels as a name, which the test turns back into tiles; a name other than Tall
    /// selects Wide.
    /// </summary>
    public static TheoryData<int, int, string> Fits => new()
    {
        { 540, 960, nameof(Tall) }, { 540, 960, nameof(Wide) },
        { 1280, 720, nameof(Tall) }, { 1280, 720, nameof(Wide) },
        { 1920, 1080, nameof(Tall) }, { 1080, 2400, nameof(Wide) },
    };

    /// <summary>The share of the window's height that the reserved region takes.</summary>
    private static float RegionShare => Mover.fieldAspect!.Size.Y / CanvasSpace.Visible.Height;

    /// <summary>The share of the window's width that the reserved region takes: all of it in portrait, less the side columns in landscape.</summary>
    private static float RegionWidthShare => Mover.fieldAspect!.Size.X / CanvasSpace.Visible.Width;

    /// <summary>The board's middle is shown in the middle of the reserved region (which lies off the window's middle where the bands differ).</summary>
    private static void AssertInRegionMiddle(Camera camera, System.Numerics.Vector3 centre)
    {
        // Both points are expressed as shares of the window, so two decimals allow an error of
        // about a hundredth of its size.
        var shown = camera.WorldToViewport(centre);
        var region = Screen.ReferenceToViewport(Mover.fieldAspect!.ReferenceRect.Center);
        Assert.Equal(region.X, shown.X, 2);
        Assert.Equal(region.Y, shown.Y, 2);
    }

    [Theory]
    [MemberData(nameof(Fits))]
    public void A_tall_board_is_framed_by_its_height_through_the_reserved_region_and_a_wide_one_by_its_width(int width, int height, string shape)
    {
        // With the offset at zero the board's deciding side must equal the region's side exactly,
        // which the assertions below rely on.
        using var board = new BoardFixture((width, height), () => Mover.zoomOffset = 0f, shape == nameof(Tall) ? Tall : Wide);
        var camera = MainCamera;
        var size = board.Field.FieldBounds.Size;
        var centre = board.Field.FieldBounds.Center;

        AssertInRegionMiddle(camera, centre);
        Assert.Equal((float)width / height, Camera.Aspect, 4);
        // ViewSize spans the whole window in world units, so the region's share of it is the
        // height the board may fill.
        var regionHeight = camera.ViewSize.Y * RegionShare;
        if (shape == nameof(Tall))
        {
            Assert.Equal(size.Y, regionHeight, 3);
            Assert.True(size.X < camera.ViewSize.X, $"{size.X} wide in a view of {camera.ViewSize.X}");
        }
        else
        {
            Assert.Equal(size.X, camera.ViewSize.X * RegionWidthShare, 3);
            Assert.True(size.Y < regionHeight, $"{size.Y} high in a region of {regionHeight}");
        }
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void The_camera_snaps_onto_the_loaded_board_and_never_closer_than_five_tile_widths(int width, int height)
    {
        // The tiles stand two columns apart, which is one tile width, so the board is only two
        // widths wide and the minimum of five decides the zoom.
        using var board = new BoardFixture((width, height), null, (0, 0, 0, 1), (2, 0, 0, 1));
        var camera = MainCamera;
        var centre = board.Field.FieldBounds.Center;

        AssertInRegionMiddle(camera, centre);
        Assert.Equal(5f * board.Field.TileWidth, camera.ViewSize.X, 3);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_board_is_laid_out_in_a_safe_zone_of_the_reserved_regions_shape(int width, int height)
    {
        using var board = new BoardFixture((width, height), null, Wide);
        var zone = board.Field.safeZone!.Bounds;
        var region = Mover.fieldAspect!.Size;

        // the region is the window less the bands above and below at the interface's scale, in landscape less the
        // side columns and a margin above and below
        var frame = ReferenceFrame.Fit(width, height);
        // Portrait takes nothing off the width and two different bands off the height; landscape
        // takes the same amount off both ends of each direction.
        var (across, down) = frame.IsLandscape
            ? (2f * GameHud.SideColumn, 2f * GameHud.LandscapeMargin)
            : (0f, GameHud.TopBand + GameHud.BottomBand);
        // Dividing by the scale turns window pixels into reference units, the unit of the region's
        // size.
        Assert.Equal(width / frame.Scale - across, region.X, 2);
        Assert.Equal(height / frame.Scale - down, region.Y, 2);
        // The zone is in world units and the region in reference units, so only their proportions
        // can be compared.
        Assert.Equal(region.X / region.Y, zone.Width / zone.Height, 4);
    }

    [Fact]
    public void A_window_that_changes_shape_has_the_board_framed_again_at_once()
    {
        using var board = new BoardFixture((540, 960), () => Mover.zoomOffset = 0f, Wide);
        var camera = MainCamera;
        var size = board.Field.FieldBounds.Size;
        Assert.Equal(size.X, camera.ViewSize.X, 3);

        // the same zoom would show the board in a third of a landscape window
        InputFeed.SetViewport(1280, 720);
        // A single step is all the camera gets, so a glide to the new framing would fail here. The
        // aspect goes from 540/960 = 0.56 to 1280/720 = 1.78, which at an unchanged height makes
        // the view about 3.2 times as wide.
        board.Host.Step();

        Assert.Equal(size.X, camera.ViewSize.X, 3);
        Assert.Equal(board.Field.FieldBounds.Center.X, camera.Transform.Position.X, 4);
    }

    [Fact]
    public void A_removal_inside_the_box_around_the_tiles_leaves_the_camera_where_it_is()
    {
        // The 1s at (0,0) and (8,4) span the box, and the 2s taken out at column 4 lie within its
        // edges, so the bounds stay the same.
        using var board = new BoardFixture((0, 0, 0, 1), (8, 4, 0, 1), (4, 0, 0, 2), (4, 4, 0, 2));
        var camera = MainCamera;
        var before = (camera.Transform.Position, camera.OrthographicSize);

        board.Tap(4, 0, 0);
        board.Tap(4, 4, 0);
        // A second is run so that a glide started by the removal would show in the exact
        // comparison below.
        board.Host.RunFor(1);

        Assert.Equal(before, (camera.Transform.Position, camera.OrthographicSize));
    }

    [Fact]
    public void A_glide_still_running_is_stopped_before_the_next_one_starts()
    {
        // Tiles four columns apart do not flank each other, so the whole row is free and pairs can
        // go from the left, each moving the board's centre to the right.
        using var board = new BoardFixture((0, 0, 0, 1), (4, 0, 0, 1), (8, 0, 0, 2), (12, 0, 0, 2),
            (16, 0, 0, 3), (20, 0, 0, 3), (24, 0, 0, 4), (28, 0, 0, 4));
        var camera = MainCamera;
        board.Tap(0, 0, 0);
        board.Tap(4, 0, 0);
        // Five steps leave the first glide unfinished when the second pair goes.
        board.Host.Step(5);

        board.Tap(8, 0, 0);
        board.Tap(12, 0, 0);

        // The count must be one: a first glide left running would make it two. Completing the
        // glide also puts the camera at its end, so the next line can check the target without
        // waiting.
        Assert.Equal(1, Tweens.Kill(camera.Transform, complete: true));
        Assert.Equal(board.Field.FieldBounds.Center.X, camera.Transform.Position.X, 4);
    }
}
