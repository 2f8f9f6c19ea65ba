using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.UI;

/// <summary>
/// A paged list: the active children of <see cref="Content"/> are pages, each the size of the
/// content's parent (the viewport, or this element), side by side. Dragging moves the pages; on release the list settles on the nearest page,
/// or on the next one in the swipe's direction when the swipe was quick. <see cref="OnPageChanging"/>
/// is raised with the page the list is heading for whenever that page changes, and
/// <see cref="OnPageChanged"/> once it has settled there. The mouse wheel over the list turns pages.
/// </summary>
public sealed class ScrollSnap : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool _dragging;
    private bool _settled = true;
    private float _velocity;
    private float _pointerStart;
    private float _contentStart;
    private float _lastOffset;

    public RectTransform? Content { get; set; }
    public bool Horizontal { get; set; } = true;

    /// <summary>The page shown when the list starts.</summary>
    public int StartingPage { get; set; }

    /// <summary>Reference pixels per second above which a release turns to the next page in the swipe's direction.</summary>
    public float SwipeVelocityThreshold { get; set; } = 500f;

    /// <summary>How quickly the list settles: the share of the way left that remains after one second is e^-speed.</summary>
    public float TransitionSpeed { get; set; } = 12f;

    public int CurrentPage { get; private set; }

    public UIEvent<int> OnPageChanging { get; } = new();
    public UIEvent<int> OnPageChanged { get; } = new();

    public int PageCount
    {
        get
        {
            if (Content is null) return 0;
            var count = 0;
            for (var i = 0; i < Content.ChildCount; i++)
                if (LayoutUtility.TakesPart(Content.GetChild(i))) count++;
            return count;
        }
    }

    public bool IsSettled => _settled && !_dragging;

    /// <summary>The visible area the pages fill: the content's parent (a viewport), else this element.</summary>
    private RectTransform? View => Content?.Parent as RectTransform ?? Transform as RectTransform;

    private float PageSize => View is { } view ? (Horizontal ? view.Size.X : view.Size.Y) : 0f;

    public void Next() => GoTo(CurrentPage + 1);
    public void Previous() => GoTo(CurrentPage - 1);

    /// <summary>Heads for a page (clamped to the pages there are); <paramref name="instant"/> jumps there at once.</summary>
    public void GoTo(int page, bool instant = false)
    {
        var count = PageCount;
        if (count == 0) return;
        page = Math.Clamp(page, 0, count - 1);
        var changing = page != CurrentPage;
        CurrentPage = page;
        _settled = false;
        if (changing) OnPageChanging.Invoke(page);
        if (instant) Settle();
    }

    protected internal override void Start()
    {
        ArrangePages();
        var count = PageCount;
        CurrentPage = count == 0 ? 0 : Math.Clamp(StartingPage, 0, count - 1);
        SetOffset(Target(CurrentPage));
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null) return;
        _dragging = true;
        _velocity = 0;
        _pointerStart = Along(CanvasSpace.FromReference(eventData.Position));
        _contentStart = Offset;
        _lastOffset = _contentStart;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null) return;
        var moved = Along(CanvasSpace.FromReference(eventData.Position)) - _pointerStart;
        var offset = _contentStart + moved;
        // past the first or the last page the list follows at half the pointer's pace
        var first = Target(0);
        var last = Target(Math.Max(0, PageCount - 1));
        var low = MathF.Min(first, last);
        var high = MathF.Max(first, last);
        if (offset > high) offset = high + (offset - high) * 0.5f;
        else if (offset < low) offset = low + (offset - low) * 0.5f;
        SetOffset(offset);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!_dragging) return;
        _dragging = false;
        var size = PageSize;
        if (size <= 0) return;
        // pages lie along the direction the content moves away: further pages need a more negative offset (horizontal)
        var direction = Horizontal ? -1f : 1f;
        var exact = Offset / (size * direction);
        var page = (int)MathF.Round(exact);
        if (MathF.Abs(_velocity) > SwipeVelocityThreshold)
        {
            var forward = _velocity * direction > 0 ? 1 : -1;
            page = forward > 0 ? (int)MathF.Floor(exact + 0.001f) + 1 : (int)MathF.Ceiling(exact - 0.001f) - 1;
        }
        GoTo(page);
        _settled = false;
    }

    protected internal override void LateUpdate()
    {
        if (Content is null) return;
        ArrangePages();
        var dt = Time.UnscaledDeltaTime;
        var wheel = Engine.Input.Input.ScrollDelta;
        if (wheel != 0 && !_dragging && View is { } view
            && view.ContainsCanvasPoint(CanvasSpace.FromReference(Engine.Input.Input.PointerPosition)))
            GoTo(CurrentPage + (wheel < 0 ? 1 : -1)); // turned towards the player: the next page
        if (_dragging)
        {
            // the speed of the last few frames: holding still before the release is no swipe
            if (dt > 0) _velocity += ((Offset - _lastOffset) / dt - _velocity) * MathF.Min(1f, dt * 10f);
            _lastOffset = Offset;
            return;
        }
        if (_settled) return;
        var target = Target(CurrentPage);
        var offset = Offset;
        var t = 1f - MathF.Exp(-TransitionSpeed * dt);
        offset += (target - offset) * t;
        if (MathF.Abs(target - offset) < 0.5f) Settle();
        else SetOffset(offset);
    }

    private void Settle()
    {
        SetOffset(Target(CurrentPage));
        _settled = true;
        OnPageChanged.Invoke(CurrentPage);
    }

    /// <summary>Sizes every page to this element and puts them side by side from the content's start.</summary>
    private void ArrangePages()
    {
        if (Content is null || View is not { } view) return;
        var size = view.Size;
        var n = 0;
        for (var i = 0; i < Content.ChildCount; i++)
        {
            if (!LayoutUtility.TakesPart(Content.GetChild(i))) continue;
            var page = (RectTransform)Content.GetChild(i);
            var at = Horizontal ? new Vector2(n * size.X, 0) : new Vector2(0, -n * size.Y);
            page.Place(new Vector2(0, 1), at + new Vector2(size.X * page.Pivot.X, -size.Y * (1 - page.Pivot.Y)), size);
            n++;
        }
    }

    /// <summary>The content's offset that shows <paramref name="page"/>.</summary>
    private float Target(int page) => Horizontal ? -page * PageSize : page * PageSize;

    private float Along(Vector2 v) => Horizontal ? v.X : v.Y;

    private float Offset => Content is null ? 0f : Along(Content.AnchoredPosition) - Along(Rest);

    /// <summary>The content's anchored position showing the first page: its top-left corner on this element's.</summary>
    private Vector2 Rest => Content is null ? Vector2.Zero : RestFor(Content);

    private Vector2 RestFor(RectTransform content)
    {
        var view = View!.Rect;
        var parentMin = new Vector2(view.X, view.Y);
        var anchorPoint = parentMin + view.Size * (content.AnchorMin + (content.AnchorMax - content.AnchorMin) * content.Pivot);
        var size = content.Size;
        // where the pivot must be for the content's top-left corner to sit on the view's top-left corner
        var pivotAt = new Vector2(view.X + size.X * content.Pivot.X, view.YMax - size.Y * (1 - content.Pivot.Y));
        return pivotAt - anchorPoint;
    }

    private void SetOffset(float offset)
    {
        if (Content is null) return;
        var rest = Rest;
        Content.AnchoredPosition = Horizontal ? new Vector2(rest.X + offset, rest.Y) : new Vector2(rest.X, rest.Y + offset);
    }
}
