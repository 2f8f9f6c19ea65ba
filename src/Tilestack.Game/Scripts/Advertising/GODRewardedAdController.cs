using GameOfTheDay;
using Sounds;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;
using UI.Game;
using Utils;

namespace Advertising;

/// <summary>
/// The daily level's rewarded video. It always plays for the main place, so every reward is paid here:
/// the amount the win panel set from its gauge, or, asked for from the settings, the video coin reward;
/// the payment is reported, added to the coins and shown in the scene's prize window.
/// </summary>
public sealed class GODRewardedAdController : BaseRewardedAdController
{
    public const string AdScreen = "ad_screen_god";
    public const string RewardEvent = "reward_ad";

    /// <summary>The scene's window manager, which tells the settings apart and shows the prize (scene data).</summary>
    public GODUIManager? _godUiManager;

    private int _coinsCount;
    private Task? _amountFromSettings;
    private Action? winMultiplyRewardCallback;

    /// <summary>What the next watched video pays.</summary>
    public int CoinsCount => _coinsCount;

    public void SetCoinsCount(int coinsCount) => _coinsCount = coinsCount;

    public void SetWinMultiplyRewardCallback(Action? callback) => winMultiplyRewardCallback = callback;

    protected override void BeforeShowAd() => ScreenEventUtil.Send(AdScreen);

    // The place stays the main one, so that every reward is paid here; the not-ready notice floats where the player asked.
    protected override void SaveCurrentRewardedPlace()
    {
        var fromSettings = _godUiManager?.CurrentWindowState == GameWindowState.Settings;
        _flyTextSourceInMainMenuRewardedButton = fromSettings ? _flyTextSourceInSettingsRewardedButton : _flyTextSourceInWinWindow;
        if (fromSettings) _amountFromSettings = TakeVideoReward();
    }

    public override void CloseOfferWindow() { }

    protected override void HandlePaidEvent(bool completed, string advertiser)
    {
        Log.Info($"Reward completed state: {completed}. Advertiser - {advertiser}");
        if (completed) GiveUserReward().Forget();
    }

    // A reward asked for from the settings waits for its amount, which the remote values give.
    private async Task GiveUserReward()
    {
        if (_amountFromSettings is { } amount) await amount;
        Analytics.LogEvent(RewardEvent, new AnalyticsParameter("reward_type", "coins"), new AnalyticsParameter("reward_value", _coinsCount));
        CoinsProvider.AddCoins(_coinsCount);
        _godUiManager?.ShowPrizeWindow(_coinsCount);
        UISoundManager.Instance?.PlayMoneySoundLong();
        winMultiplyRewardCallback?.Invoke();
    }

    private async Task TakeVideoReward()
    {
        _coinsCount = await GetCurrentADRewardCoins();
        _amountFromSettings = null;
    }
}
