using Advertising;
using LevelSystem;
using Loaders;
using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Timing;
using Tilestack.Engine.Tweening;
using UI.Game;
using UI.Menu;
using Utils;

namespace GameOfTheDay;

/// <summary>
/// The daily level's win panel: marks today as won (which locks the menu's daily button until midnight),
/// pays the prize bar's coins and offers the bonus gauge, whose press asks for a video that pays the
/// gauge's amount. It opens once, and its buttons act once.
/// </summary>
public sealed class GODFinishLevelPanel : Component, IFinishLevelPanel
{
    public const string WinScreen = "win_window_god";
    public const string EndEvent = "god_end";

    /// <summary>Milliseconds of game time between the win window and the gauge's entrance.</summary>
    public const int GaugeDelayMilliseconds = 500;

    public GameObject? winGameWindow;
    public CoinsPrizeView? coinsPrizeView;
    public GODRewardedAdController? _godRewardedAdController;
    public BonusMultiplierView? bonusMultiplierView;

    private GODTimer _godTimer = null!;
    private ICoinsProvider _coinsProvider = null!;
    private GameLoader _gameLoader = null!;
    private CurrentLevelDataProvider _currentLevelDataProvider = null!;
    private bool _leaving;

    // The interface sounds are the kept player's, when one has been made.
    public void Construct(GODTimer godTimer, ICoinsProvider coinsProvider, GameLoader gameLoader, CurrentLevelDataProvider currentLevelDataProvider)
    {
        _godTimer = godTimer;
        _coinsProvider = coinsProvider;
        _gameLoader = gameLoader;
        _currentLevelDataProvider = currentLevelDataProvider;
    }

    public bool IsShown { get; private set; }

    /// <summary>The coins the win paid, before any bonus.</summary>
    public int Prize { get; private set; }

    public void Show()
    {
        if (IsShown) return;
        IsShown = true;
        ScreenEventUtil.Send(WinScreen);
        Analytics.LogEvent(EndEvent, new AnalyticsParameter(AnalyticsEventNames.Level, _currentLevelDataProvider.LevelIndex));
        UISoundManager.Instance?.PlayMoneySoundLong();
        winGameWindow?.SetActive(true);
        GODDays.SaveLastGameDay(LocalClock.Now);
        Prize = _godTimer.CoinsCount;
        coinsPrizeView?.ShowCoinsReward(Prize);
        _coinsProvider.AddCoins(Prize);
        _godTimer.StopTimer();
        ShowBonusGauge(Prize).Forget();
    }

    /// <summary>The win window's menu button.</summary>
    public void ReturnToMainMenu()
    {
        if (_leaving || _gameLoader.IsLoading) return;
        _leaving = true;
        InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.BackToMenuFromGODMode);
        _gameLoader.LoadMenu(false);
    }

    private async Task ShowBonusGauge(int startingCoins)
    {
        if (bonusMultiplierView is not { } gauge) return;
        gauge.ButtonPressed += OnBonusPressed;
        gauge.InitializeVisualization();
        await EngineTask.Delay(GaugeDelayMilliseconds);
        if (IsDestroyed) return;
        gauge.ShowVisualize().OnComplete(() => gauge.StartMultiplierRotator(startingCoins));
    }

    // The handler lets go at once, so the gauge asks for one video however often it is pressed.
    private void OnBonusPressed()
    {
        bonusMultiplierView!.ButtonPressed -= OnBonusPressed;
        if (_godRewardedAdController is not { } controller) return;
        controller.SetCoinsCount(bonusMultiplierView.CurrentWinningCoins);
        controller.ShowRewardedAd();
    }

    protected override void OnDisable()
    {
        if (bonusMultiplierView is not null) bonusMultiplierView.ButtonPressed -= OnBonusPressed;
    }
}
