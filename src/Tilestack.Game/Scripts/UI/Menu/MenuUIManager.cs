using Advertising;
using GameOfTheDay;
using LevelSystem;
using Loaders;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Platform;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Routines;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;
using TweenAnimations.Extensions;
using Tutor;
using Utils;

namespace UI.Menu;

/// <summary>
/// The menu's controller: it owns the menu's windows and background, shows the campaign level on the
/// play button, starts levels, and keeps the pair of window states (the current one and the one before)
/// that the back key reads. A change of state is either a move (the old state becomes the previous one)
/// or a swap (a closing window returns to the state it was opened from).
/// </summary>
public sealed class MenuUIManager : Component
{
    /// <summary>The tag of the back buttons the back key clicks in the inner windows.</summary>
    public const string BackButtonTag = "BackButton";

    public const int StartBackground = 0;
    public const int DifficultyBackground = 1;
    public const int LevelChoiceBackground = 2;
    public const float BackgroundFadeSeconds = 0.6f;

    /// <summary>The locked buttons' caption names and the mark their translations carry for the unlock level.</summary>
    public const string GODButtonPlacement = "GODButton";
    public const string ShopButtonPlacement = "ShopButton";
    public const string LevelPlaceholder = "{LEVEL}";

    public GameObject? _startWindow;
    public GameObject? _chooseDifficultWindow;
    public GameObject? _chooseLevelWindow;
    public GameObject? _settingsWindow;
    public LanguageSettingsWindow? _languageWindow;
    public GdprWindow? _gdprWindow;
    public GameObject? fortuneWheelWindow;
    public GameObject? shopWindow;
    public GameObject? chestPrizeWindow;
    public GameObject? confirmBuyWindow;
    public GameObject? notEnoughCoinsWindow;
    public GameObject? playerStatusWindow;
    public GameObject? quitWindow;
    public PlayerStatusView? playerStatusView;

    /// <summary>The refusing buttons the back key clicks: the video offer's, the purchase confirmation's and the not-enough-coins window's.</summary>
    [Optional("no screen asks before a video: its button starts it")]
    public Button? noButtonInOfferWindow;
    public Button? noButtonInConfirmationBuyWindow;
    public Button? closeButtonInNotEnoughCoinsWindow;

    /// <summary>The menu's rewarded-video controller; none until the video offer exists.</summary>
    public BaseRewardedAdController? rewardAdController;

    public Image? _backgroundImage;
    [Optional("the settings lie on a shade over the menu's own background")]
    public Image? _settingsBackgroundImage;
    [Optional("the shop lies on a shade over the menu's own background")]
    public Image? shopBackgroundImage;
    public Image[] fortuneWheelBackgroundImages = [];
    public Sprite?[] _backgroundSprites = new Sprite?[3];
    public Label? _currentLevelOnPlayButton;

    /// <summary>The daily-level and shop buttons with their locked forms, and the director that knows their unlock levels.</summary>
    public ShopTutorialDirector? shopTutorialDirector;
    public GameObject? activeGODButton;
    public GameObject? notActiveGODButton;
    public GameObject? activeShopButton;
    public GameObject? notActiveShopButton;

    private LevelTilesGenerator? _levelTilesGenerator;
    private CurrentLevelDataProvider? _levelDataProvider;
    private GameLoader? _gameLoader;
    private PlayerStatusesLocalProvider? _playerStatusesLocalProvider;

    private int _currentBackground;
    private MenuWindowState currentWindowState = MenuWindowState.None;
    private MenuWindowState previousWindowState = MenuWindowState.None;
    private MenuWindowState beforeOpenSettingsWindowState = MenuWindowState.None;
    private bool _levelRequested;

    public void Construct(LevelTilesGenerator levelTilesGenerator, CurrentLevelDataProvider levelDataProvider,
        GameLoader gameLoader, PlayerStatusesLocalProvider playerStatusesLocalProvider)
    {
        _levelTilesGenerator = levelTilesGenerator;
        _levelDataProvider = levelDataProvider;
        _gameLoader = gameLoader;
        _playerStatusesLocalProvider = playerStatusesLocalProvider;
    }

    /// <summary>Raised whenever the shop window closes, by its own button or by the back key.</summary>
    public event Action? ShopWindowClosed;

    public MenuWindowState CurrentMenuWindowState => currentWindowState;

    public MenuWindowState PreviousMenuWindowState => previousWindowState;

    /// <summary>The background index last chosen: 0 start window, 1 difficulty choice, 2 level choice.</summary>
    public int CurrentBackground => _currentBackground;

    /// <summary>A move: the current state becomes the previous one.</summary>
    public void ChangeCurrentWindowState(MenuWindowState newMenuWindowState)
    {
        previousWindowState = currentWindowState;
        currentWindowState = newMenuWindowState;
    }

    /// <summary>A swap: a window that closes returns to the state before it.</summary>
    public void SwapWindowStates() => (currentWindowState, previousWindowState) = (previousWindowState, currentWindowState);

    protected override void Start()
    {
        ChangeCurrentWindowState(MenuWindowState.MainMenu);
        if (_currentLevelOnPlayButton is not null)
            _currentLevelOnPlayButton.Text = SequenceOfLevels.StoredPosition.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (Settings.GetInt(GlobalConstants.OpenChooseLevelMenuPrefsKey) == 1)
        {
            Settings.SetInt(GlobalConstants.OpenChooseLevelMenuPrefsKey, 0);
            StartRoutine(PrepareChooseLevelMenu());
            ChangeCurrentWindowState(MenuWindowState.MenuWithBackButton);
        }
        else if (_gdprWindow is not null) ShowGDPR(_gdprWindow).Forget();
        BannerAdController.Instance?.HideBanner();
    }

    protected override void Update()
    {
        if (Input.BackKeyDown) OnBackKey();
    }

    /// <summary>What the back key does in the current state.</summary>
    public void OnBackKey()
    {
        if (BackKeyTarget.Answer()) return;
        switch (currentWindowState)
        {
            case MenuWindowState.MainMenu: AskToQuit(); break;
            case MenuWindowState.MenuWithBackButton: GoBack(); break;
            case MenuWindowState.SettingsWindow: HideSettingsWindow(); break;
            case MenuWindowState.BeforeShowAds: CloseAdConfirm(); break;
            case MenuWindowState.ConfirmBuy: noButtonInConfirmationBuyWindow?.Click(); break;
            case MenuWindowState.NotEnoughCoins: closeButtonInNotEnoughCoinsWindow?.Click(); break;
            case MenuWindowState.LanguageWindow: CloseLanguageWindow(); break;
            case MenuWindowState.ForuneWheelWindow: HideFortuneWheelWindow(); break;
            case MenuWindowState.ShopWindow: CloseShopWindow(); break;
            case MenuWindowState.ChestPrizeWindow: CloseChestPrizeWindow(); break;
        }
    }

    /// <summary>The play button: the next level of the campaign, once however often it is pressed.</summary>
    public void LoadGameImmediately()
    {
        if (_levelRequested || _gameLoader is null) return;
        _levelRequested = true;
        InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.BeforeStartNewGame);
        var next = SequenceOfLevels.Instance!.GetNextLevel();
        _gameLoader.LoadLevel(next.Type, next.ID, switchMusic: true);
    }

    /// <summary>The game-of-the-day button: the scene's launch lock opens the day's level, or says how long until it opens.</summary>
    public void LoadGameOfTheDay() => SceneManager.FindObjectOfType<GODLaunchLock>()?.LaunchGameOfTheDay();

    public void ShowAdButtonPressed() => rewardAdController?.ShowRewardedAd();

    public void StartWindowToChooseDifficultWindow()
    {
        _startWindow?.SetActive(false);
        _chooseDifficultWindow?.SetActive(true);
        SetBackgroundBy(DifficultyBackground);
        ChangeCurrentWindowState(MenuWindowState.MenuWithBackButton);
    }

    public void ChooseDifficultWindowToStartWindow()
    {
        _chooseDifficultWindow?.SetActive(false);
        _startWindow?.SetActive(true);
        SetBackgroundBy(StartBackground);
        ChangeCurrentWindowState(MenuWindowState.MainMenu);
    }

    public void ChooseDifficultToChooseLevel(int levelType)
    {
        _chooseDifficultWindow?.SetActive(false);
        _chooseLevelWindow?.SetActive(true);
        _levelTilesGenerator?.LoadLevelTiles(levelType);
        SetBackgroundBy(LevelChoiceBackground);
    }

    public void ChooseLevelToChooseDifficult()
    {
        _chooseLevelWindow?.SetActive(false);
        _chooseDifficultWindow?.SetActive(true);
        SetBackgroundBy(DifficultyBackground);
    }

    public void ShowSettingsWindow()
    {
        _settingsWindow?.SetActive(true);
        if (_settingsBackgroundImage is not null) _settingsBackgroundImage.Sprite = CurrentBackgroundSprite;
        beforeOpenSettingsWindowState = currentWindowState;
        ChangeCurrentWindowState(MenuWindowState.SettingsWindow);
    }

    /// <summary>Closing the settings returns to the state they were opened from, whichever it was.</summary>
    public void HideSettingsWindow()
    {
        _settingsWindow?.SetActive(false);
        ChangeCurrentWindowState(beforeOpenSettingsWindowState);
    }

    public void ShowFortuneWheelWindow()
    {
        fortuneWheelWindow?.SetActive(true);
        foreach (var image in fortuneWheelBackgroundImages) image.Sprite = CurrentBackgroundSprite;
        ChangeCurrentWindowState(MenuWindowState.ForuneWheelWindow);
    }

    public void HideFortuneWheelWindow()
    {
        fortuneWheelWindow?.SetActive(false);
        ChangeCurrentWindowState(MenuWindowState.MainMenu);
    }

    public void OpenShopWindow()
    {
        if (shopBackgroundImage is not null) shopBackgroundImage.Sprite = CurrentBackgroundSprite;
        shopWindow?.SetActive(true);
        ChangeCurrentWindowState(MenuWindowState.ShopWindow);
    }

    public void CloseShopWindow()
    {
        shopWindow?.SetActive(false);
        ChangeCurrentWindowState(MenuWindowState.MainMenu);
        ShopWindowClosed?.Invoke();
    }

    public void OpenChestPrizeWindow()
    {
        chestPrizeWindow?.SetActive(true);
        ChangeCurrentWindowState(MenuWindowState.ChestPrizeWindow);
    }

    public void CloseChestPrizeWindow()
    {
        chestPrizeWindow?.SetActive(false);
        SwapWindowStates();
    }

    public void ShowLanguageWindow()
    {
        _languageWindow?.Show();
        LanguageWindowIsShown();
    }

    public void LanguageWindowIsShown() => ChangeCurrentWindowState(MenuWindowState.LanguageWindow);

    /// <summary>The language window closed, by a choice or by the back key: back to the state it was opened from.</summary>
    public void LanguageWindowIsHide()
    {
        if (currentWindowState == MenuWindowState.LanguageWindow) SwapWindowStates();
    }

    public void ConfirmBuyWindowIsShown()
    {
        confirmBuyWindow?.SetActive(true);
        ChangeCurrentWindowState(MenuWindowState.ConfirmBuy);
    }

    public void ConfirmBuyWindowIsClose()
    {
        confirmBuyWindow?.SetActive(false);
        SwapWindowStates();
    }

    public void NotEnoughCoinsWindowIsShown()
    {
        notEnoughCoinsWindow?.SetActive(true);
        ChangeCurrentWindowState(MenuWindowState.NotEnoughCoins);
    }

    public void NotEnoughCoinsWindowIsClose()
    {
        notEnoughCoinsWindow?.SetActive(false);
        SwapWindowStates();
    }

    public void ActiveNotActiveGODButton(bool toActive, int levelToOpen) => ShowOneOf(activeGODButton, notActiveGODButton, toActive);

    public void ActiveNotActiveShopButton(bool toActive, int levelToOpen) => ShowOneOf(activeShopButton, notActiveShopButton, toActive);

    /// <summary>A locked button's caption: every "{LEVEL}" in <paramref name="translation"/> becomes the level that opens the button.</summary>
    public string ReplaceLevelText(string placementName, string translation)
    {
        int? level = placementName switch
        {
            GODButtonPlacement => shopTutorialDirector?.PlayerLevelToActivateGODButton,
            ShopButtonPlacement => shopTutorialDirector?.PlayerLevelToActivateShopButton,
            _ => null,
        };
        return level is { } open ? translation.Replace(LevelPlaceholder, open.ToString(System.Globalization.CultureInfo.InvariantCulture)) : translation;
    }

    public void OpenPlayerStatusWindow()
    {
        if (_playerStatusesLocalProvider is not null) playerStatusView?.SetStatusInfo(_playerStatusesLocalProvider.CurrentPlayerStatusLevel);
        playerStatusWindow?.SetActive(true);
    }

    public void ClousePlayerStatusWindow() => playerStatusWindow?.SetActive(false);

    /// <summary>The quit question is up or down, in front of whatever else shows; a stray back key on the start window loses nothing.</summary>
    public void AskToQuit()
    {
        if (quitWindow is null) return;
        quitWindow.Transform.SetAsLastSibling();
        quitWindow.SetActive(!quitWindow.ActiveSelf);
    }

    public void StayInGame() => quitWindow?.SetActive(false);

    public void QuitGame() => Application.Quit();

    /// <summary>The consent window on the start window, until it has been answered; while it shows, it owns the state.</summary>
    private async Task ShowGDPR(GdprWindow consent)
    {
        if (consent.WasShowed || !await consent.Show(this)) ChangeCurrentWindowState(MenuWindowState.MainMenu);
    }

    private void CloseAdConfirm()
    {
        noButtonInOfferWindow?.Click();
        SwapWindowStates();
    }

    /// <summary>The back key over the language window: it hides, and its hide hands the state back.</summary>
    private void CloseLanguageWindow() => _languageWindow?.Hide();

    /// <summary>Clicks the back button showing last, so the back key does what a tap on it does.</summary>
    private static void GoBack()
    {
        var back = SceneManager.FindObjectsOfType<Button>()
            .LastOrDefault(b => b.GameObject.CompareTag(BackButtonTag) && b.GameObject.ActiveInHierarchy);
        back?.Click();
    }

    private System.Collections.IEnumerator PrepareChooseLevelMenu()
    {
        yield return WaitForEndOfFrame.Instance;
        _levelTilesGenerator?.LoadLevelTiles((int)(_levelDataProvider?.LevelType ?? LevelType.Easy));
        _startWindow?.SetActive(false);
        _chooseLevelWindow?.SetActive(true);
        SetBackgroundBy(LevelChoiceBackground);
    }

    private static void ShowOneOf(GameObject? active, GameObject? locked, bool toActive)
    {
        active?.SetActive(toActive);
        locked?.SetActive(!toActive);
    }

    private Sprite? CurrentBackgroundSprite => _backgroundSprites[_currentBackground];

    private void SetBackgroundBy(int index)
    {
        _currentBackground = index;
        _backgroundImage?.DOCrossfadeImage(_backgroundSprites[index], BackgroundFadeSeconds).SetEase(Ease.Linear);
    }
}
