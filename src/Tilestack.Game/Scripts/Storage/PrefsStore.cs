using Tilestack.Engine;
using UI.ChestSystem;
using UI.Menu.Shop;
using Utils;

namespace Storage;

/// <summary>
/// The bought items in the stored text "GlobalConstants.StorePrefsKey": the ids joined with "," in the order they were
/// bought. Empty pieces of a stored text are skipped; ids are compared exactly; an id the chests once
/// stored in place of their card's id is read as the card's. A purchase is written to the settings but
/// not saved: the caller saves it together with the coins it took. Listeners hear of it once it is
/// written, and one that fails cannot undo it. It is also the
/// store of the chests' item prizes.
/// </summary>
public sealed class PrefsStore : IStore, IChestItemStore
{
    public const char Separator = ',';

    private static readonly SingleInstance<PrefsStore> _instance = new();

    private readonly List<string> _order = new();
    private readonly HashSet<string> _storeItems = new(StringComparer.Ordinal);

    public static PrefsStore Instance => _instance.GetOrCreate(static () => new PrefsStore());

    private PrefsStore()
    {
        foreach (var stored in Settings.GetString(GlobalConstants.StorePrefsKey).Split(Separator))
        {
            var id = ShopCatalog.FormerChestIds.GetValueOrDefault(stored, stored);
            if (id.Length > 0 && _storeItems.Add(id)) _order.Add(id);
        }
    }

    public event Action<string>? OnBoughtItem;

    public int BoughtItemsCount => _storeItems.Count;

    /// <summary>The stored form: the ids joined with ",".</summary>
    public string Text => string.Join(Separator, _order);

    public void BuyItem(string itemId)
    {
        if (itemId is not null && _storeItems.Contains(itemId)) throw new InvalidOperationException($"The item '{itemId}' was already bought");
        if (string.IsNullOrEmpty(itemId)) throw new ArgumentException("Id can't be empty", nameof(itemId));
        // A "," would split the id in two at the next start.
        if (itemId.Contains(Separator)) throw new ArgumentException($"Id '{itemId}' can't hold a '{Separator}'", nameof(itemId));
        _storeItems.Add(itemId);
        _order.Add(itemId);
        Settings.SetString(GlobalConstants.StorePrefsKey, Text);
        SafeEvents.Raise(OnBoughtItem, itemId, "Bought item handler");
    }

    public bool IsItemBought(string itemId) => itemId is not null && _storeItems.Contains(itemId);
}
