using System.Globalization;
using LevelSystem;
using LevelSystem.Backend;
using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.UI;
using Utils;

namespace LevelBuilder.Scripts;

/// <summary>
/// The builder screen's storage side: the author and level-name fields (each showing how many of its characters
/// are used), the pair check that guards play-test and save, saving the drawing to the level backend, uploading
/// every built-in level, and the play-test. Each backend task runs through <see cref="BackendTask"/>: its button is
/// disabled while it runs and a failure ends in a message.
/// </summary>
public sealed class BuilderStorage : Component
{
    public const string DefaultAuthor = "User";
    public const string TeamAuthor = "Quorin team";

    /// <summary>The most characters a name field takes.</summary>
    public const int NameLimit = 24;

    /// <summary>The built-in packs in the order the upload stores them.</summary>
    public static readonly LevelType[] UploadOrder = [LevelType.Easy, LevelType.Medium, LevelType.Hard, LevelType.GOD];

    public UIManager screen = null!;
    public InputField authorName = null!;
    public InputField levelNameField = null!;
    public Label authorCount = null!;
    public Label levelNameCount = null!;
    public LevelLoader levelLoader = null!;

    /// <summary>Milliseconds between two uploaded levels, so the backend is not flooded.</summary>
    public int uploadPauseMilliseconds = 100;

    public string LevelName { get; private set; } = "";

    private WarningPanel Messages => screen.warningPanel;

    private BuilderField Field => screen.builderField;

    protected override void Start()
    {
        authorName.CharacterLimit = levelNameField.CharacterLimit = NameLimit;
        authorName.SetTextWithoutNotify(Settings.GetString(GlobalConstants.AuthorNamePrefsKey, DefaultAuthor));
        authorName.OnEndEdit.AddListener(UpdateAuthorName);
        authorName.OnValueChanged.AddListener(_ => ShowCount(authorName, authorCount));
        levelNameField.SetTextWithoutNotify(LevelName);
        levelNameField.OnValueChanged.AddListener(UpdateLevelName);
        ShowCount(authorName, authorCount);
        ShowCount(levelNameField, levelNameCount);
        screen.ConnectStorage("PlayTest", () => PlayGame().Forget());
        Connect("Save", SaveLevelToBack4App);
        Connect("Upload", SaveAllLevelsToBack4App);
        screen.ConnectStorage("List", levelLoader.Load);
        if (LevelBuilderSceneLoader.Instance.TakeDrawing() is { } back) Restore(back.Drawing, back.State);
    }

    /// <summary>Puts the drawing handed back from a play-test on the board again, with its name and what was known of it.</summary>
    private void Restore(LevelData drawing, LevelBuilderSceneLoader.DrawingState state)
    {
        Field.levelType = state.Type;
        screen.LoadLevel(drawing);
        Field.RestoreState(state.OwnSize, state.Unsaved);
        ShowLevelName(drawing.LevelName);
    }

    public void UpdateAuthorName(string name) => Settings.SetString(GlobalConstants.AuthorNamePrefsKey, name);

    public void UpdateLevelName(string name)
    {
        LevelName = name.Trim();
        ShowCount(levelNameField, levelNameCount);
    }

    /// <summary>Shows the name of a level loaded into the board, or handed back from a play-test.</summary>
    public void ShowLevelName(string name)
    {
        levelNameField.SetTextWithoutNotify(name);
        UpdateLevelName(levelNameField.Text);
    }

    private static void ShowCount(InputField field, Label count) =>
        count.Text = string.Create(CultureInfo.InvariantCulture, $"{field.Text.Length}/{field.CharacterLimit}");

    /// <summary>True when the drawing has tiles and every face is paired; otherwise says what is missing.</summary>
    public async Task<bool> SuccessParityCheck()
    {
        if (Field.IsEmpty)
        {
            // an empty drawing is no level: nothing to play, nothing worth storing
            Messages.ShowMessage(BuilderTerms.Warning, BuilderTerms.NoTiles);
            return false;
        }
        var odd = Field.ParityCheck();
        if (odd.Count == 0) return true;
        var faces = new List<Tilestack.Engine.Rendering.Sprite?>();
        foreach (var id in odd) faces.Add(await screen.themeManager.GetTile(id - 1));
        Messages.ShowMessage(BuilderTerms.Warning, BuilderTerms.NoPair, faces);
        return false;
    }

    public async Task PlayGame()
    {
        if (!await SuccessParityCheck()) return;
        LevelBuilderSceneLoader.Instance.LoadGameScene(Field.ToBoardData(LevelName),
            new LevelBuilderSceneLoader.DrawingState(Field.levelType, Field.OwnSize, Field.HasUnsavedChanges));
    }

    public async Task SaveLevelToBack4App()
    {
        if (!await SuccessParityCheck()) return;
        if (LevelName.Length == 0)
        {
            Messages.ShowMessage(BuilderTerms.Warning, BuilderTerms.EnterName);
            return;
        }
        var level = Field.ToLevelData(LevelName);
        await Back4AppWrapper.SaveLevel(level, authorName.Text, Field.levelType.ToString());
        Field.MarkSaved(level.LevelSize);
        Messages.ShowMessage(BuilderTerms.Success, BuilderTerms.SavedLevel, arguments: [level.LevelName]);
    }

    /// <summary>
    /// Stores every level of the built-in packs, named "1Easy", "2Easy", ..., passing over the names stored already,
    /// and shows on its button how far it got; a failure stops it with a message that says how many were stored.
    /// </summary>
    public async Task SaveAllLevelsToBack4App()
    {
        var button = screen.storageButtons["Upload"].GetComponentInChildren<Label>()!;
        var packs = new List<(LevelType Type, List<LevelData> Levels)>();
        foreach (var type in UploadOrder) packs.Add((type, await BuiltInLevels(type)));
        var total = packs.Sum(pack => pack.Levels.Count);
        var (stored, skipped, done) = (0, 0, 0);
        try
        {
            button.Text = Progress(0, total);
            var names = await Back4AppWrapper.LoadLevelNames();
            foreach (var (type, levels) in packs)
            {
                foreach (var level in levels)
                {
                    if (names.Contains(level.LevelName)) skipped++;
                    else
                    {
                        await Back4AppWrapper.SaveAllLevelsInTheGame(level, TeamAuthor, type.ToString());
                        names.Add(level.LevelName);
                        stored++;
                        await EngineTask.Delay(uploadPauseMilliseconds, realTime: true);
                    }
                    button.Text = Progress(++done, total);
                }
                await EngineTask.DelayFrames(1);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"The upload stopped after {stored} stored levels: {e.Message}");
            Messages.ShowMessage(BuilderTerms.Attention, BuilderTerms.UploadFailed, arguments: [Count(stored), Count(total), e.Message]);
            return;
        }
        finally
        {
            button.Text = Localization.Get(BuilderTerms.Upload);
        }
        Messages.ShowMessage(BuilderTerms.Success, BuilderTerms.Uploaded, arguments: [Count(stored), Count(skipped)]);
    }

    private static string Count(int count) => count.ToString(CultureInfo.InvariantCulture);

    private static string Progress(int done, int total) => string.Format(CultureInfo.InvariantCulture, Localization.Get(BuilderTerms.UploadProgress), done, total);

    // The pack's levels as they are stored: each in its own size, named by its number and pack.
    private static async Task<List<LevelData>> BuiltInLevels(LevelType type)
    {
        var packs = LocalDataProvider.Instance;
        var levels = await packs.GetLevels(type);
        var sizes = packs.LoadLevelDatasSimple(type);
        return levels.Select((level, j) => new LevelData(level.MatrixData, new GridSize(sizes[j].x, sizes[j].y, sizes[j].z),
            string.Create(CultureInfo.InvariantCulture, $"{j + 1}{type}"))).ToList();
    }

    private void Connect(string name, Func<Task> task)
    {
        var button = screen.storageButtons[name];
        screen.ConnectStorage(name, () => BackendTask.Run(Messages, task, button).Forget());
    }
}
