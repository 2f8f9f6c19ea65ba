using System.Collections;
using Game;
using Loaders;
using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Routines;
using Tilestack.Engine.Services;
using Tilestack.Engine.UI;
using UI;
using UI.Menu;
using Utils;

namespace Tutor;

/// <summary>
/// Guides a new player through the tutorial level: first the language, then one instruction per matched
/// pair, shown when the pointer starts showing its pair (never before it), and at the end (board cleared or skipped) a coin prize whose
/// button opens the menu. The prize is paid once per player, even when the game is left before its
/// button and the tutorial comes back at the next start.
/// </summary>
public sealed class TutorDirector : Component
{
    public const string SkippedEvent = "tutor_skipped";
    public const string PrizeScreen = "tutorial_2";
    public const float OpeningDelay = 0.1f;
    public const float PointerDelay = 2f;

    public LanguageSettingsWindow _languageSettingsWindow = null!;
    public GameObject tutorPanel = null!;
    /// <summary>The strip behind the instruction, shown only while there is one.</summary>
    public GameObject instructionStrip = null!;
    public Label tutorText = null!;
    /// <summary>One instruction term per step, in step order; later steps keep the last.</summary>
    public string[] _hintTextKeys = [];
    public PrizeWindow winGamePanel = null!;
    public HintController _hintController = null!;
    /// <summary>The language window's button that keeps the language shown; the back key presses it.</summary>
    public Button choiceLanguageButton = null!;
    public int coinsCountOnFirstSession = 100;

    private int textCounter;
    private Field _field = null!;
    private GameLoader _gameLoader = null!;
    private ICoinsProvider _coinsProvider = null!;
    private UISoundManager _uiSoundManager = null!;
    private MenuWindowState currentWindowState = MenuWindowState.None;

    public MenuWindowState CurrentWindowState => currentWindowState;
    public string ShownText => tutorText.Text;

    public void Construct(Field field, GameLoader gameLoader, ICoinsProvider coinsProvider, UISoundManager uiSoundManager)
    {
        _field = field;
        _gameLoader = gameLoader;
        _coinsProvider = coinsProvider;
        _uiSoundManager = uiSoundManager;
        _field.OnTilesFinishedMerge += OnMergeTiles;
        _field.OnFinishLevel += OnWinGame;
    }

    protected override void Start()
    {
        HideInstruction();
        _hintController.Shown += OnPointerShown;
        StartRoutine(Opening());
    }

    private IEnumerator Opening()
    {
        yield return new WaitForSeconds(OpeningDelay);
        // Attached before the window shows, so a window that closes during its own set-up still moves the tutorial on.
        _languageSettingsWindow.OnHide.AddListener(OnChooseLanguage);
        currentWindowState = MenuWindowState.LanguageWindow;
        _languageSettingsWindow.Show();
    }

    private void OnChooseLanguage()
    {
        _languageSettingsWindow.OnHide.RemoveListener(OnChooseLanguage);
        currentWindowState = MenuWindowState.Tutorial;
        ContinueShowHint();
    }

    /// <summary>Starts the pointer after a short pause.</summary>
    public void ContinueShowHint() => StartRoutine(PointerAfterPause());

    private IEnumerator PointerAfterPause()
    {
        yield return new WaitForSeconds(PointerDelay);
        if (currentWindowState == MenuWindowState.Tutorial) _hintController.StartShow();
    }

    /// <summary>The pointer starts a showing: the step's instruction comes with it.</summary>
    private void OnPointerShown()
    {
        if (_hintTextKeys.Length == 0) return;
        UpdateText(textCounter);
        instructionStrip.SetActive(true);
    }

    /// <summary>The instruction of step <paramref name="counter"/>, the last one for any later step, in the current language and in capitals.</summary>
    private void UpdateText(int counter) =>
        tutorText.Text = Localization.Get(_hintTextKeys[Math.Min(counter, _hintTextKeys.Length - 1)]).ToUpperInvariant();

    /// <summary>A pair is done: its instruction goes with the pointer, and the next one waits for the next showing.</summary>
    private void OnMergeTiles()
    {
        _hintController.HideHint();
        textCounter++;
        HideInstruction();
    }

    private void HideInstruction()
    {
        tutorText.Text = "";
        instructionStrip.SetActive(false);
    }

    protected override void Update()
    {
        if (!Input.BackKeyDown) return;
        switch (currentWindowState)
        {
            case MenuWindowState.Tutorial: SkipTutor(); break;
            case MenuWindowState.LanguageWindow: choiceLanguageButton.Click(); break;
        }
    }

    /// <summary>Leaves the board unfinished: the pointer stops and the prize window opens.</summary>
    public void SkipTutor()
    {
        if (currentWindowState != MenuWindowState.Tutorial) return;
        Analytics.LogEvent(SkippedEvent);
        _hintController.StopHint();
        EndTutorial();
    }

    private void OnWinGame()
    {
        _hintController.StopHint();
        EndTutorial();
    }

    /// <summary>Pays the prize unless an earlier run paid it, and shows it; the board and back key are done with.</summary>
    private void EndTutorial()
    {
        currentWindowState = MenuWindowState.None;
        ScreenEventUtil.Send(PrizeScreen);
        PayPrizeOnce();
        tutorPanel.SetActive(false);
        winGamePanel.Show(coinsCountOnFirstSession);
        _uiSoundManager.PlayMoneySoundLong();
    }

    private void PayPrizeOnce()
    {
        if (Settings.GetInt(GlobalConstants.TutorPrizePaidKey) != 0) return;
        using var batch = Settings.Batch();
        _coinsProvider.AddCoins(coinsCountOnFirstSession);
        Settings.SetInt(GlobalConstants.TutorPrizePaidKey, 1);
        Settings.Save();
    }

    /// <summary>The prize window's button: the tutorial counts as passed and the menu opens.</summary>
    public void FinishTutorAction()
    {
        Settings.SetInt(GlobalConstants.TutorPassedKey, 1);
        Settings.Save();
        Analytics.LogEvent(AnalyticsEventNames.TutorialComplete);
        LoadMenu();
    }

    public void LoadMenu() => _gameLoader.LoadMenu(false);

    protected override void OnDestroy()
    {
        _languageSettingsWindow.OnHide.RemoveListener(OnChooseLanguage);
        _hintController.Shown -= OnPointerShown;
        if (_field is null) return;
        _field.OnTilesFinishedMerge -= OnMergeTiles;
        _field.OnFinishLevel -= OnWinGame;
    }
}
