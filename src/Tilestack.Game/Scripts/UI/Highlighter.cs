using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace UI;

/// <summary>
/// The spotlight: a darkening cover with a soft-edged opening moved over one control after another (round over
/// the round shop button, with rounded corners elsewhere), and an arrow bobbing beside the opening. Taps reach the control inside the opening; the cover catches the rest.
/// Each move waits its delay in game time; moves started close together land in the order their delays end.
/// </summary>
public sealed class Highlighter : Component
{
    /// <summary>How far the arrow stands off the opening's edge, and how far it bobs.</summary>
    public const float ArrowGap = 100f;
    public const float BobDistance = 50f;
    public const float BobSeconds = 0.5f;
    public const float FadeSeconds = 0.2f;
    public const int ShowDelay = 500;
    /// <summary>The opening's rounded corners over a rectangular control, in reference pixels.</summary>
    public const float CornerRadius = 48f;

    /// <summary>The cover (with its fading group), the opening inside it and the arrow on the opening (scene data).</summary>
    public GameObject _cover = null!;
    public CanvasGroup? _coverGroup;
    public RectTransform _mask = null!;
    public RectTransform _arrow = null!;
    /// <summary>The cover's shading, whose opening is made round over a round control (scene data).</summary>
    public CustomMaskUI? _shade;

    /// <summary>The controls the shop tutorial leads to (scene data).</summary>
    public RectTransform? _cardTarget;
    public RectTransform? _backButton;
    public RectTransform? _shopButton;

    private bool _isShopButtonWasClicked;
    private CancellationTokenSource _moves = new();

    /// <summary>True while the cover shows.</summary>
    public bool IsShown => _cover.ActiveSelf;

    /// <summary>After a short pause the cover fades in and, unless the player is past it, the opening moves onto the shop button.</summary>
    public void HighlightShopButton() => ShowOnShopButton().Forget();

    /// <summary>The arrow stands under the card: above it, it would cover the tab captions of the shop's top row.</summary>
    public void HighlightCard()
    {
        HighlightWithArrow(ArrowPosition.Bottom, _cardTarget!, 400);
        _isShopButtonWasClicked = true;
    }

    public void HighlightBackButton() => HighlightWithArrow(ArrowPosition.Top, _backButton!, 200);

    public void SetShopButtonWasClicked() => _isShopButtonWasClicked = true;

    /// <summary>Moves the opening onto <paramref name="target"/> after <paramref name="delay"/> ms, then stands the arrow beside it.</summary>
    public void HighlightWithArrow(ArrowPosition arrowPosition, RectTransform target, int delay) =>
        HighlightThenPlaceArrow(arrowPosition, target, delay).Forget();

    /// <summary>
    /// After <paramref name="delay"/> ms of game time the opening takes the place and size the target is shown at (a window
    /// scaled down to fit a landscape window shows its controls smaller than they are laid out) and the arrow shows.
    /// </summary>
    public async Task Highlight(RectTransform target, int delay, bool round = false)
    {
        await EngineTask.Delay(delay, cancellation: _moves.Token);
        if (_shade is not null) _shade.CornerRadius = round ? float.MaxValue : CornerRadius;
        var rect = target.CanvasRect;
        var scale = _mask.Parent?.LossyScale ?? Vector3.One;
        _mask.SizeDelta = new Vector2(rect.Width / scale.X, rect.Height / scale.Y);
        _mask.Position = new Vector3(rect.X + rect.Width / 2, rect.Y + rect.Height / 2, 0);
        _arrow.GameObject.SetActive(true);
    }

    public void Show()
    {
        _cover.SetActive(true);
        if (_coverGroup is null) return;
        _coverGroup.Alpha = 0;
        _coverGroup.Fade(1, FadeSeconds);
    }

    /// <summary>Takes the cover, its opening and the arrow away; the arrow stops bobbing and moves still waiting are dropped.</summary>
    public void Hide()
    {
        _moves.Cancel();
        _moves = new CancellationTokenSource();
        Tweens.Kill(_arrow);
        if (_coverGroup is not null) Tweens.Kill(_coverGroup);
        _cover.SetActive(false);
    }

    /// <summary>
    /// Stands the arrow on the given side of the opening, pointing at it (the arrow is drawn pointing down),
    /// and bobs it towards the opening and back. The bob swings about the arrow's new place, so a move
    /// never sweeps it across the screen.
    /// </summary>
    public void PlaceArrow(ArrowPosition arrowPosition)
    {
        Tweens.Kill(_arrow);
        var opening = _mask.SizeDelta;
        var arrowHeight = _arrow.Size.Y;
        var vertical = opening.Y / 2 + arrowHeight / 2 + ArrowGap;
        var horizontal = opening.X / 2 + arrowHeight / 2 + ArrowGap;
        var (position, rotation) = arrowPosition switch
        {
            ArrowPosition.Top => (new Vector2(0, vertical), 0f),
            ArrowPosition.Right => (new Vector2(horizontal, 0), -90f),
            ArrowPosition.Bottom => (new Vector2(0, -vertical), 180f),
            ArrowPosition.Left => (new Vector2(-horizontal, 0), 90f),
            _ => throw new ArgumentOutOfRangeException(nameof(arrowPosition), arrowPosition, "The arrow stands on one of the opening's four sides."),
        };
        _arrow.LocalPosition = new Vector3(position, 0);
        _arrow.LocalRotationZ = rotation;
        Tween bob = arrowPosition switch
        {
            ArrowPosition.Top => _arrow.LocalMoveY(position.Y - BobDistance, BobSeconds),
            ArrowPosition.Bottom => _arrow.LocalMoveY(position.Y + BobDistance, BobSeconds),
            ArrowPosition.Right => _arrow.LocalMoveX(position.X - BobDistance, BobSeconds),
            _ => _arrow.LocalMoveX(position.X + BobDistance, BobSeconds),
        };
        bob.SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDestroy() => _moves.Cancel();

    private async Task ShowOnShopButton()
    {
        await EngineTask.Delay(ShowDelay, cancellation: _moves.Token);
        Show();
        if (!_isShopButtonWasClicked) await HighlightThenPlaceArrow(ArrowPosition.Top, _shopButton!, 100, round: true);
    }

    private async Task HighlightThenPlaceArrow(ArrowPosition arrowPosition, RectTransform target, int delay, bool round = false)
    {
        await Highlight(target, delay, round);
        PlaceArrow(arrowPosition);
    }
}
