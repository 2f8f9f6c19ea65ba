/*
 * Checks the prize gauge whose arrow sweeps over multiplier zones until the player presses. The
 * constructor builds the gauge on an inactive object and then wakes it; each test starts a sweep
 * with a base amount and steps frames of a set length. The arrow starts at 90 degrees and turns
 * down by 100 per second, so the angle, the zone and the shown amount can be worked out from the
 * time. A press fixes the amount and raises ButtonPressed, which the tests count.
 */
using System.Numerics;
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace UI.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class BonusMultiplierViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BonusMultiplierView _gauge;
    private int _presses;

    public BonusMultiplierViewTests()
    {
        var canvas = UiKit.Canvas("Canvas");
        var root = UiKit.Element("Gauge", canvas, 0, 0, 400, 300);
        // Inactive until all the references below are set, so the component does not wake with
        // empty fields.
        root.GameObject.SetActive(false);
        _gauge = root.GameObject.AddComponent<BonusMultiplierView>();
        _gauge._canvasGroup = root.GameObject.AddComponent<CanvasGroup>();
        _gauge._button = UiKit.Element("Press", root, 0, 0, 400, 300).AddImage(Color.White).AddButton();
        _gauge._arrowTransform = UiKit.Element("Arrow", root, 0, 0, 10, 100);
        _gauge._coinsPrizeAmount = UiKit.Element("Amount", root, 0, 0, 200, 50).AddLabel("", 30);
        _gauge._coinsBoostText = UiKit.Element("Boost", root, 0, 0, 200, 50).AddLabel("Boost", 30);
        _gauge._receivedText = UiKit.Element("Received", root, 0, 0, 200, 50).AddLabel("Received", 30);
        // The zones meet at 30 and -30 degrees and are listed in the order in which the arrow
        // reaches them.
        _gauge._multiplierInfo =
        [
            new(1.5f, new Vector2(90f, 30f)),
            new(2f, new Vector2(30f, -30f)),
            new(3f, new Vector2(-30f, -90f)),
        ];
        _gauge._arrowSpeedRotation = 100f;
        _gauge.ButtonPressed += () => _presses++;
        root.GameObject.SetActive(true);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private string Shown => _gauge._coinsPrizeAmount!.Text;

    [Fact]
    public void Before_the_arrow_leaves_the_first_zone_the_first_zones_amount_is_shown_and_paid()
    {
        _gauge.StartMultiplierRotator(5);
        // After 0.4 seconds the arrow is near 50 degrees, in the first zone: 5 × 1.5 = 7.5, shown
        // and paid as 8.
        _host.Step(4, 0.1f);

        Assert.InRange(_gauge.Angle, 30f, 90f);
        Assert.Equal("+8", Shown);
        _gauge._button!.Click();
        Assert.Equal(8, _gauge.CurrentWinningCoins);
        Assert.Equal(1, _presses);
    }

    [Fact]
    public void A_press_stops_the_arrow_and_keeps_the_amount_also_across_a_pause_and_a_second_press()
    {
        _gauge.StartMultiplierRotator(10);
        // After 0.8 seconds the arrow is near 10 degrees, in the second zone: 10 × 2 = 20.
        _host.Step(8, 0.1f);
        Assert.Equal("+20", Shown);
        _gauge._button!.Click();
        var angle = _gauge.Angle;

        // Two seconds on either side of the pause would move a running arrow far away, so an equal
        // angle proves that it stands still.
        _host.Step(20, 0.1f);
        Application.NotifyPause(true);
        Application.NotifyPause(false);
        _host.Step(20, 0.1f);
        _gauge._button.Click();

        Assert.Equal(angle, _gauge.Angle);
        Assert.Equal(angle, _gauge._arrowTransform!.LocalRotationZ);
        Assert.Equal((20, "+20"), (_gauge.CurrentWinningCoins, Shown));
        // The second press still raises the event, while the amount stays as it was. A listener
        // must expect more than one call.
        Assert.Equal(2, _presses);
        Assert.False(_gauge.IsSweeping);
    }

    [Fact]
    public void A_long_frame_across_two_edges_pays_the_zone_the_arrow_landed_in()
    {
        _gauge.StartMultiplierRotator(5);
        // A single frame of 1.3 seconds turns the arrow from 90 to -40 degrees, past the edges at
        // 30 and -30. The amount must come from the landing zone: 5 × 3 = 15.
        _host.Step(1, 1.3f);

        Assert.Equal(-40f, _gauge.Angle, 3);
        Assert.Equal("+15", Shown);
        _gauge._button!.Click();
        Assert.Equal(15, _gauge.CurrentWinningCoins);
    }

    [Fact]
    public void Coming_back_from_a_pause_before_a_press_sweeps_again_from_the_start()
    {
        _gauge.StartMultiplierRotator(4);
        // After 1.5 seconds the arrow is near -60 degrees, giving 4 × 3 = 12. The pause then sends
        // it back to 90 degrees and to 4 × 1.5 = 6, unlike a pause after a press, which changes
        // nothing.
        _host.Step(15, 0.1f);
        Assert.Equal("+12", Shown);

        Application.NotifyPause(true);
        Application.NotifyPause(false);

        Assert.Equal(90f, _gauge.Angle);
        Assert.Equal("+6", Shown);
        Assert.True(_gauge.IsSweeping);
        Assert.True(_gauge._canvasGroup!.Interactable);
    }

    [Fact]
    public void A_gauge_started_while_inactive_begins_sweeping_when_enabled()
    {
        _gauge.GameObject.SetActive(false);
        _gauge.StartMultiplierRotator(2);
        // These frames must not count towards the sweep. Only the 0.8 seconds after enabling do,
        // which bring the arrow near 10 degrees and the amount to 2 × 2 = 4.
        _host.Step(5, 0.1f);
        Assert.False(_gauge.IsSweeping);

        _gauge.GameObject.SetActive(true);
        _host.Step(8, 0.1f);

        Assert.True(_gauge.IsSweeping);
        Assert.Equal("+4", Shown);
        _gauge._button!.Click();
        // The gauge has been enabled twice by now, so a count of 1 also shows that the button is
        // not hooked up twice.
        Assert.Equal(1, _presses);
    }

    [Fact]
    public void It_is_set_up_invisible_and_small_then_shown_to_full_size_and_finally_shows_the_received_caption()
    {
        _gauge.InitializeVisualization();
        Assert.Equal((0f, false), (_gauge._canvasGroup!.Alpha, _gauge._canvasGroup.Interactable));
        Assert.Equal(new Vector3(0.5f), _gauge.Transform.LocalScale);
        Assert.Equal(90f, _gauge._arrowTransform!.LocalRotationZ);

        var completed = false;
        // The callback proves that the showing has ended within 0.3 seconds, so the alpha and
        // scale below are final values.
        _gauge.ShowVisualize().OnComplete(() => completed = true);
        _host.RunFor(0.3);
        Assert.True(completed);
        Assert.Equal(1f, _gauge._canvasGroup.Alpha, 3);
        Assert.Equal(1f, _gauge.Transform.LocalScale.X, 3);

        _gauge.StartMultiplierRotator(3);
        _gauge._button!.Click();
        // Called after a press, this swaps the captions: amount and boost are hidden and the
        // received text appears.
        _gauge.EnableInteractable(false);
        Assert.False(_gauge._canvasGroup.Interactable);
        Assert.Equal((false, false, true),
            (_gauge._coinsPrizeAmount!.GameObject.ActiveSelf, _gauge._coinsBoostText!.GameObject.ActiveSelf, _gauge._receivedText!.GameObject.ActiveSelf));
    }
}
