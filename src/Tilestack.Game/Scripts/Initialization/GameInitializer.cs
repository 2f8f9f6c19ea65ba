using System.Globalization;
using Halvorn.LoadingModule;
using LevelSystem;
using Loaders;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Tasks;
using Utils;

namespace Initialization;

/// <summary>
/// The start-up scene's work: at the end of its first frame it runs the start-up steps as a loading
/// graph, logging progress and errors, and once the graph has ended, well or not, goes on to the menu
/// or, for a player who has not finished the tutorial, to the tutorial level. A level asked for on
/// the command line is opened through the loader instead.
/// </summary>
public sealed class GameInitializer : Component
{
    public const string TutorialScreen = "tutorial_1";

    /// <summary>Set in a developer's build of the scene: start-up enters the tutorial even for a player who has finished it.</summary>
    public bool LoadTutorialForDebug;

    private readonly TutorLoader _tutorLoader = new();
    private GameSceneManager _sceneManager = null!;

    protected override void Start()
    {
        _sceneManager = GetComponent<GameSceneManager>() ?? throw new InvalidOperationException("The start-up object has no scene manager.");
        StartUp().Forget();
    }

    private async Task StartUp()
    {
        await EngineTask.EndOfFrame();
        var controller = LoadingInitializer.Init(new GameInitializeStepFactory());
        controller.EventSystem.OnEndLoading += OnLoaded;
        controller.EventSystem.OnLoadingProgress += progress =>
            Log.Info("Module loaded, current progress - " + (progress * 100f).ToString(CultureInfo.InvariantCulture) + "%");
        controller.EventSystem.OnError += error => Log.Error(error.Message);
        controller.Load();
    }

    private void OnLoaded(EndLoadHandler handler)
    {
        Log.Info("Game loaded with result " + (handler.IsSuccessful ? "Success" : "Failed"));
        LoadGame();
    }

    private void LoadGame()
    {
        if (StartLevel.Requested is { } level && GameLoader.Instance is { } loader)
        {
            if (level.Type == LevelType.GOD) loader.LoadGameOfTheDay(level.Index);
            else loader.LoadLevel(level.Type, level.Index, switchMusic: true);
            return;
        }
        if (TutorLoader.IsTutorPassed && !LoadTutorialForDebug)
        {
            ScreenEventUtil.Send(GameLoader.MainMenuScreen);
            _sceneManager.LoadMenuScene();
        }
        else
        {
            ScreenEventUtil.Send(TutorialScreen);
            _tutorLoader.LoadTutor();
        }
    }
}
