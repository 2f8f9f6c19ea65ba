using System.Numerics;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tweening;

namespace Tilestack.Engine.UI;

/// <summary>
/// Readies what an interface will draw before it first shows: its textures on the graphics device, and
/// for a scale tween the glyphs of its labels, which are rasterised at whole pixel sizes, so a growing
/// label passes through a new size nearly every frame.
/// </summary>
public static class DrawWarmup
{
    private const int EaseSamples = 64;

    /// <summary>Uploads the textures of every image under <paramref name="root"/>, shown or not.</summary>
    public static void PrepareTextures(Transform root)
    {
        if (DrawPreparation.Textures is not { } preparer) return;
        foreach (var image in root.GameObject.GetComponentsInChildren<Image>(includeInactive: true))
            if (image.Sprite is { } sprite) preparer.Prepare(sprite.Texture);
    }

    /// <summary>
    /// For <paramref name="scaled"/> about to tween its uniform scale from <paramref name="from"/> to
    /// <paramref name="to"/> with <paramref name="ease"/>: prepares every label under it (shown or not) at
    /// each whole pixel size the tween passes through on the current screen.
    /// </summary>
    public static void PrepareScaleTween(Transform scaled, float from, float to, Ease ease)
    {
        if (DrawPreparation.Glyphs is not { } preparer || scaled.LocalScale.X == 0f) return;
        var (low, high) = Range(from, to, ease);
        var toViewport = CanvasSpace.ToViewport(scaled.GameObject.World.Service<ScreenState>().Frame);
        foreach (var label in scaled.GameObject.GetComponentsInChildren<Label>(includeInactive: true))
        {
            var matrix = label.Transform.LocalToWorld * toViewport;
            var pixelsAtUnitScale = label.ShownFontSize * new Vector2(matrix.M11, matrix.M12).Length() / scaled.LocalScale.X;
            for (var size = MathF.Round(low * pixelsAtUnitScale); size <= MathF.Round(high * pixelsAtUnitScale); size++)
                label.PrepareGlyphs(preparer, size);
        }
    }

    /// <summary>The smallest and largest scale of the tween, overshoot included.</summary>
    private static (float Low, float High) Range(float from, float to, Ease ease)
    {
        var (low, high) = (MathF.Min(from, to), MathF.Max(from, to));
        for (var i = 1; i < EaseSamples; i++)
        {
            var scale = from + (to - from) * Easing.Evaluate(ease, i / (float)EaseSamples);
            (low, high) = (MathF.Min(low, scale), MathF.Max(high, scale));
        }
        return (low, high);
    }
}
