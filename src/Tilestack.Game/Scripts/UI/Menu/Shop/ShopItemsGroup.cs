namespace UI.Menu.Shop;

/// <summary>The cards of one shop tab, of which one at a time shows its selection frame.</summary>
public sealed class ShopItemsGroup
{
    private readonly List<ShopItem> _shopItems = new();

    public IReadOnlyList<ShopItem> Items => _shopItems;

    public void Register(ShopItem item) => _shopItems.Add(item);

    public void Select(ShopItem selected)
    {
        foreach (var item in _shopItems) item.FadeFrame(ReferenceEquals(item, selected));
    }
}
