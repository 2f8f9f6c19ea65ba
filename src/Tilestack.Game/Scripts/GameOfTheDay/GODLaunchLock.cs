using System.Globalization;
using FlyText;
using Loaders;
using Tilestack.Engine;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Timing;
using Tilestack.Engine.UI;

namespace GameOfTheDay;

/// <summary>
/// The menu's game-of-the-day button: launches the daily level, or, once it has been won today, dims the
/// button, counts down to local midnight on <see cref="_timerText"/> and answers a tap with a floating text.
/// </summary>
public sealed class GODLaunchLock : Component
{
    public const string LockedTerm = "GOD/Locked";

    public static readonly Color LockedTint = new(0.6f, 0.6f, 0.6f, 1f);

    /// <summary>The button; every image on it and on its active children is tinted (scene data).</summary>
    public GameObject? godButton;
    public FlyTextSource? _flyTextSource;
    public string _localizedString = LockedTerm;

    /// <summary>The countdown, shown only while locked (scene data).</summary>
    public Label? _timerText;

    /// <summary>The time left until midnight, as last counted.</summary>
    public TimeSpan timer;

    private GameLoader _gameLoader = null!;
    private bool _recheckPending;

    public void Construct(GameLoader gameLoader) => _gameLoader = gameLoader;

    public static DateTime CurrentDay => LocalClock.Now;

    public bool IsLocked => GODDays.IsLastPlayedDayEqual(CurrentDay);

    public void LaunchGameOfTheDay()
    {
        if (IsLocked)
        {
            _flyTextSource?.ShowFlyText(Localization.Get(_localizedString));
            return;
        }
        if (GODDays.GetLevelIndex(CurrentDay, _gameLoader.GetGODLevelsCount()) is { } index) _gameLoader.LoadGameOfTheDay(index);
    }

    protected override void Start() => SetupButton();

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) SetupButton();
    }

    protected override void Update()
    {
        if (_timerText is null || !_timerText.GameObject.ActiveInHierarchy) return;
        var now = CurrentDay;
        timer = now.Date.AddDays(1) - now;
        _timerText.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", timer.Hours, timer.Minutes, timer.Seconds);
        if (timer.TotalSeconds < 1 && !_recheckPending) RecheckAfterMidnight().Forget();
    }

    /// <summary>Tints the button and shows the countdown by the lock of this moment.</summary>
    public void SetupButton()
    {
        var locked = IsLocked;
        if (godButton is not null)
        {
            foreach (var image in godButton.GetComponentsInChildren<Image>()) image.Color = locked ? LockedTint : Color.White;
        }
        _timerText?.GameObject.SetActive(locked);
    }

    // One re-check for the whole last second, however many frames it holds.
    private async Task RecheckAfterMidnight()
    {
        _recheckPending = true;
        await EngineTask.Delay(1000);
        _recheckPending = false;
        if (!IsDestroyed) SetupButton();
    }
}
