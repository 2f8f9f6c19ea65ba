namespace Tilestack.Engine.Rendering;

/// <summary>How a sprite renderer fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size (times the transform's scale).</summary>
    Simple,
    /// <summary>Nine-slice: the borders keep their size and the middle stretches to <see cref="SpriteRenderer.Size"/>.</summary>
    Sliced,
}
