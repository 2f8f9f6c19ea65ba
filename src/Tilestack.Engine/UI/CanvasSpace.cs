using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// Conversions between interface space (reference pixels, y up, origin bottom-left) and reference
/// coordinates (y down, origin top-left), and the matrix from interface space to viewport pixels.
/// </summary>
public static class CanvasSpace
{
    public static Vector2 ReferenceSize => new(Letterbox.ReferenceWidth, Letterbox.ReferenceHeight);

    public static Vector2 ToReference(Vector2 canvas) => new(canvas.X, Letterbox.ReferenceHeight - canvas.Y);
    public static Vector2 FromReference(Vector2 reference) => new(reference.X, Letterbox.ReferenceHeight - reference.Y);

    public static Rect ToReference(Rect canvas) => new(canvas.X, Letterbox.ReferenceHeight - canvas.YMax, canvas.Width, canvas.Height);

    public static Matrix3x2 ToViewport(Letterbox letterbox) =>
        Matrix3x2.CreateScale(letterbox.Scale, -letterbox.Scale)
        * Matrix3x2.CreateTranslation(letterbox.Area.X, letterbox.Area.Y + Letterbox.ReferenceHeight * letterbox.Scale);
}
