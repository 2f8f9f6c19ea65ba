/*
 * Checks how a portrait game area with a reference size of 1080x1920 is fitted into a viewport,
 * and how the camera maps world units through it. One test calls Letterbox.Fit directly with
 * several window sizes; the other sets the viewport through InputFeed and reads the mapping from
 * the camera. Both need the headless host, which is made with the test instance and disposed after
 * the test.
 */
using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Tests.Rendering;

[Collection(EngineCollection.Name)]
public sealed class LetterboxTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1080, 1920, 0, 0, 1080, 1920, 1)]
    [InlineData(540, 960, 0, 0, 540, 960, 0.5)]
    // landscape: bars left and right
    [InlineData(1920, 1080, 656.25, 0, 607.5, 1080, 0.5625)]
    // taller than 9:16: bars above and below
    [InlineData(1080, 2400, 0, 240, 1080, 1920, 1)]
    [InlineData(800, 600, 231.25, 0, 337.5, 600, 0.3125)]
    public void GameAreaIsTheLargestCentredPortraitRectangle(int width, int height, double x, double y, double w, double h, double scale)
    {
        // The expected scale is the smaller of width/1080 and height/1920. For 1920x1080 that is
        // 1080/1920 = 0.5625, so the area is 607.5 wide and (1920 - 607.5) / 2 = 656.25 is left on
        // either side.
        var box = Letterbox.Fit(width, height);
        Assert.Equal(x, box.Area.X, 3);
        Assert.Equal(y, box.Area.Y, 3);
        Assert.Equal(w, box.Area.Width, 3);
        Assert.Equal(h, box.Area.Height, 3);
        Assert.Equal(scale, box.Scale, 4);

        var corner = box.ReferenceToViewport(new Vector2(1080, 1920));
        Assert.Equal(box.Area.XMax, corner.X, 3);
        Assert.Equal(box.Area.YMax, corner.Y, 3);
        var back = box.ViewportToReference(new Vector2(width / 2f, height / 2f));
        Assert.Equal(540, back.X, 3);
        Assert.Equal(960, back.Y, 3);
    }

    [Fact]
    public void CameraMapsWorldUnitsToTheGameArea()
    {
        InputFeed.SetViewport(1080, 2400);
        var camera = TestArt.MainCamera(1, 2);
        camera.OrthographicSize = 5;

        // the camera's centre lands on the centre of the area, its top edge on the area's top
        Assert.Equal(new Vector2(540, 1200), camera.WorldToViewport(new Vector3(1, 2, 0)));
        // An orthographic size of 5 spreads ten world units over the area's 1920 pixels, 192 to a
        // unit, so five units up from 1200 is 240.
        Assert.Equal(new Vector2(540, 240), camera.WorldToViewport(new Vector3(1, 7, 0)));
        Assert.Equal(new Vector2(540, 0), camera.WorldToReference(new Vector3(1, 7, 0)));
        var world = camera.ReferenceToWorld(new Vector2(1080, 1920));
        Assert.Equal(1 + 5 * 9 / 16f, world.X, 4);
        Assert.Equal(-3, world.Y, 4);
        Assert.Equal(new Vector3(1, 2, 0), camera.ViewportToWorld(new Vector2(540, 1200)));
        Assert.Equal(9 / 16f, Camera.Aspect, 4);
    }
}
