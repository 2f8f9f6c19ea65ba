using Tilestack.Engine.Storage;

namespace Tilestack.Engine;

/// <summary>The player's stored settings: the current world's <see cref="ISettingsStore"/>.</summary>
public static class Settings
{
    private static SettingsSlot Slot => SettingsSlot.Of(World.Current);

    public static ISettingsStore Store => Slot.Store;

    /// <summary>Makes <paramref name="store"/> the store of the current world; pending changes of the old one are written first.</summary>
    public static void UseStore(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        var slot = Slot;
        if (ReferenceEquals(slot.Store, store)) return;
        slot.Store.FlushChanges();
        slot.Store = store;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes every value to lasting storage now, or when the open <see cref="Batch"/> closes.</summary>
    public static void Save()
    {
        var slot = Slot;
        if (slot.OpenBatches > 0) slot.SaveWaiting = true;
        else slot.Store.Save();
    }

    /// <summary>Opens a batch: the saves asked for until it is disposed become one save at its end.</summary>
    public static SettingsBatch Batch() => new(Slot);
}
