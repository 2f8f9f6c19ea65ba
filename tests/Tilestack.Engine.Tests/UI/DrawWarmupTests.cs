/*
 * Checks which glyph sizes and textures are requested ahead of a panel's scale tween. The
 * constructor installs a recorder in place of the static glyph and texture preparers, Panel builds
 * the content, and the tests compare what DrawWarmup asked the recorder for. Nothing is drawn and
 * no frame is stepped.
 */
using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class DrawWarmupTests : IDisposable
{
    /// <summary>
    /// One object plays both roles, so a single recorder sees the glyph and the texture requests,
    /// in the order they were made.
    /// </summary>
    private sealed class RecordingPreparer : IGlyphPreparer, ITexturePreparer
    {
        public readonly List<(string Text, float Size, bool Bold)> Calls = new();
        public readonly List<Texture> Textures = new();
        public void Prepare(string text, float fontSize, bool bold) => Calls.Add((text, fontSize, bold));
        public void Prepare(Texture texture) => Textures.Add(texture);
    }

    private readonly HeadlessHost _host = new();
    private readonly RecordingPreparer _preparer = new();

    public DrawWarmupTests()
    {
        TextMeasurement.Measurer = new FixedWidthMeasurer();
        DrawPreparation.Glyphs = _preparer;
        DrawPreparation.Textures = _preparer;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A panel at half scale, as before its grow, with a shown caption of 20 and a hidden bold one of 30.</summary>
    private RectTransform Panel(int viewportWidth)
    {
        // Multiplying before dividing keeps the integer result exact: 540 gives 960, while 16 / 9
        // taken first would give 1.
        InputFeed.SetViewport(viewportWidth, viewportWidth * 16 / 9);
        var panel = UiKit.Element("Panel", UiKit.Canvas("Canvas"), 0, 0, 600, 400);
        UiKit.Element("Caption", panel, 0, 0, 600, 100).AddLabel("Get it", 20);
        UiKit.Element("Hidden", panel, 0, 100, 600, 100).AddLabel("Later", 30, bold: true).GameObject.SetActive(false);
        panel.LocalScale = new Vector3(0.5f);
        return panel;
    }

    /// <summary>
    /// Keeps duplicates and the order of the calls, so comparing with a plain range also proves
    /// that no size was prepared twice.
    /// </summary>
    private List<float> Sizes(string text) => _preparer.Calls.Where(c => c.Text == text).Select(c => c.Size).ToList();

    [Theory]
    // viewport width (1080 draws the reference size), text -> smallest and largest pixel size prepared
    [InlineData(1080, "Get it", 10, 20)]
    [InlineData(540, "Get it", 5, 10)]
    [InlineData(1080, "Later", 15, 30)]
    public void Every_whole_size_of_a_linear_grow_is_prepared_once(int viewportWidth, string text, int smallest, int largest)
    {
        var panel = Panel(viewportWidth);
        DrawWarmup.PrepareScaleTween(panel.Transform, 0.5f, 1f, Ease.Linear);
        // Pixel size is font size × scale × viewport width / 1080. The caption of 20 grows from 10
        // to 20 at full width and from 5 to 10 at half width; the hidden 30 goes from 15 to 30.
        Assert.Equal(Enumerable.Range(smallest, largest - smallest + 1).Select(s => (float)s), Sizes(text));
        Assert.All(_preparer.Calls, c => Assert.Equal(c.Text == "Later", c.Bold));
    }

    [Fact]
    public void An_overshooting_ease_prepares_the_sizes_past_the_end()
    {
        DrawWarmup.PrepareScaleTween(Panel(1080).Transform, 0.5f, 1f, Ease.OutBack);
        // Out-back overshoots by about a tenth of the distance, so the scale peaks near 0.5 + 0.5
        // × 1.1 = 1.05, which is 21 pixels.
        Assert.Contains(21f, Sizes("Get it"));
        // The ease passes the sizes near the end twice, on the way out and on the way back, yet
        // they must be prepared once.
        Assert.Equal(Sizes("Get it").Distinct(), Sizes("Get it"));
    }

    [Fact]
    public void The_textures_of_shown_and_hidden_images_are_uploaded_and_plain_colour_needs_none()
    {
        var panel = Panel(1080);
        var shown = TestArt.Square("Frame");
        var hidden = TestArt.Square("Gauge");
        UiKit.Element("Frame", panel, 0, 0, 100, 100).AddImage(Color.White, shown);
        UiKit.Element("Plain", panel, 0, 0, 100, 100).AddImage(Color.White);
        UiKit.Element("Gauge", panel, 0, 0, 100, 100).AddImage(Color.White, hidden).GameObject.SetActive(false);
        DrawWarmup.PrepareTextures(panel.Transform);
        // The order follows the hierarchy, and the inactive image counts because it may be shown
        // later without a new warm-up.
        Assert.Equal([shown.Texture, hidden.Texture], _preparer.Textures);
    }
}
