/*
 * Checks how buttons and windows answer the pointer: which element takes a tap, how a button shows
 * hover, press and being switched off, and what an open window or a mask holds back. Tests build
 * elements on the fixture's canvas, drive them with _tap or direct calls, then read tints,
 * sprites, rectangles or _journal. Listeners write names to the journal in the order they run, so
 * one list comparison proves both who took a tap and who got none. Taps use the same units as
 * element positions, with y growing downward: a 200 by 100 button at (100, 100) is hit at (150,
 * 150).
 */
using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Tests.Input;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.UI;

/// <summary>
/// Tests of one xUnit collection run one after another, which matters because InputFeed is static
/// and shared by the fixtures that set its viewport and feed it input.
/// </summary>
[Collection(EngineCollection.Name)]
public sealed class ButtonAndWindowTests : CanvasFixture
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the journal starts empty;
    /// tests with several phases clear it themselves.
    /// </summary>
    private readonly List<string> _journal = new();

    /// <summary>
    /// Makes a button that writes its name to the journal on each click. The image goes on the same
    /// object as the button, so tests can fetch it with GetComponent to read the tint. The position
    /// is relative to the parent.
    /// </summary>
    private Button Button(string name, Transform parent, float x, float y, float width = 200, float height = 100)
    {
        var button = UiKit.Element(name, parent, x, y, width, height).AddImage(Color.White).AddButton();
        button.OnClick.AddListener(() => _journal.Add(name));
        return button;
    }

    [Fact]
    public void RemoveAllListenersKeepsTheListenersWiredWithTheScene()
    {
        // Built without the Button helper, whose own runtime listener would add a "Play" entry to
        // the journal.
        var button = UiKit.Element("Play", _canvas, 0, 0, 200, 100).AddImage(Color.White).AddButton();
        button.OnClick.AddPersistentListener(() => _journal.Add("scene"));
        button.OnClick.AddListener(() => _journal.Add("runtime"));
        // Sits between two good listeners on purpose: the entry after it shows that an exception
        // neither stops the later listeners nor escapes from Click.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken listener"));
        button.OnClick.AddListener(() => _journal.Add("after the broken one"));

        button.Click();
        Assert.Equal(new[] { "scene", "runtime", "after the broken one" }, _journal);

        _journal.Clear();
        button.OnClick.RemoveAllListeners();
        button.Click();
        Assert.Equal(new[] { "scene" }, _journal);
        Assert.Equal(1, button.OnClick.PersistentListenerCount);
        // ListenerCount is 0 while a persistent listener remains, so it counts the runtime ones
        // alone.
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Fact]
    public void AButtonUnderTheMouseGrowsUntilPressedOrLeftAndASwitchedOffOneDoesNot()
    {
        var button = Button("Play", _canvas, 100, 100);
        // The resting scale is read before any hover. Later checks compare with it exactly, so
        // growth that piled up over repeated hovers would fail.
        var scale = button.Transform.LocalScale;
        _host.Step();

        _tap.Hover(new Vector2(150, 150));
        Assert.Equal(scale * button.HoverGrowth, button.Transform.LocalScale);
        _tap.Press(new Vector2(150, 150));
        Assert.Equal(scale, button.Transform.LocalScale);
        _tap.Release(new Vector2(150, 150));
        // The pointer is still over the button after the release, so it grows again instead of
        // staying at rest.
        Assert.Equal(scale * button.HoverGrowth, button.Transform.LocalScale);
        _tap.Hover(new Vector2(500, 500));
        Assert.Equal(scale, button.Transform.LocalScale);

        button.Interactable = false;
        _tap.Hover(new Vector2(150, 150));
        Assert.Equal(scale, button.Transform.LocalScale);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0f)]
    public void AButtonGrowsAroundItsCentreWhateverItsPivotAndGoesBackToWhereItWas(float pivotX, float pivotY)
    {
        // Scaling about the pivot alone would move the centre. With a width of 300 and pivot x 0,
        // growing by a factor g shifts it by 150 * (g - 1), so the button must also correct its
        // position. The centred pivot is the case that needs no correction.
        var rect = UiKit.Element("Play", _canvas, new Vector2(0.5f, 0.5f), new Vector2(-40, 30), new Vector2(300, 120), new Vector2(pivotX, pivotY));
        rect.AddImage(Color.White).AddButton();
        _host.Step();
        var before = rect.ReferenceRect;
        var inside = before.Center;

        _tap.Hover(inside);
        var grown = rect.ReferenceRect;
        Assert.True(grown.Width > before.Width, $"grown to {grown.Width} from {before.Width}");
        Assert.Equal(before.Center.X, grown.Center.X, 3);
        Assert.Equal(before.Center.Y, grown.Center.Y, 3);

        _tap.Hover(new Vector2(5, 5));
        var back = rect.ReferenceRect;
        // Compared exactly, unlike the centre above with its three decimals: coming back must
        // leave no rounding drift that could add up over many hovers.
        Assert.Equal((before.X, before.Y, before.Width, before.Height), (back.X, back.Y, back.Width, back.Height));
    }

    [Fact]
    public void TapClicksOnlyAnInteractableButtonAndTintsIt()
    {
        var button = Button("Play", _canvas, 100, 100);
        var image = button.GetComponent<Image>()!;
        _host.Step();

        _tap.Press(new Vector2(150, 150));
        Assert.Equal(button.PressedColor, image.Tint);
        _tap.Release(new Vector2(150, 150));
        Assert.Equal(button.HighlightedColor, image.Tint);
        Assert.Equal(new[] { "Play" }, _journal);
        _tap.Hover(new Vector2(500, 500));
        Assert.Equal(button.NormalColor, image.Tint);

        // Neither a tap nor a direct Click call may get through while the button is switched off;
        // the journal check at the end covers both.
        button.Interactable = false;
        _tap.Click(new Vector2(150, 150));
        button.Click();
        Assert.Equal(button.DisabledColor, image.Tint);

        button.Interactable = true;
        // The button itself is interactable again here, so it is the group alone that refuses this
        // last tap. The single "Play" still comes from the first press.
        var group = button.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        _tap.Click(new Vector2(150, 150));
        Assert.Equal(new[] { "Play" }, _journal);
    }

    /// <summary>The mouse over a button shows it, pressed or not; only the button under it, and never a switched-off one.</summary>
    [Fact]
    public void TheButtonUnderTheMouseShowsItAndGivesItUpWhenTheMouseLeavesOrItGoes()
    {
        var play = Button("Play", _canvas, 100, 100);
        var quit = Button("Quit", _canvas, 400, 100);
        var caption = UiKit.Element("Caption", play.Transform, 0, 0, 200, 100).AddLabel("Play", 40, TextAnchor.MiddleCenter);
        // Makes the caption the topmost hit over Play, so the hover has to pass from the child up
        // to the button.
        caption.RaycastTarget = true;
        var (playImage, quitImage) = (play.GetComponent<Image>()!, quit.GetComponent<Image>()!);
        _host.Step();
        Assert.Equal(play.NormalColor, playImage.Tint);

        _tap.Hover(new Vector2(150, 150)); // over the caption, a child with no handler of its own
        Assert.Equal((play.HighlightedColor, quit.NormalColor), (playImage.Tint, quitImage.Tint));
        _tap.Hover(new Vector2(160, 160));
        Assert.True(play.IsHovered);

        _tap.Hover(new Vector2(450, 150));
        Assert.Equal((play.NormalColor, quit.HighlightedColor), (playImage.Tint, quitImage.Tint));
        _tap.Press(new Vector2(450, 150));
        Assert.Equal(quit.PressedColor, quitImage.Tint);
        _tap.Move(new Vector2(150, 150)); // pressed on Quit and moved off: the press stays, the mouse is over Play
        Assert.Equal((play.HighlightedColor, quit.PressedColor), (playImage.Tint, quitImage.Tint));
        _tap.Release(new Vector2(150, 150));
        Assert.Equal((play.HighlightedColor, quit.NormalColor), (playImage.Tint, quitImage.Tint));
        // A press that begins on Quit and ends over Play clicks neither of them.
        Assert.Empty(_journal);

        play.Interactable = false;
        _host.Step();
        Assert.Equal(play.DisabledColor, playImage.Tint);
        play.Interactable = true;
        // Switching the object off and on drops the hover although the pointer has not moved: the
        // tint is normal after a frame with no new pointer event.
        play.GameObject.SetActive(false);
        play.GameObject.SetActive(true);
        _host.Step();
        Assert.Equal(play.NormalColor, playImage.Tint);

        _tap.Hover(new Vector2(450, 150));
        // Quit is destroyed while it is the hovered button, so the next move has to leave a dead
        // object behind and still highlight Play.
        GameObject.Destroy(quit.GameObject);
        _tap.Hover(new Vector2(150, 150));
        Assert.Equal(play.HighlightedColor, playImage.Tint);
    }

    [Fact]
    public void SpriteSwapShowsThePressedAndDisabledSpritesAndGivesBackTheImagesOwn()
    {
        var button = Button("Play", _canvas, 100, 100);
        var image = button.GetComponent<Image>()!;
        var normal = TestArt.Square("ButtonPrimary");
        var changed = TestArt.Square("ButtonGreen");
        // Set after the button was added, so the sprite to give back can't be one remembered at
        // creation.
        image.Sprite = normal;
        button.Transition = Transition.SpriteSwap;
        button.PressedSprite = TestArt.Square("ButtonPrimaryPressed");
        button.DisabledSprite = TestArt.Square("ButtonDisabled");
        _host.Step();

        _tap.Press(new Vector2(150, 150));
        Assert.Same(button.PressedSprite, image.Sprite);
        // Sprite swapping leaves the tint alone, even while pressed.
        Assert.Equal(Color.White, image.Tint);
        _tap.Release(new Vector2(150, 150));
        Assert.Same(normal, image.Sprite);

        // a sprite set by code while the button is idle is the one it comes back to
        image.Sprite = changed;
        button.Interactable = false;
        // Read without stepping a frame: setting Interactable changes the sprite at once.
        Assert.Same(button.DisabledSprite, image.Sprite);
        button.Interactable = true;
        Assert.Same(changed, image.Sprite);
    }

    [Fact]
    public void TapReachesTheTopmostElementAcrossCanvasesAndGroups()
    {
        Button("Below", _canvas, 100, 100);
        var upper = UiKit.Canvas("Upper", 5);
        var above = Button("Above", upper, 100, 100);
        var laterInSameCanvas = Button("Later", _canvas, 400, 100);
        // Created last but moved to the front of the sibling list, so Later comes after it and
        // takes the tap where the two overlap.
        Button("Earlier", _canvas, 400, 100).Transform.SetAsFirstSibling();

        _tap.Click(new Vector2(150, 150));
        _tap.Click(new Vector2(450, 150));
        Assert.Equal(new[] { "Above", "Later" }, _journal);

        // a group that does not block lets taps through; a label without links does not take them
        _journal.Clear();
        above.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        UiKit.Element("Caption", laterInSameCanvas.Transform, 0, 0, 200, 100).AddLabel("Go", 40, TextAnchor.UpperLeft);
        _tap.Click(new Vector2(150, 150));
        _tap.Click(new Vector2(450, 150));
        Assert.Equal(new[] { "Below", "Later" }, _journal);
    }

    [Fact]
    public void NestedCanvasThatOverridesSortingTakesTapsAtItsOwnOrder()
    {
        var popup = UiKit.Element("Popup", _canvas, 0, 0, 1080, 1920);
        var nested = popup.GameObject.AddComponent<Canvas>();
        nested.SortOrder = 9;
        // Without the override the popup would sort with its parent canvas, below Middle at 5;
        // with it, 9 wins the first tap.
        nested.OverrideSorting = true;
        Button("Nested", popup, 100, 100);
        Button("Above", UiKit.Canvas("Middle", 5), 100, 100);

        _tap.Click(new Vector2(150, 150));
        // The group sits on the root canvas yet also lets taps through the nested one, although
        // that sorts by itself. The second tap therefore falls to Above.
        _canvas.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        _tap.Click(new Vector2(150, 150));

        Assert.Equal(new[] { "Nested", "Above" }, _journal);
    }

    [Fact]
    public void NoTapReachesThroughAnOpenWindow()
    {
        Button("Menu", _canvas, 100, 100);
        // The tile is one world unit wide at the origin, which the camera shows as 100 units
        // around the window's middle, so a tap at (540, 960) lands on it.
        var tile = TestArt.SpriteAt(TestArt.Square("Tile"), 0, 0, 1, name: "Tile");
        tile.GameObject.AddComponent<BoxCollider2D>();
        tile.AddRecorder(_journal);
        TestArt.MainCamera();

        // a full-screen window whose only graphic is a small close button: the block does not come from an image
        var popupCanvas = UiKit.Canvas("Popups", 10);
        var window = UiKit.Element("Window", popupCanvas, 0, 0, 1080, 1920).GameObject.AddComponent<Window>();
        Button("Close", window.Transform, 300, 600);
        // Hidden before the listeners are attached, so this call is not counted in hidden.
        window.Hide();
        var shown = 0;
        var hidden = 0;
        window.OnShow.AddListener(() => shown++);
        window.OnHide.AddListener(() => hidden++);

        _tap.Click(new Vector2(150, 150));
        _tap.Click(new Vector2(540, 960));
        Assert.Equal(new[] { "Menu", "Tile:down", "Tile:up", "Tile:click" }, _journal);

        _journal.Clear();
        window.Show();
        // The second call changes nothing, and the count of 1 below shows that OnShow is not
        // raised again.
        window.Show();
        Assert.True(window.IsShown);
        _tap.Click(new Vector2(150, 150));
        _tap.Click(new Vector2(540, 960));
        // Taps still reach the window's own content. Close only writes to the journal, so the
        // window stays open and hidden stays 0.
        _tap.Click(new Vector2(320, 620));
        Assert.Equal(new[] { "Close" }, _journal);
        Assert.Equal((1, 0), (shown, hidden));

        _journal.Clear();
        window.Hide();
        Assert.False(window.IsShown);
        _tap.Click(new Vector2(150, 150));
        Assert.Equal(new[] { "Menu" }, _journal);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void WindowBlocksOnlyBehindItsRectangleAndCanLetTapsThrough()
    {
        Button("Menu", _canvas, 100, 100);
        Button("Under", _canvas, 400, 700);
        // Covers x 300 to 700 and y 600 to 1000: Menu lies outside it and Under inside. Under
        // appears once in the journal because the first tap on it was swallowed.
        var window = UiKit.Element("Bar", UiKit.Canvas("Hud", 10), 300, 600, 400, 400).GameObject.AddComponent<Window>();

        _tap.Click(new Vector2(150, 150));
        _tap.Click(new Vector2(450, 750));
        window.BlocksTaps = false;
        _tap.Click(new Vector2(450, 750));

        Assert.Equal(new[] { "Menu", "Under" }, _journal);
    }

    [Fact]
    public void ButtonInsideAMaskIsTappableOnlyWhereTheMaskShowsIt()
    {
        var viewport = UiKit.Element("Viewport", _canvas, 100, 100, 300, 300);
        viewport.GameObject.AddComponent<RectMask>();
        // Lands at 300 to 500 on both axes, while the mask shows 100 to 400. The tap at 450 is on
        // the button but clipped away; the one at 350 is in the visible overlap.
        Button("Inside", viewport, 200, 200, 200, 200);

        _tap.Click(new Vector2(450, 450));
        _tap.Click(new Vector2(350, 350));

        Assert.Equal(new[] { "Inside" }, _journal);
    }
}
