using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// The world's one picture of a mask's rounded opening, made in memory: clear in the middle, the shade's full
/// strength outside a circle that fills it, with a soft ramp between. Drawn nine-sliced over a hole, its corners
/// round the hole's corners and its edges soften the hole's sides.
/// </summary>
internal sealed class MaskOpening
{
    /// <summary>The circle's radius in the picture's pixels: the slices' borders.</summary>
    public const int Radius = 32;
    /// <summary>How much of the radius the soft edge takes.</summary>
    public const float Softness = 0.4f;

    public Sprite Sprite { get; } = Make();

    /// <summary>The shade's strength at a pixel's centre, from 0 (clear) to 1.</summary>
    internal static float Strength(int x, int y)
    {
        const float middle = Radius + 1f;
        var dx = MathF.Max(0f, MathF.Abs(x + 0.5f - middle) - 1f);
        var dy = MathF.Max(0f, MathF.Abs(y + 0.5f - middle) - 1f);
        var t = Math.Clamp((MathF.Sqrt(dx * dx + dy * dy) - Radius * (1f - Softness)) / (Radius * Softness), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private static Sprite Make()
    {
        // two middle pixels between the borders, stretched along the hole's straight sides
        const int size = 2 * Radius + 2;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var at = (y * size + x) * 4;
            pixels[at] = pixels[at + 1] = pixels[at + 2] = 255;
            pixels[at + 3] = (byte)MathF.Round(Strength(x, y) * 255f);
        }
        var texture = new Texture("MaskOpening", size, size) { Pixels = pixels };
        return new Sprite(texture.Name, texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, new SpriteBorder(Radius, Radius, Radius, Radius));
    }
}
