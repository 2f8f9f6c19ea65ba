using System.Collections;
using Game;
using Loaders;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Languages;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Routines;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;
using FlyText;

namespace UI.Game;

/// <summary>
/// Help for beginners on the level screen. In the first three games a bubble points at the hint button and
/// then at the re-deal button. In the first five games, while the player has coins for it, a few seconds
/// after each removal an advice text floats up and the buttons shine; at most three times per scene.
/// </summary>
public sealed class HintController : Component
{
    public const int InfoHintGames = 3;
    public const int IdleHintGames = 5;
    public const int IdleHintMinCoins = 10;
    public const int MergeShineMinCoins = 20;
    public const int MaxIdleHints = 3;
    public const float IdleHintDelay = 7f;
    public const float InfoHintDelay = 1f;
    public const float ShineSeconds = 2f;

    public float _fadeDuration = 0.3f;
    public float _hintShowTime = 1f;
    public Transform _reshuffleHint = null!;
    public Transform _mergeHint = null!;
    public GameButtonHint _gameButtonHint = null!;
    public FlyTextSource _commonHint = null!;
    public Shine _reshuffleShiny = null!;
    public Shine _mergeShiny = null!;
    public string _commonHintTerm = "Level/CommonHint";
    public string _hintTerm = "Level/HintBubble";
    public string _reshuffleTerm = "Level/ReshuffleBubble";

    private Field? _field;
    private Routine? _idleHint;
    private int _gameHintShowedCount;
    private ICoinsProvider? _coinsProvider;
    private Sequence? _sequence;
    private GameLoader? _gameLoader;

    /// <summary>Idle hints shown in this scene.</summary>
    public int IdleHintsShown => _gameHintShowedCount;

    public void Construct(Field field, ICoinsProvider coinsProvider, GameLoader gameLoader)
    {
        _field = field;
        _coinsProvider = coinsProvider;
        _gameLoader = gameLoader;
        _field.OnTilesFinishedMerge += OnTileFinishedMerged;
        _field.OnFinishLevel += StopAllRoutines;
    }

    protected override void Start() => ShowInfoHints();

    private void ShowInfoHints()
    {
        if (_gameLoader is not null && _gameLoader.GameStartedCount <= InfoHintGames) StartRoutine(ShowInfoHintsDelayed());
    }

    /// <summary>
    /// Shows the info bubbles again at once, whatever the number of games; nothing is stopped. The daily game's
    /// screen calls it when its leave confirmation opens.
    /// </summary>
    public void StopAllCaroutines() => StartRoutine(ShowInfoHintsDelayed());

    private IEnumerator ShowInfoHintsDelayed()
    {
        _gameButtonHint.CanvasGroup.Alpha = 0f;
        yield return new WaitForSeconds(InfoHintDelay);

        _sequence?.Kill();
        Log.Info("Showing the hint and re-deal bubbles");
        _sequence = Tween.Sequence();
        ShowBubbleAt(_mergeHint, _hintTerm);
        _sequence.Append(_gameButtonHint.CanvasGroup.Fade(1f, _fadeDuration))
            .Join(HintArrowRotationTween(4))
            .AppendInterval(_hintShowTime)
            .Append(_gameButtonHint.CanvasGroup.Fade(0f, _fadeDuration))
            .AppendCallback(() =>
            {
                if (_gameButtonHint.IsAlive()) ShowBubbleAt(_reshuffleHint, _reshuffleTerm);
            })
            .Append(_gameButtonHint.CanvasGroup.Fade(1f, _fadeDuration))
            .Join(HintArrowRotationTween(4))
            .AppendInterval(_hintShowTime)
            .Append(_gameButtonHint.CanvasGroup.Fade(0f, _fadeDuration));
    }

    private void ShowBubbleAt(Transform place, string term)
    {
        _gameButtonHint.Transform.Position = place.Position;
        _gameButtonHint.HintText = Localization.Get(term);
    }

    /// <summary>The arrow's swing: to -15 degrees and back, <paramref name="repeatCount"/> times over one bubble's showing.</summary>
    public Tween HintArrowRotationTween(int repeatCount) =>
        _gameButtonHint.Arrow.LocalRotateZ(-15f, (_hintShowTime + 2f * _fadeDuration) / repeatCount)
            .SetLoops(repeatCount, LoopType.Yoyo)
            .SetEase(Ease.Linear);

    private void OnTileFinishedMerged()
    {
        if (_gameLoader is null || _coinsProvider is null) return;
        if (_gameLoader.GameStartedCount > IdleHintGames || _coinsProvider.CoinsCount < IdleHintMinCoins
            || _gameHintShowedCount >= MaxIdleHints) return;
        StopRoutine(_idleHint);
        _idleHint = StartRoutine(ShowGameHintDelayed());
    }

    private IEnumerator ShowGameHintDelayed()
    {
        yield return new WaitForSeconds(IdleHintDelay);
        _commonHint.ShowFlyText(Localization.Get(_commonHintTerm));
        PlayShinyEffect(_reshuffleShiny);
        if (_coinsProvider!.CoinsCount >= MergeShineMinCoins) PlayShinyEffect(_mergeShiny);
        _gameHintShowedCount++;
    }

    public void PlayShinyEffect(Shine shine)
    {
        shine.Strength = 0f;
        shine.Strength(1f, ShineSeconds);
    }

    protected override void OnDestroy()
    {
        if (_field is null) return;
        _field.OnTilesFinishedMerge -= OnTileFinishedMerged;
        _field.OnFinishLevel -= StopAllRoutines;
    }
}
