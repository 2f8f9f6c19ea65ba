/*
 * Checks how taps and drags reach colliders in the world: which tile wins, when a click counts,
 * when a drag starts and where the window ends. Tiles carry recorders that write to one shared
 * journal, so the order of events across tiles can be compared. Most tests give positions in world
 * units through At; the wide-window test uses window pixels.
 */
using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;

namespace Tilestack.Engine.Tests.Input;

[Collection(EngineCollection.Name)]
public sealed class WorldTapTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Tapper _tap;
    private readonly List<string> _journal = new();

    public WorldTapTests()
    {
        _tap = new Tapper(_host);
        // Half the 1080 by 1920 reference size in both directions, so the reference area fills the
        // window with no margins.
        InputFeed.SetViewport(540, 960);
        TestArt.MainCamera();
    }

    public void Dispose() => _host.Dispose();

    private BoxCollider2D Tile(string name, float x, float y, int order)
    {
        var renderer = TestArt.SpriteAt(TestArt.Square(name), x, y, order, name: name);
        renderer.AddRecorder(_journal);
        return renderer.GameObject.AddComponent<BoxCollider2D>();
    }

    // the camera shows 100 reference pixels per unit around the centre (540, 960)
    private static Vector2 At(float x, float y) => new(540 + x * 100, 960 - y * 100);

    [Fact]
    public void TapOnOverlappingTilesReachesTheUpperOne()
    {
        Tile("upper", 0.5f, 0, 7);
        var lower = Tile("lower", 0, 0, 3);
        // Has the highest order but lies away from the tap, so order may only decide between tiles
        // under the pointer.
        Tile("beside", 3, 0, 9);

        _tap.Click(At(0.2f, 0));
        Assert.Equal(new[] { "upper:down", "upper:up", "upper:click" }, _journal);

        // only the lower tile lies under this point
        _journal.Clear();
        _tap.Click(At(-0.4f, 0.3f));
        Assert.Equal(new[] { "lower:down", "lower:up", "lower:click" }, _journal);

        // a switched-off area lets the tap through to the one below
        _journal.Clear();
        lower.Enabled = false;
        _tap.Click(At(-0.4f, 0.3f));
        Assert.Empty(_journal);
    }

    [Fact]
    public void SwitchedOffUpperTileLetsTheTapReachTheLowerOne()
    {
        var upper = Tile("upper", 0, 0, 7);
        Tile("lower", 0, 0, 3);
        upper.Enabled = false;

        _tap.Click(At(0, 0));

        Assert.Equal(new[] { "lower:down", "lower:up", "lower:click" }, _journal);
    }

    [Fact]
    public void ClickNeedsPressAndReleaseOverTheSameTarget()
    {
        Tile("a", -2, 0, 1);
        Tile("b", 2, 0, 1);

        _tap.Press(At(-2, 0));
        _tap.Release(At(2, 0));
        // The release goes to the tile that was pressed, not to the one under the pointer, and b
        // hears nothing.
        Assert.Equal(new[] { "a:down", "a:up" }, _journal);

        _journal.Clear();
        _tap.Press(At(-2, 0));
        _tap.Move(At(2, 0));
        _tap.Release(At(-2, 0));
        // Leaving the tile and coming back still clicks, because what counts is where the release
        // happens.
        Assert.Equal(new[] { "a:down", "a:up", "a:click" }, _journal);

        // a press and a release fed between two frames still make a click
        _journal.Clear();
        InputFeed.SetPointerReference(At(2, 0), true);
        InputFeed.SetPointerReference(At(2, 0), false);
        _host.Step();
        Assert.Equal(new[] { "b:down", "b:up", "b:click" }, _journal);
    }

    [Fact]
    public void DragStartsPastTheThresholdAndReportsItsMovement()
    {
        // DragRecorder inherits the press and click handlers, so this one component records both
        // kinds of event.
        var tile = TestArt.SpriteAt(TestArt.Square("a"), 0, 0, 1, name: "a").GameObject.AddComponent<DragRecorder>();
        tile.Journal = _journal;
        tile.GameObject.AddComponent<BoxCollider2D>();

        _tap.Drag(At(0, 0), At(0.4f, -0.3f));

        Assert.Equal(new[] { "a:down", "a:begin", "a:up", "a:click", "a:end" }, _journal);
        // The pointer goes from (540, 960) to (580, 990), so the deltas must add up to 40 and 30,
        // with nothing lost before the drag began.
        Assert.Equal(40, tile.Dragged.X, 3);
        Assert.Equal(30, tile.Dragged.Y, 3);

        // a small wobble is still a plain click
        _journal.Clear();
        // Moves 5 reference pixels in all, against 50 for the drag above.
        _tap.Drag(At(0, 0), At(0.05f, 0));
        Assert.Equal(new[] { "a:down", "a:up", "a:click" }, _journal);
    }

    [Fact]
    public void A_wide_window_takes_taps_on_the_world_beside_the_reference_area_and_none_outside_it()
    {
        InputFeed.SetViewport(1920, 1080);
        Tile("beside", -10, 0, 1);
        // world x -10 is reference x -460: 656.25 - 460 * 0.5625 = 397.5 window pixels from the left
        Press(new Vector2(397.5f, 540));
        Assert.Equal(new[] { "beside:down", "beside:up", "beside:click" }, _journal);

        _journal.Clear();
        // The box is large enough to lie under the point even 20 pixels left of the window, so an
        // empty journal shows that the window edge stopped the tap.
        Tile("everywhere", 0, 0, 2).Size = new Vector2(1000, 1000);
        Press(new Vector2(-20, 540));
        Assert.Empty(_journal);
    }

    /// <summary>
    /// Takes window pixels, unlike Tapper, and sends both the press and the release, each in its
    /// own frame.
    /// </summary>
    private void Press(Vector2 viewport)
    {
        InputFeed.SetPointer(viewport, true);
        _host.Step();
        InputFeed.SetPointer(viewport, false);
        _host.Step();
    }
}

internal static class RecorderExtensions
{
    public static PointerRecorder AddRecorder(this Component component, List<string> journal)
    {
        var recorder = component.GameObject.AddComponent<PointerRecorder>();
        // Replaces the recorder's own list; without this each tile would write to a separate
        // journal.
        recorder.Journal = journal;
        return recorder;
    }
}
