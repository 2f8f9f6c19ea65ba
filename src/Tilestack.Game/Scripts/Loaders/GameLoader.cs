using System.Globalization;
using LevelSystem;
using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;
using UI.Menu;
using Utils;

namespace Loaders;

/// <summary>
/// Moves the player between the menu, the level scene and the game-of-the-day scene: counts the level
/// starts, reports them, hands the level to the board, switches the music and fades to the next scene.
/// The first loader injected stays for the whole run; a later scene's copy removes itself. One request
/// at a time: a request made while another is on its way (a double tap) is ignored.
/// </summary>
public sealed class GameLoader : Component
{
    public const string GameOfTheDayScreen = "game_of_the_day";
    public const string MainMenuScreen = "main_menu";
    public const string GodStartEvent = "god_start";

    private static readonly SingleInstance<GameLoader> _instance = new();

    public string _gameSceneName = GameSceneManager.GameSceneName;
    public string _tutorSceneName = TutorLoader.TUTOR_SCENE_NAME;
    public string _menuSceneName = GameSceneManager.MenuSceneName;
    public string _gameOfTheDaySceneName = "GODScene";

    private CurrentLevelDataProvider _currentLevelDataProvider = null!;
    private ILevelDataProvider _levelDataProvider = null!;
    private ILevelInfoProvider _levelInfoProvider = null!;
    private UIAnimator _uiAnimator = null!;
    private MusicSoundManager _musicSoundManager = null!;
    private int? _gameStartedCount;
    private int godLevelsCount;
    private bool _isLoading;

    /// <summary>The persistent loader, or null before the first injection.</summary>
    public static GameLoader? Instance => _instance.Alive();

    /// <summary>True from a request until its scene has loaded (or the request failed).</summary>
    public bool IsLoading => _isLoading;

    public void Construct(CurrentLevelDataProvider currentLevelDataProvider, ILevelDataProvider levelDataProvider,
        ILevelInfoProvider levelInfoProvider, UIAnimator uiAnimator, MusicSoundManager musicSoundManager)
    {
        if (!_instance.Claim(this)) return;
        _currentLevelDataProvider = currentLevelDataProvider;
        _levelDataProvider = levelDataProvider;
        _levelInfoProvider = levelInfoProvider;
        _uiAnimator = uiAnimator;
        _musicSoundManager = musicSoundManager;
        CountGodLevels().Forget();
    }

    /// <summary>The started-games counter, read from the stored settings on first use.</summary>
    public int GameStartedCount
    {
        get => _gameStartedCount ??= Settings.GetInt(GlobalConstants.GameStartedCount);
        set
        {
            _gameStartedCount = value;
            Settings.SetInt(GlobalConstants.GameStartedCount, value);
        }
    }

    public int GetGODLevelsCount() => godLevelsCount;

    /// <summary>Starts level <paramref name="id"/> of the pack <paramref name="levelType"/>; an index past the pack's ends plays its nearest level.</summary>
    public void LoadLevel(LevelType levelType, int id, bool switchMusic)
    {
        if (!TryBegin($"level {levelType} {id}")) return;
        Run(LoadLevelAsync(levelType, id, switchMusic)).Forget();
    }

    /// <summary>Starts the game-of-the-day level of <paramref name="index"/>; the started-games counter is left alone.</summary>
    public void LoadGameOfTheDay(int index)
    {
        if (!TryBegin($"game of the day {index}")) return;
        Run(LoadGameOfTheDayAsync(index)).Forget();
    }

    /// <summary>Goes back to the menu; with <paramref name="openChooseLevelMenu"/> the menu opens its level choice.</summary>
    public void LoadMenu(bool openChooseLevelMenu)
    {
        if (!TryBegin("menu")) return;
        ScreenEventUtil.Send(MainMenuScreen);
        _musicSoundManager.PlayMenuMusicTransition();
        FadeTo(_menuSceneName, () =>
        {
            if (openChooseLevelMenu) Settings.SetInt(GlobalConstants.OpenChooseLevelMenuPrefsKey, 1);
        });
    }

    private async Task LoadLevelAsync(LevelType levelType, int requested, bool switchMusic)
    {
        // The board and the reports get the level that is played, not an index past the pack's end.
        var levels = await _levelDataProvider.GetLevels(levelType);
        var id = Math.Clamp(requested, 0, Math.Max(0, levels.Count - 1));
        GameStartedCount += 1;
        ScreenEventUtil.Send("game_" + levelType);
        Analytics.LogEvent(AnalyticsEventNames.LevelStart,
            new AnalyticsParameter(AnalyticsEventNames.Level, string.Create(CultureInfo.InvariantCulture, $"{levelType}_{id}")));
        var level = await _levelDataProvider.GetLevelData(levelType, id);
        _currentLevelDataProvider.SetLevelData(levelType, level, id);
        if (switchMusic) _musicSoundManager.PlayGameMusicTransition();
        // The level uploads all it preloads as it loads (the win panel's pictures too): under the fade they cost its first frame nothing.
        if (FadeTo(_gameSceneName)) SceneManager.UploadAhead(_gameSceneName).Forget();
    }

    private async Task LoadGameOfTheDayAsync(int index)
    {
        ScreenEventUtil.Send(GameOfTheDayScreen);
        Analytics.LogEvent(GodStartEvent, new AnalyticsParameter(AnalyticsEventNames.Level, index));
        var level = await _levelDataProvider.GetLevelData(LevelType.GOD, index);
        _currentLevelDataProvider.SetLevelData(LevelType.GOD, level, index);
        _musicSoundManager.PlayGameMusicTransition();
        FadeTo(_gameOfTheDaySceneName);
    }

    private bool TryBegin(string request)
    {
        if (_isLoading)
        {
            Log.Warning($"A load of the {request} was asked for while another load is on its way; it is ignored.");
            return false;
        }
        _isLoading = true;
        return true;
    }

    /// <summary>Runs a request; a failed one is logged and lets the next request through, with scene, level and music as they were.</summary>
    private async Task Run(Task request)
    {
        try { await request; }
        catch (Exception e)
        {
            _isLoading = false;
            Log.Exception(e, "Scene loader");
        }
    }

    /// <summary>Fades out, runs <paramref name="beforeLoad"/> and loads <paramref name="sceneName"/>; the loader is free again once it has loaded. False when the fade was refused.</summary>
    private bool FadeTo(string sceneName, Action? beforeLoad = null)
    {
        var started = _uiAnimator.SceneFadeAnimation(() =>
        {
            beforeLoad?.Invoke();
            Task<Scene> load;
            try { load = SceneManager.LoadSceneAsync(sceneName); }
            catch
            {
                // The fade clears the screen again on this error; the loader must be free again too.
                _isLoading = false;
                throw;
            }
            FreeWhenLoaded(load).Forget();
        });
        if (!started) _isLoading = false;
        return started;
    }

    private async Task FreeWhenLoaded(Task<Scene> load)
    {
        try { await load; }
        finally { _isLoading = false; }
    }

    private async Task CountGodLevels() => godLevelsCount = (await _levelDataProvider.GetLevels(LevelType.GOD)).Count;
}
