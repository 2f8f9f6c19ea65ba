using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace UI.Menu;

/// <summary>
/// An animated on/off switch: a knob that slides between two marked places over a background whose colour
/// follows the state. A tap animates to the other state and notifies; a forced change (for showing a stored
/// setting when a screen opens) jumps there silently.
/// </summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    public Color enableColor = Color.White;
    public Color disableColor = Color.White;
    public float animationTime = 0.2f;
    public Transform point = null!;
    public Transform enablePosition = null!;
    public Transform disablePosition = null!;
    public Image background = null!;

    /// <summary>Raised with the new state when an animated change starts.</summary>
    public UIEvent<bool> OnChangeState { get; } = new();

    private bool _isEnabled;
    private Tweener<Color>? _colorTween;
    private Tweener<float>? _knobTween;

    public bool IsEnabled => _isEnabled;

    public void SetState(bool state, bool force)
    {
        _colorTween?.Kill();
        _knobTween?.Kill();
        var colour = state ? enableColor : disableColor;
        var target = state ? enablePosition : disablePosition;
        _isEnabled = state;
        if (force)
        {
            background.Color = colour;
            point.Position = target.Position;
            return;
        }

        _colorTween = background.TweenColor(colour, animationTime);
        _knobTween = point.MoveX(target.Position.X, animationTime);
        OnChangeState.Invoke(state);
    }

    public void OnPointerClick(PointerEventData eventData) => SetState(!_isEnabled, false);
}
