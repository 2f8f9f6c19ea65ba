/*
 * Checks the outline points of a pie that fills a rectangle clockwise from the top middle. Points
 * are fractions of the box, with y growing downwards.
 */
using System.Numerics;
using Tilestack.Engine.MonoGame.Rendering;

namespace Tilestack.Desktop.Tests.Backend;

public sealed class RadialFanTests
{
    private static Vector2[] Rim(float fill, float width = 100, float height = 100)
    {
        // RadialFan.Rim fills the buffer and returns how many points it wrote; the slice drops the
        // unused rest.
        var rim = new Vector2[7];
        return rim[..RadialFan.Rim(fill, width, height, rim)];
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Starts_at_the_top_and_turns_clockwise_through_the_corners()
    {
        // A quarter turn passes the top right corner at 45 degrees and ends halfway down the right
        // edge.
        var quarter = Rim(0.25f);
        Assert.Equal(3, quarter.Length);
        Near(new Vector2(0.5f, 0), quarter[0]);
        Near(new Vector2(1, 0), quarter[1]);
        Near(new Vector2(1, 0.5f), quarter[2]);

        var full = Rim(1f);
        // Start, four corners and an end point that repeats the start.
        Assert.Equal(6, full.Length);
        Near(new Vector2(1, 1), full[2]);
        Near(new Vector2(0, 1), full[3]);
        Near(new Vector2(0, 0), full[4]);
        Near(full[0], full[5]);
    }

    [Fact]
    public void A_tall_rectangle_puts_its_corners_at_their_own_angles()
    {
        // 60 degrees clockwise from the top of a 100x300 box lands on its right edge, below the corner.
        var rim = Rim(1f / 6f, 100, 300);
        Assert.Equal(3, rim.Length);
        Near(new Vector2(1, 0), rim[1]);
        // The ray meets the right edge 50 / tan 60° = 28.9 above the centre, so y is 0.5 - 28.9 /
        // 300, about 0.404.
        Near(new Vector2(1, 0.5f - 50 / MathF.Tan(MathF.PI / 3) / 300), rim[2]);
    }

    /// <summary>
    /// NaN needs its own case because it fails every ordered comparison, including fill &lt;= 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 100, 100)]
    [InlineData(-1f, 100, 100)]
    [InlineData(float.NaN, 100, 100)]
    [InlineData(0.5f, 0, 100)]
    public void Empty_pies_have_no_rim(float fill, float width, float height) => Assert.Empty(Rim(fill, width, height));
}
