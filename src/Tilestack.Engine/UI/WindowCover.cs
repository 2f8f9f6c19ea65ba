using System.Numerics;

namespace Tilestack.Engine.UI;

/// <summary>
/// Stretches its element over the whole window, whatever the place and scale of its parent: a shade in a
/// dialog's frame that dims all of the window, not only the frame.
/// </summary>
public sealed class WindowCover : Component
{
    internal void Apply(RectTransform rect) => Cover(rect);

    /// <summary>Sets the element's anchors and offsets so that it covers the window; a parent that is turned is taken as it stands.</summary>
    internal static void Cover(RectTransform rect)
    {
        var placement = Placement.Inset(Vector2.Zero, Vector2.Zero);
        if (rect.Parent is RectTransform parent && Matrix3x2.Invert(parent.LocalToWorld, out var toParent))
        {
            var window = CanvasSpace.Visible;
            var min = Vector2.Transform(new Vector2(window.X, window.Y), toParent);
            var max = Vector2.Transform(new Vector2(window.XMax, window.YMax), toParent);
            var area = parent.Rect;
            placement = Placement.Inset(new Vector2(min.X - area.X, min.Y - area.Y), new Vector2(area.XMax - max.X, area.YMax - max.Y));
        }
        if (placement != Placement.Of(rect)) placement.ApplyTo(rect);
    }
}
