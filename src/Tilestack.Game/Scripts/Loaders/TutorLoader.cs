using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Services;
using Tilestack.Engine.Tasks;
using Utils;

namespace Loaders;

/// <summary>Takes a player who has not finished the tutorial from start-up into the tutorial level.</summary>
public sealed class TutorLoader
{
    public const string TUTOR_SCENE_NAME = "TutorScene";

    /// <summary>True once the stored "TutorPassed" is not 0 (absent counts as 0).</summary>
    public static bool IsTutorPassed => Settings.GetInt(GlobalConstants.TutorPassedKey) != 0;

    /// <summary>Makes the tutorial level current and loads the tutorial scene; returns at once.</summary>
    public void LoadTutor() => LoadTutorAsync().Forget();

    private static async Task LoadTutorAsync()
    {
        var levels = LocalDataProvider.Instance;
        var current = CurrentLevelDataProvider.Instance;
        Analytics.LogEvent(AnalyticsEventNames.TutorialBegin);
        var level = await levels.GetTutorLevel();
        current.SetLevelData(LevelType.Easy, level, 0);
        await SceneManager.LoadSceneAsync(TUTOR_SCENE_NAME);
    }
}
