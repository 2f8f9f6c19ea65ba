using Advertising;
using GameData;
using LevelSystem;
using Loaders;
using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;
using Utils;

namespace UI.Game;

/// <summary>
/// The level's win panel. At the win it sends the level's events, stores the better result (which moves
/// the campaign position on), pays the level's coins, shows the stars with the times still needed, this
/// run's time and the best, then either a newly reached status or the win window, and arms the bonus
/// gauge, whose video multiplies the reward. Its buttons lead to the next level (past a possible
/// interstitial or the shop offer), the same level again, or the menu; only the first press counts.
/// </summary>
public sealed class FinishLevelPanel : Component, IFinishLevelPanel
{
    public const int PlayerMustHaveCoinsToShowShopBanner = 1000;
    /// <summary>Further qualifying next-level presses before the shop offer may show again.</summary>
    public const int ShopBannerStep = 5;
    /// <summary>The first-time win that opens the rating prompt.</summary>
    public const int RatingPromptWin = 5;
    public const string TimeTerm = "Win/Time";
    public const string BestTimeTerm = "Win/BestTime";

    public int[] conversionLevels = [100, 140];
    public int[] reachedLevelsSumTrigger = [1, 3, 7, 20, 50, 70];

    public Window? winGameWindow;
    public Window? newPlayerStatusWindow;
    public Window? AdShopBannerWindow;
    public Label? timeText;
    public Label? bestTimeText;
    public CoinsPrizeView? _coinsPrizeView;
    public UI.Menu.StarsBehaviour? _starsBehaviour;
    /// <summary>The title per star count (index 0 for one star).</summary>
    public string[] winLabels = [];
    public Label? winTextContainer;
    public Image? newPlayerStatusImage;
    public GameObject? _nextButton;
    public PlayerStatusIcons? playerStatusIcons;
    public BonusMultiplierView? bonusMultiplierView;
    /// <summary>Keeps the titles and times in the chosen language.</summary>
    public TermCaptions? captions;
    /// <summary>Milliseconds between the panel's opening and the gauge's appearance.</summary>
    public int gaugeDelayMilliseconds = 500;

    private ILevelInfoProvider _levelInfoProvider = null!;
    private ILevelDataProvider _levelDataProvider = null!;
    private CurrentLevelDataProvider _currentLevelDataProvider = null!;
    private GameTimer _gameTimer = null!;
    private GameLoader _gameLoader = null!;
    private ICoinsProvider _coinsProvider = null!;
    private RateUsPanel? _rateUsPanel;
    private PlayerStatusesLocalProvider _playerStatusesLocalProvider = null!;
    private BaseRewardedAdController? _rewardedAdController;

    private List<ILevelData>? allLevelsInThisDifficalty;
    private int _earnedCoins;
    private bool _pressed;
    private bool _loading;

    public void Construct(ILevelInfoProvider levelInfoProvider, ILevelDataProvider levelDataProvider,
        CurrentLevelDataProvider currentLevelDataProvider, GameTimer gameTimer, GameLoader gameLoader, ICoinsProvider coinsProvider,
        RateUsPanel rateUsPanel, PlayerStatusesLocalProvider playerStatusesLocalProvider, BaseRewardedAdController rewardedAdController)
    {
        _levelInfoProvider = levelInfoProvider;
        _levelDataProvider = levelDataProvider;
        _currentLevelDataProvider = currentLevelDataProvider;
        _gameTimer = gameTimer;
        _gameLoader = gameLoader;
        _coinsProvider = coinsProvider;
        _rateUsPanel = rateUsPanel;
        _playerStatusesLocalProvider = playerStatusesLocalProvider;
        _rewardedAdController = rewardedAdController;
        GetLevelesAndSave().Forget();
        WinPanelWarmup.Run(this, levelInfoProvider, coinsProvider, currentLevelDataProvider.LevelType, currentLevelDataProvider.LevelIndex);
    }

    public bool IsShown { get; private set; }

    /// <summary>The coins this win paid before any bonus.</summary>
    public int EarnedCoins => _earnedCoins;

    /// <summary>The coins a win pays: the remote base reward times the stars times the difficulty (easy 1, medium 2, hard 3).</summary>
    public static int GetCoinsForWin(LevelType levelType, int starsCount) =>
        RemoteConfigValues.GetInt(RemoteConfigConstants.BASE_WIN_LEVEL_REWARD) * starsCount * ((int)levelType + 1);

    public void Show()
    {
        if (IsShown) return;
        IsShown = true;
        Open();
    }

    // Not virtual, unlike the interface's Show: the warm-up can compile it while the level loads.
    private void Open()
    {
        var type = _currentLevelDataProvider.LevelType;
        var index = _currentLevelDataProvider.LevelIndex;
        var stars = _gameTimer.CurrentStarsCount;
        var isLastLevel = allLevelsInThisDifficalty is { } levels && index + 1 >= levels.Count;
        _nextButton?.SetActive(!isLastLevel);

        var old = _levelInfoProvider.GetLevelInfo(type, index);
        var time = _gameTimer.GetLevelTime();
        var best = time < old.BestTime ? time : old.BestTime;
        _earnedCoins = GetCoinsForWin(type, stars);
        // The win count, the result and the coins reach the disk together, in one write instead of three.
        using (Settings.Batch())
        {
            SendWinEvents(type, index, stars, old, isLastLevel);
            _levelInfoProvider.SetLevelInfo(type, new LevelInfo(Math.Max(Math.Max(1, old.StarsCount), stars), best), index);
            _coinsProvider.AddCoins(_earnedCoins);
        }

        _starsBehaviour?.UpdateStars(stars);
        _starsBehaviour?.ShowRequiredTimes(stars, _gameTimer._timeForSecondStar, _gameTimer._timeForThirdStar);
        _coinsPrizeView?.ShowCoinsReward(_earnedCoins);

        if (_playerStatusesLocalProvider.CheckToChangePlayerStatusLevel())
        {
            if (newPlayerStatusImage is not null)
                newPlayerStatusImage.Sprite = playerStatusIcons?.GetStatusSpriteForPlayerStatusLevel(_playerStatusesLocalProvider.CurrentPlayerStatusLevel);
            newPlayerStatusWindow?.Show();
        }
        else winGameWindow?.Show();

        ShowTexts(stars, time, best);
        ShowBonusMultiplier(_earnedCoins).Forget();
        if (SequenceOfLevels.Instance is { } sequence) AppsFlyerManager.Instance?.CheckToSendPlayerHasReceivedLevelEvent(sequence.CurrentPlayerLevel);
    }

    /// <summary>The next button (and the level screen's skip): an interstitial, the shop offer, or the next level at once.</summary>
    public void LoadNextLevel()
    {
        if (!TakePress()) return;
        if (!InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.BetweenGames))
        {
            var counter = Settings.GetInt(GlobalConstants.CounterToShowAdShopBannerKey);
            var threshold = Settings.GetInt(GlobalConstants.ToShowAdShopBannerKey);
            if (_coinsProvider.CoinsCount >= PlayerMustHaveCoinsToShowShopBanner && counter >= threshold)
            {
                ShowAdShopBanner(threshold);
                return;
            }
            Settings.SetInt(GlobalConstants.CounterToShowAdShopBannerKey, counter + 1);
        }
        LoadNextLevelAfterShopBanner();
    }

    /// <summary>Opens the level at the campaign position, which storing the result moved on; the play music goes on.</summary>
    public void LoadNextLevelAfterShopBanner()
    {
        if (!TakeLoad()) return;
        var next = SequenceOfLevels.Instance!.GetNextLevel();
        _gameLoader.LoadLevel(next.Type, next.ID, switchMusic: false);
    }

    /// <summary>Plays the same level again; the campaign position steps back to it.</summary>
    public void RepeatLevel()
    {
        if (!TakePress() || !TakeLoad()) return;
        InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.OnRestartLevel);
        SequenceOfLevels.Instance!.DecreasePlayerLevel();
        _gameLoader.LoadLevel(_currentLevelDataProvider.LevelType, _currentLevelDataProvider.LevelIndex, switchMusic: true);
    }

    public void GoToMenu()
    {
        if (!TakePress() || !TakeLoad()) return;
        _gameLoader.LoadMenu(false);
    }

    public void NewStatusGreatButtonPressed()
    {
        newPlayerStatusWindow?.Hide();
        winGameWindow?.Show();
    }

    public void ShowAdShopBanner(int threshold)
    {
        winGameWindow?.Hide();
        AdShopBannerWindow?.Show();
        Settings.SetInt(GlobalConstants.ToShowAdShopBannerKey, threshold + ShopBannerStep);
        Settings.SetInt(GlobalConstants.CounterToShowAdShopBannerKey, 0);
    }

    protected override void OnDisable()
    {
        if (bonusMultiplierView is not null) bonusMultiplierView.ButtonPressed -= OnBonusPressed;
    }

    // A double press during the fade must not count twice: the first of the three buttons wins.
    private bool TakePress()
    {
        if (_pressed || _gameLoader.IsLoading) return false;
        _pressed = true;
        return true;
    }

    private bool TakeLoad()
    {
        if (_loading) return false;
        _loading = true;
        return true;
    }

    private async Task GetLevelesAndSave() =>
        allLevelsInThisDifficalty = await _levelDataProvider.GetLevels(_currentLevelDataProvider.LevelType);

    // All four read the record as it was before this win is stored.
    private void SendWinEvents(LevelType type, int index, int stars, LevelInfo old, bool isLastLevel)
    {
        if (old.BestTime == TimeSpan.MaxValue) CountFirstWin();
        Analytics.LogEvent(AnalyticsEventNames.LevelEnd,
            new AnalyticsParameter("level", $"{type}_{index}"), new AnalyticsParameter("earn_stars", stars));
        var records = _levelInfoProvider.GetLevelInfos(type);
        var highest = records.Count == 0 ? 0 : records.Keys.Max();
        if (highest < index && conversionLevels.Contains(index + 1)) Analytics.LogEvent($"level_{type}_{index + 1}_reached");
        if (isLastLevel)
        {
            var name = $"level_max_{type}_reached";
            Analytics.LogEvent(name);
            Log.Info(name);
        }
    }

    private void CountFirstWin()
    {
        var count = Settings.GetInt(GlobalConstants.LevelReachedPrefsKey) + 1;
        Settings.SetInt(GlobalConstants.LevelReachedPrefsKey, count);
        if (count == RatingPromptWin) _rateUsPanel?.Show();
        if (!reachedLevelsSumTrigger.Contains(count)) return;
        Log.Info($"Send win level event | level_{count}");
        Analytics.LogEvent($"level_{count}");
    }

    private void ShowTexts(int stars, TimeSpan time, TimeSpan best)
    {
        if (captions is null) return;
        if (winTextContainer is not null && winLabels.Length > 0)
            captions.Add(winTextContainer, winLabels[Math.Clamp(stars - 1, 0, winLabels.Length - 1)]);
        if (timeText is not null) captions.Add(timeText, () => string.Format(Localization.Get(TimeTerm), time.Beautify()));
        if (bestTimeText is not null) captions.Add(bestTimeText, () => string.Format(Localization.Get(BestTimeTerm), best.Beautify()));
    }

    private async Task ShowBonusMultiplier(int startedCoins)
    {
        if (bonusMultiplierView is not { } gauge) return;
        gauge.ButtonPressed += OnBonusPressed;
        gauge.InitializeVisualization();
        await EngineTask.Delay(gaugeDelayMilliseconds);
        if (IsDestroyed) return;
        gauge.ShowVisualize().OnComplete(() => gauge.StartMultiplierRotator(startedCoins));
    }

    // One press, one video: the handler leaves before the video is asked for.
    private void OnBonusPressed()
    {
        bonusMultiplierView!.ButtonPressed -= OnBonusPressed;
        if (_rewardedAdController is null) return;
        _rewardedAdController.PlayerWatchedRewardedAds += OnBonusVideoWatched;
        _rewardedAdController.ShowRewardedAd();
    }

    // The base reward was paid at the win: the bonus adds the difference, once.
    private void OnBonusVideoWatched(RewardedAdPlace place)
    {
        _rewardedAdController!.PlayerWatchedRewardedAds -= OnBonusVideoWatched;
        if (place != RewardedAdPlace.win_screen) return;
        var total = bonusMultiplierView!.CurrentWinningCoins;
        _coinsProvider.AddCoins(total - _earnedCoins);
        bonusMultiplierView.EnableInteractable(false);
        _coinsPrizeView?.ShowCoinsReward(total);
        UISoundManager.Instance?.PlayMoneySoundLong();
    }
}
