using Tilestack.Engine;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace TweenAnimations.Module;

/// <summary>Slides several items sideways one after another, each starting a little after the one before.</summary>
public sealed class HorizontalMoveTween : Component
{
    /// <summary>The items, in the order they start moving.</summary>
    public Transform[] _transforms = [];

    /// <summary>Where the items are hidden.</summary>
    public Transform _endPosition = null!;

    /// <summary>Where the items are shown.</summary>
    public Transform _startPosition = null!;

    /// <summary>The layout of the items, held still while they move; optional.</summary>
    public VerticalLayoutGroup? _verticalLayoutGroup;

    /// <summary>Seconds between the starts of two items.</summary>
    public float _delay = 0.1f;

    /// <summary>Seconds of each item's move.</summary>
    public float _duration = 0.3f;

    public Ease _ease = Tweens.DefaultEase;

    /// <summary>Puts every item at the hidden place and slides them in.</summary>
    public Sequence Show()
    {
        var hiddenX = _endPosition.Position.X;
        foreach (var item in _transforms) item.Position = item.Position with { X = hiddenX, Z = 0f };
        return SlideTo(_startPosition.Position.X);
    }

    public Sequence Hide() => SlideTo(_endPosition.Position.X);

    private Sequence SlideTo(float x)
    {
        if (_verticalLayoutGroup is not null) _verticalLayoutGroup.Enabled = false;
        var sequence = Tween.Sequence();
        for (var i = 0; i < _transforms.Length; i++)
            sequence.Insert(_delay * i, _transforms[i].MoveX(x, _duration).SetEase(_ease));
        return sequence.OnComplete(() =>
        {
            if (_verticalLayoutGroup is not null) _verticalLayoutGroup.Enabled = true;
        });
    }
}
