using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.UI;
using static Tilestack.Engine.Tests.Rendering.FrameRendererTests;

namespace Tilestack.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A 1000x500 parent centred in the reference area: x 40..1040, y (down) 710..1210.</summary>
    private static RectTransform Parent() =>
        UiKit.Element("Parent", UiKit.Canvas("Canvas"), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 500));

    [Theory]
    // anchors min, anchors max, pivot, anchored position, size delta -> rectangle in reference pixels (y down)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 490, 935, 100, 50)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10, 20, 100, 50, 50, 1140, 100, 50)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10, -20, 100, 50, 930, 730, 100, 50)]
    // stretched over the parent with 10 px inset on every side
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -20, -20, 50, 720, 980, 480)]
    // stretched across the top edge, 80 high, pivot at its top
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 0, 0, 80, 40, 710, 1000, 80)]
    // the pivot moves the rectangle around the anchored point
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 1f, 0, 0, 100, 50, 540, 960, 100, 50)]
    public void AnchorsPivotPositionAndSizePlaceTheRectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var child = (RectTransform)GameObject.CreateWith<RectTransform>("Child", Parent()).Transform;
        child.AnchorMin = new Vector2(minX, minY);
        child.AnchorMax = new Vector2(maxX, maxY);
        child.Pivot = new Vector2(pivotX, pivotY);
        child.AnchoredPosition = new Vector2(posX, posY);
        child.SizeDelta = new Vector2(sizeX, sizeY);

        AssertNear(new Rect(x, y, w, h), child.ReferenceRect);
    }

    [Fact]
    public void StretchedChildrenFollowTheirParentsSize()
    {
        var parent = Parent();
        var child = (RectTransform)GameObject.CreateWith<RectTransform>("Child", parent).Transform;
        child.Stretch();
        child.OffsetMin = new Vector2(10, 10);
        child.OffsetMax = new Vector2(-10, -10);

        parent.SizeDelta = new Vector2(600, 300);

        AssertNear(new Rect(250, 820, 580, 280), child.ReferenceRect);
        Assert.Equal(new Vector2(10, 10), child.OffsetMin);
    }

    [Fact]
    public void MovingTheTransformMovesTheAnchoredPositionAndTurningTurnsTheRectangle()
    {
        var parent = Parent();
        var child = (RectTransform)GameObject.CreateWith<RectTransform>("Child", parent).Transform;
        child.SizeDelta = new Vector2(100, 50);

        // interface space is y up: 200 px up from the parent's centre
        child.Position = parent.Position + new Vector3(0, 200, 0);
        Assert.Equal(new Vector2(0, 200), child.AnchoredPosition);
        AssertNear(new Rect(490, 735, 100, 50), child.ReferenceRect);

        child.LocalRotationZ = 90;
        child.LocalScale = new Vector3(2, 2, 1);
        AssertNear(new Rect(490, 660, 100, 200), child.ReferenceRect);
    }
}
