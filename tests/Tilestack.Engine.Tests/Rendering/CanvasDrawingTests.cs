/*
 * Builds small canvases and sprites and checks the draw commands that come out for them. Each test
 * sets up its objects, calls Commands() from the fixture and compares the order, colour, bounds or
 * clip of the commands. Positions given to UiKit.Element count down from the top left in reference
 * pixels, while the bounds in the commands are window pixels. The last test builds into the
 * fixture's list directly, because it measures the allocations of the build itself.
 */
using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tests.UI;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class CanvasDrawingTests : RenderFixture
{
    [Fact]
    public void CanvasesDrawAboveTheWorldBySortOrder()
    {
        TestArt.MainCamera();
        // Sorting order 500 is far above both canvases' orders, yet the sprite must come first:
        // canvas orders are compared among canvases, not with sprites. The canvases are also
        // created top first, so creation order cannot give the expected result.
        TestArt.SpriteAt(TestArt.Square("Tile"), 0, 0, 500);
        var top = UiKit.Canvas("Top", 10);
        var bottom = UiKit.Canvas("Bottom", -3);
        UiKit.Element("TopPanel", top, 0, 0, 100, 100).AddImage(new Color(1, 0, 0));
        UiKit.Element("BottomPanel", bottom, 0, 0, 100, 100).AddImage(new Color(0, 1, 0));

        var commands = Commands();

        Assert.Equal(3, commands.Count);
        Assert.Equal("Tile", commands[0].Texture!.Name);
        Assert.Equal(new Color(0, 1, 0), commands[1].Color);
        Assert.Equal(new Color(1, 0, 0), commands[2].Color);
    }

    [Fact]
    public void InALandscapeWindowTheCanvasScalesByHeightAndAnchorsItsElementsToTheWindowEdges()
    {
        // 2/3 window pixels to a reference pixel (1080 reference pixels to the window's height): the canvas is 1920 by
        // 1080 and shows the reference area's middle band
        InputFeed.SetViewport(1280, 720);
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Element("TopLeft", canvas, 0, 0, 100, 100).AddImage(Color.White);
        var topRight = UiKit.Element("TopRight", canvas, 0, 0, 200, 100).AddImage(Color.White).RectTransform!;
        // Anchors and pivots count y upwards, so One is the top right corner. With both there and
        // no offset, the element ends at the window's right edge: 1280 - 200 * 2/3 = 1146.67, and
        // it is 133.33 wide.
        topRight.Place(Vector2.One, Vector2.Zero, new Vector2(200, 100), Vector2.One);
        var centre = UiKit.Element("Centre", canvas, 0, 0, 400, 400).AddImage(Color.White).RectTransform!;
        centre.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 400), new Vector2(0.5f, 0.5f));
        var band = UiKit.Element("BottomBand", canvas, 0, 0, 0, 80).AddImage(Color.White).RectTransform!;
        // The anchors span the whole width, and the element's own width of 0 adds nothing to that
        // span. The band is therefore 1280 pixels wide, and 80 * 2/3 = 53.33 high from y 666.67.
        band.AnchorMin = Vector2.Zero;
        band.AnchorMax = new Vector2(1, 0);
        band.Pivot = new Vector2(0.5f, 0);
        band.AnchoredPosition = Vector2.Zero;

        var bounds = Commands().Select(c => DrawBatcher.BoundsOf(c)).ToList();

        Assert.Equal(4, bounds.Count);
        const float s = 2f / 3f;
        FrameRendererTests.AssertNear(new Rect(0, 0, 100 * s, 100 * s), bounds[0]);
        FrameRendererTests.AssertNear(new Rect(1280 - 200 * s, 0, 200 * s, 100 * s), bounds[1]);
        FrameRendererTests.AssertNear(new Rect(640 - 200 * s, 360 - 200 * s, 400 * s, 400 * s), bounds[2]);
        FrameRendererTests.AssertNear(new Rect(0, 720 - 80 * s, 1280, 80 * s), bounds[3]);
    }

    [Fact]
    public void NestedCanvasThatOverridesSortingDrawsAsItsOwnLayer()
    {
        var low = UiKit.Canvas("Low", 0);
        var high = UiKit.Canvas("High", 5);
        var popup = UiKit.Element("Popup", low, 0, 0, 100, 100);
        var nested = popup.GameObject.AddComponent<Canvas>();
        nested.SortOrder = 9;
        nested.OverrideSorting = true;
        // The group sits on the outer canvas. Its fade must also reach the nested canvas, even
        // while that one sorts by itself: blue is expected at half alpha in both checks.
        low.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UiKit.Element("InLow", low, 0, 0, 100, 100).AddImage(new Color(1, 0, 0));
        UiKit.Element("InHigh", high, 0, 0, 100, 100).AddImage(new Color(0, 1, 0));
        UiKit.Element("InNested", popup, 0, 0, 100, 100).AddImage(new Color(0, 0, 1));

        // Layers follow the sort orders 0, 5 and 9, so the nested blue panel comes after the other
        // canvas.
        Assert.Equal(new[] { new Color(1, 0, 0, 0.5f), new Color(0, 1, 0), new Color(0, 0, 1, 0.5f) }, Commands().Select(c => c.Color));

        // without the override it is part of its parent canvas again
        nested.OverrideSorting = false;
        // Blue now comes first, because the popup was added to the low canvas before InLow and
        // siblings draw in that order. Sort order 9 no longer counts.
        Assert.Equal(new[] { new Color(0, 0, 1, 0.5f), new Color(1, 0, 0, 0.5f), new Color(0, 1, 0) }, Commands().Select(c => c.Color));
    }

    [Fact]
    public void MaskClipsItsChildrenAndFadedGroupsDrawNothing()
    {
        var canvas = UiKit.Canvas("Canvas");
        var viewport = UiKit.Element("Viewport", canvas, 100, 200, 300, 400);
        viewport.GameObject.AddComponent<RectMask>();
        UiKit.Element("Row", viewport, 0, 0, 300, 100).AddImage(Color.White);
        var faded = UiKit.Element("Faded", canvas, 0, 0, 50, 50).AddImage(Color.White);
        faded.GameObject.AddComponent<CanvasGroup>().Alpha = 0;

        var commands = Commands();

        // The viewport has no image of its own, so it contributes just the clip pair around its
        // row. The faded image must be left out altogether, not drawn with alpha 0.
        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip }, commands.Select(c => c.Kind));
        FrameRendererTests.AssertNear(new Rect(100, 200, 300, 400), commands[0].Clip);
    }

    [Fact]
    public void BoardAndThreeHundredLabelledButtonsCostAHandfulOfTextureChanges()
    {
        TestArt.MainCamera();
        var atlas = TestArt.Atlas("Classic", 36);
        // The integer division i / 10 picks the row and i % 10 the column. For example, i = 37
        // gives column 7 and row 3, which is the point (1, -2.5). The faces change from tile to
        // tile but share one atlas texture.
        for (var i = 0; i < 150; i++) TestArt.SpriteAt(atlas.Sprites[i % 36], i % 10 * 0.5f - 2.5f, i / 10 * 0.5f - 4f, i);
        var kit = TestArt.Atlas("UI", 2);
        var canvas = UiKit.Canvas("Canvas");
        for (var i = 0; i < 300; i++)
        {
            // The buttons stand 108 by 64 apart and are 100 by 60 in size, so they do not overlap
            // each other. That is what lets quads and captions of different buttons be regrouped
            // without changing the picture.
            var image = UiKit.Element($"Button{i}", canvas, i % 10 * 108, i / 10 * 64, 100, 60).AddImage(Color.White, kit.Sprites[i % 2]);
            UiKit.Element("Caption", image.Transform, 0, 0, 100, 60).AddLabel($"Level {i + 1}", 20, TextAnchor.UpperLeft);
        }

        var commands = Commands();

        // 150 tiles, 300 buttons and 300 captions make 750. Drawn strictly in hierarchy order,
        // each button and its caption would alternate between two textures, hundreds of runs
        // instead of four.
        Assert.Equal(750, commands.Count);
        var runs = FrameRenderer.CountTextureRuns(_list);
        Assert.True(runs <= 4, $"{runs} texture runs");
        // reordering never moves a caption under its own button
        var firstCaption = commands.FindIndex(c => c is { Kind: DrawKind.Text, Text: "Level 1" });
        var firstButton = commands.FindIndex(c => c.Texture?.Name == "UI");
        Assert.True(firstButton < firstCaption);
    }

    [Fact]
    public void FilledImagesShowTheirShareAndShineSweepsInsideItsImage()
    {
        var canvas = UiKit.Canvas("Canvas");
        var bar = UiKit.Element("Bar", canvas, 0, 0, 400, 50).AddImage(Color.White, TestArt.Square("Bar"), ImageType.Filled);
        bar.FillAmount = 0.25f;
        // Origin 1 fills from the right: a quarter of 400 is 100, so the bar covers x 300 to 400.
        // The source is cut the same way, 25 of the texture's 100 pixels starting at 75, so the
        // picture is cropped and not squeezed.
        bar.FillOrigin = 1;
        var timer = UiKit.Element("Timer", canvas, 500, 0, 100, 100).AddImage(Color.White, type: ImageType.Filled);
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.4f;
        var button = UiKit.Element("Button", canvas, 0, 500, 400, 100).AddImage(Color.White);
        var shine = button.GameObject.AddComponent<Shine>();

        var commands = Commands();
        // Bar, timer and button give one command each; the shine adds none until its strength is
        // set.
        Assert.Equal(3, commands.Count);
        FrameRendererTests.AssertNear(new Rect(300, 0, 100, 50), DrawBatcher.BoundsOf(commands[0]));
        Assert.Equal(new Rect(75, 0, 25, 100), commands[0].Source);
        Assert.Equal(DrawKind.RadialQuad, commands[1].Kind);
        Assert.Equal(0.4f, commands[1].FillAmount);

        // halfway through its sweep the band is over the button, clipped to it
        shine.Strength = 0.5f;
        commands = Commands();
        Assert.Equal(new[] { DrawKind.PushClip, DrawKind.Quad, DrawKind.PopClip }, commands.Skip(3).Select(c => c.Kind));
        FrameRendererTests.AssertNear(new Rect(0, 500, 400, 100), commands[3].Clip);
        Assert.Equal("Shine", commands[4].Texture!.Name);
        // Strength 0.5 puts the centre of the band at half the button's width, 0 + 0.5 * 400 =
        // 200.
        Assert.Equal(200, DrawBatcher.BoundsOf(commands[4]).Center.X, 1);
        Assert.NotNull(commands[4].Texture!.Pixels);
    }

    [Fact]
    public void SteadyFramesWithAnInterfaceAllocateNothing()
    {
        var canvas = UiKit.Canvas("Canvas");
        for (var i = 0; i < 20; i++) UiKit.Element($"L{i}", UiKit.Element($"P{i}", canvas, 0, i * 50, 500, 50).AddImage(Color.White).Transform, 0, 0, 500, 50).AddLabel($"Row {i}", 40, TextAnchor.UpperLeft);
        // a list sized by its texts: its layout runs every frame too
        var list = UiKit.Element("List", canvas, 600, 0, 400, 100);
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.ChildControlHeight = true;
        group.ChildControlWidth = true;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 5; i++) UiKit.Element($"Item{i}", list, 0, 0, 400, 10).AddLabel($"Item <b>{i}</b> with a longer text that wraps", 40, TextAnchor.UpperLeft);
        // Two unmeasured builds come first, so that buffers and caches which fill on first use do
        // not count against the steady frames.
        _renderer.Build(_list);
        _renderer.Build(_list);

        // The counter covers this thread alone, so work on other threads does not disturb it. A
        // single string, closure or grown list in any of the ten builds makes the difference
        // non-zero.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 10; i++) _renderer.Build(_list);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
