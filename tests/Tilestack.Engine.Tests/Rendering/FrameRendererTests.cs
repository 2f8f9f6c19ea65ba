/*
 * Checks the draw commands that FrameRenderer builds for world sprites: their order, place,
 * rotation, slicing and cost. Each test sets up a camera and sprites through TestArt and reads the
 * result with Commands or from _list. World units become window pixels at 100 per unit in the
 * default 1080 by 1920 viewport, with y up in the world and down in the window. AssertNear also
 * serves the canvas tests.
 */
using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class FrameRendererTests : RenderFixture
{
    /// <summary>A board of 150 tiles in 5 layers on a half-tile grid, each tile ordered above the ones it covers.</summary>
    private static List<SpriteRenderer> Board(SpriteAtlas atlas)
    {
        var tiles = new List<SpriteRenderer>();
        var board = new GameObject("Board");
        for (var i = 0; i < 150; i++)
        {
            // 30 tiles to a layer, in 6 columns and 5 rows: tile 37 is in layer 1, column 1, row
            // 1, at x = -1.55, y = -1.35.
            var layer = i / 30;
            var x = (i % 6) * 0.9f - 2.5f + layer * 0.05f;
            var y = (i % 30 / 6) * 1.1f - 2.5f + layer * 0.05f;
            // shuffled creation order: drawing order must come from the sorting order alone
            var order = layer * 100 + (29 - i % 30);
            // Tile 30 gets order 129 and tile 59 gets 100; the step of 100 keeps each layer above
            // the one below.
            tiles.Add(TestArt.SpriteAt(atlas.Sprites[i % atlas.SpriteCount], x, y, order, board.Transform, $"Tile{i}"));
        }
        return tiles;
    }

    internal static void AssertNear(Rect expected, Rect actual)
    {
        Assert.True(MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
                    && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }

    [Fact]
    public void BoardFromOneAtlasDrawsInSortingOrderWithFewTextureChanges()
    {
        TestArt.MainCamera();
        var atlas = TestArt.Atlas("Classic", 36);
        var background = TestArt.SpriteAt(TestArt.Square("Beach"), 0, 0, -10);
        // 20 units at 100 pixels make 2000, enough to cover the whole viewport.
        background.Transform.LocalScale = new Vector3(20, 20, 1);
        var tiles = Board(atlas);

        var commands = Commands();

        Assert.Equal(151, commands.Count);
        Assert.Same(background.Sprite!.Texture, commands[0].Texture);
        var expected = tiles.OrderBy(t => t.SortingOrder).Select(t => t.Sprite!.Region).ToList();
        Assert.Equal(expected, commands.Skip(1).Select(c => c.Source).ToList());
        Assert.True(FrameRenderer.CountTextureRuns(_list) <= 3, $"{FrameRenderer.CountTextureRuns(_list)} texture runs");
        // One run for the background and one for all the tiles, since they share the atlas
        // texture.
        Assert.Equal(2, FrameRenderer.CountTextureRuns(_list));
    }

    [Fact]
    public void EqualOrdersDrawFartherZFirstThenInHierarchyOrder()
    {
        TestArt.MainCamera();
        var sprite = TestArt.Square("S");
        var first = TestArt.SpriteAt(sprite, 0, 0, 1, name: "first");
        var second = TestArt.SpriteAt(sprite, 0, 0, 1, name: "second");
        var far = TestArt.SpriteAt(sprite, 0, 0, 1, name: "far");
        // Made after first and second, but its greater z puts it behind them at the same order.
        far.Transform.LocalPosition = new Vector3(0, 0, 5);
        var low = TestArt.SpriteAt(sprite, 3, 0, 0, name: "low");
        var hidden = TestArt.SpriteAt(sprite, 0, 0, 9, name: "hidden");
        // Neither a fully transparent nor an inactive sprite may leave a command, although both
        // have the highest order.
        hidden.Color = Color.White.WithAlpha(0);
        var off = TestArt.SpriteAt(sprite, 0, 0, 9, name: "off");
        off.GameObject.SetActive(false);
        first.Color = new Color(1, 0, 0);
        second.Color = new Color(0, 1, 0);
        far.Color = new Color(0, 0, 1);
        low.Color = new Color(0.5f, 0.5f, 0.5f);

        var colours = Commands().Select(c => c.Color).ToList();

        Assert.Equal(new[] { low.Color, far.Color, first.Color, second.Color }, colours);
    }

    [Fact]
    public void SpritesLandWhereTheCameraSeesThemMirroredAndTurnedAboutThePivot()
    {
        TestArt.MainCamera();
        // The pivot is the lower left corner, so the plain sprite spans 540 to 640 across and 860
        // to 960 down.
        var sprite = TestArt.Square("S", pivot: Vector2.Zero);
        var plain = TestArt.SpriteAt(sprite, 0, 0);
        var flipped = TestArt.SpriteAt(sprite, 0, 0, 1);
        flipped.FlipX = true;
        var turned = TestArt.SpriteAt(sprite, 0, 0, 2);
        turned.Transform.LocalRotationZ = 90;

        var commands = Commands();

        // camera at the origin, 100 px per unit, centre of a 1080x1920 viewport
        AssertNear(new Rect(540, 860, 100, 100), DrawBatcher.BoundsOf(commands[0]));
        Assert.False(commands[0].FlipX);
        AssertNear(new Rect(440, 860, 100, 100), DrawBatcher.BoundsOf(commands[1]));
        Assert.True(commands[1].FlipX);
        // A quarter turn counterclockwise lands on the same square as the flip; the rotation tells
        // them apart, negative because y points down in the window.
        AssertNear(new Rect(440, 860, 100, 100), DrawBatcher.BoundsOf(commands[2]));
        Assert.Equal(-MathF.PI / 2, commands[2].Rotation, 4);
    }

    [Fact]
    public void SlicedSpriteKeepsItsBordersAndStretchesTheMiddle()
    {
        TestArt.MainCamera();
        var sprite = TestArt.Square("Panel", border: new SpriteBorder(10, 20, 30, 40));
        var panel = TestArt.SpriteAt(sprite, 0, 0);
        panel.DrawMode = SpriteDrawMode.Sliced;
        // 400 by 200 pixels about the centre: x from 340 to 740, y from 860 to 1060.
        panel.Size = new Vector2(4, 2);

        var commands = Commands();

        Assert.Equal(9, commands.Count);
        AssertNear(new Rect(340, 860, 10, 20), DrawBatcher.BoundsOf(commands[0]));
        Assert.Equal(new Rect(0, 0, 10, 20), commands[0].Source);
        // Pieces come row by row, so 4 is the middle. It gets what the borders leave: 400 - 10 -
        // 30 = 360 by 200 - 20 - 40 = 140.
        AssertNear(new Rect(350, 880, 360, 140), DrawBatcher.BoundsOf(commands[4]));
        Assert.Equal(new Rect(10, 20, 60, 40), commands[4].Source);
        AssertNear(new Rect(710, 1020, 30, 40), DrawBatcher.BoundsOf(commands[8]));
    }

    [Fact]
    public void A_wide_window_is_all_world_under_the_camera_background_with_no_bars()
    {
        var camera = TestArt.MainCamera();
        camera.BackgroundColor = new Color(0.2f, 0.4f, 0.6f);
        InputFeed.SetViewport(1920, 1080);
        // Half of this window is about 17 units wide, 960 / 56.25, so -16 is in view; half of the
        // portrait viewport is only 5.4.
        TestArt.SpriteAt(TestArt.Square("Edge"), -16, 0);

        var commands = Commands();

        Assert.Equal(camera.BackgroundColor, _list.ClearColor);
        // only the sprite: world x -16 is 1600 reference pixels left of the centre, 960 - 1600 * 0.5625 = 60 window pixels
        var sprite = Assert.Single(commands);
        Assert.Equal(60, DrawBatcher.BoundsOf(sprite).Center.X, 2);
        Assert.Equal(540, DrawBatcher.BoundsOf(sprite).Center.Y, 2);
    }

    [Fact]
    public void SteadyFramesAllocateNothing()
    {
        TestArt.MainCamera();
        Board(TestArt.Atlas("Classic", 36));
        // The first frames may allocate what later ones reuse, so they run before the count
        // starts.
        _renderer.Build(_list);
        _renderer.Build(_list);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) _renderer.Build(_list);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
