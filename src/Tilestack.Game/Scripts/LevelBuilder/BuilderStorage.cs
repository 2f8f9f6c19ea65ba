using System.Globalization;
using LevelSystem;
using LevelSystem.Backend;
using Tilestack.Engine;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// The builder screen's storage side: the author and level-name fields, the pair check that guards play-test and
/// save, saving the drawing to the level backend, uploading every built-in level, and the play-test. Each backend
/// task runs through <see cref="BackendTask"/>: its button is disabled while it runs and a failure ends in a message.
/// </summary>
public sealed class BuilderStorage : Component
{
    public const string AuthorNamePrefsKey = "AuthorName";
    public const string DefaultAuthor = "User";
    public const string TeamAuthor = "Quorin team";

    /// <summary>The built-in packs in the order the upload stores them.</summary>
    public static readonly LevelType[] UploadOrder = [LevelType.Easy, LevelType.Medium, LevelType.Hard, LevelType.GOD];

    public BuilderScreen screen = null!;
    public InputField authorName = null!;
    public InputField levelNameField = null!;
    public LevelLoader levelLoader = null!;
    /// <summary>Milliseconds between two uploaded levels, so the backend is not flooded.</summary>
    public int uploadPauseMilliseconds = 100;

    public string LevelName { get; private set; } = "";

    private WarningPanel Messages => screen.warningPanel;

    protected override void Start()
    {
        authorName.SetTextWithoutNotify(Settings.GetString(AuthorNamePrefsKey, DefaultAuthor));
        authorName.OnEndEdit.AddListener(UpdateAuthorName);
        levelNameField.SetTextWithoutNotify(LevelName);
        levelNameField.OnValueChanged.AddListener(UpdateLevelName);
        screen.ConnectStorage("PlayTest", PlayGame);
        Connect("Save", SaveLevelToBack4App);
        Connect("Upload", SaveAllLevelsToBack4App);
        screen.ConnectStorage("List", levelLoader.Load);
        if (LevelBuilderSceneLoader.Instance.TakeDrawing() is { } back) Restore(back.Drawing, back.Type);
    }

    /// <summary>Puts the drawing handed back from a play-test on the board again, with its grid size and name.</summary>
    private void Restore(LevelData drawing, LevelType type)
    {
        screen.ResetField(type);
        screen.LoadLevel(drawing);
        ShowLevelName(drawing.LevelName);
    }

    public void UpdateAuthorName(string name) => Settings.SetString(AuthorNamePrefsKey, name);

    public void UpdateLevelName(string name) => LevelName = name.Trim();

    /// <summary>Shows the name of a level loaded into the board, or handed back from a play-test.</summary>
    public void ShowLevelName(string name)
    {
        UpdateLevelName(name);
        levelNameField.SetTextWithoutNotify(LevelName);
    }

    /// <summary>True when every face is paired; otherwise says which faces are not.</summary>
    public bool SuccessParityCheck()
    {
        var odd = screen.field.ParityCheck();
        if (odd.Count == 0) return true;
        Messages.ShowMessage(BuilderTerms.Warning, BuilderTerms.NoPair, argument: string.Join(", ", odd.Select(id => id.ToString(CultureInfo.InvariantCulture))));
        return false;
    }

    public void PlayGame()
    {
        if (SuccessParityCheck()) LevelBuilderSceneLoader.Instance.LoadGameScene(screen.field.ToLevelData(LevelName), screen.levelType);
    }

    public async Task SaveLevelToBack4App()
    {
        if (!SuccessParityCheck()) return;
        if (LevelName.Length == 0)
        {
            Messages.ShowMessage(BuilderTerms.Warning, BuilderTerms.EnterName);
            return;
        }
        var level = screen.field.ToLevelData(LevelName);
        await Back4AppWrapper.SaveLevel(level, authorName.Text, screen.levelType.ToString());
        Messages.ShowMessage(BuilderTerms.Success, BuilderTerms.SavedLevel, argument: level.LevelName);
    }

    /// <summary>Stores every level of the built-in packs, named "1Easy", "2Easy", ...; stops at the first failure.</summary>
    public async Task SaveAllLevelsToBack4App()
    {
        var stored = 0;
        foreach (var type in UploadOrder)
        {
            var packs = LocalDataProvider.Instance;
            var levels = await packs.GetLevels(type);
            var sizes = packs.LoadLevelDatasSimple(type);
            for (var j = 0; j < levels.Count; j++)
            {
                var size = new GridSize(sizes[j].x, sizes[j].y, sizes[j].z);
                var record = new LevelData(levels[j].MatrixData, size, string.Create(CultureInfo.InvariantCulture, $"{j + 1}{type}"));
                await Back4AppWrapper.SaveAllLevelsInTheGame(record, TeamAuthor, type.ToString());
                stored++;
                await EngineTask.Delay(uploadPauseMilliseconds, realTime: true);
            }
        }
        Messages.ShowMessage(BuilderTerms.Success, BuilderTerms.Uploaded, argument: stored.ToString(CultureInfo.InvariantCulture));
    }

    private void Connect(string name, Func<Task> task)
    {
        var button = screen.storageButtons[name];
        screen.ConnectStorage(name, () => BackendTask.Run(Messages, task, button).Forget());
    }
}
