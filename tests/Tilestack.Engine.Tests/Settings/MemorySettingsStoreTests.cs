/*
 * Checks the in-memory settings store on its own, with no engine running, and each test builds a
 * store of its own.
 */
using Tilestack.Engine.Storage;

namespace Tilestack.Engine.Tests.Settings;

public sealed class MemorySettingsStoreTests
{
    [Fact]
    public void A_key_holds_one_value_of_one_type_and_other_types_read_as_the_default()
    {
        var store = new MemorySettingsStore();
        store.SetInt("Key", 3);
        Assert.Equal(3, store.GetInt("Key"));
        Assert.Equal(-1f, store.GetFloat("Key", -1f));
        Assert.Equal("none", store.GetString("Key", "none"));

        // Writing a string under the same name replaces the int entry, so the int read falls back
        // to 0, the default when none is given, and Values still holds one entry.
        store.SetString("Key", "three");
        Assert.Equal(0, store.GetInt("Key"));
        Assert.Equal("three", store.GetString("Key"));
        Assert.Single(store.Values);
    }

    [Fact]
    public void Missing_keys_read_as_the_given_default_and_deletes_remove_them()
    {
        var store = new MemorySettingsStore();
        Assert.Equal(5, store.GetInt("Absent", 5));
        Assert.False(store.HasKey("Absent"));

        store.SetInt("A", 1);
        store.SetFloat("B", 2f);
        store.DeleteKey("A");
        Assert.False(store.HasKey("A"));
        Assert.True(store.HasKey("B"));
        // B is still stored at this point, so the empty result comes from DeleteAll and not from
        // the earlier delete.
        store.DeleteAll();
        Assert.Empty(store.Values);
    }
}
