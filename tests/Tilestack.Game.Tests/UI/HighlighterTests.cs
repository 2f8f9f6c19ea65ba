/*
 * Checks the tutorial's highlighter: the opening in the shade, the arrow beside it and the timing
 * of both. The tests borrow a highlighter and shop controls from ShopTutorialFixture and run
 * frames before reading positions, because the opening and the bob move over time. Most call the
 * highlighter directly, while the last lets the tutorial's director move it from the shop button
 * to the card.
 */
using System.Numerics;
using Game.Tests;
using Tilestack.Engine.UI;
using Tutor.Tests;

namespace UI.Tests;

[Collection(GameCollection.Name)]
public sealed class HighlighterTests
{
    // An opening of 200 x 80 and the arrow 60 high: it stands 100 off the edge, on the side asked, pointing at the opening.
    public static TheoryData<ArrowPosition, Vector2, float, Vector2> Sides => new()
    {
        { ArrowPosition.Top, new Vector2(0, 170), 0f, new Vector2(0, 145) },
        { ArrowPosition.Right, new Vector2(230, 0), -90f, new Vector2(205, 0) },
        { ArrowPosition.Bottom, new Vector2(0, -170), 180f, new Vector2(0, -145) },
        { ArrowPosition.Left, new Vector2(-230, 0), 90f, new Vector2(-205, 0) },
    };

    /// <summary>
    /// The distance is half the opening, the gap of 100 and half the arrow: 40 + 100 + 30 = 170
    /// above or below, 100 + 100 + 30 = 230 to the sides. Halfway through the bob the arrow is 25
    /// nearer, so 170 becomes 145.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sides))]
    public void The_arrow_stands_beside_the_opening_and_bobs_about_its_new_place_towards_it(ArrowPosition side, Vector2 place, float turn,
        Vector2 halfwayBob)
    {
        using var fixture = new ShopTutorialFixture(coins: 0);
        var highlighter = fixture.Highlighter;
        highlighter._mask.SizeDelta = new Vector2(200, 80);
        highlighter._arrow.SizeDelta = new Vector2(60, 60);
        // Left far off by an earlier placement: the bob must not swing back there.
        highlighter._arrow.LocalPosition = new Vector3(900, 900, 0);

        highlighter.PlaceArrow(side);
        // Read before any frame runs, so the arrow must jump to its place at once and only then
        // bob.
        Assert.Equal(place, Flat(highlighter._arrow.LocalPosition));
        Assert.Equal(turn, highlighter._arrow.LocalRotationZ);

        // The tolerance of 1.5 on the next check allows for frames that do not land exactly on the
        // halfway moment.
        fixture.RunFor(Highlighter.BobSeconds / 2);
        Assert.True(Vector2.Distance(halfwayBob, Flat(highlighter._arrow.LocalPosition)) < 1.5f, $"{highlighter._arrow.LocalPosition}");
    }

    [Fact]
    public void A_side_outside_the_four_is_refused()
    {
        using var fixture = new ShopTutorialFixture(coins: 0);
        // The cast makes a value that is none of the four sides, which the compiler lets through.
        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => fixture.Highlighter.PlaceArrow((ArrowPosition)4));
        Assert.Equal("arrowPosition", failure.ParamName);
    }

    [Fact]
    public void The_opening_takes_the_size_a_scaled_down_control_is_shown_at()
    {
        using var fixture = new ShopTutorialFixture(coins: 0);
        // A landscape window scales a tall window down to fit: what it holds is shown smaller than it is laid out.
        fixture.Confirm.LocalScale = new Vector3(0.6f, 0.6f, 1f);
        // The scale is set before the highlight, so the opening has to be measured from the
        // control as shown, at 0.6 of its laid-out size.
        fixture.Highlighter.Show();
        fixture.Highlighter.HighlightWithArrow(ArrowPosition.Top, fixture.Confirm, 200);
        fixture.RunFor(0.3);

        Assert.True(fixture.OpeningIsOn(fixture.Confirm), $"the opening {fixture.Highlighter._mask.CanvasRect} on {fixture.Confirm.CanvasRect}");
    }

    [Fact]
    public void Hiding_drops_the_moves_still_waiting()
    {
        using var fixture = new ShopTutorialFixture(coins: 0);
        fixture.Highlighter.Show();
        fixture.Highlighter.HighlightWithArrow(ArrowPosition.Top, fixture.Confirm, 200);
        fixture.Highlighter.Hide();
        // The same 0.3 seconds that bring the opening onto the control in the test above, so a
        // move that survived Hide would have landed by now.
        fixture.RunFor(0.3);

        Assert.False(fixture.OpeningIsOn(fixture.Confirm));
        Assert.False(fixture.Highlighter._arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_opening_is_round_over_the_round_shop_button_and_soft_cornered_over_the_card_with_the_arrow_under_it()
    {
        using var fixture = new ShopTutorialFixture();
        var shade = fixture.Highlighter.GetComponent<CustomMaskUI>()!;
        // Nothing is called here: the tutorial puts the opening on the shop button by itself
        // within this time.
        fixture.RunFor(0.7);
        Assert.True(fixture.OpeningIsOn(fixture.ShopButton));
        var opening = shade.Hole;
        // Corners of at least half the shorter side leave no straight part there, so a square hole
        // of 100 with a radius of 50 is a circle.
        Assert.True(shade.CornerRadius >= MathF.Min(opening.Width, opening.Height) / 2, $"corners of {shade.CornerRadius} on a hole of {opening}");

        fixture.Director.ShopButtonIsPressed();
        fixture.RunFor(0.5);
        Assert.True(fixture.OpeningIsOn((RectTransform)fixture.Card.Transform));
        // The radius must be above zero yet clearly under half the shorter side, so the corners
        // are soft and the edges still straight.
        Assert.InRange(shade.CornerRadius, 1f, MathF.Min(shade.Hole.Width, shade.Hole.Height) / 2 - 1);
        // under the card, pointing up at it: above it the arrow would cover the shop's tab captions
        Assert.True(fixture.Highlighter._arrow.LocalPosition.Y < 0, $"the arrow at {fixture.Highlighter._arrow.LocalPosition}");
        // The same turn as the Bottom row of Sides.
        Assert.Equal(180f, fixture.Highlighter._arrow.LocalRotationZ);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
