/*
 * Keeps a window size and the reference frame fitted to it in step, with SetSize as the only way
 * to change them.
 */
namespace Tilestack.Engine.Rendering;

/// <summary>The per-world window size behind <see cref="Screen"/>.</summary>
internal sealed class ScreenState
{
    public int Width { get; private set; } = Screen.DefaultWidth;
    public int Height { get; private set; } = Screen.DefaultHeight;
    public ReferenceFrame Frame { get; private set; } = ReferenceFrame.Fit(Screen.DefaultWidth, Screen.DefaultHeight);

    public void SetSize(int width, int height)
    {
        if (width == Width && height == Height) return;
        Width = Math.Max(0, width);
        Height = Math.Max(0, height);
        // Fitted from the clamped properties, so -5 by 960 gives Fit(0, 960).
        Frame = ReferenceFrame.Fit(Width, Height);
    }
}
