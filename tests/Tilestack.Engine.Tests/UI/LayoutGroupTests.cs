/*
 * Checks where the vertical, horizontal and grid groups and the content size fitter place things
 * in one 600x400 box. Each test adds a group to the box, creates children under it, calls
 * CanvasLayout.Run and compares the outcome in reference pixels, y down. xUnit builds a new
 * instance per test, so host and box are fresh each time, and the field initializer makes the host
 * before the constructor body creates objects in it.
 */
using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.UI;
using static Tilestack.Engine.Tests.Rendering.FrameRendererTests;

namespace Tilestack.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class LayoutGroupTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _box;

    public LayoutGroupTests()
    {
        // a 600x400 box with its top-left corner at (100, 200) of the reference area
        _box = UiKit.Element("Box", UiKit.Canvas("Canvas"), 100, 200, 600, 400);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Child i is named c{i} and starts at the box's top-left corner, so an offset found later
    /// comes from the layout run.
    /// </summary>
    private List<RectTransform> Children(params (float W, float H)[] sizes)
    {
        var list = new List<RectTransform>();
        for (var i = 0; i < sizes.Length; i++) list.Add(UiKit.Element($"c{i}", _box, 0, 0, sizes[i].W, sizes[i].H));
        return list;
    }

    [Fact]
    public void VerticalGroupStacksChildrenInsideItsPaddingWithSpacing()
    {
        var group = _box.GameObject.AddComponent<VerticalLayoutGroup>();
        // Read by the numbers below: 10 left, 20 right, 30 top and 0 bottom, which leaves 600 - 30
        // = 570 of inner width.
        group.Padding = new Padding(10, 20, 30, 0);
        group.Spacing = 5;
        group.ChildForceExpandHeight = false;
        group.ChildForceExpandWidth = false;
        group.ChildAlignment = TextAnchor.UpperCenter;
        var children = Children((100, 50), (200, 60));
        var skipped = UiKit.Element("skipped", _box, 0, 0, 10, 10);
        skipped.GameObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        var inactive = UiKit.Element("inactive", _box, 0, 0, 10, 10);
        inactive.GameObject.SetActive(false);

        CanvasLayout.Run(_box);

        // inner width 570 from x 110: centred columns
        AssertNear(new Rect(110 + 235, 230, 100, 50), children[0].ReferenceRect);
        // y is 200 + 30 padding + 50 for the first child + 5 spacing = 285; x is 110 + (570 - 200)
        // / 2 = 295.
        AssertNear(new Rect(110 + 185, 285, 200, 60), children[1].ReferenceRect);
        // The ignored child keeps the corner it was created at; as a third row it would have gone
        // to y 350.
        AssertNear(new Rect(100, 200, 10, 10), skipped.ReferenceRect);
    }

    [Fact]
    public void HorizontalGroupSharesSpareRoomAmongControlledChildren()
    {
        var group = _box.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Padding = Padding.All(10);
        group.Spacing = 20;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        var children = Children((0, 0), (0, 0), (0, 0));
        children[0].GameObject.AddComponent<LayoutElement>().PreferredWidth = 100;
        var fixedOne = children[2].GameObject.AddComponent<LayoutElement>();
        fixedOne.PreferredWidth = 80;
        // A flexible width of 0 keeps this child out of the split, so it stays 80 wide while the
        // others gain 180 each: 100 + 180 = 280 and 0 + 180 = 180.
        fixedOne.FlexibleWidth = 0;

        CanvasLayout.Run(_box);

        // inner 580, spacing 40, preferred 180: 360 spare split between the two flexible children
        AssertNear(new Rect(110, 210, 280, 380), children[0].ReferenceRect);
        AssertNear(new Rect(410, 210, 180, 380), children[1].ReferenceRect);
        // The row fills the inner width exactly: 110 + 280 + 20 = 410, 410 + 180 + 20 = 610, and
        // 610 + 80 = 690 meets the right padding.
        AssertNear(new Rect(610, 210, 80, 380), children[2].ReferenceRect);
    }

    [Fact]
    public void GridFillsRowsOfAsManyCellsAsFit()
    {
        var grid = _box.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(150, 100);
        grid.Spacing = new Vector2(10, 20);
        grid.Padding = new Padding(5, 5, 0, 0);
        var children = Children((1, 1), (1, 1), (1, 1), (1, 1), (1, 1));

        CanvasLayout.Run(_box);

        // (590 + 10) / 160 = 3 columns
        AssertNear(new Rect(105, 200, 150, 100), children[0].ReferenceRect);
        AssertNear(new Rect(425, 200, 150, 100), children[2].ReferenceRect);
        // The fifth child is second in the second row: x 105 + 160 = 265, y 200 + 100 + 20 = 320.
        AssertNear(new Rect(265, 320, 150, 100), children[4].ReferenceRect);
        // Two rows of 100 and one gap of 20.
        Assert.Equal(220, LayoutUtility.PreferredSize(_box, Axis.Vertical));

        // The same children are laid out again, so the second run has to replace the first run's
        // positions. Child 2 ends the first column at y 200 + 2 * 120 = 440, and child 3 opens the
        // second at x 105 + 160 = 265.
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 2;
        grid.StartAxis = Axis.Vertical;
        CanvasLayout.Run(_box);
        // columns first: three rows of two columns, filled top to bottom
        AssertNear(new Rect(105, 440, 150, 100), children[2].ReferenceRect);
        AssertNear(new Rect(265, 200, 150, 100), children[3].ReferenceRect);
    }

    [Fact]
    public void ContentSizeFitterGrowsAListToItsChildren()
    {
        var group = _box.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = new Padding(0, 0, 5, 5);
        group.ChildForceExpandHeight = false;
        _box.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Children((100, 300), (100, 300), (100, 300));

        CanvasLayout.Run(_box);

        // 3 * 300 for the children, 2 * 10 spacing and 5 + 5 padding make 930, where the box began
        // at 400.
        Assert.Equal(930, _box.Size.Y, 3);
        // The top edge holds still, so the box grows downwards only.
        Assert.Equal(200, _box.ReferenceRect.Y, 3);
    }
}
