using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>
/// One step of drawing a frame, in viewport pixels (origin top-left, y down). The engine turns the world
/// and the canvases into an ordered list of these; the backend only has to execute them.
/// </summary>
public struct DrawCommand : IEquatable<DrawCommand>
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

    /// <summary>
    /// Whether both commands draw the same thing: every field equal, the texture the same object and the
    /// text the same characters. Frames are compared with this to find the ones that need no drawing.
    /// </summary>
    public readonly bool Equals(DrawCommand other) =>
        Kind == other.Kind && ReferenceEquals(Texture, other.Texture) && Source.Equals(other.Source)
        && Position.Equals(other.Position) && Size.Equals(other.Size) && Origin.Equals(other.Origin)
        && Rotation.Equals(other.Rotation) && Color.Equals(other.Color) && FlipX == other.FlipX && FlipY == other.FlipY
        && FillAmount.Equals(other.FillAmount) && string.Equals(Text, other.Text, StringComparison.Ordinal)
        && FontSize.Equals(other.FontSize) && Bold == other.Bold && Clip.Equals(other.Clip);

    public readonly override bool Equals(object? obj) => obj is DrawCommand other && Equals(other);

    public readonly override int GetHashCode() => HashCode.Combine(Kind, Texture, Position, Size, Color, Text);
}
