/*
 * Checks a sliding on/off switch, and a spend button that only logs. Switch builds a toggle with
 * separate transforms for the knob and its two end places, and collects the raised states in
 * _raised. A forced SetState jumps to the end state silently, while a tap raises at once and then
 * slides as the headless host advances. Running the host for 0.3 seconds therefore gets past the
 * 0.2 second slide.
 */
using System.Numerics;
using Game.Tests;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Storage;
using Tilestack.Engine.UI;

namespace UI.Menu.Tests;

[Collection(GameCollection.Name)]
public sealed class SwitchWidgetsTests : IDisposable
{
    private static readonly Color On = new(0f, 1f, 0f);
    private static readonly Color Off = new(1f, 0f, 0f);
    /// <summary>
    /// The two places differ on all three axes, so a test can tell a full jump from a move along X
    /// alone.
    /// </summary>
    private static readonly Vector3 OnPlace = new(2f, 1f, 3f);
    private static readonly Vector3 OffPlace = new(-2f, -1f, -3f);

    private readonly HeadlessHost _host = new();
    private readonly List<bool> _raised = new();

    public void Dispose() => _host.Dispose();

    private UI.Menu.Toggle Switch()
    {
        var root = GameObject.CreateWith<RectTransform>("Switch");
        var toggle = root.AddComponent<UI.Menu.Toggle>();
        toggle.enableColor = On;
        toggle.disableColor = Off;
        toggle.animationTime = 0.2f;
        toggle.background = root.AddComponent<Image>();
        toggle.point = new GameObject("Knob", root.Transform).Transform;
        toggle.enablePosition = new GameObject("OnPlace", root.Transform).Transform;
        toggle.enablePosition.Position = OnPlace;
        toggle.disablePosition = new GameObject("OffPlace", root.Transform).Transform;
        toggle.disablePosition.Position = OffPlace;
        // Listening starts before any state is set, so an event raised by a forced change would be
        // recorded too.
        toggle.OnChangeState.AddListener(_raised.Add);
        return toggle;
    }

    private static void Tap(UI.Menu.Toggle toggle) => toggle.OnPointerClick(new PointerEventData());

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_forced_change_sets_colour_and_all_three_coordinates_at_once_and_raises_nothing_even_to_the_same_state(bool state)
    {
        var toggle = Switch();
        toggle.SetState(state, true);
        // The toggle is already in the target state; knob and colour are now spoiled by hand. The
        // second call must write them again, so returning early on an unchanged state would fail
        // here.
        toggle.point.Position = Vector3.Zero;
        toggle.background.Color = Color.White;

        toggle.SetState(state, true);

        Assert.Equal(state, toggle.IsEnabled);
        Assert.Equal(state ? On : Off, toggle.background.Color);
        Assert.Equal(state ? OnPlace : OffPlace, toggle.point.Position);
        Assert.Empty(_raised);
    }

    [Fact]
    public void A_tap_raises_once_at_the_start_and_slides_the_knob_only_sideways()
    {
        var toggle = Switch();
        toggle.SetState(false, true);
        // Guards the test itself: if both places had the same height, the final check could not
        // show that Y stays put.
        Assert.True(toggle.point.Position.Y != OnPlace.Y);

        Tap(toggle);
        Assert.Equal([true], _raised);
        Assert.True(toggle.IsEnabled);

        _host.RunFor(0.3);
        Assert.Equal(On, toggle.background.Color);
        // Only X reaches the on place, giving (2, -1, -3); Y and Z keep the values of the off
        // place.
        Assert.Equal(new Vector3(OnPlace.X, OffPlace.Y, OffPlace.Z), toggle.point.Position);
        Assert.Equal([true], _raised);
    }

    [Fact]
    public void A_second_tap_during_the_slide_reverses_it_and_raises_again()
    {
        var toggle = Switch();
        toggle.SetState(false, true);

        Tap(toggle);
        _host.RunFor(0.1);
        // Halfway through the slide the knob must be clear of both ends, between -1.99 and 1.99.
        Assert.InRange(toggle.point.Position.X, OffPlace.X + 0.01f, OnPlace.X - 0.01f);
        Tap(toggle);
        _host.RunFor(0.3);

        Assert.Equal([true, false], _raised);
        Assert.False(toggle.IsEnabled);
        Assert.Equal(OffPlace.X, toggle.point.Position.X);
        Assert.Equal(Off, toggle.background.Color);
    }

    [Fact]
    public void A_spend_item_tap_only_reports_that_it_is_not_built_and_takes_no_coins()
    {
        // The balance is later expected to be exactly the 50 coins added here, which needs a store
        // that holds none yet.
        Settings.UseStore(new MemorySettingsStore());
        var log = new CapturingLogSink();
        Log.SetSinks(log);
        CoinsLocalProvider.Instance.AddCoins(50);
        var button = new GameObject("Spend").AddComponent<SpendItemButton>();
        button._itemName = "theme";
        button.Construct(CoinsLocalProvider.Instance);

        button.OnPointerClick(new PointerEventData());

        Assert.Contains(log.At(LogLevel.Error), m => m.Contains("'theme'") && m.Contains("not implemented"));
        Assert.Equal(50, CoinsLocalProvider.Instance.CoinsCount);
    }
}
