using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>
/// One step of drawing a frame, in viewport pixels (origin top-left, y down). The engine turns the world
/// and the canvases into an ordered list of these; the backend only has to execute them.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;

    /// <summary>The texture to sample; null draws a solid quad in <see cref="Color"/>.</summary>
    public Texture? Texture;

    /// <summary>The texture region in pixels from the texture's top-left.</summary>
    public Rect Source;

    /// <summary>Where <see cref="Origin"/> of the quad lands, in viewport pixels.</summary>
    public Vector2 Position;

    /// <summary>Size of the quad in viewport pixels.</summary>
    public Vector2 Size;

    /// <summary>The turning point as a fraction of the size (0,0 top-left; 0.5,0.5 centre).</summary>
    public Vector2 Origin;

    /// <summary>Clockwise turn on screen, in radians.</summary>
    public float Rotation;

    /// <summary>Tint with straight (not premultiplied) alpha.</summary>
    public Color Color;

    public bool FlipX;
    public bool FlipY;

    /// <summary>For <see cref="DrawKind.RadialQuad"/>: the visible share of the pie, 0 to 1.</summary>
    public float FillAmount;

    /// <summary>For <see cref="DrawKind.Text"/>: the line to draw.</summary>
    public string? Text;
    public float FontSize;
    public bool Bold;

    /// <summary>For <see cref="DrawKind.PushClip"/>: the clip rectangle in viewport pixels.</summary>
    public Rect Clip;
}
