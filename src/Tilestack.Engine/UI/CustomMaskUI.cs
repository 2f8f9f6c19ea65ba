using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// A cover over the element's rectangle with a hole around <see cref="Target"/>: everything but the
/// target is darkened, and taps land on the cover except inside the hole, where they reach the target.
/// With a <see cref="CornerRadius"/> the hole's corners are round and its edges soft.
/// </summary>
public sealed class CustomMaskUI : Graphic
{
    public CustomMaskUI() => Color = new Color(0, 0, 0, 0.7f);

    public RectTransform? Target { get; set; }

    /// <summary>Extra room around the target, in reference pixels.</summary>
    public float Padding { get; set; }

    /// <summary>
    /// How round the hole's corners are, in reference pixels, a soft edge included; at most half the hole's
    /// shorter side, so a large value makes a square hole round. 0 leaves a hard-edged rectangle.
    /// </summary>
    public float CornerRadius { get; set; }

    /// <summary>The hole in interface space, inside the cover; empty without a target.</summary>
    public Rect Hole
    {
        get
        {
            if (Target is not { } target || !target.GameObject.ActiveInHierarchy || RectTransform is not { } own) return default;
            var cover = own.CanvasRect;
            var t = target.CanvasRect;
            var x = MathF.Max(cover.X, t.X - Padding);
            var y = MathF.Max(cover.Y, t.Y - Padding);
            var xMax = MathF.Min(cover.XMax, t.XMax + Padding);
            var yMax = MathF.Min(cover.YMax, t.YMax + Padding);
            return xMax > x && yMax > y ? new Rect(x, y, xMax - x, yMax - y) : default;
        }
    }

    internal override void Write(CanvasDrawContext context)
    {
        if (RectTransform is not { } own) return;
        var color = DrawColor(context.Alpha);
        if (color.A <= 0f) return;
        var cover = own.CanvasRect;
        var hole = Hole;
        var list = context.List;
        var matrix = context.CanvasToViewport;
        if (hole.Width <= 0)
        {
            QuadGeometry.Write(list, null, default, matrix, cover, color);
            return;
        }
        // four strips around the hole: below, above, left of it and right of it
        QuadGeometry.Write(list, null, default, matrix, new Rect(cover.X, cover.Y, cover.Width, hole.Y - cover.Y), color);
        QuadGeometry.Write(list, null, default, matrix, new Rect(cover.X, hole.YMax, cover.Width, cover.YMax - hole.YMax), color);
        QuadGeometry.Write(list, null, default, matrix, new Rect(cover.X, hole.Y, hole.X - cover.X, hole.Height), color);
        QuadGeometry.Write(list, null, default, matrix, new Rect(hole.XMax, hole.Y, cover.XMax - hole.XMax, hole.Height), color);
        if (CornerRadius <= 0f) return;
        // the hole's own corners and edges, shaded by the opening picture
        var radius = MathF.Min(CornerRadius, MathF.Min(hole.Width, hole.Height) / 2f);
        var opening = World.Current.Service<MaskOpening>().Sprite;
        QuadGeometry.WriteSliced(list, opening, matrix, hole, color, radius / MaskOpening.Radius, fillCenter: false);
    }

    internal override bool IsRaycastHit(Vector2 canvasPoint)
    {
        if (RectTransform is not { } own || !own.CanvasRect.Contains(canvasPoint)) return false;
        var hole = Hole;
        return hole.Width <= 0 || !hole.Contains(canvasPoint);
    }
}
