using System.Numerics;
using Tilestack.Engine.Input;

namespace Tilestack.Engine.UI;

/// <summary>
/// The base of the controls the player presses: it can be switched off (here or by a canvas group
/// above), and tints its target graphic (or swaps its sprite) while the mouse is over it, while pressed
/// and while switched off. Under the mouse the graphic also grows a little (<see cref="HoverGrowth"/>), so
/// that a desktop player sees what a click would press before pressing it.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; RefreshTint(); }
    }

    /// <summary>The graphic tinted to show the state; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Transition Transition { get; set; } = Transition.ColorTint;

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.94f, 0.94f, 0.94f);

    /// <summary>How much larger the target graphic is drawn while the mouse is over it and it can be pressed; 1 for not at all.</summary>
    public float HoverGrowth { get; set; } = 1.05f;

    private float _grown = 1f;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>For <see cref="Transition.SpriteSwap"/>: the sprites shown under the mouse, while pressed and while switched off.</summary>
    public Rendering.Sprite? HighlightedSprite { get; set; }
    public Rendering.Sprite? PressedSprite { get; set; }
    public Rendering.Sprite? DisabledSprite { get; set; }

    public bool IsPressed { get; private set; }

    /// <summary>The mouse is over it.</summary>
    public bool IsHovered { get; private set; }

    private Rendering.Sprite? _normalSprite;
    private bool _swapped;

    /// <summary>Switched on here and not switched off by a canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(GameObject);

    protected internal override void Awake()
    {
        TargetGraphic ??= GetComponent<Image>();
        RefreshTint();
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        RefreshTint();
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        IsHovered = true;
        RefreshTint();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        IsHovered = false;
        RefreshTint();
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        RefreshTint();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPressed = false;
        RefreshTint();
    }

    /// <summary>
    /// Scales the target graphic by <paramref name="growth"/> over its own scale (whatever else scales it meanwhile),
    /// around its centre: an element placed by its corner would otherwise grow off to one side.
    /// </summary>
    private void Grow(float growth)
    {
        if (TargetGraphic is null || MathF.Abs(growth - _grown) < 1e-6f) return;
        var transform = TargetGraphic.Transform;
        var before = transform.LocalScale;
        transform.LocalScale = before * (growth / _grown);
        _grown = growth;
        if (transform is not RectTransform rect) return;
        var centre = rect.Rect.Center;
        var shift = new Vector2(centre.X * (transform.LocalScale.X - before.X), centre.Y * (transform.LocalScale.Y - before.Y));
        transform.LocalPosition -= new Vector3(shift, 0f);
    }

    /// <summary>Shows the current state on the target graphic.</summary>
    protected void RefreshTint()
    {
        if (TargetGraphic is null) return;
        var disabled = !IsInteractable();
        Grow(IsHovered && !disabled && !IsPressed ? HoverGrowth : 1f);
        TargetGraphic.Tint = Transition != Transition.ColorTint ? Color.White
            : disabled ? DisabledColor : IsPressed ? PressedColor : IsHovered ? HighlightedColor : NormalColor;
        if (Transition != Transition.SpriteSwap || TargetGraphic is not Image image) return;
        var swap = disabled ? DisabledSprite : IsPressed ? PressedSprite : IsHovered ? HighlightedSprite : null;
        if (swap is null)
        {
            // back to normal: what the image showed before (code may have changed it since)
            if (_swapped) image.Sprite = _normalSprite;
            _swapped = false;
            _normalSprite = image.Sprite;
            return;
        }
        if (!_swapped) _normalSprite = image.Sprite;
        _swapped = true;
        image.Sprite = swap;
    }

    protected internal override void Update() => RefreshTint();
}
