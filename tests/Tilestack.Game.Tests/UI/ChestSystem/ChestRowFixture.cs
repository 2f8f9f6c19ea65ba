/*
 * Builds a row of chests and its ChestsController in an AdsFixture's world, with a fake clock and
 * recorders for analytics and bought items. The constructor does the work and its order matters:
 * services and settings first, then the inactive objects and their wiring, then activation and the
 * remote fetch. Once it returns, tests read States, open chests through Controller and move time
 * with Clock.
 */
using Advertising.Tests;
using GameTime;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Services;
using Tilestack.Engine.Timing;
using Utils;

namespace UI.ChestSystem.Tests;

/// <summary>
/// A menu start with the row of chests on a fake clock: stored settings are written first, then the
/// chests and their controller are made and run until remote values are known.
/// </summary>
public sealed class ChestRowFixture : IDisposable
{
    private readonly AdsFixture _ads;

    public ChestRowFixture(DateTime now, int? storedRow = null, DateTime? prevOpen = null, Action? moreSettings = null,
        IChestItemStore? items = null)
    {
        // The remote multiplier doubles the base coins set below: 10, 20 and 50 become 20, 40 and
        // 100.
        _ads = new AdsFixture("""{"daily_reward_multiplier": 2}""");
        Tilestack.Engine.Services.Analytics.UseService(Analytics);
        Clock = new FakeLocalClock(now);
        LocalClock.Use(Clock);
        // A null leaves the key unset, as on a first run, which differs from storing 0.
        if (storedRow is { } row) Settings.SetInt(GlobalConstants.ChestOpenedRowPrefsKey, row);
        if (prevOpen is { } time) Settings.SetString(GlobalConstants.PrevOpenChestTimePrefsKey, StoredMoment.Write(time));
        moreSettings?.Invoke();

        var holder = new GameObject("Chests");
        // Kept inactive during the wiring, so that the chests and the controller start only when
        // their fields are filled.
        holder.SetActive(false);
        Chests = Enumerable.Range(0, ChestRow.Size).Select(i =>
        {
            var chest = new GameObject("Chest" + i, holder.Transform).AddComponent<Chest>();
            chest._index = i;
            return chest;
        }).ToList();
        Controller = holder.AddComponent<ChestsController>();
        Controller._chests = Chests;
        Controller._coinsRewards = [10, 20, 50];
        Controller._itemsRewards = ["TileGoldTile", "BackgroundSeaBackground", "MusicOceanSound"];
        Controller.Construct(ChestTimer.Instance, new FixedDays(), CoinsLocalProvider.Instance, items ?? Items);
        holder.SetActive(true);
        _ads.FetchRemoteValues();
        _ads.World.Host.RunUntil(() => Controller.ChestsIsReady, maxFrames: 20);
    }

    public FakeLocalClock Clock { get; }
    public List<Chest> Chests { get; }
    public ChestsController Controller { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public RecordingItems Items { get; } = new();
    public global::Game.Tests.GameTestWorld World => _ads.World;

    /// <summary>The states of the three chests as letters: A active, C closed, O opened.</summary>
    public string States => string.Concat(Chests.Select(c => c.ChestState.ToString()[0] == 'A' ? 'A' : c.ChestState == ChestState.Closed ? 'C' : 'O'));

    public void Dispose() => _ads.Dispose();

    /// <summary>
    /// A list, not a set, so that buying the same item twice would show up as a duplicate. Tests
    /// may add an id beforehand to make it owned.
    /// </summary>
    public sealed class RecordingItems : IChestItemStore
    {
        public List<string> Bought { get; } = new();
        public bool IsItemBought(string itemId) => Bought.Contains(itemId);
        public void BuyItem(string itemId) => Bought.Add(itemId);
    }

    private sealed class FixedDays : IGameDaysInformer
    {
        /// <summary>
        /// Appears in the analytics as opening_day=4.
        /// </summary>
        public int DaysAfterFirstLaunch => 4;
        public int DaysAfterLastGame => 1;
        public DateTime FirstLaunchDay => DateTime.MinValue;
        public DateTime LastLaunchDay => DateTime.MinValue;
    }
}
