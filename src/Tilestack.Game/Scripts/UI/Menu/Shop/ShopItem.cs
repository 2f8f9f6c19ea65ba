using System.Globalization;
using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;
using TweenAnimations.Module;

namespace UI.Menu.Shop;

/// <summary>
/// One card of the shop: an item bought once for coins (after a confirmation), free when its price is 0,
/// or, for a chest card, obtained only from the daily chests. Choosing an owned or free card selects it,
/// and the theme changer on the same object applies its theme.
/// </summary>
public sealed class ShopItem : Component
{
    public string _itemId = "";
    public int _cost;
    public float _frameFadeDuration = 0.2f;
    public bool _isOpenByChest;
    public GameObject? _chestImage;
    public Image? _frame;
    public GameObject? _coinsImage;
    public Label? _coinsText;
    public ShopItemsGroup? _shopItemsGroup;
    public GameObject? _badge;
    public CoinsSpendAnimation? _coinsSpendAnimation;

    private IStore? _store;
    private ICoinsProvider? _coinsProvider;
    private IShopPurchaseWindows? _purchaseWindows;
    private UISoundManager? _uiSoundManager;

    /// <summary>Raised when the card is chosen (not when it is marked silently at the start).</summary>
    public event Action? OnSelected;

    /// <summary>Raised on every click, before anything else happens.</summary>
    public event Action? OnClick;

    public string ItemId => _itemId;
    public int Cost => _cost;
    public bool IsBought => _store?.IsItemBought(_itemId) ?? false;
    public bool IsSelectable => IsBought || _cost == 0;

    /// <summary>
    /// True while a changer shows the frame itself once its theme is really in use (music that still loads);
    /// otherwise choosing the card shows the frame at once.
    /// </summary>
    public bool DefersSelectionMark { get; set; }

    /// <summary>Whether the frame is (or is fading) shown.</summary>
    public bool IsMarkedSelected { get; private set; }

    /// <summary>The badge rule: the player can afford a card that is for sale.</summary>
    public bool IsAffordable(int balance) => !_isOpenByChest && _cost != 0 && !IsBought && balance >= _cost;

    public void Construct(ICoinsProvider coinsProvider, IStore store, IShopPurchaseWindows? purchaseWindows, UISoundManager? uiSoundManager)
    {
        _coinsProvider = coinsProvider;
        _store = store;
        _purchaseWindows = purchaseWindows;
        _uiSoundManager = uiSoundManager;
        _store.OnBoughtItem += OnItemBought;
        _coinsProvider.OnCoinsCountChanged += ChangeBadgeState;
        if (_shopItemsGroup is not null) _shopItemsGroup.Register(this);
        else Log.Warning("ShopItemGroup is null");
        ShowOwnership();
    }

    protected override void OnDestroy()
    {
        if (_store is not null) _store.OnBoughtItem -= OnItemBought;
        if (_coinsProvider is not null) _coinsProvider.OnCoinsCountChanged -= ChangeBadgeState;
    }

    /// <summary>Selects the card (the group keeps it the only one) and, unless <paramref name="silent"/>, tells the changer.</summary>
    public void Select(bool silent)
    {
        if (silent || !DefersSelectionMark) MarkSelected();
        if (!silent) OnSelected?.Invoke();
    }

    /// <summary>Shows this card's frame and hides the others' of its group.</summary>
    public void MarkSelected()
    {
        if (_shopItemsGroup is not null) _shopItemsGroup.Select(this);
        else FadeFrame(true);
    }

    internal void FadeFrame(bool shown)
    {
        IsMarkedSelected = shown;
        _frame?.Fade(shown ? 1f : 0f, _frameFadeDuration);
    }

    /// <summary>What a tap on the card does: select what is owned or free, else offer the purchase.</summary>
    public void Click()
    {
        _uiSoundManager?.PlayClickSound();
        OnClick?.Invoke();
        if (_isOpenByChest && !IsBought) return;
        if (IsSelectable)
        {
            Select(false);
            return;
        }
        if (_coinsProvider is null || _purchaseWindows is null) return;
        if (_coinsProvider.CoinsCount < _cost) _purchaseWindows.ShowNotEnoughCoins();
        else _purchaseWindows.ShowPurchaseConfirmation(_cost, () => BuyItem());
    }

    /// <summary>
    /// Takes the coins and, only when they were taken, records the item; both reach the disk in one save,
    /// so a stop between them can neither lose a paid item nor give a free one. Then selects the card.
    /// </summary>
    public bool BuyItem()
    {
        if (_store is null || _coinsProvider is null || IsBought) return false;
        using (Settings.Batch())
        {
            if (!_coinsProvider.TryTakeCoins(_cost, _itemId)) return false;
            _store.BuyItem(_itemId);
        }
        _uiSoundManager?.PlayMoneySoundShort();
        _coinsSpendAnimation?.ShowAnimation(_cost);
        Select(false);
        return true;
    }

    private void OnItemBought(string itemId)
    {
        if (itemId == _itemId) ShowOwnership();
    }

    private void ShowOwnership()
    {
        var owned = IsBought;
        _chestImage?.SetActive(_isOpenByChest && !owned);
        _coinsImage?.SetActive(!_isOpenByChest && !owned && _cost != 0);
        if (_coinsText is not null) _coinsText.Text = _cost.ToString(CultureInfo.InvariantCulture);
        ChangeBadgeState(_coinsProvider?.CoinsCount ?? 0);
    }

    private void ChangeBadgeState(int balance) => _badge?.SetActive(IsAffordable(balance));
}
