using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// The transform of an interface element: a rectangle placed by anchors (fractions of the parent's
/// rectangle), a pivot, a position of the pivot relative to the anchors and a size added to the anchors'
/// span. Interface space is reference pixels with y up and the origin at the bottom-left of the
/// 1080x1920 reference area; a rect transform without a rect parent sits in the whole window
/// (<see cref="CanvasSpace.Visible"/>), so what is anchored to an edge follows the window's edge.
/// Its <see cref="Transform.LocalPosition"/> follows the anchors and can be set (or tweened) directly.
/// </summary>
public class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector3 _syncedPosition;
    private bool _syncing;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Resized(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Resized(); } }

    /// <summary>The point the rectangle turns and scales around, from 0 to 1 of its size (0,0 bottom-left).</summary>
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Resized(); } }

    /// <summary>Where the pivot sits relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Sync(); } }

    /// <summary>The size minus the anchors' span: the size itself when both anchors are at one point.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Resized(); } }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            SetOffsets(value, offsetMax);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            SetOffsets(offsetMin, value);
        }
    }

    /// <summary>The size of the rectangle in its own (unscaled) units.</summary>
    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rectangle in local space, around the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The axis-aligned rectangle around this element in interface space (y up).</summary>
    public Rect CanvasRect => QuadGeometry.Bounds(Rect, LocalToWorld);

    /// <summary>The axis-aligned rectangle around this element in reference pixels (origin top-left, y down).</summary>
    public Rect ReferenceRect => CanvasSpace.ToReference(CanvasRect);

    /// <summary>The four corners in interface space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(r.X, r.Y), m);
        corners[1] = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
    }

    /// <summary>True when an interface-space point lies inside the (turned, scaled) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inverse)) return false;
        return Rect.Contains(Vector2.Transform(point, inverse));
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parent = ParentSize;
        var d = _sizeDelta;
        if (axis == Axis.Horizontal) d.X = size - parent.X * (_anchorMax.X - _anchorMin.X);
        else d.Y = size - parent.Y * (_anchorMax.Y - _anchorMin.Y);
        SizeDelta = d;
    }

    /// <summary>Stretches the element over its whole parent (anchors 0..1, no offsets).</summary>
    public void Stretch()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _anchoredPosition = Vector2.Zero;
        _sizeDelta = Vector2.Zero;
        Resized();
    }

    /// <summary>Places the element: anchors at one point, the given pivot, position and size.</summary>
    public void Place(Vector2 anchor, Vector2 anchoredPosition, Vector2 size, Vector2? pivot = null)
    {
        _anchorMin = _anchorMax = anchor;
        _pivot = pivot ?? _pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = size;
        Resized();
    }

    private void SetOffsets(Vector2 offsetMin, Vector2 offsetMax)
    {
        _sizeDelta = offsetMax - offsetMin;
        _anchoredPosition = offsetMin + _sizeDelta * _pivot;
        Resized();
    }

    private RectTransform? ParentRect => Parent as RectTransform;

    private Vector2 ParentSize => ParentRect?.Size ?? WindowArea.Size;

    /// <summary>The window in interface space: the area of an element without a rect parent.</summary>
    private Rect WindowArea => CanvasSpace.VisibleIn(GameObject.World.Service<ScreenState>().Frame);

    /// <summary>The anchors' reference point for the pivot, in the parent's local space.</summary>
    private Vector2 AnchorReference()
    {
        Vector2 parentMin, parentSize;
        if (ParentRect is { } parent)
        {
            var r = parent.Rect;
            parentMin = new Vector2(r.X, r.Y);
            parentSize = r.Size;
        }
        else
        {
            var window = WindowArea;
            parentMin = new Vector2(window.X, window.Y);
            parentSize = window.Size;
        }
        return parentMin + parentSize * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);
    }

    /// <summary>Places this element and, as its size may have changed, everything below it.</summary>
    internal void Resized()
    {
        Sync();
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child) child.Resized();
    }

    /// <summary>Moves the local position to where the anchors put it (the parent's size may have changed).</summary>
    internal void Sync()
    {
        var target = AnchorReference() + _anchoredPosition;
        var current = LocalPosition;
        var position = new Vector3(target, current.Z);
        _syncedPosition = position;
        if (position == current) return;
        _syncing = true;
        try { LocalPosition = position; }
        finally { _syncing = false; }
    }

    protected override void OnChanged()
    {
        if (_syncing) return;
        var local = LocalPosition;
        if (local.X == _syncedPosition.X && local.Y == _syncedPosition.Y) { _syncedPosition = local; return; }
        // moved directly (a tween, a copy of another element's position): keep it as the anchored position
        _anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
        _syncedPosition = local;
    }

    protected override void OnParentChanged() => Resized();

    // a new child always arrives last; reordering or removing children moves nobody
    protected override void OnChildrenChanged()
    {
        if (ChildCount > 0 && GetChild(ChildCount - 1) is RectTransform last) last.Resized();
    }
}
