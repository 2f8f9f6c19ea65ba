/*
 * Checks each easing curve at the quarter points and at both ends against a table of known values,
 * and checks that the table itself is complete. The second test reads the rows of the first by
 * reflection, so a new Ease value needs a new row.
 */
using Tilestack.Engine.Tweening;

namespace Tilestack.Engine.Tests.Tweening;

/// <summary>
/// The rows can be checked against each other. An out curve is its in curve turned round, out(t) =
/// 1 - in(1 - t), so InQuad gives 0.5625 at 0.75 and OutQuad gives 1 - 0.5625 = 0.4375 at 0.25. An
/// in-out curve passes 0.5 at the middle, and at a quarter it has half of what the in curve has at
/// a half, as in 0.125 / 2 = 0.0625 for cubic. InOutBack and InOutElastic do not follow that last
/// rule.
/// </summary>
public sealed class EasingTests
{
    // Expected values worked out from the textbook curve formulas (overshoot 1.70158, elastic period 1/3).
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.5f, 0.75f)]
    [InlineData(Ease.InSine, 0.07612047f, 0.2928932f, 0.6173166f)]
    [InlineData(Ease.OutSine, 0.3826834f, 0.7071068f, 0.9238795f)]
    [InlineData(Ease.InOutSine, 0.1464466f, 0.5f, 0.8535534f)]
    [InlineData(Ease.InQuad, 0.0625f, 0.25f, 0.5625f)]
    [InlineData(Ease.OutQuad, 0.4375f, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutQuad, 0.125f, 0.5f, 0.875f)]
    [InlineData(Ease.InCubic, 0.015625f, 0.125f, 0.421875f)]
    [InlineData(Ease.OutCubic, 0.578125f, 0.875f, 0.984375f)]
    [InlineData(Ease.InOutCubic, 0.0625f, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.00390625f, 0.0625f, 0.3164062f)]
    [InlineData(Ease.OutQuart, 0.6835938f, 0.9375f, 0.9960938f)]
    [InlineData(Ease.InOutQuart, 0.03125f, 0.5f, 0.96875f)]
    [InlineData(Ease.InQuint, 0.0009765625f, 0.03125f, 0.2373047f)]
    [InlineData(Ease.OutQuint, 0.7626953f, 0.96875f, 0.9990234f)]
    [InlineData(Ease.InOutQuint, 0.015625f, 0.5f, 0.984375f)]
    [InlineData(Ease.InExpo, 0.005524272f, 0.03125f, 0.1767767f)]
    [InlineData(Ease.OutExpo, 0.8232233f, 0.96875f, 0.9944757f)]
    [InlineData(Ease.InOutExpo, 0.015625f, 0.5f, 0.984375f)]
    [InlineData(Ease.InCirc, 0.03175416f, 0.1339746f, 0.3385622f)]
    [InlineData(Ease.OutCirc, 0.6614378f, 0.8660254f, 0.9682458f)]
    [InlineData(Ease.InOutCirc, 0.0669873f, 0.5f, 0.9330127f)]
    [InlineData(Ease.InBack, -0.06413656f, -0.0876975f, 0.1825903f)]
    [InlineData(Ease.OutBack, 0.8174097f, 1.087697f, 1.064137f)]
    [InlineData(Ease.InOutBack, -0.09968184f, 0.5f, 1.099682f)]
    [InlineData(Ease.InElastic, -0.005524272f, -0.015625f, 0.08838835f)]
    [InlineData(Ease.OutElastic, 0.9116117f, 1.015625f, 1.005524f)]
    [InlineData(Ease.InOutElastic, 0.01196944f, 0.5f, 0.9880306f)]
    [InlineData(Ease.InBounce, 0.02734375f, 0.234375f, 0.5273438f)]
    [InlineData(Ease.OutBounce, 0.4726562f, 0.765625f, 0.9726562f)]
    [InlineData(Ease.InOutBounce, 0.1171875f, 0.5f, 0.8828125f)]
    public void Each_curve_has_its_known_values_and_runs_from_0_to_1(Ease ease, float quarter, float half, float threeQuarters)
    {
        // Five decimals leave room for the rounding of the table and of float arithmetic.
        Assert.Equal(quarter, Easing.Evaluate(ease, 0.25f), 5);
        Assert.Equal(half, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(threeQuarters, Easing.Evaluate(ease, 0.75f), 5);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Every_curve_is_in_the_table()
    {
        // InlineData holds a single row and does not use the method passed to GetData, so null
        // will do. The first value of the row is the ease.
        var tested = typeof(EasingTests).GetMethod(nameof(Each_curve_has_its_known_values_and_runs_from_0_to_1))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(a => (Ease)a.GetData(null!).Single()[0]);
        // Both sides are sorted because the order of the rows does not matter, and comparing them
        // whole catches a missing curve as well as a repeated one.
        Assert.Equal(Enum.GetValues<Ease>().Order(), tested.Order());
    }
}
