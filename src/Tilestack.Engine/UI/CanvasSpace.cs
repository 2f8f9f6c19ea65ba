using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// Conversions between interface space (reference pixels, y up, origin bottom-left of the reference
/// area) and reference coordinates (y down, origin top-left), and the matrix from interface space to
/// viewport pixels. A canvas covers the whole window, which in interface space is <see cref="Visible"/>:
/// the reference area and, in a window of another shape, the margins beside it.
/// </summary>
public static class CanvasSpace
{
    public static Vector2 ReferenceSize => new(ReferenceFrame.ReferenceWidth, ReferenceFrame.ReferenceHeight);

    /// <summary>The window of the current world in interface space.</summary>
    public static Rect Visible => VisibleIn(World.Current.Service<ScreenState>().Frame);

    /// <summary>The window in interface space for <paramref name="frame"/>.</summary>
    public static Rect VisibleIn(ReferenceFrame frame) => FromReference(frame.Visible);

    public static Vector2 ToReference(Vector2 canvas) => new(canvas.X, ReferenceFrame.ReferenceHeight - canvas.Y);
    public static Vector2 FromReference(Vector2 reference) => new(reference.X, ReferenceFrame.ReferenceHeight - reference.Y);

    public static Rect ToReference(Rect canvas) => new(canvas.X, ReferenceFrame.ReferenceHeight - canvas.YMax, canvas.Width, canvas.Height);
    // the flip of y is its own inverse
    public static Rect FromReference(Rect reference) => ToReference(reference);

    public static Matrix3x2 ToViewport(ReferenceFrame frame) =>
        Matrix3x2.CreateScale(frame.Scale, -frame.Scale)
        * Matrix3x2.CreateTranslation(frame.Area.X, frame.Area.Y + ReferenceFrame.ReferenceHeight * frame.Scale);
}
