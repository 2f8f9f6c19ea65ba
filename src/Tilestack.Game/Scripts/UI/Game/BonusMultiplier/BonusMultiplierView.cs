using System.Collections;
using System.Globalization;
using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Routines;
using Tilestack.Engine.Timing;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

/// <summary>
/// The win panels' bonus gauge: an arrow swings over a fan of zones, each with a coin multiplier, and
/// the amount under the arrow is shown as "+N". A press stops the arrow and raises
/// <see cref="ButtonPressed"/>; the panel then plays its video and pays <see cref="CurrentWinningCoins"/>.
/// The gauge itself pays nothing.
/// </summary>
public sealed class BonusMultiplierView : Component
{
    public Button? _button;
    public Transform? _arrowTransform;
    public Label? _coinsPrizeAmount;
    public Label? _coinsBoostText;
    public Label? _receivedText;
    public List<MultiplierInfo> _multiplierInfo = new();
    public Vector2 _angleRange = new(90f, -90f);
    /// <summary>Degrees per second.</summary>
    public float _arrowSpeedRotation = 10f;
    public CanvasGroup? _canvasGroup;
    public float _showDuration = 0.25f;
    public Ease _showEase = Ease.OutBack;
    public float _initialScale = 0.5f;
    public float _fullScale = 1f;

    private MultiplierSweep? _sweep;
    private Routine? _updateCoroutine;
    private bool _started;
    private bool _selected;
    private int _initialCoins;
    private int currentWinCoins;
    private int? _shownAmount;

    /// <summary>Raised once for every press of the gauge's button.</summary>
    public event Action ButtonPressed = delegate { };

    public int CurrentWinningCoins => currentWinCoins;

    public MultiplierInfo SelectedMultiplier => Sweep.Selected;

    /// <summary>The arrow's angle in degrees.</summary>
    public float Angle => Sweep.Angle;

    public bool IsSweeping => _updateCoroutine is { IsRunning: true };

    private MultiplierSweep Sweep => _sweep ??= new MultiplierSweep(_multiplierInfo, _angleRange);

    /// <summary>Invisible, half size and not interactable, the arrow at the start angle; the texts stay as they are.</summary>
    public void InitializeVisualization()
    {
        SetInteractable(false);
        Transform.LocalScale = new Vector3(_initialScale);
        TurnArrow(_angleRange.X);
        if (_canvasGroup is not null) _canvasGroup.Alpha = 0f;
    }

    /// <summary>Fades the gauge in while it grows to full size; the caller adds its completion and lets it play.</summary>
    public Sequence ShowVisualize()
    {
        var sequence = Tween.Sequence();
        if (_canvasGroup is not null) sequence.Join(_canvasGroup.Fade(1f, _showDuration).SetEase(_showEase));
        sequence.Join(Transform.Scale(_fullScale, _showDuration).SetEase(_showEase));
        return sequence;
    }

    /// <summary>Starts the arrow over <paramref name="initialCoins"/>; an inactive gauge starts when it is next enabled.</summary>
    public void StartMultiplierRotator(int initialCoins)
    {
        _initialCoins = initialCoins;
        _started = true;
        _selected = false;
        StopMultiplierRotator();
        SetInteractable(true);
        Sweep.Restart();
        ShowSelected();
        if (IsActiveAndEnabled) _updateCoroutine = StartRoutine(UpdateMultiplierSelector());
    }

    public void StopMultiplierRotator()
    {
        if (_updateCoroutine is null) return;
        StopRoutine(_updateCoroutine);
        _updateCoroutine = null;
    }

    /// <summary>True shows the amount and its caption; false (the bonus was received) shows the received caption.</summary>
    public void EnableInteractable(bool enable)
    {
        SetInteractable(enable);
        _coinsPrizeAmount?.GameObject.SetActive(enable);
        _coinsBoostText?.GameObject.SetActive(enable);
        _receivedText?.GameObject.SetActive(!enable);
    }

    protected override void OnEnable()
    {
        _button?.OnClick.AddListener(OnButtonPressed);
        RestartSweepIfWaiting();
    }

    protected override void OnDisable()
    {
        _button?.OnClick.RemoveAllListeners();
        StopMultiplierRotator();
    }

    /// <summary>Back from the background (a full-screen video) the arrow sweeps again unless the player has chosen.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) RestartSweepIfWaiting();
    }

    private void RestartSweepIfWaiting()
    {
        if (_started && !_selected) StartMultiplierRotator(_initialCoins);
    }

    private void OnButtonPressed()
    {
        _selected = true;
        StopMultiplierRotator();
        ButtonPressed();
    }

    private IEnumerator UpdateMultiplierSelector()
    {
        TurnArrow(Sweep.Angle);
        yield return WaitForEndOfFrame.Instance;
        while (!_selected)
        {
            Sweep.Advance(Time.DeltaTime * _arrowSpeedRotation);
            TurnArrow(Sweep.Angle);
            ShowSelected();
            yield return WaitForEndOfFrame.Instance;
        }
    }

    private void ShowSelected() => OnChangeMultiplier(Sweep.Selected.Multiplier);

    private void OnChangeMultiplier(float multiplier)
    {
        currentWinCoins = MultiplierSweep.Amount(_initialCoins, multiplier);
        if (_shownAmount == currentWinCoins) return;
        _shownAmount = currentWinCoins;
        if (_coinsPrizeAmount is not null) _coinsPrizeAmount.Text = "+" + currentWinCoins.ToString(CultureInfo.InvariantCulture);
    }

    private void TurnArrow(float angle)
    {
        if (_arrowTransform is not null) _arrowTransform.LocalRotationZ = angle;
    }

    private void SetInteractable(bool interactable)
    {
        if (_canvasGroup is not null) _canvasGroup.Interactable = interactable;
    }
}
