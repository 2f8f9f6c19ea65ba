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
        InputFeed.SetViewport(540, 960);
        _canvas = Ui.Canvas();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void FindsShownElementsByNameOnly()
    {
        Ui.Button("Play", _canvas, 100, 200);
        Ui.Button("Hidden", _canvas, 100, 400).GameObject.SetActive(false);
        Ui.Button("Faded", _canvas, 100, 600).GameObject.AddComponent<CanvasGroup>().Alpha = 0;
        Ui.Button("Away", _canvas, 2000, 600);
        var list = Ui.Element("List", _canvas, 100, 1000, 400, 300);
        list.GameObject.AddComponent<RectMask>();
        Ui.Button("Row1", list, 0, 0);
        Ui.Button("Row9", list, 0, 800);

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
        Ui.Button("Menu", _canvas, 100, 200);
        TestArt.MainCamera();
        var tile = TestArt.SpriteAt(TestArt.Square("Tile"), 0, 0, 3, name: "Tile7");
        tile.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        var window = Ui.Element("Popup", Ui.Canvas("Popups", 5), 0, 0, 1080, 1920).GameObject.AddComponent<Window>();
        Ui.Button("Close", window.Transform, 400, 400);

        Assert.Null(ObjectLocator.FindByName("Menu"));
        Assert.Null(ObjectLocator.FindByName("Tile7"));
        Assert.NotNull(ObjectLocator.FindByName("Close"));

        window.Hide();
        Assert.NotNull(ObjectLocator.FindByName("Menu"));
        Assert.Null(ObjectLocator.FindByName("Close"));
        // the world tap area, 2 units at 100 reference pixels per unit around the centre
        AssertNear(new Rect(440, 860, 200, 200), ObjectLocator.FindByName("Tile7")!.Value.ReferenceRect);
    }

    [Fact]
    public void FindsTextExactlyBeforeFallingBackToContains()
    {
        var upper = Ui.Canvas("Upper", 3);
        var again = Ui.Label("Again", Ui.Button("AgainButton", upper, 100, 800).Transform, "Play <b>again</b>", 200, 100);
        var play = Ui.Label("PlayCaption", Ui.Button("PlayButton", _canvas, 100, 200).Transform, "Play", 200, 100);

        Assert.Same(play.GameObject, ObjectLocator.FindByText("Play")!.Value.Object);
        Assert.Same(again.GameObject, ObjectLocator.FindByText("again")!.Value.Object);
        Assert.Same(again.GameObject, ObjectLocator.FindByText("Play again")!.Value.Object);
        Assert.Null(ObjectLocator.FindByText("play"));
    }
}
