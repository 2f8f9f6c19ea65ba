/*
 * Drives ScrollSnap and ScrollRect with simulated drags, swipes, wheel turns and direct calls,
 * then checks the page or content position they end at. The host, canvas and pointer come from
 * CanvasFixture; PagedList and List build the two kinds of scroller and step one frame, so layout
 * and components are ready before a test touches them. Pointer calls only feed input, and the host
 * has to run on afterwards until the list settles or the content stops.
 */
using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ScrollTests : CanvasFixture
{
    /// <summary>Four pages of 800x1000 in a viewport whose top-left corner is at (140, 400).</summary>
    private (ScrollSnap Snap, List<int> Changing, List<Button> Buttons) PagedList()
    {
        var viewport = UiKit.Element("Pages", _canvas, 140, 400, 800, 1000).AddImage(Color.White);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiKit.Element("Content", viewport.Transform, 0, 0, 800, 1000);
        var buttons = new List<Button>();
        for (var i = 0; i < 4; i++)
        {
            // The 10x10 size is a placeholder: the snap gives each page the viewport's size, as
            // the button positions checked later depend on.
            var page = UiKit.Element($"Page{i}", content, 0, 0, 10, 10);
            buttons.Add(UiKit.Element($"Level{i}", page, 300, 400, 200, 100).AddImage(Color.White).AddButton());
        }
        var snap = viewport.GameObject.AddComponent<ScrollSnap>();
        snap.Content = content;
        var changing = new List<int>();
        snap.OnPageChanging.AddListener(changing.Add);
        _host.Step();
        return (snap, changing, buttons);
    }

    /// <summary>
    /// Covers the whole drag: 30 moves of 16 px make 480 px, 60% of the 800 px page, so page 1 is
    /// nearest on release. Each event is expected once, with the page index.
    /// </summary>
    [Fact]
    public void DraggedListSettlesOnTheNearestPageAndRaisesPageChanging()
    {
        var (snap, changing, buttons) = PagedList();
        var settled = new List<int>();
        snap.OnPageChanged.AddListener(settled.Add);
        var clicks = 0;
        buttons[0].OnClick.AddListener(() => clicks++);

        // a slow drag 60% of a page to the left, starting on a button: the list takes it, not the button
        _tap.Press(new Vector2(500, 900));
        for (var i = 1; i <= 30; i++) _tap.Move(new Vector2(500 - 16 * i, 900));
        // Holding still before the release lets the drag's speed die away, so distance alone
        // decides the page and not a swipe.
        _host.Step(10);
        _tap.Release(new Vector2(20, 900));
        _host.RunUntil(() => snap.IsSettled, 300);

        Assert.Equal(1, snap.CurrentPage);
        Assert.Equal(new[] { 1 }, changing);
        Assert.Equal(new[] { 1 }, settled);
        // The press began on a button, but once the list takes over the drag the button must not
        // count a click.
        Assert.Equal(0, clicks);
        // page 1 now fills the viewport
        Tilestack.Engine.Tests.Rendering.FrameRendererTests.AssertNear(new Rect(440, 800, 200, 100), buttons[1].GetComponent<Image>()!.RectTransform!.ReferenceRect);
    }

    /// <summary>
    /// Contrasts distance with speed: 100 px dragged slowly returns to page 0, while 150 px within
    /// three steps turns the page although half a page would be 400 px.
    /// </summary>
    [Fact]
    public void ShortDragSpringsBackAndQuickSwipeTurnsThePage()
    {
        var (snap, changing, _) = PagedList();

        _tap.Press(new Vector2(500, 900));
        for (var i = 1; i <= 20; i++) _tap.Move(new Vector2(500 - 5 * i, 900));
        _host.Step(10);
        _tap.Release(new Vector2(400, 900));
        _host.RunUntil(() => snap.IsSettled, 300);
        Assert.Equal(0, snap.CurrentPage);
        // Springing back to the same page is no page change, so the listener hears nothing.
        Assert.Empty(changing);

        // 150 px in three frames is a swipe, well short of half a page
        _tap.Drag(new Vector2(500, 900), new Vector2(350, 900), steps: 3);
        _host.RunUntil(() => snap.IsSettled, 300);
        Assert.Equal(1, snap.CurrentPage);

        // swiping right past the first page goes no further than it
        _tap.Drag(new Vector2(300, 900), new Vector2(700, 900), steps: 3);
        // The second swipe starts without waiting for the first to settle, and has no page left to
        // turn to.
        _tap.Drag(new Vector2(300, 900), new Vector2(700, 900), steps: 3);
        _host.RunUntil(() => snap.IsSettled, 300);
        Assert.Equal(0, snap.CurrentPage);
        // One entry for the turn to page 1 and one for the return; the swipe beyond the first page
        // adds no second 0.
        Assert.Equal(new[] { 1, 0 }, changing);
    }

    [Fact]
    public void NextPreviousAndGoToStayWithinThePages()
    {
        var (snap, changing, _) = PagedList();

        snap.Next();
        // Called before the first move settles, this still counts on from page 1, so the target is
        // what advances and not the position on screen.
        snap.Next();
        // Index 9 is clamped to the last page, 3, and an instant move is settled at once without a
        // frame in between.
        snap.GoTo(9, instant: true);
        Assert.Equal(3, snap.CurrentPage);
        Assert.True(snap.IsSettled);
        snap.Previous();
        _host.RunUntil(() => snap.IsSettled, 300);

        Assert.Equal(2, snap.CurrentPage);
        Assert.Equal(new[] { 1, 2, 3, 2 }, changing);

        // the wheel turns pages only over the list
        InputFeed.SetPointerReference(new Vector2(500, 900), false);
        // A negative turn goes to the next page, from 2 to 3.
        InputFeed.Scroll(-1);
        _host.Step();
        // y 1700 is below the list, which ends at 400 + 1000 = 1400. Over the list this turn would
        // have gone back to page 2.
        InputFeed.SetPointerReference(new Vector2(500, 1700), false);
        InputFeed.Scroll(1);
        _host.Step();
        Assert.Equal(3, snap.CurrentPage);
    }

    /// <summary>
    /// Here the mask sits on an inner viewport narrower than the list. Pages must take the size of
    /// that viewport, 800 - 2 * 50 = 700 wide, and not that of the object holding the ScrollSnap.
    /// </summary>
    [Fact]
    public void PagesFillAViewportBetweenTheListAndItsContent()
    {
        var list = UiKit.Element("Pages", _canvas, 140, 400, 800, 1000);
        var viewport = UiKit.Element("Viewport", list);
        viewport.OffsetMin = new Vector2(50, 0);
        viewport.OffsetMax = new Vector2(-50, 0);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiKit.Element("Content", viewport, 0, 0, 10, 10);
        var buttons = new List<Button>();
        var pages = new List<RectTransform>();
        for (var i = 0; i < 3; i++)
        {
            pages.Add(UiKit.Element($"Page{i}", content, 0, 0, 10, 10));
            buttons.Add(UiKit.Element($"Level{i}", pages[i], 0, 0, 200, 100).AddImage(Color.White).AddButton());
        }
        var snap = list.GameObject.AddComponent<ScrollSnap>();
        snap.Content = content;
        var clicked = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // A for loop has one variable for all its rounds, so without this copy every listener
            // would report 3, its value after the loop.
            var n = i;
            buttons[i].OnClick.AddListener(() => clicked.Add(n));
        }
        _host.Step();

        snap.GoTo(2, instant: true);
        // Lays the canvas out now, so the rectangles can be read without stepping a frame.
        CanvasLayout.Run(_canvas);
        // the viewport is 700 wide from x 190: page 2's button sits at its top-left corner
        Tilestack.Engine.Tests.Rendering.FrameRendererTests.AssertNear(new Rect(190, 400, 200, 100), buttons[2].GetComponent<Image>()!.RectTransform!.ReferenceRect);
        Tilestack.Engine.Tests.Rendering.FrameRendererTests.AssertNear(new Rect(190, 400, 700, 1000), pages[2].ReferenceRect);
        // The point lies inside the button at (190, 400, 200, 100). Each page has a button at that
        // same spot of its own, so the answer 2 shows that pages 0 and 1 have moved out of the
        // way.
        _tap.Click(new Vector2(250, 450));
        Assert.Equal(new[] { 2 }, clicked);
    }

    /// <summary>
    /// The content is 3000 high in a view of 800, so it can scroll 2200 px. AnchoredPosition.Y runs
    /// from 0 at the top to 2200 at the bottom, while the normalized position runs the other way,
    /// from 1 to 0.
    /// </summary>
    private (ScrollRect Scroll, RectTransform Content) List(MovementType movement)
    {
        var viewport = UiKit.Element("View", _canvas, 100, 100, 600, 800).AddImage(Color.White);
        viewport.GameObject.AddComponent<RectMask>();
        var content = UiKit.Element("Content", viewport.Transform, 0, 0, 600, 3000);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.MovementType = movement;
        _host.Step();
        return (scroll, content);
    }

    [Fact]
    public void ScrollViewGlidesAfterAFlickAndSpringsBackFromItsEnd()
    {
        var (scroll, content) = List(MovementType.Elastic);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 3);

        // flick upwards: the content keeps moving after the release, then stops
        _tap.Drag(new Vector2(400, 700), new Vector2(400, 400), steps: 3);
        var released = content.AnchoredPosition.Y;
        _host.Step(5);
        var gliding = content.AnchoredPosition.Y;
        _host.RunFor(5);
        // Three readings in order: at release, five frames later and after a long run. Each must
        // be further on than the one before, and the speed must end at exactly zero.
        Assert.True(gliding > released, $"{gliding} after {released}");
        Assert.True(content.AnchoredPosition.Y > gliding);
        Assert.Equal(Vector2.Zero, scroll.Velocity);

        // pulled down past the top, it follows the pointer less than all the way and springs back
        scroll.VerticalNormalizedPosition = 1;
        _tap.Press(new Vector2(400, 400));
        for (var i = 1; i <= 10; i++) _tap.Move(new Vector2(400, 400 + 40 * i));
        // The pointer moved 10 * 40 = 400 px down, so a value above -400 shows resistance and one
        // below 0 shows that the content did leave its top edge.
        Assert.InRange(content.AnchoredPosition.Y, -399f, -1f);
        _host.Step(10);
        _tap.Release(new Vector2(400, 800));
        _host.RunFor(2);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void ClampedScrollViewStopsAtItsEnds()
    {
        var (scroll, content) = List(MovementType.Clamped);

        // A pull of 600 px down from the top moves nothing, since clamped content has no
        // overshoot.
        _tap.Drag(new Vector2(400, 300), new Vector2(400, 900), steps: 6);
        _host.RunFor(1);
        Assert.Equal(0, content.AnchoredPosition.Y, 1);

        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(2200, content.AnchoredPosition.Y, 1);
        InputFeed.SetPointerReference(new Vector2(400, 400), false);
        // Already at the bottom, a further turn down leaves the content at 2200.
        InputFeed.Scroll(-3);
        _host.Step();
        Assert.Equal(2200, content.AnchoredPosition.Y, 1);
        // Two units of wheel move the content back by 2 * 80 = 160 px, from 2200 to 2040.
        InputFeed.Scroll(2);
        _host.Step();
        Assert.Equal(2040, content.AnchoredPosition.Y, 1);
    }
}
