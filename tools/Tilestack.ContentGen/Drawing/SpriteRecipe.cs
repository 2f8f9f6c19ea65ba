using SkiaSharp;

namespace Tilestack.ContentGen.Drawing;

/// <summary>One sprite of an atlas: its size, how it is drawn, and the data the game reads with it.</summary>
public sealed record SpriteRecipe(string Name, int Width, int Height, Action<SKCanvas> Paint)
{
    /// <summary>0..1 of width and height, 0,0 at the bottom-left.</summary>
    public (double X, double Y) Pivot { get; init; } = (0.5, 0.5);

    /// <summary>Nine-slice borders in pixels: left, top, right, bottom.</summary>
    public (int Left, int Top, int Right, int Bottom) Border { get; init; }

    public int PixelsPerUnit { get; init; } = 100;
}
