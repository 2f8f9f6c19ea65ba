/*
 * Checks which objects ObjectLocator finds by name or by caption text, and the rectangle it
 * reports for them. The constructor sets the viewport first and then makes the canvas that the
 * tests fill with buttons, masks, windows and world sprites. An object counts as found only if a
 * player could see it: being inactive, transparent, off screen, masked out or behind an open
 * window makes the lookup return null.
 */
using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.UI;
using static Tilestack.Engine.Tests.Rendering.FrameRendererTests;

namespace Tilestack.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ObjectLocatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _canvas;

    public ObjectLocatorTests()
    {
        // Half of the 1080x1920 reference area in each direction, while the expected rectangles
        // stay in reference pixels. A result left in window pixels would come out at half size and
        // fail.
        InputFeed.SetViewport(540, 960);
        _canvas = UiKit.Canvas("Canvas");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FindsShownElementsByNameOnly()
    {
        UiKit.Element("Play", _canvas, 100, 200, 200, 100).AddImage(Color.White).AddButton();
        UiKit.Element("Hidden", _canvas, 100, 400, 200, 100).AddImage(Color.White).AddButton().GameObject.SetActive(false);
        UiKit.Element("Faded", _canvas, 100, 600, 200, 100).AddImage(Color.White).AddButton().GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        // x 2000 lies beyond the 1080 wide reference area.
        UiKit.Element("Away", _canvas, 2000, 600, 200, 100).AddImage(Color.White).AddButton();
        var list = UiKit.Element("List", _canvas, 100, 1000, 400, 300);
        list.GameObject.AddComponent<RectMask>();
        UiKit.Element("Row1", list, 0, 0, 200, 100).AddImage(Color.White).AddButton();
        // Lands at y 1000 + 800 = 1800, still on the canvas but below the list's end at 1300, so
        // the mask alone hides it.
        UiKit.Element("Row9", list, 0, 800, 200, 100).AddImage(Color.White).AddButton();

        AssertNear(new Rect(100, 200, 200, 100), ObjectLocator.FindByName("Play")!.Value.ReferenceRect);
        Assert.Null(ObjectLocator.FindByName("Hidden"));
        Assert.Null(ObjectLocator.FindByName("Faded"));
        Assert.Null(ObjectLocator.FindByName("Away"));
        Assert.NotNull(ObjectLocator.FindByName("Row1"));
        Assert.Null(ObjectLocator.FindByName("Row9"));
        Assert.Null(ObjectLocator.FindByName("Nothing"));
    }

    [Fact]
    public void AnOpenWindowHidesWhatLiesBehindItButNotItsOwnContent()
    {
        UiKit.Element("Menu", _canvas, 100, 200, 200, 100).AddImage(Color.White).AddButton();
        TestArt.MainCamera();
        var tile = TestArt.SpriteAt(TestArt.Square("Tile"), 0, 0, 3, name: "Tile7");
        tile.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        // The window covers the whole reference area on a canvas with a higher sort order, so it
        // lies over both the menu button and the world tile.
        var window = UiKit.Element("Popup", UiKit.Canvas("Popups", 5), 0, 0, 1080, 1920).GameObject.AddComponent<Window>();
        UiKit.Element("Close", window.Transform, 400, 400, 200, 100).AddImage(Color.White).AddButton();

        Assert.Null(ObjectLocator.FindByName("Menu"));
        Assert.Null(ObjectLocator.FindByName("Tile7"));
        Assert.NotNull(ObjectLocator.FindByName("Close"));

        // Hiding the window turns the results round: what lay behind it is found again and its own
        // button is not.
        window.Hide();
        Assert.NotNull(ObjectLocator.FindByName("Menu"));
        Assert.Null(ObjectLocator.FindByName("Close"));
        // the world tap area, 2 units at 100 reference pixels per unit around the centre
        AssertNear(new Rect(440, 860, 200, 200), ObjectLocator.FindByName("Tile7")!.Value.ReferenceRect);
    }

    /// <summary>
    /// The caption on the upper canvas also contains "Play", so the first lookup succeeds only if
    /// an exact match on a lower canvas beats a partial one above it. The result is the label's
    /// object, not the button around it.
    /// </summary>
    [Fact]
    public void FindsTextExactlyBeforeFallingBackToContains()
    {
        var upper = UiKit.Canvas("Upper", 3);
        var again = UiKit.Element("Again", UiKit.Element("AgainButton", upper, 100, 800, 200, 100).AddImage(Color.White).AddButton().Transform, 0, 0, 200, 100).AddLabel("Play <b>again</b>", 40, TextAnchor.UpperLeft);
        var play = UiKit.Element("PlayCaption", UiKit.Element("PlayButton", _canvas, 100, 200, 200, 100).AddImage(Color.White).AddButton().Transform, 0, 0, 200, 100).AddLabel("Play", 40, TextAnchor.UpperLeft);

        Assert.Same(play.GameObject, ObjectLocator.FindByText("Play")!.Value.Object);
        Assert.Same(again.GameObject, ObjectLocator.FindByText("again")!.Value.Object);
        // Style tags are left out of the comparison, so "Play <b>again</b>" matches as "Play
        // again".
        Assert.Same(again.GameObject, ObjectLocator.FindByText("Play again")!.Value.Object);
        // Matching respects case.
        Assert.Null(ObjectLocator.FindByText("play"));
    }
}
