using System.Numerics;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Timing;

namespace Tilestack.Engine.Input;

/// <summary>
/// Sends pointer events to objects. A press goes to what lies under the pointer: the topmost interface
/// element that takes taps, else the world tap area with the highest sorting order. Handlers are looked
/// for on the hit object and then up its parents. A click needs the release over the object that took
/// the press; once a drag starts on another object (a scroll view under a button), the press is dropped.
/// Each position the pointer is fed at tells the object under it that the pointer came over it and the
/// one before that it left; a pointer that stands still costs nothing.
/// </summary>
internal sealed class PointerDispatcher
{
    /// <summary>How far, in reference pixels, the pointer must move from the press to start a drag.</summary>
    public const float DragThreshold = 16f;

    private readonly PointerEventData _event = new();
    private GameObject? _clickTarget;
    private GameObject? _hovered;
    private bool _pressed;
    private double _pressTime;
    private Vector2 _lastPosition;

    /// <summary>Finds the interface element under a reference point; set by the interface layer.</summary>
    public Func<Vector2, PointerHit>? InterfaceRaycast { get; set; }

    public void Press(Vector2 position)
    {
        var hit = Raycast(position);
        HoverOver(hit);
        _pressed = true;
        _pressTime = Time.UnscaledTime;
        _lastPosition = position;
        Fill(position, Vector2.Zero);
        _event.PressPosition = position;
        _event.Target = hit;
        _event.IsDragging = false;
        _event.PointerDrag = null;

        var down = FindHandler<IPointerDownHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit);
        _event.PointerPress = down ?? _clickTarget;
        if (down is not null) Execute<IPointerDownHandler>(down, static (h, e) => h.OnPointerDown(e));
        _event.PointerDrag = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
    }

    /// <summary>The pointer moved to <paramref name="position"/>, pressed or not.</summary>
    public void Move(Vector2 position)
    {
        HoverOver(Raycast(position));
        if (!_pressed) return;
        var delta = position - _lastPosition;
        _lastPosition = position;
        Fill(position, delta);
        var drag = _event.PointerDrag;
        if (drag is null || drag.IsDestroyed) return;
        if (!_event.IsDragging)
        {
            if (Vector2.Distance(position, _event.PressPosition) < DragThreshold) return;
            _event.IsDragging = true;
            _event.Delta = position - _event.PressPosition;
            Execute<IBeginDragHandler>(drag, static (h, e) => h.OnBeginDrag(e));
            if (_event.PointerPress is { } press && press != drag)
            {
                Execute<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
                _event.PointerPress = null;
                _clickTarget = null;
            }
        }
        if (_event.Delta != Vector2.Zero) Execute<IDragHandler>(drag, static (h, e) => h.OnDrag(e));
    }

    public void Release(Vector2 position)
    {
        if (!_pressed) return;
        _pressed = false;
        Fill(position, Vector2.Zero);
        var hit = Raycast(position);
        _event.Target = hit;
        if (_event.PointerPress is { } press) Execute<IPointerUpHandler>(press, static (h, e) => h.OnPointerUp(e));
        if (_clickTarget is { } click && FindHandler<IPointerClickHandler>(hit) == click)
            Execute<IPointerClickHandler>(click, static (h, e) => h.OnPointerClick(e));
        if (_event.IsDragging && _event.PointerDrag is { } drag)
            Execute<IEndDragHandler>(drag, static (h, e) => h.OnEndDrag(e));
        _event.IsDragging = false;
        _event.PointerPress = null;
        _event.PointerDrag = null;
        _clickTarget = null;
    }

    /// <summary>Tells the object that took the pointer's coming over that it left, and the one now under it that it came.</summary>
    private void HoverOver(GameObject? hit)
    {
        var target = FindHandler<IPointerEnterHandler>(hit);
        if (target == _hovered) return;
        var left = _hovered;
        _hovered = target;
        if (left is { IsDestroyed: false }) Execute<IPointerExitHandler>(left, static (h, e) => h.OnPointerExit(e));
        if (target is not null) Execute<IPointerEnterHandler>(target, static (h, e) => h.OnPointerEnter(e));
    }

    /// <summary>What a press at the reference point would hit: an interface element, else a world tap area, else nothing.</summary>
    public GameObject? Raycast(Vector2 position)
    {
        if (!Screen.Frame.Visible.Contains(position)) return null;
        if (InterfaceRaycast is { } raycast)
        {
            var hit = raycast(position);
            if (hit.Target is not null) return hit.Target;
            if (hit.Blocked) return null;
        }
        var camera = Camera.Main;
        if (camera is null) return null;
        return World.Current.Service<ColliderRegistry>().Hit(camera.ReferenceToWorld(position))?.GameObject;
    }

    private void Fill(Vector2 position, Vector2 delta)
    {
        _event.Position = position;
        _event.Delta = delta;
        _event.PressDuration = (float)(Time.UnscaledTime - _pressTime);
        _event.WorldPosition = Camera.Main?.ReferenceToWorld(position) ?? Vector3.Zero;
    }

    /// <summary>The object, from <paramref name="start"/> up its parents, with an enabled <typeparamref name="T"/>.</summary>
    public static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T && Takes(components[i])) return t.GameObject;
        }
        return null;
    }

    private static bool Takes(Component component) =>
        component.IsActiveAndEnabled && component is not IConditionalPointerHandler { HandlesPointer: false };

    private void Execute<T>(GameObject target, Action<T, PointerEventData> call) where T : class
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not T handler || !Takes(components[i])) continue;
            try { call(handler, _event); }
            catch (Exception e) { Log.Exception(e, $"{typeof(T).Name} of {components[i]}"); }
        }
    }
}
