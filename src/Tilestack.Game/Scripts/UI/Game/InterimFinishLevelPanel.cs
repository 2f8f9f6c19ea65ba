using Advertising;
using Game;
using LevelSystem;
using Loaders;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.UI;
using Utils;

namespace UI.Game;

/// <summary>
/// A plain stand-in for the level's win panel until the full one exists: when the board is emptied it
/// stores the better result (which also moves the campaign position on; a milestone position goes to
/// attribution), says that the level is complete, shows the time it took, and offers the next level of
/// the campaign or the same level again.
/// </summary>
public sealed class InterimFinishLevelPanel : Component, IFinishLevelPanel
{
    public const string TitleTerm = "Win/Title";
    public const string TimeTerm = "Win/Time";
    public const string NextTerm = "Win/Next";
    public const string ReplayTerm = "Win/Replay";

    /// <summary>The panel shown at the win (scene data); hidden until then.</summary>
    public GameObject? panel;
    public Label? titleText;
    public Label? timeText;
    public Label? nextText;
    public Label? replayText;

    private ILevelInfoProvider _levelInfoProvider = null!;
    private CurrentLevelDataProvider _currentLevelDataProvider = null!;
    private GameTimer _gameTimer = null!;
    private GameLoader _gameLoader = null!;

    public void Construct(Field field, GameTimer gameTimer, ILevelInfoProvider levelInfoProvider,
        CurrentLevelDataProvider currentLevelDataProvider, GameLoader gameLoader)
    {
        _gameTimer = gameTimer;
        _gameLoader = gameLoader;
        _levelInfoProvider = levelInfoProvider;
        _currentLevelDataProvider = currentLevelDataProvider;
        field.OnFinishLevel += Show;
    }

    public bool IsShown { get; private set; }

    public void Show()
    {
        var type = _currentLevelDataProvider.LevelType;
        var index = _currentLevelDataProvider.LevelIndex;
        var old = _levelInfoProvider.GetLevelInfo(type, index);
        var time = _gameTimer.GetLevelTime();
        var best = time < old.BestTime ? time : old.BestTime;
        var stars = Math.Max(Math.Max(1, old.StarsCount), _gameTimer.CurrentStarsCount);
        _levelInfoProvider.SetLevelInfo(type, new LevelInfo(stars, best), index);
        if (SequenceOfLevels.Instance is { } sequence) AppsFlyerManager.Instance?.CheckToSendPlayerHasReceivedLevelEvent(sequence.CurrentPlayerLevel);

        if (titleText is not null) titleText.Text = Localization.Get(TitleTerm);
        if (timeText is not null) timeText.Text = string.Format(Localization.Get(TimeTerm), time.Beautify());
        if (nextText is not null) nextText.Text = Localization.Get(NextTerm);
        if (replayText is not null) replayText.Text = Localization.Get(ReplayTerm);
        panel?.SetActive(true);
        IsShown = true;
    }

    /// <summary>Opens the level at the player's campaign position, which storing the result moved on; the play music goes on.</summary>
    public void PlayNextLevel()
    {
        if (_gameLoader.IsLoading) return;
        InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.BetweenGames);
        var next = SequenceOfLevels.Instance!.GetNextLevel();
        _gameLoader.LoadLevel(next.Type, next.ID, switchMusic: false);
    }

    /// <summary>Plays the same level again; the campaign position steps back to it.</summary>
    public void ReplayLevel()
    {
        if (_gameLoader.IsLoading) return;
        InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.OnRestartLevel);
        SequenceOfLevels.Instance!.DecreasePlayerLevel();
        _gameLoader.LoadLevel(_currentLevelDataProvider.LevelType, _currentLevelDataProvider.LevelIndex, switchMusic: true);
    }
}
