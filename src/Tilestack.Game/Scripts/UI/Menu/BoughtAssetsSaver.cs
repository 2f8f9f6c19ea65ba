using Storage;
using Tilestack.Engine;

namespace UI.Menu;

/// <summary>
/// Moves the items bought under the older stored settings (one list per kind of theme) into the item
/// store once, when the menu starts: each name gets its kind's suffix, items owned already are skipped,
/// and the older setting is deleted. The items and the deletions are saved together.
/// </summary>
public sealed class BoughtAssetsSaver : Component
{
    public static readonly IReadOnlyList<(string Key, string Suffix)> OlderKeys =
    [
        ("BoughtMusicPrefsKey", "Sound"),
        ("BoughtThemesPrefsKey", "Tile"),
        ("BoughtBackgroundThemesPrefsKey", "Background"),
    ];

    private IStore? _store;

    public void Construct(IStore store) => _store = store;

    protected override void Start()
    {
        if (_store is not null) Migrate(_store);
    }

    public static void Migrate(IStore store)
    {
        using var batch = Settings.Batch();
        foreach (var (key, suffix) in OlderKeys)
        {
            var text = Settings.GetString(key);
            if (text.Length == 0) continue;
            foreach (var name in text.Split(PrefsStore.Separator))
            {
                if (name.Length == 0 || store.IsItemBought(name + suffix)) continue;
                store.BuyItem(name + suffix);
            }
            Settings.DeleteKey(key);
            Settings.Save();
        }
    }
}
