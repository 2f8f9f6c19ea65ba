/*
 * Drives the level timer frame by frame on real boards and checks its bar, stars, clock and
 * events. The timer starts with the first tap on a tile, after which every host step drains the
 * bar and adds to the level time until a pause, a win or an empty bar. Frame lengths are passed to
 * the host explicitly, so elapsed time is the number of steps times their length. The boards share
 * process-wide engine state, which is why the class belongs to the game collection and each test
 * disposes its board.
 */
using Game.Tests;
using LevelSystem;
using Tilestack.Engine.Scenes;
using Tilestack.Engine;
using UI.Game;
using Utils;

namespace UI.Game.Tests;

[Collection(GameCollection.Name)]
public sealed class GameTimerTests
{
    private const float Frame = 0.1f;

    /// <summary>A hundred tiles in ten rows, two seconds of bar per tile, stars lost below 60 % and 30 %.</summary>
    private static (BoardFixture Board, GameTimer Timer) HundredTiles()
    {
        // Every second cell is filled, 10 × 10 = 100 tiles. The counter divided by two gives
        // neighbours in the count the same value, and the remainder keeps values within 1 to 42,
        // so pairs 43 to 50 reuse 1 to 8 and each value still occurs an even number of times.
        var cells = new int[21, 21, 1];
        var k = 0;
        for (var x = 0; x < 20; x += 2)
            for (var y = 0; y < 20; y += 2)
                cells[x, y, 0] = k++ / 2 % 42 + 1;
        GameTimer? timer = null;
        var board = new BoardFixture(LevelType.Medium, cells, beforeStart: () =>
        {
            // Set before the start so that the duration is worked out from them. Only the entry
            // for Medium is 2, giving 100 × 2 = 200; a wrong index would give 900.
            timer = SceneManager.FindObjectOfType<GameTimer>()!;
            timer._timerScale = [9f, 2f, 9f, 9f];
            timer._starPercentage = [0, 30, 60];
        });
        return (board, timer!);
    }

    [Fact]
    public void The_bar_waits_for_the_first_selection_then_takes_the_third_and_second_stars_at_their_shares()
    {
        var (board, timer) = HundredTiles();
        using var _ = board;
        Assert.Equal(200f, timer.Duration);
        board.Host.Step(50, Frame);
        Assert.Equal(200f, timer.BarValue);
        Assert.False(timer.IsLaunched);

        board.Tap(0, 0, 0);
        board.Host.Step(795, Frame);           // 79.5 s: the bar is still above 120 of 200
        Assert.Equal(3, timer.CurrentStarsCount);
        // One more second brings the bar from about 120.5 to 119.5, below 60 % of 200, so the
        // third star goes at about 80 s.
        board.Host.Step(10, Frame);
        Assert.Equal(2, timer.CurrentStarsCount);
        Assert.InRange(timer._timeForThirdStar.TotalSeconds, 79.8, 80.3);
        Assert.Equal(TimeSpan.Zero, timer._timeForSecondStar);

        // 80.5 s plus 59 s leaves about 60.5 on the bar, just above the 30 % mark of 60.
        board.Host.Step(590, Frame);           // 139.5 s: above 60
        Assert.Equal(2, timer.CurrentStarsCount);
        board.Host.Step(10, Frame);
        Assert.Equal(1, timer.CurrentStarsCount);
        Assert.InRange(timer._timeForSecondStar.TotalSeconds, 139.8, 140.3);

        var timeOuts = 0;
        timer.OnTimeOut += () => timeOuts++;
        // 70 s against the 59.5 s left: some ten seconds run on an empty bar, which shows that the
        // time-out is raised once and not per frame.
        board.Host.Step(700, Frame);           // the bar runs out; the first star is never lost
        Assert.Equal(1, timer.CurrentStarsCount);
        Assert.Equal(0f, timer.BarValue);
        Assert.Equal(1, timeOuts);
        Assert.False(timer.IsLaunched);
    }

    [Fact]
    public void A_pause_before_the_first_selection_leaves_the_bar_full_and_the_clock_at_zero()
    {
        var (board, timer) = HundredTiles();
        using var _ = board;

        timer.Pause();
        board.Host.Step(30, Frame);
        // Resuming is not a start: without a selection the timer must stay unlaunched.
        timer.LaunchTimer(false);
        board.Host.Step(30, Frame);

        Assert.False(timer.IsLaunched);
        Assert.Equal(200f, timer.BarValue);
        Assert.Equal("0", timer.minutesText!.Text);
        Assert.Equal("00", timer.secondsText!.Text);
    }

    [Fact]
    public void A_pause_does_not_count_as_level_time()
    {
        var (board, timer) = HundredTiles();
        using var _ = board;
        board.Tap(0, 0, 0);
        board.Host.Step(100, Frame);

        timer.Pause();
        board.Host.Step(300, Frame);
        timer.LaunchTimer(false);
        board.Host.Step(100, Frame);

        // 10 s before and 10 s after the pause count, the 30 s within it do not; the bar agrees
        // with 200 − 20 = 180.
        Assert.InRange(timer.GetLevelTime().TotalSeconds, 19.9, 20.1);
        Assert.InRange(timer.BarValue, 179.9f, 180.1f);
    }

    [Fact]
    public void Winning_stops_the_bar_and_the_clock_at_the_time_of_the_win()
    {
        using var board = new BoardFixture((0, 0, 0, 1), (4, 0, 0, 1));
        var timer = SceneManager.FindObjectOfType<GameTimer>()!;
        board.Tap(0, 0, 0);
        board.Host.Step(12, 1f);
        TimeSpan? atFinish = null;
        // Reads the time while the event is being raised, so a clock stopped only after the
        // listeners ran would still have to give the same 12 s.
        board.Field.OnFinishLevel += () => atFinish = timer.GetLevelTime();
        board.Tap(4, 0, 0);
        var bar = timer.BarValue;
        board.Host.Step(75, 1f);
        // A pause and resume after the win, as closing a window would cause, must not set the
        // timer going again.
        timer.Pause();
        timer.LaunchTimer(false);
        board.Host.Step(5, 1f);

        Assert.False(timer.IsLaunched);
        Assert.Equal(bar, timer.BarValue);
        Assert.Equal(TimeSpan.FromSeconds(12), atFinish);
        Assert.Equal(atFinish, timer.GetLevelTime());
        Assert.Equal(("0", "12"), (timer.minutesText!.Text, timer.secondsText!.Text));
    }

    /// <summary>
    /// 3725 s is 1 h 2 min 5 s, so the minutes show 2 and not 62.
    /// </summary>
    [Theory]
    [InlineData(9, "0", "09")]
    [InlineData(65, "1", "05")]
    [InlineData(600, "10", "00")]
    [InlineData(3725, "2", "05")]   // the clock shows minutes and seconds, the hours drop
    public void The_running_clock_shows_minutes_without_and_seconds_with_a_leading_zero(int seconds, string minutes, string secondsText)
    {
        using var board = new BoardFixture((0, 0, 0, 1), (4, 0, 0, 1));
        var timer = SceneManager.FindObjectOfType<GameTimer>()!;
        board.Tap(0, 0, 0);

        board.Host.Step(seconds, 1f);

        Assert.Equal((minutes, secondsText), (timer.minutesText!.Text, timer.secondsText!.Text));
    }

    /// <summary>
    /// Unlike the running clock, this form pads the minutes too: 65 s is 01:05 here and 1 with 05
    /// there.
    /// </summary>
    [Theory]
    [InlineData(65, "01:05")]
    [InlineData(0, "00:00")]
    [InlineData(3725, "02:05")]
    public void Beautify_writes_minutes_and_seconds_and_drops_hours(int seconds, string text) =>
        Assert.Equal(text, TimeSpan.FromSeconds(seconds).Beautify());
}
