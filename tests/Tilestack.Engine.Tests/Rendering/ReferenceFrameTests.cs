using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class ReferenceFrameTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1080, 1920, 0, 0, 1080, 1920, 1)]
    [InlineData(540, 960, 0, 0, 540, 960, 0.5)]
    // wider than 9:16 but not landscape: margins left and right
    [InlineData(900, 1000, 168.75, 0, 562.5, 1000, 0.5208333)]
    // taller than 9:16: margins above and below
    [InlineData(1080, 2400, 0, 240, 1080, 1920, 1)]
    // landscape: scaled by the height alone, 1080 reference pixels to the window's height; the window shows the
    // area's middle band and margins left and right of it
    [InlineData(1920, 1080, 420, -420, 1080, 1920, 1)]
    [InlineData(1280, 720, 280, -280, 720, 1280, 0.6666667)]
    [InlineData(800, 600, 100, -233.3333, 600, 1066.6667, 0.5555556)]
    [InlineData(2560, 1080, 740, -420, 1080, 1920, 1)]
    public void ReferenceAreaIsCentredAndAPortraitWindowHoldsAllOfItWhileALandscapeOneIsScaledByItsHeight(
        int width, int height, double x, double y, double w, double h, double scale)
    {
        var frame = ReferenceFrame.Fit(width, height);
        Assert.Equal(x, frame.Area.X, 3);
        Assert.Equal(y, frame.Area.Y, 3);
        Assert.Equal(w, frame.Area.Width, 3);
        Assert.Equal(h, frame.Area.Height, 3);
        Assert.Equal(scale, frame.Scale, 4);

        var corner = frame.ReferenceToViewport(new Vector2(1080, 1920));
        Assert.Equal(frame.Area.XMax, corner.X, 3);
        Assert.Equal(frame.Area.YMax, corner.Y, 3);
        var back = frame.ViewportToReference(new Vector2(width / 2f, height / 2f));
        Assert.Equal(540, back.X, 3);
        Assert.Equal(960, back.Y, 3);

        // the window's corners in reference coordinates bound the visible rectangle
        var visible = frame.Visible;
        var topLeft = frame.ViewportToReference(Vector2.Zero);
        var bottomRight = frame.ViewportToReference(new Vector2(width, height));
        Assert.Equal(topLeft.X, visible.X, 3);
        Assert.Equal(topLeft.Y, visible.Y, 3);
        Assert.Equal(bottomRight.X, visible.XMax, 3);
        Assert.Equal(bottomRight.Y, visible.YMax, 3);
        Assert.Equal(width > height, frame.IsLandscape);
        if (frame.IsLandscape) Assert.Equal(ReferenceFrame.LandscapeHeight, visible.Height, 3);
    }

    [Fact]
    public void CameraFillsTheWholeWindowWithItsAspect()
    {
        InputFeed.SetViewport(1280, 720);
        var camera = TestArt.MainCamera(1, 2);
        camera.OrthographicSize = 5;

        Assert.Equal(16 / 9f, Camera.Aspect, 4);
        // the camera's centre lands on the window's centre, its top edge on the window's top
        Assert.Equal(new Vector2(640, 360), camera.WorldToViewport(new Vector3(1, 2, 0)));
        Assert.Equal(new Vector2(640, 0), camera.WorldToViewport(new Vector3(1, 7, 0)));
        // and its left edge, 5 * 16/9 units from the centre, on the window's left edge
        Assert.Equal(0, camera.WorldToViewport(new Vector3(1 - 5 * 16 / 9f, 2, 0)).X, 3);
        // a landscape window shows the reference area's middle band: its top edge is reference y 420
        Assert.Equal(540, camera.WorldToReference(new Vector3(1, 7, 0)).X, 3);
        Assert.Equal(420, camera.WorldToReference(new Vector3(1, 7, 0)).Y, 3);
        // reference x 0 is the reference area's left edge, 280 pixels into the window; its bottom edge lies
        // 1000 pixels down, below the window (72 pixels to a world unit)
        var world = camera.ReferenceToWorld(new Vector2(0, 1920));
        Assert.Equal(camera.ViewportToWorld(new Vector2(280, 720)).X, world.X, 4);
        Assert.Equal(2 - 640 / 72f, world.Y, 4);
        var centre = camera.ViewportToWorld(new Vector2(640, 360));
        Assert.Equal(1, centre.X, 4);
        Assert.Equal(2, centre.Y, 4);
    }
}
