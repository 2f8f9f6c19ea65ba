/*
 * Start restores the time of the last free spin, then waits for the remote values before it fills
 * currentSectorsPrize; while that is null, neither Update nor StartSpinWheel does anything. Update
 * then runs the cool-down down and starts the spin that a watched ad has asked for. Button and ad
 * spins meet in StartSpinWheel, where _isSpinning keeps a second spin out.
 */
using Advertising;
using Const;
using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Timing;
using Utils;

/// <summary>
/// The rules of the fortune wheel: one free spin per cool-down, any number of spins for a video, a
/// sector chosen by weight and its prize paid. A spin's sector and prize are fixed before the wheel
/// turns; the free spin's time and the coins are stored in one save, so a kill pays neither twice nor
/// gives the free spin back. A clock set back restarts the cool-down from the moment it is noticed, never longer.
/// </summary>
public sealed class FortuneWheelManager : Component
{
    public const string FirstSpinEvent = "wheel_spin";

    public int coulddownWheelInHours = 6;
    public List<int> sectorsPrize = new();
    public List<int> sectorsChance = new();
    public FortuneWheelWindowView? fortuneWheelView;

    private int currentRandomSectorIndex;
    private bool fortuneWheelIsAvailable;
    private bool needToSpinFortuneWheelAfterWatchAd;
    private bool _isSpinning;
    private DateTime lastUseWheelTime;
    private TimeSpan coulddown;
    private TimeSpan timeleft;
    private int[]? currentSectorsPrize;

    private ICoinsProvider? _coinsProvider;
    private UISoundManager? _soundManager;
    private BaseRewardedAdController? _baseRewardedAdController;

    public bool FortuneWheelIsAvailable => fortuneWheelIsAvailable;
    public bool IsSpinning => _isSpinning;
    public TimeSpan TimeLeft => timeleft;
    /// <summary>Null until remote values have given the prizes.</summary>
    public IReadOnlyList<int>? CurrentSectorsPrize => currentSectorsPrize;

    public void Construct(ICoinsProvider coinsProvider, UISoundManager? soundManager, BaseRewardedAdController? rewardedAdController)
    {
        _coinsProvider = coinsProvider;
        _soundManager = soundManager;
        _baseRewardedAdController = rewardedAdController;
        // OnEnable may have run before the controller was set, when Listen returns without
        // subscribing, so an active component subscribes here.
        if (IsActiveAndEnabled) Listen(true);
    }

    protected override void Start() => StartAsync().Forget();

    private async Task StartAsync()
    {
        // A time that cannot be read becomes DateTime.MinValue, which puts the last spin so far
        // back that the free spin is open at once.
        lastUseWheelTime = StoredMoment.TryRead(Settings.GetString(PP.FORTUNE_WHEEL_TIMER), out var stored) ? stored : DateTime.MinValue;
        coulddown = TimeSpan.FromHours(Math.Max(0, coulddownWheelInHours));
        fortuneWheelIsAvailable = UpdateTimeLeft() <= TimeSpan.Zero;
        await EngineTask.WaitUntil(static () => RemoteConfigManager.Instance?.DefaultValusesIsSaved == true);
        var multiplier = RemoteConfigValues.GetInt(RemoteConfigConstants.WHEEL_OF_FORTUNE_REWARDS_MULTIPLIER);
        // The product is taken as a long and clamped, so it cannot wrap: 500 times 10,000,000
        // becomes int.MaxValue, and a negative product becomes 0.
        currentSectorsPrize = sectorsPrize.Select(p => (int)Math.Clamp((long)p * multiplier, 0, int.MaxValue)).ToArray();
        fortuneWheelView?.ShowWheelRewards(currentSectorsPrize);
        fortuneWheelView?.ChangeWheelButtonState(fortuneWheelIsAvailable);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    protected override void Update()
    {
        if (currentSectorsPrize is null || _isSpinning) return;
        if (!fortuneWheelIsAvailable)
        {
            fortuneWheelView?.UpdateWheelTimer(UpdateTimeLeft());
            if (timeleft <= TimeSpan.Zero)
            {
                fortuneWheelIsAvailable = true;
                fortuneWheelView?.ChangeWheelButtonState(true);
            }
        }
        // An ad watched during a spin keeps its flag, because Update returns early until the wheel
        // stops. Clearing the flag before the start keeps the next frame from asking for the same
        // spin again.
        if (!needToSpinFortuneWheelAfterWatchAd) return;
        needToSpinFortuneWheelAfterWatchAd = false;
        StartSpinWheel(false).Forget();
    }

    public void SpinWheelButtonPressed()
    {
        if (fortuneWheelIsAvailable) StartSpinWheel(true).Forget();
    }

    public void SpinAgainButtonPressed() => _baseRewardedAdController?.ShowRewardedAd();

    public void ClaimButtonPressed() => fortuneWheelView?.ShowWheelWindow();

    public int GetRandomSectorIndex() =>
        currentRandomSectorIndex = WheelSectors.Roll(sectorsChance, GameRandom.Generator, currentRandomSectorIndex);

    /// <summary>Spins once; nothing happens before the prizes are known or while the wheel turns.</summary>
    public async Task StartSpinWheel(bool thisIsFreeSpin)
    {
        if (currentSectorsPrize is null || _isSpinning || fortuneWheelView is null || _coinsProvider is null) return;
        _isSpinning = true;
        try
        {
            var sector = GetRandomSectorIndex();
            var prize = currentSectorsPrize[sector];
            await fortuneWheelView.SpinFortuneWheel(sector, _soundManager);
            Log.Info("Prize = " + prize + " coins");
            await EngineTask.Delay(300);
            if (thisIsFreeSpin)
            {
                // The cool-down runs from here, after the animation and the delay, not from the
                // button press. The time must be set before AddCoins, whose save carries it along
                // with the balance.
                lastUseWheelTime = LocalClock.Now;
                Settings.SetString(PP.FORTUNE_WHEEL_TIMER, StoredMoment.Write(lastUseWheelTime));
            }
            var firstSpin = Settings.GetInt(PP.FIRST_SPIN_FORTUN_WHEEL_EVENT_IS_SENDED) == 0;
            if (firstSpin) Settings.SetInt(PP.FIRST_SPIN_FORTUN_WHEEL_EVENT_IS_SENDED, 1);
            _coinsProvider.AddCoins(prize); // stores the balance and, with it, the spin
            if (firstSpin) Analytics.LogEvent(FirstSpinEvent);
            fortuneWheelView.ShowPrizeWindow(prize);
            // An ad spin lowers the flag too but leaves lastUseWheelTime alone; if the cool-down
            // was already over, the next Update finds timeleft at or below zero and raises it
            // again.
            fortuneWheelIsAvailable = false;
            UpdateTimeLeft();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Fortune wheel spin");
        }
        finally
        {
            // Runs after a failed spin as well, so an error does not lock the wheel. If the
            // animation throws, no time is stored, no coins are paid and the flag is unchanged, so
            // a free spin stays open.
            _isSpinning = false;
            fortuneWheelView.ChangeWheelButtonState(fortuneWheelIsAvailable);
        }
    }

    private TimeSpan UpdateTimeLeft()
    {
        var now = LocalClock.Now;
        // With a 6-hour cool-down, a last spin at 12:00 and a clock now at 10:00, the plain
        // formula would give 8 hours; moving the last spin to now gives 6.
        if (lastUseWheelTime > now)
        {
            lastUseWheelTime = now;
            Settings.SetString(PP.FORTUNE_WHEEL_TIMER, StoredMoment.Write(now));
        }
        // Zero or less means the free spin is ready; 6 hours with a last spin 2.5 hours ago leaves
        // 3.5.
        return timeleft = coulddown - (now - lastUseWheelTime);
    }

    private void Listen(bool on)
    {
        if (_baseRewardedAdController is null) return;
        // Removing the handler first keeps it to one subscription when Construct and OnEnable both
        // ask for it; otherwise a single ad would call OnWatched twice.
        _baseRewardedAdController.PlayerWatchedRewardedAds -= OnWatched;
        if (on) _baseRewardedAdController.PlayerWatchedRewardedAds += OnWatched;
    }

    private void OnWatched(RewardedAdPlace place)
    {
        if (place == RewardedAdPlace.wheel) needToSpinFortuneWheelAfterWatchAd = true;
    }
}
