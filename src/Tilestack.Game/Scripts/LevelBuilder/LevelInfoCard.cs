using LevelSystem;
using LevelSystem.Backend;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// One stored level of the list: its name, author and difficulty, and buttons to load it into the board or delete
/// it. A row that does not decode marks its card and keeps only the delete button; the card hides once the backend
/// has confirmed a delete.
/// </summary>
public sealed class LevelInfoCard : Component
{
    public Label data = null!;
    public Image? background;
    public Button loadButton = null!;
    public Button deleteButton = null!;
    public LevelLoader levelLoader = null!;

    public static readonly Color PlainColor = Color.White;
    public static readonly Color BrokenColor = new(1f, 0.6f, 0.55f);

    public LevelDataResponse? response { get; private set; }

    /// <summary>The decoded level, or null when the row is broken.</summary>
    public LevelData? levelData { get; private set; }

    public void UpdateData(StoredLevel stored)
    {
        var row = stored.Row;
        response = row;
        levelData = stored.Level;
        if (stored.Error is not null) Log.Warning($"The stored row {row.objectId} cannot be read: {stored.Error}");
        data.Text = levelData is null ? $"{row.Name}\n{Localization.Get(BuilderTerms.BrokenRow)}" : $"{row.Name}\n{row.Author}\n{row.Difficult}";
        loadButton.Interactable = levelData is not null;
        if (background is not null) background.Color = levelData is null ? BrokenColor : PlainColor;
    }

    public void LoadLevel()
    {
        if (levelData is not null) levelLoader.Hide(levelData);
    }

    public void DeleteLevel()
    {
        if (response is not { } row) return;
        levelLoader.Messages.ShowMessage(BuilderTerms.Attention, BuilderTerms.DeleteLevel,
            () => BackendTask.Run(levelLoader.Messages, () => Delete(row), deleteButton).Forget(), static () => { }, [levelData?.LevelName ?? row.Name ?? ""]);
    }

    private async Task Delete(LevelDataResponse row)
    {
        await Back4AppWrapper.DeleteLevel(row.objectId!);
        GameObject.SetActive(false);
    }
}
