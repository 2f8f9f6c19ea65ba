using LevelSystem;
using Scenes;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;

namespace LevelBuilder.Scripts;

/// <summary>
/// Takes the drawing to a play-test and back. The level goes to the board through the current-level provider,
/// as a copy, while the drawing itself waits in <see cref="PlayerPrefsWrapper"/> (in memory only: nothing of a
/// play-test is written to the player's stored settings), with what the builder knew of it besides. One loader
/// lives for the whole run.
/// </summary>
public sealed class LevelBuilderSceneLoader
{
    /// <summary>The level index a play-test board gets; no campaign level has it.</summary>
    public const int PlayTestIndex = -1;

    private static readonly SingleInstance<LevelBuilderSceneLoader> _instance = new();

    public static LevelBuilderSceneLoader Instance => _instance.GetOrCreate(static () => new LevelBuilderSceneLoader());

    public string gameSceneName = PlayTestScene.SceneName;
    public string levelBuilderSceneName = BuilderScene.SceneName;

    private DrawingState _state;

    /// <summary>What the builder keeps of a drawing besides its cells: its difficulty, its stored size and whether it has unsaved changes.</summary>
    public readonly record struct DrawingState(LevelType Type, GridSize? OwnSize, bool Unsaved);

    /// <summary>True while a play-test runs, from the hand-over until the builder has taken the drawing back.</summary>
    public bool IsPlayTesting => PlayerPrefsWrapper.HasLevelData;

    /// <summary>Hands a copy of <paramref name="drawing"/> to the board and opens the play-test.</summary>
    public void LoadGameScene(LevelData drawing, DrawingState state)
    {
        ArgumentNullException.ThrowIfNull(drawing);
        PlayerPrefsWrapper.SetLevelData(drawing);
        _state = state;
        var played = new LevelData((int[,,])drawing.MatrixData.Clone(), drawing.LevelSize, drawing.LevelName);
        CurrentLevelDataProvider.Instance.SetLevelData(state.Type, played, PlayTestIndex);
        SceneManager.LoadScene(gameSceneName);
    }

    /// <summary>Goes back to the builder, which takes the kept drawing; nothing happens while the builder is open.</summary>
    public void LoadLevelBuilderScene()
    {
        if (SceneManager.ActiveScene?.Name == levelBuilderSceneName) return;
        SceneManager.LoadScene(levelBuilderSceneName);
    }

    /// <summary>The drawing kept for the way back, with what the builder knew of it, or null; taking it ends the play-test.</summary>
    public (LevelData Drawing, DrawingState State)? TakeDrawing() =>
        IsPlayTesting ? (PlayerPrefsWrapper.GetCurrentLevelData(), _state) : null;
}
