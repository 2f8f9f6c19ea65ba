using System.Numerics;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tests.Rendering;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.UI;

/// <summary>How dark the spotlight's cover is about its hole, read back from the quads it draws.</summary>
[Collection(EngineCollection.Name)]
public sealed class CustomMaskUITests : RenderFixture
{
    // the hole: 200 by 200 window pixels from (400, 800), in a 1080x1920 window
    private static readonly Vector2 Middle = new(500, 900);

    /// <summary>
    /// Points about the hole with the shade expected there: plain rectangle (radius 0), rounded corners (48) or
    /// round (as large as it gets). Outside the hole the shade is whole; its middle is clear.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, 0f)]
    [InlineData(48f, 1f, true, 0f)]
    [InlineData(float.MaxValue, 1f, true, 1f)]
    public void The_hole_is_clear_in_its_middle_and_shaded_at_its_corners_as_round_as_asked(float radius, float corner, bool softEdge, float diagonal)
    {
        var canvas = UiKit.Canvas("Canvas");
        var target = UiKit.Element("Target", canvas, 400, 800, 200, 200);
        var mask = UiKit.Element("Cover", UiKit.Canvas("Spotlight", 10), 0, 0, 1080, 1920).GameObject.AddComponent<CustomMaskUI>();
        mask.Color = Color.Black;
        mask.Target = target;
        mask.CornerRadius = radius;
        var commands = Commands().Where(c => c.Kind == DrawKind.Quad).ToList();

        Assert.Equal(1f, ShadeAt(commands, new Vector2(300, 700)), 2);
        Assert.Equal(1f, ShadeAt(commands, new Vector2(700, 900)), 2);
        Assert.Equal(0f, ShadeAt(commands, Middle), 2);
        // just inside a corner, a little inside the middle of the left side, and on the diagonal outside a circle in the hole
        Assert.InRange(ShadeAt(commands, new Vector2(402, 802)), corner - 0.1f, corner);
        var edge = ShadeAt(commands, new Vector2(410, 900));
        if (softEdge) Assert.InRange(edge, 0.2f, 0.95f);
        else Assert.Equal(0f, edge);
        Assert.InRange(ShadeAt(commands, new Vector2(430, 830)), diagonal - 0.1f, diagonal);
    }

    /// <summary>The strongest shade drawn at <paramref name="point"/>: a plain quad's alpha, or a textured one's alpha times its texture's there.</summary>
    private static float ShadeAt(List<DrawCommand> commands, Vector2 point)
    {
        var shade = 0f;
        foreach (var c in commands)
        {
            if (point.X < c.Position.X || point.Y < c.Position.Y || point.X >= c.Position.X + c.Size.X || point.Y >= c.Position.Y + c.Size.Y) continue;
            var strength = c.Color.A;
            if (c.Texture is { Pixels: { } pixels } texture)
            {
                var across = (point.X - c.Position.X) / c.Size.X;
                var down = (point.Y - c.Position.Y) / c.Size.Y;
                if (c.FlipX) across = 1 - across;
                if (c.FlipY) down = 1 - down;
                var x = Math.Clamp((int)(c.Source.X + across * c.Source.Width), 0, texture.Width - 1);
                var y = Math.Clamp((int)(c.Source.Y + down * c.Source.Height), 0, texture.Height - 1);
                strength *= pixels[(y * texture.Width + x) * 4 + 3] / 255f;
            }
            shade = MathF.Max(shade, strength);
        }
        return shade;
    }
}
