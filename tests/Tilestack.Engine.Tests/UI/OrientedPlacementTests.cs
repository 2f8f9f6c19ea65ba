/*
 * Checks that an element with a second, landscape placement switches between the two as the
 * viewport changes shape, and that it picks the right one when first built.
 */
using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.UI;
using static Tilestack.Engine.Tests.Rendering.FrameRendererTests;

namespace Tilestack.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class OrientedPlacementTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_element_takes_its_landscape_place_when_the_window_turns_and_its_own_place_again_when_it_turns_back()
    {
        InputFeed.SetViewport(540, 960);
        var canvas = UiKit.Canvas("Canvas");
        // a strip across the top in portrait, a column down the right edge (stretched, 20 inset) in landscape
        var strip = UiKit.Element("Strip", canvas, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(1000f, 100f), new Vector2(0.5f, 1f))
            .InLandscape(Placement.Inset(new Vector2(1500f, 20f), new Vector2(20f, 20f)));
        CanvasLayout.Run(canvas);
        // Anchor and pivot are top centre: 1080 / 2 - 1000 / 2 = 40 across, and 10 down because y
        // counts upwards in the placement.
        AssertNear(new Rect(40, 10, 1000, 100), strip.ReferenceRect);

        // At scale 1 this window is centred on reference point (540, 960), so its left edge is 540
        // - 960 = -420 and its top 960 - 540 = 420.
        InputFeed.SetViewport(1920, 1080);
        CanvasLayout.Run(canvas);
        // the landscape window is x -420..1500 and y 420..1500 in reference pixels
        AssertNear(new Rect(-420 + 1500, 420 + 20, 1920 - 1520, 1080 - 40), strip.ReferenceRect);

        InputFeed.SetViewport(1080, 1920);
        CanvasLayout.Run(canvas);
        AssertNear(new Rect(40, 10, 1000, 100), strip.ReferenceRect);
    }

    [Fact]
    public void An_element_built_in_a_landscape_window_starts_in_its_landscape_place()
    {
        InputFeed.SetViewport(1280, 720);
        var canvas = UiKit.Canvas("Canvas");
        var box = UiKit.Element("Box", canvas, 0, 0, 100, 100).InLandscape(0, 0, 300, 50);

        // No layout has run, so the size must already be set by the InLandscape call.
        Assert.Equal(new Vector2(300, 50), box.Size);
    }
}
