/*
 * Checks the menu button of the daily level: dimmed with a countdown after a win, white and
 * tappable otherwise. The constructor builds the button's parts and puts a fake clock in force; a
 * test then sets the clock and the stored win, calls Open to create the lock, and moves the clock
 * by hand. LooksLocked reads the state back from the colours and the countdown.
 */
using System.Numerics;
using FlyText;
using Game.Tests;
using Loaders;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Timing;
using Tilestack.Engine.UI;
using Utils;

namespace GameOfTheDay.Tests;

[Collection(GameCollection.Name)]
public sealed class GODLaunchLockTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly FakeLocalClock _clock = new(new DateTime(2026, 3, 14, 18, 30, 5));
    private readonly Image _back;
    private readonly Image _icon;
    private readonly Label _timerText;
    private readonly FlyTextSource _flyText;
    private GODLaunchLock _lock = null!;

    public GODLaunchLockTests()
    {
        LocalClock.Use(_clock);
        var canvas = UiKit.Canvas("Menu");
        var button = UiKit.Element("GodButton", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 120f));
        _back = button.AddImage(Color.White);
        _icon = UiKit.Element("Icon", button).AddImage(Color.White);
        _timerText = UiKit.Element("Timer", button).AddLabel("", 30f);
        _flyText = button.GameObject.AddComponent<FlyTextSource>();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Called by each test after it has stored any win, because the first look at the day happens
    /// in here. The references are wired before Construct and the first frame, which use them.
    /// </summary>
    private void Open()
    {
        _lock = new GameObject("GODLaunchLock").AddComponent<GODLaunchLock>();
        _lock.godButton = _back.GameObject;
        _lock._timerText = _timerText;
        _lock._flyTextSource = _flyText;
        _lock.Construct(new GameObject("Loader").AddComponent<GameLoader>());
        _world.Host.Step();
    }

    private bool LooksLocked()
    {
        var tints = new[] { _back.Color, _icon.Color }.Distinct().ToList();
        var single = Assert.Single(tints);
        // Fails if background and icon differ, so a half-dimmed button counts as neither state;
        // the countdown must be visible exactly when the tint is the locked one.
        Assert.Equal(single == GODLaunchLock.LockedTint, _timerText.GameObject.ActiveSelf);
        return single == GODLaunchLock.LockedTint;
    }

    [Fact]
    public void Without_a_win_the_button_is_white_the_countdown_hidden_and_a_tap_asks_for_the_daily_level()
    {
        Open();
        Assert.False(LooksLocked());

        _lock.LaunchGameOfTheDay();
        Assert.Null(_flyText.CurrentFlyText);
        // The bare loader has not counted its pack: nothing loads, and the log tells why.
        Assert.Contains(_world.Logged.At(LogLevel.Warning), m => m.Contains("holds no levels", StringComparison.Ordinal));
        Assert.Equal("2026-03-14", Settings.GetString(GlobalConstants.FirstDayPrefsKey));
    }

    [Fact]
    public void Won_today_the_button_is_dimmed_counts_down_to_midnight_and_a_tap_only_floats_the_notice()
    {
        GODDays.SaveLastGameDay(_clock.GetLocalNow().DateTime);
        Open();

        Assert.True(LooksLocked());
        // From 18:30:05 to midnight.
        Assert.Equal("05:29:55", _timerText.Text);

        _lock.LaunchGameOfTheDay();
        Assert.Equal(Localization.Get(GODLaunchLock.LockedTerm), _flyText.CurrentFlyText!.Label.Text);
        // An unlocked tap stores the first day, so its absence shows that this tap never got as
        // far as choosing a level.
        Assert.False(Settings.HasKey(GlobalConstants.FirstDayPrefsKey));
    }

    [Fact]
    public void The_last_second_schedules_one_recheck_that_unlocks_the_button_after_midnight()
    {
        _clock.SetLocalNow(new DateTime(2026, 3, 14, 23, 59, 0));
        GODDays.SaveLastGameDay(_clock.GetLocalNow().DateTime);
        Open();
        // Taken as a baseline, so that ten frames within the last second can be shown to add one
        // wait and not ten.
        var waits = EngineTask.PendingWaits;

        // The 0.8 s left are cut to whole seconds, so the text is all zeros while the button is
        // still locked.
        _clock.SetLocalNow(new DateTime(2026, 3, 14, 23, 59, 59, 200));
        _world.Host.Step(10);
        Assert.Equal("00:00:00", _timerText.Text);
        Assert.Equal(waits + 1, EngineTask.PendingWaits);
        Assert.True(LooksLocked());

        _clock.SetLocalNow(new DateTime(2026, 3, 15, 0, 0, 0, 100));
        _world.Host.RunFor(1.1);
        Assert.False(LooksLocked());
    }

    [Fact]
    public void Regaining_focus_sees_a_new_day()
    {
        GODDays.SaveLastGameDay(_clock.GetLocalNow().DateTime);
        Open();
        // 18:30:05 plus seven hours is 01:30:05 on the next day. No frame runs afterwards, so the
        // focus notice alone must unlock the button.
        _clock.Advance(TimeSpan.FromHours(7));
        Application.NotifyFocus(false);
        Application.NotifyFocus(true);
        Assert.False(LooksLocked());
    }
}
