using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace FlyText;

/// <summary>
/// One floating message: its label, on a plate when it is given one, rises by the settings' distance over
/// the show time and fades out after a delay. An auto-removing text destroys its object when the rise ends.
/// </summary>
public sealed class FlyText : Component
{
    /// <summary>Room around the text on a plate, in interface units across and down.</summary>
    public static readonly Vector2 PlatePadding = new(56f, 24f);

    /// <summary>The widest a plate grows: the column's width less a margin.</summary>
    public const float MaxPlateWidth = 1040f;

    private Label _textLabel = null!;
    private Image? _plate;
    private Tween? _plateTween;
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

    public Vector3 TextPosition { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }

    internal void Attach(Label label, Image plate)
    {
        _textLabel = label;
        _plate = plate;
    }

    /// <summary>Lays the text on <paramref name="sprite"/> (sliced), sized to the text: a note that stays readable over any background.</summary>
    public void SetPlate(Sprite sprite)
    {
        if (_plate is null) return;
        _plate.Sprite = sprite;
        _plate.Type = ImageType.Sliced;
        _plate.Color = Color.White;
        var rect = (RectTransform)Transform;
        rect.SizeDelta = new Vector2(MathF.Min(MaxPlateWidth, _textLabel.PreferredWidth + PlatePadding.X), _textLabel.FontSize + PlatePadding.Y);
    }

    public void SetText(string text) => _textLabel.Text = text;

    public void SetFontSize(float fontSize) => _textLabel.FontSize = fontSize;

    public void SetEase(Ease ease) => _ease = ease;

    public void SetColor(Color value)
    {
        _startColor = value;
        _endColor = value.WithAlpha(0f);
    }

    public void SetWorldPosition(Vector3 position) => Transform.Position = position;

    /// <summary>Moves the text under <paramref name="canvas"/>, keeping where it stands, flat on the canvas.</summary>
    public void SetParent(Transform canvas)
    {
        Transform.SetParent(canvas, keepWorldPosition: true);
        Transform.Position = Transform.Position with { Z = 0f };
    }

    public void SetScale(float scale) => Transform.LocalScale = new Vector3(scale, scale, scale);

    public void StartFly(FlyTextSettings settings, float showTime, bool autoDestroy)
    {
        var root = Transform;
        var end = root.LocalPosition + new Vector3(settings.TargetPosition, 0f);
        _posTween = Tween.To(() => root.LocalPosition, p => root.LocalPosition = p, end, showTime)
            .SetEase(Ease.OutExpo)
            .SetTarget(root)
            .OnComplete(autoDestroy ? Remove : null);
        _textLabel.Color = _startColor;
        _colorTween = _textLabel.TweenColor(_endColor, settings.TextFadeTime)
            .SetDelay(settings.TextFadeDelay)
            .SetEase(_ease);
        if (_plate is { Sprite: not null } plate)
            _plateTween = plate.TweenColor(Color.White.WithAlpha(0f), settings.TextFadeTime).SetDelay(settings.TextFadeDelay).SetEase(_ease);
    }

    /// <summary>Ends the text at once: the fade and then the rise jump to their ends, which removes an auto-removing text.</summary>
    public void Cancel()
    {
        _colorTween?.Complete();
        _plateTween?.Complete();
        _posTween?.Complete();
    }

    private void Remove()
    {
        _removed = true;
        GameObject.Destroy(GameObject);
    }
}
