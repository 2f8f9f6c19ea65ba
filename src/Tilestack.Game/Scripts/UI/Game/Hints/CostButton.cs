using System.Globalization;
using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.UI;
using TweenAnimations.Module;
using Utils;

namespace UI.Game;

/// <summary>
/// A button with a coin price: it shows the price, greys out while the balance is below it, and takes the
/// coins when used. With <see cref="autoSpend"/> a tap spends by itself; without it the owner spends through
/// <see cref="SpendWithAnimation"/> when its own action succeeds (the hint button works that way, so one tap
/// never charges twice).
/// </summary>
public sealed class CostButton : Component, IPointerClickHandler
{
    public static readonly Color DisabledColor = new(0.7f, 0.7f, 0.7f, 1f);

    public CoinsSpendAnimation? spendAnimation;
    public Label? costText;
    public int defaultCost;
    public bool autoSpend = true;
    public string _itemName = "";

    private List<Graphic> _images = new();
    private ICoinsProvider? _coinsProvider;
    private UISoundManager? _uiSoundManager;
    private int cost;

    public int Cost => cost;
    public bool IsTurnedOn { get; private set; } = true;

    public void Construct(ICoinsProvider coinsProvider, UISoundManager? uiSoundManager)
    {
        _coinsProvider = coinsProvider;
        _uiSoundManager = uiSoundManager;
        _coinsProvider.OnCoinsCountChanged += OnCoinsCountChanged;
        _images = GameObject.GetComponentsInChildren<Image>(true).Cast<Graphic>().ToList();
        cost = defaultCost * RemoteConfigValues.GetInt(RemoteConfigConstants.PRICE_MULTIPLIER);
        if (costText is not null) costText.Text = cost.ToString(CultureInfo.InvariantCulture);
        OnCoinsCountChanged(_coinsProvider.CoinsCount);
    }

    private void OnCoinsCountChanged(int coins)
    {
        if (coins < cost) TurnOffButton();
        else TurnOnButton();
    }

    private void TurnOffButton()
    {
        IsTurnedOn = false;
        foreach (var image in _images)
        {
            image.RaycastTarget = false;
            image.Color = DisabledColor;
        }
    }

    private void TurnOnButton()
    {
        IsTurnedOn = true;
        foreach (var image in _images.Where(i => !i.IsDestroyed))
        {
            image.RaycastTarget = true;
            image.Color = Color.White;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (autoSpend) SpendWithAnimation();
    }

    /// <summary>
    /// Takes the price from the balance; only when that succeeded does the coin sound play and the "-N"
    /// coin hop off the button. False when the balance was too small (nothing happens then).
    /// </summary>
    public bool SpendWithAnimation()
    {
        if (_coinsProvider is null || !IsTurnedOn) return false;
        if (!_coinsProvider.TryTakeCoins(cost, _itemName)) return false;
        _uiSoundManager?.PlayMoneySoundShort();
        spendAnimation?.ShowAnimation(cost);
        return true;
    }

    protected override void OnDestroy()
    {
        if (_coinsProvider is not null) _coinsProvider.OnCoinsCountChanged -= OnCoinsCountChanged;
    }
}
