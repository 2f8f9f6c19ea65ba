/*
 * Drives the fortune wheel through WheelFixture, which builds its window on a fake clock, and
 * checks when a spin is allowed, what it pays and what it stores. Time moves in two ways: the
 * fixture's clock is advanced by hand for the cool-down, while the headless host runs frames for
 * the spin and the screen. A frame has to follow each clock change before the countdown or the
 * buttons are read. The Buttons string lists the shown buttons and marks the usable ones with a
 * star, so one comparison covers both.
 */
using System.Globalization;
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.Storage;
using Utils;

namespace Sounds.Tests;

[Collection(GameCollection.Name)]
public sealed class FortuneWheelManagerTests
{
    private static readonly DateTime Now = WheelFixture.Now;

    /// <summary>
    /// Each row holds a reason, the stored spin time, the cool-down in hours, and the expected
    /// availability and countdown. A spin one hour ago leaves 29:00:00 of 30 hours and 05:00:00 of
    /// 6. A time two days ahead counts as a spin made now, so the whole 06:00:00 remains. Exactly 6
    /// hours ago is already enough.
    /// </summary>
    public static TheoryData<string, string?, int, bool, string> CoolDowns => new()
    {
        { "never spun", null, 6, true, "" },
        { "not a time", "soon", 6, true, "" },
        { "cool-down run out", StoredMoment.Write(Now.AddHours(-6)), 6, true, "" },
        { "30 s to go", StoredMoment.Write(Now.AddHours(-6).AddSeconds(30)), 6, false, "00:00:30" },
        { "29 hours to go", StoredMoment.Write(Now.AddHours(-1)), 30, false, "29:00:00" },
        { "older local form", Now.AddHours(-1).ToString(CultureInfo.InvariantCulture), 6, false, "05:00:00" },
        { "clock set back two days", StoredMoment.Write(Now.AddDays(2)), 6, false, "06:00:00" },
    };

    [Theory]
    [MemberData(nameof(CoolDowns))]
    public void The_free_spin_waits_for_its_cool_down(string why, string? fortune, int hours, bool available, string countdown)
    {
        using var wheel = new WheelFixture(fortune, hours);

        Assert.True(available == wheel.Manager.FortuneWheelIsAvailable, why);
        Assert.Equal(available ? "spin* close*" : "again* close*", wheel.Buttons);
        // Checked only while waiting; the countdown column is empty in the rows where the spin is
        // available.
        if (!available) Assert.Equal(countdown, wheel.View.timeText!.Text);
    }

    [Fact]
    public void The_wheel_becomes_available_when_the_countdown_runs_out_and_a_clock_set_back_is_stored_as_now()
    {
        using var wheel = new WheelFixture(StoredMoment.Write(Now.AddDays(2)));
        // Building the window has already replaced the time two days ahead with the clock's
        // current time.
        Assert.True(StoredMoment.TryRead(Settings.GetString("Fortune"), out var stored));
        Assert.Equal(Now, stored);

        // Leaves one second of the six hours, so the next two steps check both sides of the moment
        // the spin comes free.
        wheel.Clock.Advance(TimeSpan.FromHours(6) - TimeSpan.FromSeconds(1));
        wheel.Host.Step();
        Assert.Equal("00:00:01", wheel.View.timeText!.Text);
        wheel.Clock.Advance(TimeSpan.FromSeconds(1));
        wheel.Host.Step();
        Assert.Equal("spin* close*", wheel.Buttons);
    }

    [Fact]
    public void Nothing_can_spin_before_the_prizes_exist()
    {
        // Without remote values the prizes stay null, and both ways to start a spin have to do
        // nothing.
        using var wheel = new WheelFixture(fetch: false);

        wheel.Manager.SpinWheelButtonPressed();
        // Wait(0) does not block the thread that must run the frames, yet it rethrows if the task
        // has already failed.
        wheel.Manager.StartSpinWheel(false).Wait(0);
        wheel.Host.RunFor(6);

        Assert.Null(wheel.Manager.CurrentSectorsPrize);
        Assert.Equal("spin close", wheel.Buttons);
        Assert.Equal(0, CoinsLocalProvider().CoinsCount);
    }

    /// <summary>
    /// The sector is worked out from where the wheel rests, independently of the manager's own
    /// choice. At a rotation of 315 degrees, (360 - 315) / 45 gives sector 1; at 0 the inner
    /// remainder turns 360 into 0, which is sector 0.
    /// </summary>
    [Fact]
    public void A_free_spin_pays_the_sector_it_stops_on_and_stores_the_spin_with_the_coins()
    {
        using var wheel = new WheelFixture();
        var store = new SnapshotStore();
        // Swapped in after the fixture is built, so the saves it records come from the spin alone.
        Settings.UseStore(store);

        wheel.Manager.SpinWheelButtonPressed();
        wheel.Host.Step();
        // No stars: both buttons stay on screen during the spin but neither can be pressed.
        Assert.Equal("spin close", wheel.Buttons);
        wheel.Host.RunUntil(() => !wheel.Manager.IsSpinning, maxFrames: 600);

        // The wheel stops with the chosen sector's angle turned back under the pointer.
        var sector = (int)Math.Round(((360 - wheel.View.fortuneWheel!.LocalRotationZ % 360) % 360) / 45) % 8;
        // The fixture's remote values set a multiplier of 2.
        Assert.Equal(wheel.Manager.sectorsPrize.Select(p => p * 2), wheel.Manager.CurrentSectorsPrize!);
        var prize = wheel.Manager.CurrentSectorsPrize![sector];
        Assert.Equal(prize, int.Parse(wheel.View.wheelRewardsTexts[sector].Text, CultureInfo.InvariantCulture));
        Assert.Equal(prize, CoinsLocalProvider().CoinsCount);
        // One save, with all three keys set by then. A separate save for the coins or for the time
        // would add an entry and fail here.
        Assert.Equal([SpinKeys], store.Saved);
        Assert.Equal(["wheel_spin()"], wheel.Events.Lines.Where(l => l.StartsWith("wheel")));
        Assert.False(wheel.Manager.FortuneWheelIsAvailable);
        Assert.Equal("again* close*", wheel.Buttons);
        Assert.True(wheel.View.rewardWindow!.IsShown);
    }

    [Fact]
    public void Video_spins_pay_each_time_and_leave_the_free_spin_time_alone()
    {
        using var wheel = new WheelFixture();
        wheel.Manager.SpinWheelButtonPressed();
        wheel.Host.RunUntil(() => !wheel.Manager.IsSpinning, maxFrames: 600);
        var freeSpin = Settings.GetString("Fortune");
        var coins = new List<int> { CoinsLocalProvider().CoinsCount };

        // Moves the clock so that a video spin which wrote its own time would store a different
        // value from freeSpin.
        wheel.Clock.Advance(TimeSpan.FromMinutes(5));
        wheel.WatchVideoAndSpin();
        coins.Add(CoinsLocalProvider().CoinsCount);
        wheel.WatchVideoAndSpin();
        coins.Add(CoinsLocalProvider().CoinsCount);

        Assert.True(coins[0] > 0 && coins[1] > coins[0] && coins[2] > coins[1], string.Join(", ", coins));
        Assert.Equal(freeSpin, Settings.GetString("Fortune"));
        // The single event belongs to the free spin; the two video spins add none.
        Assert.Single(wheel.Events.Lines, l => l.StartsWith("wheel_spin"));
        Assert.Equal("again* close*", wheel.Buttons);
    }

    [Fact]
    public void A_failed_spin_restores_every_button_and_pays_nothing()
    {
        using var wheel = new WheelFixture();
        // With no angles to stop at, the spin fails after the button press has been accepted.
        wheel.View.sectorsDegrees.Clear();

        wheel.Manager.SpinWheelButtonPressed();
        wheel.Host.Step(3);

        Assert.False(wheel.Manager.IsSpinning);
        Assert.True(wheel.Manager.FortuneWheelIsAvailable);
        Assert.Equal("spin* close*", wheel.Buttons);
        Assert.Equal(0, CoinsLocalProvider().CoinsCount);
        // The cool-down must not start for a spin that paid nothing.
        Assert.False(Settings.HasKey("Fortune"));
    }

    private static Storage.CoinsLocalProvider CoinsLocalProvider() => Storage.CoinsLocalProvider.Instance;

    /// <summary>
    /// The order matters: Save filters this array and keeps its order, and the test compares the
    /// result with the array itself.
    /// </summary>
    private static readonly string[] SpinKeys = ["Coins", "FirstSpinFortuneWheelEventIsSended", "Fortune"];

    /// <summary>Keeps, at every save, which of the spin's keys were set by then.</summary>
    private sealed class SnapshotStore : MemorySettingsStore
    {
        public List<string[]> Saved { get; } = new();
        /// <summary>
        /// ToArray runs the filter at once. A lazy query would look at the keys when the test reads
        /// the list, and so miss what was absent at the save.
        /// </summary>
        public override void Save() => Saved.Add(SpinKeys.Where(HasKey).ToArray());
    }
}
