using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;

namespace LevelBuilder.Scripts;

/// <summary>
/// Takes the drawing to a play-test and back. The level goes to the board through the current-level provider,
/// as a copy, while the drawing itself and its name are kept here, in memory only, for the way back: nothing of
/// a play-test is written to the player's stored settings. One loader lives for the whole run.
/// </summary>
public sealed class LevelBuilderSceneLoader
{
    /// <summary>The level index a play-test board gets; no campaign level has it.</summary>
    public const int PlayTestIndex = -1;

    private static readonly SingleInstance<LevelBuilderSceneLoader> _instance = new();

    public static LevelBuilderSceneLoader Instance => _instance.GetOrCreate(static () => new LevelBuilderSceneLoader());

    public string gameSceneName = "PlayTestScene";
    public string levelBuilderSceneName = "BuilderScene";

    private LevelData? _drawing;
    private LevelType _drawingType;

    /// <summary>True while a play-test runs, from the hand-over until the builder has taken the drawing back.</summary>
    public bool IsPlayTesting => _drawing is not null;

    /// <summary>Hands a copy of <paramref name="drawing"/> to the board and opens the play-test.</summary>
    public void LoadGameScene(LevelData drawing, LevelType levelType)
    {
        ArgumentNullException.ThrowIfNull(drawing);
        _drawing = new LevelData((int[,,])drawing.MatrixData.Clone(), drawing.LevelSize, drawing.LevelName);
        _drawingType = levelType;
        var played = new LevelData((int[,,])drawing.MatrixData.Clone(), drawing.LevelSize, drawing.LevelName);
        CurrentLevelDataProvider.Instance.SetLevelData(levelType, played, PlayTestIndex);
        SceneManager.LoadScene(gameSceneName);
    }

    /// <summary>Goes back to the builder, which takes the kept drawing; nothing happens while the builder is open.</summary>
    public void LoadLevelBuilderScene()
    {
        if (SceneManager.ActiveScene?.Name == levelBuilderSceneName) return;
        SceneManager.LoadScene(levelBuilderSceneName);
    }

    /// <summary>The drawing kept for the way back, with the difficulty it was drawn for, or null; taking it ends the play-test.</summary>
    public (LevelData Drawing, LevelType Type)? TakeDrawing()
    {
        if (_drawing is not { } drawing) return null;
        _drawing = null;
        return (drawing, _drawingType);
    }
}
