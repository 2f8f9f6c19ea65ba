using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// A slanted band of light that sweeps across the element, clipped to it: at strength 0 the band waits
/// off the left edge, at 1 it has left past the right edge (tween the strength from 0 to 1 to play it).
/// </summary>
public sealed class Shine : Graphic
{
    private float _strength;

    public Shine()
    {
        Color = new Color(1, 1, 1, 0.6f);
        RaycastTarget = false;
    }

    public float Strength { get => _strength; set => _strength = UnitInterval.Clamp(value); }

    /// <summary>The band's width as a share of the element's width.</summary>
    public float Width { get; set; } = 0.3f;

    /// <summary>The band's slant from the vertical, in degrees.</summary>
    public float Angle { get; set; } = 20f;

    /// <summary>A horizontal ramp from clear to white and back, made in memory once per world (the backend keeps its upload on it).</summary>
    internal static Texture Gradient => World.Current.Service<ShineGradient>().Texture;

    internal static Texture MakeGradient()
    {
        const int width = 64;
        var pixels = new byte[width * 4];
        for (var x = 0; x < width; x++)
        {
            var t = (x + 0.5f) / width;
            var alpha = MathF.Sin(t * MathF.PI);
            pixels[x * 4] = pixels[x * 4 + 1] = pixels[x * 4 + 2] = 255;
            pixels[x * 4 + 3] = (byte)MathF.Round(alpha * alpha * 255f);
        }
        return new Texture("Shine", width, 1) { Pixels = pixels };
    }

    internal override void Write(CanvasDrawContext context)
    {
        if (_strength <= 0f || _strength >= 1f || RectTransform is not { } rect) return;
        var color = DrawColor(context.Alpha);
        if (color.A <= 0f) return;
        var local = rect.Rect;
        var matrix = context.MatrixOf(Transform);
        var band = MathF.Max(1f, local.Width * Width);
        var slant = MathF.Tan(Angle * MathF.PI / 180f) * local.Height;
        // the band's centre runs from a band (and its slant) left of the element to as far right of it
        var travel = local.Width + 2 * band + MathF.Abs(slant);
        var centerX = local.X - band - MathF.Abs(slant) / 2f + travel * _strength;
        var height = local.Height / MathF.Cos(Angle * MathF.PI / 180f) + band;
        var bandMatrix = Matrix3x2.CreateRotation(-Angle * MathF.PI / 180f) * Matrix3x2.CreateTranslation(centerX, local.Center.Y) * matrix;

        ref var push = ref context.List.Add();
        push.Kind = DrawKind.PushClip;
        push.Clip = QuadGeometry.Bounds(local, matrix);
        var texture = Gradient;
        QuadGeometry.Write(context.List, texture, new Rect(0, 0, texture.Width, texture.Height), bandMatrix,
            new Rect(-band / 2f, -height / 2f, band, height), color);
        context.List.Add().Kind = DrawKind.PopClip;
    }
}
