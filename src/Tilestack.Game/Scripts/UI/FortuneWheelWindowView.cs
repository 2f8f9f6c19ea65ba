using System.Globalization;
using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;
using Utils;

/// <summary>
/// Draws the fortune wheel: turns it onto a sector with a tick as each sector passes the pointer, shows
/// the sector prizes, the ready caption or the countdown, the buttons and the prize popup.
/// </summary>
public sealed class FortuneWheelWindowView : Component
{
    /// <summary>Degrees either side of a sector's centre at which its tick sounds.</summary>
    private const float TickReach = 10f;

    public float wheelRotationTime = 4f;
    public float wheelMinRotationCount = 3f;
    public Button? spinButton, spinAgainButton, closeButton;
    public Window? rewardWindow;
    public Transform? fortuneWheel;
    public CoinsPrizeView? rewardCoinsCountView;
    public GameObject? notificationGO;
    public GameObject? readyText;
    public Label? timeText;
    /// <summary>The countdown's wording, "{0}" standing for the time; the bare time when empty.</summary>
    public Func<string> timeFormat = static () => "{0}";
    public List<Label> wheelRewardsTexts = new();
    public int indexOfWheelSound;
    private UISoundManager? _soundManager;
    /// <summary>The wheel angle at which each sector sits under the pointer.</summary>
    public List<float> sectorsDegrees = new();

    protected override void OnEnable() => ShowWheelWindow();

    public void ShowWheelWindow()
    {
        rewardWindow?.Hide();
        ActiveDisactiveSpinButtons(true);
        notificationGO?.SetActive(false);
    }

    public void ChangeWheelButtonState(bool isAvailable)
    {
        notificationGO?.SetActive(isAvailable);
        readyText?.SetActive(isAvailable);
        spinButton?.GameObject.SetActive(isAvailable);
        timeText?.GameObject.SetActive(!isAvailable);
        spinAgainButton?.GameObject.SetActive(!isAvailable);
        ActiveDisactiveSpinButtons(true);
    }

    public void ActiveDisactiveSpinButtons(bool toActive)
    {
        foreach (var button in new[] { spinButton, spinAgainButton, closeButton })
            if (button is not null) button.Interactable = toActive;
    }

    public void UpdateWheelTimer(TimeSpan timeLeft)
    {
        if (timeText is not null) timeText.Text = string.Format(CultureInfo.CurrentCulture, timeFormat(), timeLeft.TotalHoursClock());
    }

    public void ShowWheelRewards(IReadOnlyList<int> wheelRewards)
    {
        for (var i = 0; i < wheelRewardsTexts.Count && i < wheelRewards.Count; i++)
            wheelRewardsTexts[i].Text = wheelRewards[i].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Turns the wheel clockwise, at least two whole turns, onto <paramref name="sectorIndex"/>; completes when it stops.</summary>
    public async Task SpinFortuneWheel(int sectorIndex, UISoundManager? soundManager)
    {
        _soundManager = soundManager;
        ActiveDisactiveSpinButtons(false);
        await EngineTask.NextFrame();
        if (fortuneWheel is not { } wheel) return;
        wheel.LocalRotationZ = Normalized(wheel.LocalRotationZ);
        var end = -((wheelMinRotationCount - 1f) * 360f + sectorsDegrees[sectorIndex]);
        var duration = wheelRotationTime + GameRandom.Range(-0.5f, 0.5f);
        var stopped = new TaskCompletionSource();
        wheel.LocalRotateZ(end, duration)
            .OnUpdate(() => Tick(Normalized(wheel.LocalRotationZ)))
            .OnKill(() => stopped.TrySetResult());
        await stopped.Task;
    }

    public void ShowPrizeWindow(int prizeCoins)
    {
        rewardWindow?.Show();
        spinButton?.GameObject.SetActive(false);
        spinAgainButton?.GameObject.SetActive(true);
        rewardCoinsCountView?.ShowCoinsReward(prizeCoins);
        _soundManager?.PlayMoneySoundLong();
    }

    private void Tick(float angle)
    {
        for (var j = 0; j < sectorsDegrees.Count; j++)
        {
            if (j == indexOfWheelSound || Math.Abs(sectorsDegrees[j] - angle) > TickReach) continue;
            indexOfWheelSound = j;
            _soundManager?.PlayFortuneWheelSound();
            return;
        }
    }

    private static float Normalized(float degrees) => (degrees % 360f + 360f) % 360f;
}
