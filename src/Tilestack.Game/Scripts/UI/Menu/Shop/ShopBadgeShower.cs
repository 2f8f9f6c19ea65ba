using Storage;
using Tilestack.Engine;

namespace UI.Menu.Shop;

/// <summary>Badges outside the cards (the menu's shop button): shown while the player can afford at least one card for sale.</summary>
public sealed class ShopBadgeShower : Component
{
    public List<ShopItem> _shopItems = new();
    public List<GameObject?> _badges = new();

    private ICoinsProvider? _coinsProvider;
    private IStore? _store;

    /// <summary>Needs the cards constructed first: it reads whether each is bought.</summary>
    public void Construct(ICoinsProvider coinsProvider, IStore store)
    {
        _coinsProvider = coinsProvider;
        _store = store;
        _coinsProvider.OnCoinsCountChanged += UpdateBadges;
        _store.OnBoughtItem += OnItemBought;
        UpdateBadges(_coinsProvider.CoinsCount);
    }

    public bool IsShown { get; private set; }

    protected override void OnDestroy()
    {
        if (_coinsProvider is not null) _coinsProvider.OnCoinsCountChanged -= UpdateBadges;
        if (_store is not null) _store.OnBoughtItem -= OnItemBought;
    }

    private void OnItemBought(string itemId) => UpdateBadges(_coinsProvider?.CoinsCount ?? 0);

    private void UpdateBadges(int balance)
    {
        IsShown = _shopItems.Exists(item => item.IsAffordable(balance));
        foreach (var badge in _badges) badge?.SetActive(IsShown);
    }
}
