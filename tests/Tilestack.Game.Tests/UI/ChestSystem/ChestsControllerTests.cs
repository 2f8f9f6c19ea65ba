/*
 * Checks which chest can be opened on which day and what an opening pays, by starting a
 * ChestRowFixture with a chosen date and stored values. The day cases read the row's state right
 * after the start; the opening cases call TryOpenChest and then read coins, items, counts and
 * analytics. The storage test replaces the settings store after the start, so that it sees only
 * what the opening itself saves.
 */
using Game.Tests;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Storage;
using Utils;

namespace UI.ChestSystem.Tests;

[Collection(GameCollection.Name)]
public sealed class ChestsControllerTests
{
    /// <summary>
    /// Midnight at the start of the day, so AddHours(23.99) is 23:59 on the same Monday.
    /// </summary>
    private static readonly DateTime Monday = new(2026, 3, 2);

    /// <summary>
    /// Columns: reason, stored row, last opening, now, expected letters, expected row. Calendar
    /// days count, not hours: from 23:59 to midnight is under a minute, yet the next chest becomes
    /// active. A skipped day starts the row again at 0, while a full row of 3 stays 3 and offers
    /// the first chest on the next day.
    /// </summary>
    public static TheoryData<string, int?, DateTime?, DateTime, string, int> Days => new()
    {
        { "first run", null, null, Monday.AddHours(9), "ACC", 0 },
        { "same day, opened at 00:01", 1, Monday.AddMinutes(1), Monday.AddHours(23.9), "OCC", 1 },
        { "next day, opened at 23:59", 1, Monday.AddHours(23.99), Monday.AddDays(1), "OAC", 1 },
        { "third chest's turn", 2, Monday, Monday.AddDays(1).AddHours(8), "OOA", 2 },
        { "row wrapped, same day", 3, Monday.AddHours(8), Monday.AddHours(20), "CCC", 3 },
        { "row wrapped, next day", 3, Monday.AddHours(8), Monday.AddDays(1).AddHours(8), "ACC", 3 },
        { "Monday to Wednesday", 2, Monday.AddHours(8), Monday.AddDays(2).AddHours(8), "ACC", 0 },
        { "a week missed", 1, Monday, Monday.AddDays(7), "ACC", 0 },
        { "clock set back three days", 1, Monday.AddDays(3), Monday.AddHours(10), "OCC", 1 },
        { "negative stored row", -4, Monday, Monday.AddDays(1), "ACC", 0 },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_row_follows_calendar_days(string why, int? storedRow, DateTime? prevOpen, DateTime now, string states, int row)
    {
        using var menu = new ChestRowFixture(now, storedRow, prevOpen);

        Assert.True(menu.States == states, $"{why}: {menu.States}");
        Assert.Equal(row, menu.Controller.ChestsOpenedInRow);
        // The corrected row is written back as well: a stored -4 becomes 0 in the settings.
        Assert.Equal(row, Settings.GetInt(GlobalConstants.ChestOpenedRowPrefsKey));
    }

    [Fact]
    public void A_clock_set_back_locks_the_row_for_one_day_at_most()
    {
        using var menu = new ChestRowFixture(Monday.AddHours(10), 1, Monday.AddDays(3));

        // The start replaces an opening time that lies in the future with the present one. One day
        // later a chest is active again, where the old value would have kept the row locked for
        // longer.
        Assert.True(StoredMoment.TryRead(Settings.GetString(GlobalConstants.PrevOpenChestTimePrefsKey), out var stored));
        Assert.Equal(Monday.AddHours(10), stored);
        menu.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(menu.Controller.HaveActiveChess);
    }

    /// <summary>
    /// Columns: reason, stored row, earlier openings of the first chest, item already owned,
    /// expected purchases, expected count. In the owned case the single entry is the one the test
    /// put there itself.
    /// </summary>
    public static TheoryData<string, int?, int, bool, string[], int> Openings => new()
    {
        { "first opening gives the item", null, 0, false, ["TileGoldTile"], 1 },
        { "an item already owned is not bought again", null, 0, true, ["TileGoldTile"], 1 },
        { "the fourth opening pays coins only", 3, 1, false, [], 2 },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void Opening_the_active_chest_pays_coins_and_the_first_time_its_item(string why, int? storedRow, int openedBefore, bool owned, string[] items, int count)
    {
        // A stored row needs a last opening on the day before, or the first chest would not be
        // active today.
        using var menu = new ChestRowFixture(Monday.AddHours(9), storedRow, storedRow is null ? null : Monday.AddDays(-1),
            () => Settings.SetInt(Chest.CountKey(0), openedBefore));
        if (owned) menu.Items.Bought.Add("TileGoldTile");

        // The second chest is closed and the repeated opening comes too late, so only the middle
        // call pays: 10 coins times 2 gives 20.
        menu.Controller.TryOpenChest(1);
        menu.Controller.TryOpenChest(0);
        menu.Controller.TryOpenChest(0);

        Assert.True(menu.States == "OCC", why);
        Assert.Equal(20, Settings.GetInt("Coins"));
        Assert.Equal(items, menu.Items.Bought);
        Assert.Equal(count, Settings.GetInt(Chest.CountKey(0)));
        Assert.Equal($"chest_opened(chest_index=0, opening_count={count}, opening_day=4)", Assert.Single(menu.Analytics.Lines, l => l.StartsWith("chest_opened")));
    }

    [Fact]
    public void The_rewards_are_the_base_amounts_times_the_remote_multiplier()
    {
        using var menu = new ChestRowFixture(Monday);
        Assert.Equal([20, 40, 100], Enumerable.Range(0, 3).Select(menu.Controller.GetChestCoinsRewardCount));
    }

    [Fact]
    public void The_opening_its_coins_and_its_item_reach_lasting_storage_in_one_save()
    {
        // Uses the real item store in place of the recorder, because the purchase has to reach the
        // settings to be seen in the save.
        using var menu = new ChestRowFixture(Monday.AddHours(9), items: PrefsStore.Instance);
        var store = new SnapshotStore();
        Settings.UseStore(store);

        menu.Controller.TryOpenChest(0);

        // One entry with all the keys means one save, made after the last value was set. An
        // earlier save would add an entry with fewer keys.
        Assert.Equal([OpeningKeys], store.Saved);
        Assert.True(PrefsStore.Instance.IsItemBought("TileGoldTile"));
    }

    /// <summary>
    /// Where keeps this order, so a complete save equals the array as it stands.
    /// </summary>
    private static readonly string[] OpeningKeys =
        ["ChestOpenedRowPrefsKey", "Coins", "OpenedCountPrefsKey_0", "PrevOpenChestTimePrefsKey", GlobalConstants.StorePrefsKey];

    /// <summary>Keeps, at every save, which of the opening's keys were set by then.</summary>
    private sealed class SnapshotStore : MemorySettingsStore
    {
        public List<string[]> Saved { get; } = new();
        public override void Save() => Saved.Add(OpeningKeys.Where(HasKey).ToArray());
    }
}
