/*
 * Tests the short texts that a FlyTextSource sends up the screen: when a new one is accepted,
 * where it starts, how it moves and fades, and when it goes. Each test gets a fresh headless world
 * with a canvas and one source on a button-sized element. Time passes only when a test steps the
 * host, so the delays between calls are exact to within a frame. Texts are found as children of
 * the canvas, not of the source.
 */
using System.Numerics;
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace FlyText.Tests;

/// <summary>
/// xUnit does not run the classes of one collection in parallel, which matters because the engine
/// keeps shared static state.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class FlyTextSourceTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly RectTransform _root;
    private readonly FlyTextSource _source;

    public FlyTextSourceTests()
    {
        _root = UiKit.Canvas("Screen");
        // pivot at the top-left corner: texts still start at the middle of the element
        var place = UiKit.Element("Button", _root, 300f, 900f, 200f, 80f);
        _source = place.GameObject.AddComponent<FlyTextSource>();
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Leaves out texts that are already gone, since their objects may still be found under the
    /// root.
    /// </summary>
    private List<FlyText> Texts() =>
        _root.GameObject.GetComponentsInChildren<FlyText>().Where(t => !t.IsGone).ToList();

    public static TheoryData<double, int> CooldownGaps => new()
    {
        { 0.1, 1 },  // the second text falls inside the 0.5 s cooldown
        { 0.45, 1 },
        { 0.6, 2 },
    };

    [Theory]
    [MemberData(nameof(CooldownGaps))]
    public void A_text_inside_the_cooldown_is_dropped(double gap, int accepted)
    {
        // Without this a second text would replace the first, and the count could not show whether
        // it was accepted.
        _source._allowMultiple = true;
        _source.ShowFlyText("first");
        _world.Host.RunFor(gap);
        _source.ShowFlyText("second");
        _world.Host.Step();

        Assert.Equal(accepted, Texts().Count);
        Assert.Equal(accepted == 2 ? ["first", "second"] : ["first"], Texts().Select(t => t.Label.Text));
    }

    [Fact]
    public void A_refused_text_does_not_push_the_cooldown_on()
    {
        _source._allowMultiple = true;
        _source.ShowFlyText("a");
        _world.Host.RunFor(0.3);
        _source.ShowFlyText("refused");
        _world.Host.RunFor(0.25); // 0.55 s after the first, 0.25 s after the refused one
        // Accepted because 0.55 s exceeds the 0.5 s cooldown; had the refused text restarted the
        // wait, 0.25 s would be too short.
        _source.ShowFlyText("b");
        _world.Host.Step();

        Assert.Equal(["a", "b"], Texts().Select(t => t.Label.Text));
    }

    [Fact]
    public void Only_the_latest_text_stays_unless_several_are_allowed()
    {
        _source.ShowFlyText("old");
        // One second is past the cooldown, so the second text is accepted and has to replace the
        // first.
        _world.Host.RunFor(1.0);
        var old = _source.CurrentFlyText!;
        _source.ShowFlyText("new");
        _world.Host.Step();

        Assert.True(old.IsGone);
        Assert.Equal(["new"], Texts().Select(t => t.Label.Text));
        Assert.Equal("new", _source.CurrentFlyText!.Label.Text);
    }

    [Fact]
    public void A_text_starts_at_the_source_rises_stays_visible_then_fades_and_is_removed_at_the_show_time()
    {
        _source._colorText = new Color(1f, 0.8f, 0.2f);
        _source.ShowFlyText("hello");
        var text = Texts().Single();
        Assert.Same(_root, text.Transform.Parent);
        // The element is 200 by 80 with its pivot at the top left, so its middle lies 100 to the
        // right and 40 down, with Y pointing up.
        Assert.Equal(_source.Transform.Position.X + 100f, text.Label.Transform.Position.X, 3);
        Assert.Equal(_source.Transform.Position.Y - 40f, text.Label.Transform.Position.Y, 3);
        Assert.Equal(26f, text.Label.FontSize);
        var start = text.TextPosition;

        _world.Host.RunFor(1.5);
        // At 1.5 s the 1.6 s fade delay is still running, so the text is fully opaque.
        Assert.Equal(1f, text.TextColor.A, 3);
        Assert.Equal(0.8f, text.TextColor.G, 3);
        Assert.InRange(text.TextPosition.Y - start.Y, 50f, 60f); // eased out: 70 × (1 − 2^−2.5) ≈ 57.6 after a quarter of the rise

        _world.Host.RunFor(1.0); // 2.5 s: past the 1.6 s delay and the 0.6 s fade
        Assert.Equal(0f, text.TextColor.A, 3);
        Assert.False(text.IsGone);

        // Brings the total to 6.1 s, just past the 6 s rise implied by the quarter reached at 1.5
        // s.
        _world.Host.RunFor(3.6);
        Assert.True(text.IsGone);
        // The text object is still readable after removal and shows that the full rise of 70 was
        // completed.
        Assert.Equal(start.Y + 70f, text.TextPosition.Y, 2);
        Assert.Null(_source.CurrentFlyText);
    }

    [Fact]
    public void Overrides_replace_the_shared_values_and_a_centred_text_starts_at_the_root()
    {
        _source._settings = new FlyTextSettings { Cooldown = 2f, FontSize = 30f, ShowTime = 4f };
        _source._overrideFontSize = true;
        _source._fontSize = 40f;
        _source._isCenter = true;
        _source._offset = new Vector3(0f, 10f, 0f);

        // The font size comes from the source's own override, 40 instead of 30, while cooldown and
        // show time fall through to the shared settings.
        Assert.Equal((2f, 40f, 4f), (_source.Cooldown, _source.FontSize, _source.ShowTime));
        _source.ShowFlyText("centre");
        var text = Texts().Single();
        Assert.Equal(40f, text.Label.FontSize);
        // The expected start is the middle of the canvas, not of the button, with the source's
        // offset of 10 added on top.
        var middle = _root.TransformPoint(new Vector3(_root.Rect.Center, 0f));
        Assert.Equal(middle.X, text.Label.Transform.Position.X, 3);
        Assert.Equal(middle.Y + 10f, text.Label.Transform.Position.Y, 3);
    }
}
