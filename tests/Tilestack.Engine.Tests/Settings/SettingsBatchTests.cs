/*
 * Checks that saves asked for inside a settings batch are held back and reach the store once, when
 * the outermost batch closes. A fresh headless host is made for each test before the constructor
 * puts a recording store behind the static Engine.Settings. The tests then act through
 * Engine.Settings and read the outcome from the store's Saved list.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Storage;

namespace Tilestack.Engine.Tests.Settings;

[Collection(EngineCollection.Name)]
public sealed class SettingsBatchTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SavingStore _store = new();

    public SettingsBatchTests() => Engine.Settings.UseStore(_store);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Saves_inside_nested_batches_become_one_save_when_the_outermost_closes()
    {
        using (Engine.Settings.Batch())
        {
            Engine.Settings.SetInt("Coins", 5);
            Engine.Settings.Save();
            using (Engine.Settings.Batch())
            {
                Engine.Settings.SetString("Items", "a");
                Engine.Settings.Save();
            }
            Assert.Empty(_store.Saved);
        }

        Assert.Equal(["Coins=5 Items=a"], _store.Saved);
        // With no batch open, a save is written at once, which brings the count from 1 to 2.
        Engine.Settings.Save();
        Assert.Equal(2, _store.Saved.Count);
    }

    [Fact]
    public void A_batch_that_asked_for_no_save_writes_nothing_and_one_that_throws_still_saves()
    {
        using (var batch = Engine.Settings.Batch())
        {
            Engine.Settings.SetInt("Coins", 1);
            // The using block disposes the batch again at its end, so closing one twice has to be
            // harmless.
            batch.Dispose();
        }
        Assert.Empty(_store.Saved);

        Assert.Throws<InvalidOperationException>(SaveThenFail);
        Assert.Equal(["Coins=1"], _store.Saved);
    }

    private static void SaveThenFail()
    {
        // The using declaration closes the batch while the exception unwinds, and that close
        // writes the save.
        using var batch = Engine.Settings.Batch();
        Engine.Settings.Save();
        throw new InvalidOperationException();
    }

    /// <summary>Remembers what every save would have written.</summary>
    private sealed class SavingStore : MemorySettingsStore
    {
        public List<string> Saved { get; } = new();

        /// <summary>
        /// Sorting the keys by ordinal makes the text independent of the order in which the store
        /// lists them.
        /// </summary>
        public override void Save() =>
            Saved.Add(string.Join(' ', Values.OrderBy(v => v.Key, StringComparer.Ordinal).Select(v => $"{v.Key}={v.Value}")));
    }
}
