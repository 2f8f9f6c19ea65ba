using System.Globalization;
using Advertising;
using Game;
using LevelSystem;
using Loaders;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.UI;

namespace UI.Game;

/// <summary>
/// The window-state machine of the level scene: which panel is in front, with one step of history so
/// that closing an overlay returns to the state it was opened from. Moving through
/// <see cref="ChangeCurrentWindowState"/> also shows the banner in play and hides it in the settings and
/// on the win panel. The back key acts by the state in front; the timer stops only while the leave
/// confirmation or the settings are open.
/// </summary>
public sealed class GameUIManager : Component
{
    public GameObject? _escapeGameWindow;
    public GameObject? _inGameWindow;
    public IFinishLevelPanel? _finishLevelPanel;
    public GameObject? settingsPanel;
    public LanguageSettingsWindow? _languageWindow;
    [Optional("the level's purchase windows answer the back key themselves")]
    public Button? noButtonInConfirmationBuyWindow;
    [Optional("no screen asks before a video: its button starts it")]
    public Button? noButtonInOfferWindow;
    public GameObject? _playerStatusWindow;
    /// <summary>Shown when the board is stuck for good: fewer than two tiles free, whatever the faces.</summary>
    public GameObject? _noMovesWindow;
    public PlayerStatusView? _playerStatusView;
    public Label? _currentLevelNumbersOnTopScreen;
    public Label? _currentLevelNumbersOnWinScreen;

    /// <summary>The skip action's control, offered only while the campaign is before the position the skip sets.</summary>
    public GameObject? skipButton;

    /// <summary>Opens the level at the campaign position at once, as the win panel does past its shop offer.</summary>
    public Action? loadNextLevel;

    private Field? _field;
    private GameTimer? _gameTimer;
    private GameLoader? _gameLoader;
    private readonly LevelWindowStates _states = new();
    private PlayerStatusesLocalProvider? _playerStatusesLocalProvider;

    public GameWindowState CurrentGameWindowState => _states.Current;

    public GameWindowState PreviousGameWindowState => _states.Previous;

    public void Construct(Field field, GameTimer gameTimer, GameLoader gameLoader, PlayerStatusesLocalProvider playerStatusesLocalProvider)
    {
        if (_field is not null)
        {
            _field.OnFinishLevel -= ShowFinishPanel;
            _field.OnNoMovesLeft -= ShowNoMoves;
        }
        _field = field;
        _gameTimer = gameTimer;
        _gameLoader = gameLoader;
        _playerStatusesLocalProvider = playerStatusesLocalProvider;
        _field.OnFinishLevel += ShowFinishPanel;
        _field.OnNoMovesLeft += ShowNoMoves;
    }

    protected override void Start()
    {
        // Closing the language window in any way (its close button, a choice, the back key) returns to
        // where it was opened from; the window is not hidden a second time.
        _languageWindow?.OnHide.AddListener(RestoreFromLanguageWindow);
        ChangeCurrentWindowState(GameWindowState.InGame);
        var position = SequenceOfLevels.Instance?.CurrentPlayerLevel ?? SequenceOfLevels.StoredPosition;
        var level = position.ToString(CultureInfo.InvariantCulture);
        // From the skip's own position on it would set the player back, so it is offered only before.
        skipButton?.SetActive(SequenceOfLevels.Instance is { } sequence && position < sequence.SkipToLevelConst);
        if (_currentLevelNumbersOnTopScreen is not null) _currentLevelNumbersOnTopScreen.Text = level;
        if (_currentLevelNumbersOnWinScreen is not null) _currentLevelNumbersOnWinScreen.Text = level;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) OnBackKey();
    }

    protected override void OnDestroy()
    {
        if (_field is not null)
        {
            _field.OnFinishLevel -= ShowFinishPanel;
            _field.OnNoMovesLeft -= ShowNoMoves;
        }
        _languageWindow?.OnHide.RemoveListener(RestoreFromLanguageWindow);
    }

    /// <summary>Moves to <paramref name="state"/> and lets the banner follow it.</summary>
    public void ChangeCurrentWindowState(GameWindowState state) => _states.Change(state);

    private void OnBackKey()
    {
        if (BackKeyTarget.Answer()) return;
        switch (_states.Current)
        {
            case GameWindowState.InGame: OnLeftGame(); break;
            case GameWindowState.BackToMainMenuConfirm: ReturnToMenu(); break;
            case GameWindowState.Settings: CloseSettings(); break;
            case GameWindowState.ConfirmBuy: noButtonInConfirmationBuyWindow?.Click(); break;
            case GameWindowState.LanguageWindow: _languageWindow?.Hide(); break;
            case GameWindowState.BeforeShowAds: noButtonInOfferWindow?.Click(); break;
        }
    }

    public void OnLeftGame()
    {
        _gameTimer?.Pause();
        _inGameWindow?.SetActive(false);
        _escapeGameWindow?.SetActive(true);
        _states.Set(GameWindowState.BackToMainMenuConfirm);
    }

    public void OnReturnToGame()
    {
        _escapeGameWindow?.SetActive(false);
        _inGameWindow?.SetActive(true);
        _gameTimer?.LaunchTimer(false);
        ChangeCurrentWindowState(GameWindowState.InGame);
    }

    /// <summary>Leaves for the menu, once: a press while the menu already loads does nothing.</summary>
    public void ReturnToMenu()
    {
        if (_gameLoader is null || _gameLoader.IsLoading) return;
        BannerAdController.Instance?.HideBanner();
        InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.BackToMenu);
        _gameLoader.LoadMenu(false);
    }

    public void OpenSettings()
    {
        _gameTimer?.Pause();
        settingsPanel?.SetActive(true);
        ChangeCurrentWindowState(GameWindowState.Settings);
    }

    public void CloseSettings()
    {
        settingsPanel?.SetActive(false);
        _gameTimer?.LaunchTimer(false);
        ChangeCurrentWindowState(GameWindowState.InGame);
    }

    public void ShowFinishPanel()
    {
        _inGameWindow?.SetActive(false);
        _finishLevelPanel?.Show();
        ChangeCurrentWindowState(GameWindowState.WinGame);
    }

    /// <summary>The board is stuck for good: the clock stops, nothing is stored or paid, and the window offers the level again or the menu.</summary>
    public void ShowNoMoves()
    {
        _gameTimer?.Pause();
        _inGameWindow?.SetActive(false);
        _noMovesWindow?.SetActive(true);
    }

    /// <summary>The same level from its start; the campaign position stays where it is.</summary>
    public void PlayLevelAgain()
    {
        if (_gameLoader is null || _gameLoader.IsLoading) return;
        var level = CurrentLevelDataProvider.Instance;
        _gameLoader.LoadLevel(level.LevelType, level.LevelIndex, switchMusic: false);
    }

    public void ConfirmBuyWindowIsShown() => _states.Set(GameWindowState.ConfirmBuy);

    public void ConfirmBuyWindowIsClose() => ChangeCurrentWindowState(_states.Previous);

    public void LanguageWindowIsShown()
    {
        _languageWindow?.Show();
        _states.Set(GameWindowState.LanguageWindow);
    }

    /// <summary>Hides the language window; its hide event brings the state back.</summary>
    public void LanguageWindowIsHide()
    {
        if (_languageWindow is null) RestoreFromLanguageWindow();
        else _languageWindow.Hide();
    }

    private void RestoreFromLanguageWindow()
    {
        if (_states.Current == GameWindowState.LanguageWindow) ChangeCurrentWindowState(_states.Previous);
    }

    public void ShowAdButtonPressed() => _states.Set(GameWindowState.BeforeShowAds);

    public void CloseConfirmAdViewPressed() => ChangeCurrentWindowState(_states.Previous);

    public void SkipEasyLevelsButtonPress()
    {
        SequenceOfLevels.Instance?.SkipLevels();
        loadNextLevel?.Invoke();
    }

    public void OpenPlayerStatusWindow()
    {
        if (_playerStatusesLocalProvider is not null) _playerStatusView?.SetStatusInfo(_playerStatusesLocalProvider.CurrentPlayerStatusLevel);
        _playerStatusWindow?.SetActive(true);
    }

    public void ClousePlayerStatusWindow() => _playerStatusWindow?.SetActive(false);
}
