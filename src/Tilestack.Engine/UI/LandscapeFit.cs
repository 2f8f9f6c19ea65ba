using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// Keeps what an element holds inside a landscape window: the span of its shown children (as placed,
/// whatever their own scale) is moved to the middle of the window (or of a band of it, <see cref="RoomFrom"/>
/// to <see cref="RoomTo"/>) and, where it is larger than that room less <see cref="Margin"/> around, scaled
/// down to fit. A dialog laid out on a tall
/// portrait frame so stays whole and centred over its shade. In a portrait window the element keeps
/// its own place and scale.
/// </summary>
public sealed class LandscapeFit : Component
{
    /// <summary>Interface units kept free around the children's span.</summary>
    public float Margin { get; set; } = 30f;

    /// <summary>The band of the window's width the span is fitted into, as fractions from its left edge: all of it unless set.</summary>
    public float RoomFrom { get; set; }
    public float RoomTo { get; set; } = 1f;

    private Placement? _portrait;

    internal void Apply(RectTransform rect)
    {
        var frame = GameObject.World.Service<ScreenState>().Frame;
        if (!frame.IsLandscape)
        {
            if (_portrait is { } portrait) portrait.ApplyTo(rect);
            _portrait = null;
            return;
        }
        _portrait ??= Placement.Of(rect);
        if (Span(rect) is not { } span) return;

        var window = CanvasSpace.Visible;
        var room = new Rect(window.X + window.Width * RoomFrom + Margin, window.Y + Margin,
            window.Width * (RoomTo - RoomFrom) - 2f * Margin, window.Height - 2f * Margin);
        var scale = MathF.Min(1f, MathF.Min(room.Height / span.Height, room.Width / span.Width));
        var own = _portrait.Value;
        // the span's middle, scaled about the pivot, onto the middle of the room
        var parentRect = rect.Parent is RectTransform parent ? parent.CanvasRect : window;
        var toMiddle = room.Center - parentRect.Center;
        var position = own.Position with { X = toMiddle.X - span.Center.X * scale, Y = toMiddle.Y - span.Center.Y * scale };
        if (Vector2.DistanceSquared(rect.AnchoredPosition, position) > 1e-4f) rect.AnchoredPosition = position;
        if (MathF.Abs(rect.LocalScale.X - scale) > 1e-5f) rect.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>The box around the active children that do not cover the window, in the element's own space (about its pivot), without their scale; null without any.</summary>
    private static Rect? Span(RectTransform rect)
    {
        Rect? span = null;
        foreach (var child in rect.Children)
        {
            // a child that covers the window (a shade) is not part of what is fitted
            if (child is not RectTransform element || !element.GameObject.ActiveSelf || element.GameObject.GetComponent<WindowCover>() is not null) continue;
            var box = element.Rect;
            if (box.Width <= 0f || box.Height <= 0f) continue;
            var at = element.LocalPosition;
            var placed = new Rect(at.X + box.X, at.Y + box.Y, box.Width, box.Height);
            span = span is { } s ? Union(s, placed) : placed;
        }
        return span;
    }

    private static Rect Union(Rect a, Rect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new Rect(x, y, MathF.Max(a.XMax, b.XMax) - x, MathF.Max(a.YMax, b.YMax) - y);
    }
}
