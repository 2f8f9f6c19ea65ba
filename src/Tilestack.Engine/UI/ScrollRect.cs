/*
 * Moves the content of a scroll view by writing its anchored position, driven by drag events, the
 * mouse wheel, and the glide or spring that LateUpdate runs each frame. The drag handlers place
 * the content relative to where the drag began, while LateUpdate measures its speed so that a
 * release has a velocity to glide on with. ContentBounds supplies the limits, which Offset turns
 * into a correction and the normalized positions into a 0 to 1 scale. Moves end in SetContent,
 * which raises OnValueChanged.
 */
using System.Numerics;
using Tilestack.Engine.Input;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.UI;

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> (a direct child of the viewport) inside
/// <see cref="Viewport"/>; released, it glides on with its speed and slows down, and when pulled past
/// an end it springs back. The mouse wheel scrolls it too.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool _dragging;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// Where LateUpdate last left the content; the difference from the next frame's position gives
    /// the drag speed.
    /// </summary>
    private Vector2 _previousPosition;
    /// <summary>
    /// Kept apart from Velocity because SmoothDamp needs its own speed carried between frames,
    /// while Velocity is zeroed on an axis that is springing back.
    /// </summary>
    private Vector2 _springVelocity;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes, roughly, to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>
    /// When false, the speed drops to zero on the first frame after release; the elastic spring
    /// works either way.
    /// </summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The share of speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference pixels per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 80f;

    /// <summary>Reference pixels per second.</summary>
    public Vector2 Velocity { get; set; }

    public UIEvent<Vector2> OnValueChanged { get; } = new();

    public bool IsDragging => _dragging;

    private RectTransform? View => Viewport ?? Transform as RectTransform;

    /// <summary>0 at the left end, 1 at the right end.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 at the bottom end, 1 at the top end.</summary>
    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement()
    {
        Velocity = Vector2.Zero;
        _springVelocity = Vector2.Zero;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !IsActiveAndEnabled) return;
        _dragging = true;
        StopMovement();
        _pointerStart = CanvasSpace.FromReference(eventData.Position);
        _contentStart = Content.AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null) return;
        // Measured from the drag's start, not from the last event, so the rubber-band shortening
        // isn't applied again on top of itself.
        var moved = CanvasSpace.FromReference(eventData.Position) - _pointerStart;
        var position = Constrain(_contentStart + moved, Content.AnchoredPosition);
        if (MovementType == MovementType.Elastic)
        {
            // ContentBounds reads the content where it is now, so the proposed position goes in as
            // a difference from it.
            var offset = Offset(position - Content.AnchoredPosition);
            var view = View!.Size;
            // pulled past an end, the content follows the pointer less and less
            if (offset.X != 0) position.X += offset.X - RubberDelta(offset.X, view.X);
            // The whole offset would land on the end; taking off the rubber share leaves the
            // content partly past it. Pulled 200 past the end of a 1000 high view, it sits about
            // 99 past.
            if (offset.Y != 0) position.Y += offset.Y - RubberDelta(offset.Y, view.Y);
        }
        SetContent(position);
    }

    /// <summary>
    /// Velocity stays as measured, for LateUpdate to glide on with.
    /// </summary>
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    protected internal override void LateUpdate()
    {
        if (Content is null || View is null) return;
        var dt = Time.UnscaledDeltaTime;
        if (dt <= 0) return;
        // Runs before the position is read, so the glide or spring below starts from where the
        // wheel put the content.
        ScrollWheel();
        var position = Content.AnchoredPosition;
        if (_dragging)
        {
            var speed = (position - _previousPosition) / dt;
            // At 60 frames a second this goes a sixth of the way to the newest speed, so one jerky
            // frame counts little and holding still before release lets the speed die away.
            Velocity = Vector2.Lerp(Velocity, speed, MathF.Min(1f, dt * 10f));
        }
        else
        {
            var offset = Offset(Vector2.Zero);
            var next = position;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = axis == 0 ? offset.X : offset.Y;
                var v = axis == 0 ? Velocity.X : Velocity.Y;
                var p = axis == 0 ? position.X : position.Y;
                if (MovementType == MovementType.Elastic && off != 0)
                {
                    var spring = axis == 0 ? _springVelocity.X : _springVelocity.Y;
                    p = SmoothDamp(p, p + off, ref spring, Elasticity, dt);
                    if (MathF.Abs(spring) < 1f) spring = 0;
                    if (axis == 0) _springVelocity.X = spring; else _springVelocity.Y = spring;
                    // The spring takes over from the glide, which would otherwise keep pushing
                    // outwards.
                    v = 0;
                }
                else if (Inertia)
                {
                    // Raising to the power of dt makes the slowdown independent of frame rate:
                    // 0.135 per second is about 0.967 per frame at 60 frames a second.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { next.X = p; Velocity = Velocity with { X = v }; }
                else { next.Y = p; Velocity = Velocity with { Y = v }; }
            }
            // The content has not moved yet, so the step is passed as the delta and cut back to
            // the end it would cross.
            if (MovementType == MovementType.Clamped) next += Offset(next - position);
            if (next != position) SetContent(Constrain(next, position));
        }
        _previousPosition = Content.AnchoredPosition;
    }

    private void ScrollWheel()
    {
        var wheel = Engine.Input.Input.ScrollDelta;
        if (wheel == 0 || _dragging || View is not { } view) return;
        if (!view.ContainsCanvasPoint(CanvasSpace.FromReference(Engine.Input.Input.PointerPosition))) return;
        var position = Content!.AnchoredPosition;
        // the wheel turned away from the player shows what lies above (or to the left)
        if (Vertical) position.Y -= wheel * ScrollSensitivity;
        else if (Horizontal) position.X += wheel * ScrollSensitivity;
        // Elastic content stops at its ends here too; the wheel never pulls it past them.
        if (MovementType != MovementType.Unrestricted) position += Offset(position - Content.AnchoredPosition);
        StopMovement();
        SetContent(position);
    }

    private Vector2 Constrain(Vector2 position, Vector2 current) =>
        new(Horizontal ? position.X : current.X, Vertical ? position.Y : current.Y);

    /// <summary>
    /// Does nothing when the position is unchanged, so listeners hear only real moves. Setting the
    /// anchored position updates the local position at once, so the values sent describe the new
    /// place.
    /// </summary>
    private void SetContent(Vector2 position)
    {
        if (Content is null || Content.AnchoredPosition == position) return;
        Content.AnchoredPosition = position;
        OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
    }

    /// <summary>The content's bounds in the viewport's local space, grown to the viewport's size around its pivot when smaller.</summary>
    private (Vector2 Min, Vector2 Max) ContentBounds(Vector2 delta)
    {
        var content = Content!;
        var r = content.Rect;
        var local = content.LocalPosition;
        var min = new Vector2(r.X + local.X, r.Y + local.Y) + delta;
        var max = min + r.Size;
        var view = View!.Rect.Size;
        var excess = view - r.Size;
        if (excess.X > 0) { min.X -= excess.X * content.Pivot.X; max.X += excess.X * (1 - content.Pivot.X); }
        // With pivot Y at 1, content 600 high in a 1000 high view grows 400 downwards only, so a
        // short list rests at the top.
        if (excess.Y > 0) { min.Y -= excess.Y * content.Pivot.Y; max.Y += excess.Y * (1 - content.Pivot.Y); }
        return (min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to sit within its ends.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content is null || View is null) return Vector2.Zero;
        var (min, max) = ContentBounds(delta);
        var view = View.Rect;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.X) offset.X = view.X - min.X;
            else if (max.X < view.XMax) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            // Content is at least as large as the view here, so only one end can show a gap.
            // Content from -300 to 900 in a view from 0 to 1000 gives an offset of 100.
            if (min.Y > view.Y) offset.Y = view.Y - min.Y;
            else if (max.Y < view.YMax) offset.Y = view.YMax - max.Y;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        if (Content is null || View is null) return 0f;
        var (min, max) = ContentBounds(Vector2.Zero);
        var view = View.Rect;
        var hidden = axis == 0 ? (max.X - min.X) - view.Width : (max.Y - min.Y) - view.Height;
        // Nothing to scroll: avoids dividing by zero and reports the left or top end.
        if (hidden <= 0.001f) return axis == 0 ? 0f : 1f;
        return axis == 0 ? (view.X - min.X) / hidden : (view.Y - min.Y) / hidden;
    }

    /// <summary>
    /// The inverse of Normalized: with 500 hidden and the view starting at 0, a value of 0.25 puts
    /// the content's lower edge at -125. The value isn't clamped, and Velocity is untouched, so a
    /// glide under way goes on from the new place.
    /// </summary>
    private void SetNormalized(int axis, float value)
    {
        if (Content is null || View is null) return;
        var (min, max) = ContentBounds(Vector2.Zero);
        var view = View.Rect;
        var hidden = axis == 0 ? (max.X - min.X) - view.Width : (max.Y - min.Y) - view.Height;
        var target = (axis == 0 ? view.X : view.Y) - value * hidden;
        var shift = target - (axis == 0 ? min.X : min.Y);
        var position = Content.AnchoredPosition;
        if (axis == 0) position.X += shift; else position.Y += shift;
        SetContent(position);
    }

    /// <summary>How far content pulled <paramref name="overStretch"/> past an end actually goes: less and less.</summary>
    private static float RubberDelta(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        // Approximates e^-x, staying between 0 and 1 for any positive step, so a long frame can't
        // make the spring blow up.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // True when the step reached the far side of the target from either direction; it then
        // stops there instead of swinging back.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }
}
