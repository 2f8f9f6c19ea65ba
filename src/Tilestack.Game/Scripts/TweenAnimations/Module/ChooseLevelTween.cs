using Tilestack.Engine;
using Tilestack.Engine.Tweening;

namespace TweenAnimations.Module;

/// <summary>Slides one panel up and down between its shown and its hidden height.</summary>
public sealed class ChooseLevelTween : Component
{
    /// <summary>Where the panel is shown.</summary>
    public Transform _startPosition = null!;

    /// <summary>Where the panel is hidden.</summary>
    public Transform _finishPosition = null!;

    /// <summary>The moved panel.</summary>
    public Transform _body = null!;

    public float _duration = 0.4f;
    public Ease _ease = Tweens.DefaultEase;

    /// <summary>Puts the panel at its hidden height and slides it to its shown height.</summary>
    public void Show()
    {
        _body.Position = _body.Position with { Y = _finishPosition.Position.Y, Z = 0f };
        SlideTo(_startPosition);
    }

    public void Hide() => SlideTo(_finishPosition);

    private void SlideTo(Transform place) => _body.MoveY(place.Position.Y, _duration).SetEase(_ease);
}
