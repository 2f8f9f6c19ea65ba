using Advertising;
using Game;
using LevelSystem;
using Loaders;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.UI;
using UI;
using UI.Game;

namespace GameOfTheDay;

/// <summary>
/// The daily level's windows and the back key: the leave confirmation, the settings, the prize window,
/// the language and status windows. Window states keep one step of history, as on the campaign's
/// level screen, and the banner follows them; the prize bar stops while a window
/// covers the board.
/// </summary>
public sealed class GODUIManager : Component
{
    public GameObject? escapeGamePanel;
    public GameObject? settingsPanel;
    public GameObject? winWindow;
    public GameObject? gameWindow;
    public PrizeWindow? prizeWindow;
    [Optional("the daily level has no hint buttons")]
    public HintController? _hintController;
    public LanguageSettingsWindow? _languageWindow;
    [Optional("the daily level has no shop")]
    public Button? noButtonInConfirmationBuyWindow;
    [Optional("no screen asks before a video: its button starts it")]
    public Button? noButtonInOfferWindow;
    [Optional("the daily level has no status button")]
    public GameObject? _playerStatusWindow;
    [Optional("the daily level has no status button")]
    public PlayerStatusView? _playerStatusView;
    /// <summary>Shown when the board is stuck for good: fewer than two tiles free, whatever the faces.</summary>
    public GameObject? _noMovesWindow;

    private readonly LevelWindowStates _states = new();
    /// <summary>
    /// Remembers that a prize window has covered the win window, so that closing it knows to bring
    /// the win window back.
    /// </summary>
    private bool _winWindowWasShown;
    private GODTimer _godTimer = null!;
    private GameLoader _gameLoader = null!;
    private PlayerStatusesLocalProvider _playerStatusesLocalProvider = null!;

    public void Construct(IFinishLevelPanel finishLevelPanel, Field field, GODTimer godTimer, GameLoader gameLoader,
        PlayerStatusesLocalProvider playerStatusesLocalProvider)
    {
        _godTimer = godTimer;
        _gameLoader = gameLoader;
        _playerStatusesLocalProvider = playerStatusesLocalProvider;
        field.OnFinishLevel += finishLevelPanel.Show;
        field.OnNoMovesLeft += ShowNoMoves;
    }

    /// <summary>The board is stuck for good: the bar stops, nothing is paid, and the window offers the level again or the menu.</summary>
    public void ShowNoMoves()
    {
        _godTimer.StopTimer();
        _noMovesWindow?.SetActive(true);
    }

    /// <summary>Today's level from its start.</summary>
    public void PlayLevelAgain()
    {
        if (_gameLoader.IsLoading) return;
        _gameLoader.LoadGameOfTheDay(CurrentLevelDataProvider.Instance.LevelIndex);
    }

    public GameWindowState CurrentWindowState => _states.Current;

    protected override void Start()
    {
        // Listening to the window itself restores the state also when it is closed by something
        // other than LanguageWindowIsHide.
        _languageWindow?.OnHide.AddListener(RestoreAfterLanguageWindow);
        ChangeCurrentWindowState(GameWindowState.InGame);
    }

    public void ChangeCurrentWindowState(GameWindowState newGameWindowState) => _states.Change(newGameWindowState);

    public void OnReturnToMenu()
    {
        // Stopping only halts the countdown: a bar with 40 seconds left still holds 40 when
        // OnReturnToGame launches it again.
        _godTimer.StopTimer();
        escapeGamePanel?.SetActive(true);
        _hintController?.StopAllCaroutines();
        ChangeCurrentWindowState(GameWindowState.BackToMainMenuConfirm);
    }

    public void LoadMenu()
    {
        // Comes before the banner and ad calls, so a repeated press during loading neither asks
        // for another ad nor starts a second load.
        if (_gameLoader.IsLoading) return;
        BannerAdController.Instance?.HideBanner();
        InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.BackToMenuFromGODMode);
        _gameLoader.LoadMenu(false);
    }

    public void OnReturnToGame()
    {
        escapeGamePanel?.SetActive(false);
        _godTimer.LaunchTimer();
        ChangeCurrentWindowState(_states.Previous);
    }

    public void OpenSettings()
    {
        _godTimer.StopTimer();
        settingsPanel?.SetActive(true);
        ChangeCurrentWindowState(GameWindowState.Settings);
    }

    public void CloseSettings()
    {
        _godTimer.LaunchTimer();
        settingsPanel?.SetActive(false);
        // Goes to InGame outright, whatever state the settings were opened from.
        ChangeCurrentWindowState(GameWindowState.InGame);
    }

    /// <summary>Shows a paid video reward in place of the win and game windows.</summary>
    public void ShowPrizeWindow(int coinsCount)
    {
        // The |= matters when a second reward arrives while the first is displayed: the win window
        // is already hidden and reads false, but the earlier true survives. A missing win window
        // counts as not shown.
        _winWindowWasShown |= winWindow?.ActiveSelf == true;
        winWindow?.SetActive(false);
        gameWindow?.SetActive(false);
        prizeWindow?.Show(coinsCount);
    }

    /// <summary>Closes the prize window and brings back the windows it covered.</summary>
    public void ClosePrizeWindow()
    {
        prizeWindow?.Hide();
        gameWindow?.SetActive(true);
        if (_winWindowWasShown) winWindow?.SetActive(true);
    }

    public void ConfirmBuyWindowIsShown() => ChangeCurrentWindowState(GameWindowState.ConfirmBuy);

    public void ConfirmBuyWindowIsClose() => ChangeCurrentWindowState(_states.Previous);

    public void ClosePurchaceConfirmWindow() => ConfirmBuyWindowIsClose();

    public void LanguageWindowIsShown()
    {
        _languageWindow?.Show();
        ChangeCurrentWindowState(GameWindowState.LanguageWindow);
    }

    /// <summary>Hides the language window; however it closes, the state it was opened from comes back.</summary>
    public void LanguageWindowIsHide()
    {
        // With no window there is no OnHide to wait for, so the state is restored directly.
        if (_languageWindow is null) RestoreAfterLanguageWindow();
        else _languageWindow.Hide();
    }

    private void RestoreAfterLanguageWindow()
    {
        // A hide that arrives in any other state is ignored, so it can't pull the screen back from
        // a window opened since.
        if (CurrentWindowState == GameWindowState.LanguageWindow) ChangeCurrentWindowState(_states.Previous);
    }

    public void OpenPlayerStatusWindow()
    {
        // The level is read afresh at each opening, before the window appears.
        _playerStatusView?.SetStatusInfo(_playerStatusesLocalProvider.CurrentPlayerStatusLevel);
        _playerStatusWindow?.SetActive(true);
    }

    public void ClousePlayerStatusWindow() => _playerStatusWindow?.SetActive(false);

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || BackKeyTarget.Answer()) return;
        switch (CurrentWindowState)
        {
            case GameWindowState.InGame: OnReturnToMenu(); break;
            case GameWindowState.BackToMainMenuConfirm: LoadMenu(); break;
            case GameWindowState.Settings: CloseSettings(); break;
            case GameWindowState.ConfirmBuy: noButtonInConfirmationBuyWindow?.OnClick.Invoke(); break;
            case GameWindowState.LanguageWindow: LanguageWindowIsHide(); break;
            case GameWindowState.BeforeShowAds: noButtonInOfferWindow?.OnClick.Invoke(); break;
        }
    }
}
