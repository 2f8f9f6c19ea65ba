/*
 * Checks the UiKit builders: where elements land for each way of anchoring them, and what
 * canvases, images, buttons and cameras are set to. Placements feeds one theory with a build
 * function and two expected rectangles, before and after the parent grows. The other tests build
 * one thing each and read its properties back, and the button test also taps it through the
 * fixture's pointer.
 */
using System.Numerics;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tests.Rendering;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class UiKitTests : CanvasFixture
{
    // The parent spans x 100..700 and y (down) 200..600 of the reference area, then grows 100 to the right.
    public static TheoryData<string, Func<string, RectTransform, RectTransform>, Rect, Rect> Placements => new()
    {
        { "top-left rectangle", (name, p) => UiKit.Element(name, p, 10, 20, 50, 60), new Rect(110, 220, 50, 60), new Rect(110, 220, 50, 60) },
        {
            "bottom-right corner", (name, p) => UiKit.Element(name, p, new Vector2(1, 0), new Vector2(-10, 20), new Vector2(100, 50), new Vector2(1, 0)),
            new Rect(590, 530, 100, 50), new Rect(690, 530, 100, 50)
        },
        {
            "centre, pivot kept", (name, p) => UiKit.Element(name, p, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(100, 50)),
            new Rect(350, 345, 100, 50), new Rect(400, 345, 100, 50)
        },
        {
            "top edge, pivot at the top", (name, p) => UiKit.Element(name, p, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(200, 80), new Vector2(0.5f, 1)),
            new Rect(300, 230, 200, 80), new Rect(350, 230, 200, 80)
        },
        { "stretched", (name, p) => UiKit.Element(name, p), new Rect(100, 200, 600, 400), new Rect(100, 200, 700, 400) },
    };

    /// <summary>
    /// The placement text serves as both the case's label and the element's name, which shows that
    /// the builder passes the name on.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void ElementsKeepToTheirAnchorsInTheirParent(string placement, Func<string, RectTransform, RectTransform> build, Rect placed, Rect afterGrowing)
    {
        var parent = UiKit.Element("Parent", _canvas, 100, 200, 600, 400);
        var element = build(placement, parent);
        Assert.Equal(placement, element.Name);
        FrameRendererTests.AssertNear(placed, element.ReferenceRect);

        // The parent's left edge stays put, so the anchor's share of the 100 px is what moves the
        // element: all of it at the right edge (590 to 690), half at the centre (350 to 400), none
        // at the left. A stretched element widens from 600 to 700 instead.
        parent.SizeDelta += new Vector2(100, 0);
        FrameRendererTests.AssertNear(afterGrowing, element.ReferenceRect);
    }

    [Fact]
    public void CanvasesCoverTheWindowAtTheirSortOrder()
    {
        var canvas = UiKit.Canvas("Popups", 7);

        Assert.Equal(7, canvas.GameObject.GetComponent<Canvas>()!.SortOrder);
        FrameRendererTests.AssertNear(new Rect(0, 0, 1080, 1920), canvas.ReferenceRect);
    }

    /// <summary>
    /// Only the sliced type depends on a sprite: without one it falls back to simple, while filled
    /// is kept. The remaining rows show that a sprite by itself changes no type.
    /// </summary>
    [Theory]
    [InlineData(true, ImageType.Sliced, ImageType.Sliced)]
    [InlineData(false, ImageType.Sliced, ImageType.Simple)]
    [InlineData(false, ImageType.Filled, ImageType.Filled)]
    [InlineData(true, ImageType.Simple, ImageType.Simple)]
    public void SlicedImagesWithoutASpriteAreDrawnSimple(bool withSprite, ImageType asked, ImageType drawn)
    {
        var sprite = withSprite ? TestArt.Square("Panel") : null;
        var color = new Color(0.2f, 0.4f, 0.6f, 0.8f);

        var image = UiKit.Element("Panel", _canvas, 0, 0, 300, 200).AddImage(color, sprite, asked, raycastTarget: false);

        Assert.Equal(drawn, image.Type);
        Assert.Same(sprite, image.Sprite);
        Assert.Equal(color, image.Color);
        Assert.False(image.RaycastTarget);
    }

    /// <summary>
    /// The image starts with its raycast target off, yet the taps below arrive, so AddButton has to
    /// make it tappable. The caption covers the whole image and must let taps through, or it would
    /// take the press in place of the button.
    /// </summary>
    [Fact]
    public void AButtonTakesTapsOnItsImageThroughItsCaption()
    {
        var clicks = 0;
        var image = UiKit.Element("Play", _canvas, 100, 200, 400, 120).AddImage(Color.White, raycastTarget: false);
        var button = image.AddButton("Play", 50, new Color(1, 0.9f, 0.1f), bold: true);
        button.OnClick.AddListener(() => clicks++);

        var caption = button.GetComponentInChildren<Label>()!;
        Assert.Equal(("Caption", "Play", 50f, true, TextAnchor.MiddleCenter, new Color(1, 0.9f, 0.1f)),
            (caption.Name, caption.Text, caption.FontSize, caption.Bold, caption.Alignment, caption.Color));
        Assert.False(caption.RaycastTarget);
        FrameRendererTests.AssertNear(image.RectTransform!.ReferenceRect, caption.RectTransform!.ReferenceRect);

        // The middle of the image, which spans x 100..500 and y 200..320, and so also a point on
        // the caption.
        _tap.Press(new Vector2(300, 260));
        Assert.Equal(button.PressedColor, image.Tint);
        _tap.Release(new Vector2(300, 260));
        // x 600 is right of the image's edge at 500, so this click must not add to the count.
        _tap.Click(new Vector2(600, 260));

        Assert.Equal(1, clicks);
        Assert.Same(image, button.TargetGraphic);
        // The pressed tint is gone again after the release.
        Assert.Equal(button.NormalColor, image.Tint);
    }

    [Fact]
    public void TheCameraIsTheMainCameraLookingAtItsPoint()
    {
        var camera = UiKit.Camera(new Color(0, 0, 1), 9.6f, new Vector2(2, -3));

        // Checked while this is the only camera the test has made; two more follow below.
        Assert.Same(camera, Camera.Main);
        // The given point sets x and y, and the camera stands at z -10.
        Assert.Equal(new Vector3(2, -3, -10), camera.Transform.Position);
        Assert.Equal((new Color(0, 0, 1), 9.6f), (camera.BackgroundColor, camera.OrthographicSize));

        // what is not given stays as a camera has it
        var plain = UiKit.Camera();
        // A bare camera component supplies the expected defaults, so the test holds even if those
        // defaults change.
        var reference = new GameObject("Reference").AddComponent<Camera>();
        Assert.Equal((reference.BackgroundColor, reference.OrthographicSize), (plain.BackgroundColor, plain.OrthographicSize));
    }
}
