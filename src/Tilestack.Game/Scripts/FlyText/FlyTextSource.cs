using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Timing;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace FlyText;

/// <summary>
/// A place on a screen where short messages float up. It speaks at most once per cooldown (a refused
/// text is dropped without notice) and, unless several are allowed, keeps only its latest text.
/// </summary>
public sealed class FlyTextSource : Component
{
    public FlyTextSettings _settings = new();
    public Vector3 _offset;
    public bool _overrideShowTime;
    public float _showTime = 6f;
    public bool _overrideFontSize;
    public float _fontSize = 26f;
    public bool _overrideCooldown;
    public float _cooldown = 0.5f;
    public bool _overrideEase;
    public Ease _ease = Ease.Linear;
    public bool _allowMultiple;
    /// <summary>Start at the root's centre instead of at the source.</summary>
    public bool _isCenter;
    public Color _colorText = Color.White;
    /// <summary>A plate the texts lie on, so that they read over anything; none unless set.</summary>
    [Optional("a text that floats over its own window's plain ground needs no plate")]
    public Sprite? _plate;
    /// <summary>The parent of new texts; the parent of the source's object when not set.</summary>
    [Optional("texts float in the source's parent")]
    public Transform? _root;

    private double _nextUseTime;
    private FlyText? _currentFlyText;

    public float Cooldown => _overrideCooldown ? _cooldown : _settings.Cooldown;
    public float ShowTime => _overrideShowTime ? _showTime : _settings.ShowTime;
    public float FontSize => _overrideFontSize ? _fontSize : _settings.FontSize;
    public Ease Ease => _overrideEase ? _ease : _settings.Ease;

    /// <summary>The latest text, when only one is kept.</summary>
    public FlyText? CurrentFlyText => _currentFlyText is { IsGone: false } text ? text : null;

    public void ShowFlyText(string text)
    {
        var now = Time.GameTime;
        if (_nextUseTime > now) return;
        _nextUseTime = now + Cooldown;

        var fly = CreateAndStart(text);
        if (_allowMultiple) return;
        CurrentFlyText?.Cancel();
        _currentFlyText = fly;
    }

    private FlyText CreateAndStart(string text)
    {
        _root ??= Transform.Parent ?? Transform;
        var fly = GameObject.Instantiate<FlyText>(FlyTextUtils.GetPrefab(), _root);
        fly.SetText(text);
        fly.SetParent(_root);
        fly.SetWorldPosition(Centre(_isCenter ? _root : Transform) + _offset);
        fly.SetScale(1f);
        fly.SetFontSize(FontSize);
        fly.SetEase(Ease);
        fly.SetColor(_colorText);
        if (_plate is not null) fly.SetPlate(_plate);
        fly.StartFly(_settings, ShowTime, autoDestroy: true);
        return fly;
    }

    // The middle of an interface element whatever its pivot; the position of anything else.
    private static Vector3 Centre(Transform place) =>
        place is RectTransform rect ? rect.TransformPoint(new Vector3(rect.Rect.Center, 0f)) : place.Position;
}
