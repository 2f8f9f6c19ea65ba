using System.Globalization;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;
using FlyText;
using Utils;

namespace UI.ChestSystem;

/// <summary>
/// One chest of the daily row: its picture follows its state, an active chest glows and now and then
/// swells, a closed one answers a tap with a floating note, and every tap is passed on to the row.
/// </summary>
public sealed class Chest : Component, IPointerClickHandler
{
    public int _index;
    public Image? _chestImage;
    public Sprite? _activeSprite, _closeSprite, _openSprite;
    public GameObject? _highlight;
    public CoinsPrizeView? _coinsRewardView;
    public FlyTextSource? _flyTextSource;
    public string _localizedString = "Chests/Closed";

    private ChestState _state = ChestState.Closed;
    private Sequence? _animationSequence;

    public event Action<int>? OnClick;

    public ChestState ChestState => _state;

    /// <summary>Openings of this chest over all rows.</summary>
    public int OpenedCount { get; private set; }

    public static string CountKey(int index) => GlobalConstants.ChestOpenedCountPrefsKeyPrefix + index.ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => OpenedCount = Math.Max(0, Settings.GetInt(CountKey(_index)));

    protected override void OnDestroy() => StopAnimation();

    /// <summary>Counts one more opening; the setting is written with the next save of the settings.</summary>
    public void CountOpening()
    {
        OpenedCount++;
        Settings.SetInt(CountKey(_index), OpenedCount);
    }

    public void ChangeState(ChestState newState)
    {
        _state = newState;
        UpdateVisual();
    }

    public void SetCoinsRewardCount(int chestReward) => _coinsRewardView?.ShowCoinsReward(chestReward);

    public void ShowLoadindRewardAnimation() => _coinsRewardView?.ShowLoadingImageAnimation();

    public void StopAnimation()
    {
        _animationSequence?.Kill();
        _animationSequence = null;
        if (_chestImage is not null) _chestImage.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_state == ChestState.Closed) _flyTextSource?.ShowFlyText(Localization.Get(_localizedString));
        OnClick?.Invoke(_index);
    }

    private void UpdateVisual()
    {
        _highlight?.SetActive(false);
        _coinsRewardView?.GameObject.SetActive(_state != ChestState.Opened);
        StopAnimation();
        if (_chestImage is null) return;
        _chestImage.Sprite = _state switch
        {
            ChestState.Opened => _openSprite,
            ChestState.Active => _activeSprite,
            _ => _closeSprite,
        };
        if (_state != ChestState.Active) return;
        _highlight?.SetActive(true);
        DoShakeAnimation(_chestImage.Transform);
    }

    /// <summary>A pause and three swells, five times over; it ends at the normal size.</summary>
    private void DoShakeAnimation(Transform picture)
    {
        Log.Info("The active chest swells to draw the eye.");
        _animationSequence = Tween.Sequence()
            .AppendInterval(1.5f)
            .Append(picture.Scale(1.15f, 0.5f).SetLoops(6, LoopType.Yoyo))
            .SetLoops(5)
            .SetTarget(this);
    }
}
