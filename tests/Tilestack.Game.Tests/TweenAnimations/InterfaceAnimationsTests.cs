/*
 * Runs the interface tweens on a headless host and checks where objects stand at chosen moments.
 * Each test builds its objects in code, sets the component's fields, starts the animation and then
 * advances time with RunFor or Step. Check times lie a little off the exact start or end of a
 * tween, so that whole frames cannot land on the wrong side. The pulse's swelling curve is also
 * checked alone, without frames.
 */
using System.Numerics;
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;
using TweenAnimations.Extensions;
using TweenAnimations.Module;
using UI;

namespace TweenAnimations.Tests;

[Collection(GameCollection.Name)]
public sealed class InterfaceAnimationsTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test has its own host,
    /// disposed after it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The animation needs a CanvasGroup to fade and a Label below it for the amount. The builder
    /// makes a new object on each call, so sharing the template between runs is harmless.
    /// </summary>
    private static readonly ObjectTemplate Coin = new("SpentCoin", parent =>
    {
        var coin = new GameObject("SpentCoin", parent);
        coin.AddComponent<CanvasGroup>();
        new GameObject("Amount", coin.Transform).AddComponent<Label>();
        return coin;
    });

    [Fact]
    public void A_spent_coin_shows_minus_the_cost_hops_left_to_its_own_height_fades_by_half_a_second_and_goes()
    {
        var start = new GameObject("Price");
        start.Transform.Position = new Vector3(3f, 2f, 0f);
        var animation = start.AddComponent<CoinsSpendAnimation>();
        animation.coinPrefab = Coin;
        animation.startPosition = start.Transform;
        animation.distance = 2f;

        // The landing X is only known to lie in a range, so the check is repeated to try several
        // landings.
        for (var run = 0; run < 5; run++)
        {
            animation.ShowAnimation(15);
            // The new coin is the last child of the start object. It has to be fetched before time
            // moves on, because it destroys itself.
            var coin = start.Transform.GetChild(start.Transform.ChildCount - 1).GameObject;
            Assert.Equal("-15", coin.GetComponentInChildren<Label>()!.Text);

            // Just past half a second the coin is already invisible but still exists. At 1.02
            // seconds in total it must be gone.
            _host.RunFor(0.52);
            Assert.Equal(0f, coin.GetComponent<CanvasGroup>()!.Alpha);
            Assert.False(coin.IsDestroyed);
            _host.RunFor(0.5);

            Assert.True(coin.IsDestroyed);
            Assert.Equal(2f, coin.Transform.Position.Y, 4);
            // With start X 3 and distance 2 the coin lands between 1 and 2, so it hops at least
            // half the distance and at most all of it.
            Assert.InRange(coin.Transform.Position.X, 3f - 2f - 1e-4f, 3f - 1f + 1e-4f);
        }
    }

    /// <summary>
    /// The image starts at alpha 0.5, so a test can tell a finished fade, which sets 1, from an
    /// image that was left alone.
    /// </summary>
    private static (Image Image, Sprite Old, Sprite New) Picture()
    {
        var image = GameObject.CreateWith<RectTransform>("Background").AddComponent<Image>();
        var old = TestSprites.Sprite("Old");
        image.Sprite = old;
        image.SetAlpha(0.5f);
        return (image, old, TestSprites.Sprite("New"));
    }

    /// <summary>
    /// Destroyed children are left out, as one may still be listed under its parent.
    /// </summary>
    private static int TempChildren(Image image) =>
        image.Transform.Children.Count(c => c.GameObject.Name == DoTweenImageExtensions.TempChildName && !c.GameObject.IsDestroyed);

    [Fact]
    public void A_cross_fade_ends_on_the_new_sprite_fully_opaque_with_no_copy_left()
    {
        var (image, _, next) = Picture();
        var done = 0;
        // Linear easing puts the copy at about alpha 0.5 halfway through, at 0.3 of 0.6 seconds.
        // The range of 0.4 to 0.6 allows for frame steps.
        image.DOCrossfadeImage(next, 0.6f, () => done++).SetEase(Ease.Linear);
        _host.RunFor(0.3);
        var copy = image.Transform.GetChild(0).GameObject.GetComponent<Image>()!;
        Assert.Equal(next, copy.Sprite);
        Assert.InRange(copy.Color.A, 0.4f, 0.6f);

        _host.RunFor(0.35);

        Assert.Equal(next, image.Sprite);
        Assert.Equal(1f, image.GetAlpha());
        Assert.Equal(1, done);
        Assert.Equal(0, TempChildren(image));
    }

    [Fact]
    public void Killing_a_cross_fade_removes_its_copy_and_leaves_the_image_alone_and_two_fades_keep_their_own_copies()
    {
        var (image, old, next) = Picture();
        var first = image.DOCrossfadeImage(next, 0.6f);
        image.DOCrossfadeImage(TestSprites.Sprite("Third"), 1f);
        _host.RunFor(0.2);
        Assert.Equal(2, TempChildren(image));

        // Both fades are still running at 0.2 seconds. Killing the first must take only its own
        // copy away, and since the second has not finished either, the image keeps its old sprite
        // and alpha.
        first.Kill();
        _host.Step();

        Assert.Equal(1, TempChildren(image));
        Assert.Equal(old, image.Sprite);
        Assert.Equal(0.5f, image.GetAlpha());
    }

    [Fact]
    public void Staggered_items_start_one_delay_apart_and_the_layout_waits_for_the_last()
    {
        var shown = new GameObject("Shown");
        var hidden = new GameObject("Hidden");
        hidden.Transform.Position = new Vector3(10f, 0f, 0f);
        // Each item gets its own height, so the later check on Y shows that the slide changes X
        // only.
        var items = Enumerable.Range(0, 3).Select(i =>
        {
            var item = new GameObject($"Item {i}").Transform;
            item.Position = new Vector3(0f, i, 0f);
            return item;
        }).ToArray();
        var slide = new GameObject("Menu").AddComponent<HorizontalMoveTween>();
        slide._transforms = items;
        slide._startPosition = shown.Transform;
        slide._endPosition = hidden.Transform;
        slide._verticalLayoutGroup = slide.GameObject.AddComponent<VerticalLayoutGroup>();
        slide._delay = 0.1f;
        slide._duration = 0.3f;

        slide.Show();
        // Show moves the items to the hidden X at once, before any frame. The layout group is off
        // meanwhile, since it would otherwise place the items itself.
        Assert.All(items, item => Assert.Equal(10f, item.Position.X));
        Assert.False(slide._verticalLayoutGroup.Enabled);

        var moving = new List<int>();
        var elapsed = 0.0;
        // Items start at 0, 0.1 and 0.2 seconds, so one, two and three have left X 10 at the three
        // check times. RunFor takes a duration, hence the subtraction of the time already run.
        foreach (var checkAt in new[] { 0.05, 0.15, 0.25 })
        {
            _host.RunFor(checkAt - elapsed);
            elapsed = checkAt;
            moving.Add(items.Count(item => item.Position.X < 10f));
        }
        Assert.Equal([1, 2, 3], moving);
        Assert.All(items, (item, i) => Assert.Equal(i, item.Position.Y));

        // The last item ends at 0.2 + 0.3 = 0.5 seconds, and this brings the total to 0.65.
        _host.RunFor(0.4);
        Assert.All(items, item => Assert.Equal(0f, item.Position.X));
        Assert.True(slide._verticalLayoutGroup.Enabled);
    }

    [Fact]
    public void A_level_panel_shows_from_its_hidden_height_and_hides_back_keeping_its_x()
    {
        var shown = new GameObject("Shown");
        var hidden = new GameObject("Hidden");
        hidden.Transform.Position = new Vector3(0f, -20f, 0f);
        var panel = new GameObject("Panel");
        // X 4 differs from both markers and must survive. Z starts at 3 but is expected to be 0,
        // the Z of both markers, as soon as Show is called.
        panel.Transform.Position = new Vector3(4f, 0f, 3f);
        var slide = panel.AddComponent<ChooseLevelTween>();
        slide._startPosition = shown.Transform;
        slide._finishPosition = hidden.Transform;
        slide._body = panel.Transform;
        slide._duration = 0.5f;

        slide.Show();
        Assert.Equal(new Vector3(4f, -20f, 0f), panel.Transform.Position);
        _host.RunFor(0.55);
        Assert.Equal(new Vector3(4f, 0f, 0f), panel.Transform.Position);

        slide.Hide();
        _host.RunFor(0.55);
        Assert.Equal(new Vector3(4f, -20f, 0f), panel.Transform.Position);
    }

    /// <summary>
    /// With speed 1 and factor 0.1 the swell rises to 0.1 in 0.1 seconds and falls back in the next
    /// 0.1, repeating every 0.2. A time of 10.25 is 51 full rounds plus 0.05, which gives 0.05.
    /// </summary>
    [Theory]
    [InlineData(0.1, 0.1f)]
    [InlineData(0.2, 0f)]
    [InlineData(0.3, 0.1f)]
    [InlineData(0.4, 0f)]
    [InlineData(0.5, 0.1f)]
    [InlineData(0.05, 0.05f)]
    [InlineData(10.25, 0.05f)]
    public void The_pulse_swells_to_its_factor_and_back_on_the_run_clock(double gameTime, float expected)
    {
        Assert.Equal(expected, PulseAnimation.Swell(gameTime, animationSpeed: 1f, scaleFactor: 0.1f), 4);
    }

    [Fact]
    public void A_disabled_pulse_returns_to_its_scale_and_stays_still_when_enabled_again()
    {
        var pulse = new GameObject("Badge").AddComponent<PulseAnimation>();
        pulse.scaleFactor = 0.5f;
        pulse.originLocalScale = new Vector3(2f);
        _host.RunFor(0.25);
        Assert.NotEqual(1f, pulse.Transform.LocalScale.X);

        pulse.Enabled = false;
        _host.Step();
        pulse.Enabled = true;
        _host.RunFor(0.3);

        // Exactly 2 after 0.3 seconds of enabled frames shows that the scale was restored and that
        // the swelling did not resume.
        Assert.Equal(new Vector3(2f), pulse.Transform.LocalScale);
    }
}
