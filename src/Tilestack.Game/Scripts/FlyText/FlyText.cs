using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace FlyText;

/// <summary>
/// One floating message: its label rises by the settings' distance over the show time and fades out
/// after a delay. An auto-removing text destroys its object when the rise ends.
/// </summary>
public sealed class FlyText : Component
{
    private Label _textLabel = null!;
    private Color _startColor = Color.White;
    private Color _endColor = Color.White.WithAlpha(0f);
    private Tween? _posTween;
    private Tween? _colorTween;
    private Ease _ease = Ease.Linear;

    /// <summary>The text's object is removed (at the end of this frame) or on its way out.</summary>
    public bool IsGone => IsDestroyed || GameObject.IsDestroyed || _removed;
    private bool _removed;

    public Label Label => _textLabel;

    public Color TextColor { get => _textLabel.Color; set => _textLabel.Color = value; }

    public Vector3 TextPosition { get => _textLabel.Transform.LocalPosition; set => _textLabel.Transform.LocalPosition = value; }

    internal void Attach(Label label) => _textLabel = label;

    public void SetText(string text) => _textLabel.Text = text;

    public void SetFontSize(float fontSize) => _textLabel.FontSize = fontSize;

    public void SetEase(Ease ease) => _ease = ease;

    public void SetColor(Color value)
    {
        _startColor = value;
        _endColor = value.WithAlpha(0f);
    }

    public void SetWorldPosition(Vector3 position) => _textLabel.Transform.Position = position;

    /// <summary>Moves the text under <paramref name="canvas"/>, keeping where it stands, flat on the canvas.</summary>
    public void SetParent(Transform canvas)
    {
        Transform.SetParent(canvas, keepWorldPosition: true);
        var label = _textLabel.Transform;
        label.Position = label.Position with { Z = 0f };
    }

    public void SetScale(float scale) => _textLabel.Transform.LocalScale = new Vector3(scale, scale, scale);

    public void StartFly(FlyTextSettings settings, float showTime, bool autoDestroy)
    {
        var label = _textLabel.Transform;
        var end = label.LocalPosition + new Vector3(settings.TargetPosition, 0f);
        _posTween = Tween.To(() => label.LocalPosition, p => label.LocalPosition = p, end, showTime)
            .SetEase(Ease.OutExpo)
            .SetTarget(label)
            .OnComplete(autoDestroy ? Remove : null);
        _textLabel.Color = _startColor;
        _colorTween = _textLabel.TweenColor(_endColor, settings.TextFadeTime)
            .SetDelay(settings.TextFadeDelay)
            .SetEase(_ease);
    }

    /// <summary>Ends the text at once: the fade and then the rise jump to their ends, which removes an auto-removing text.</summary>
    public void Cancel()
    {
        _colorTween?.Complete();
        _posTween?.Complete();
    }

    private void Remove()
    {
        _removed = true;
        GameObject.Destroy(GameObject);
    }
}
