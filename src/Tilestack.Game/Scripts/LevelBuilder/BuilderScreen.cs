using GameData;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.UI;
using UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// The builder's screen: the tile count and layer, the layer buttons, undo (the button or the Z key, which does
/// nothing while a text field has the keyboard), face generation with its duplicate count, the grid size (the
/// width of a difficulty) and reset, both after a warning. The storage buttons (list, save, upload, delete) and the play-test wait for the level backend and are
/// shown disabled until <see cref="ConnectStorage"/> is given an action for them.
/// </summary>
public sealed class BuilderScreen : Component
{
    public const string TilesTerm = "Builder/Tiles";
    public const string LayerTerm = "Builder/Layer";

    /// <summary>The difficulties whose widths the grid can take, in the order the grid-size button steps through them.</summary>
    public static readonly LevelType[] GridTypes = [LevelType.Easy, LevelType.Medium, LevelType.Hard];

    public BuilderField field = null!;
    public GlobalGameData gameData = null!;
    public LevelType levelType = LevelType.Easy;
    public Label gridSizeText = null!;
    public CommandBuffer history = null!;
    public LevelGenerator generator = null!;
    public WarningPanel warningPanel = null!;
    public TermCaptions captions = null!;
    public Label tileCountText = null!;
    public Label layerText = null!;
    public InputField duplicatesField = null!;

    /// <summary>The buttons of the level backend and the play-test, by name; disabled until connected.</summary>
    public Dictionary<string, Button> storageButtons = [];

    protected override void Start()
    {
        captions.Add(tileCountText, () => string.Format(Localization.Get(TilesTerm), field.TileGenerator.Tiles.Count));
        captions.Add(layerText, () => string.Format(Localization.Get(LayerTerm), field.LayerPanel.CurrentLayer));
        captions.Add(gridSizeText, () => Localization.Get("Difficulty/" + levelType));
        duplicatesField.SetTextWithoutNotify(generator.duplicateTilesCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
        duplicatesField.OnEndEdit.AddListener(ChangeDuplicates);
        field.TileGenerator.Changed += ShowCounts;
        foreach (var button in storageButtons.Values) button.Interactable = false;
    }

    protected override void OnDestroy() => field.TileGenerator.Changed -= ShowCounts;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Z) && !duplicatesField.IsFocused && !warningPanel.IsOpen) Undo();
    }

    /// <summary>Gives the named storage button its task and enables it.</summary>
    public void ConnectStorage(string name, Action task)
    {
        var button = storageButtons[name];
        button.OnClick.AddListener(task);
        button.Interactable = true;
    }

    public void Undo() => history.Undo();

    public void IncreaseLayer() => field.LayerPanel.IncreaseLayer();

    public void DecreaseLayer() => field.LayerPanel.DecreaseLayer();

    public void GenerateLevel() => generator.GenerateLevel(new Game.GameRandomDraws());

    /// <summary>Puts a stored level on the board; one that does not fit is refused with a message and the board stays.</summary>
    public bool LoadLevel(LevelSystem.ILevelData level)
    {
        if (field.LoadLevel(level)) return true;
        warningPanel.ShowMessage(BuilderTerms.Warning, BuilderTerms.DoesNotFit);
        return false;
    }

    public void ResetLevel() => warningPanel.ShowMessage(BuilderTerms.ResetTitle, BuilderTerms.ResetWarning, () => ResetField(levelType));

    /// <summary>Asks, then empties the board and gives it the width of the next difficulty.</summary>
    public void ChangeGridSize()
    {
        var next = GridTypes[(Array.IndexOf(GridTypes, levelType) + 1) % GridTypes.Length];
        warningPanel.ShowMessage(BuilderTerms.ResetTitle, BuilderTerms.ResetWarning, () => ResetField(next));
    }

    /// <summary>Empties the board and sizes it for <paramref name="type"/>.</summary>
    public void ResetField(LevelType type)
    {
        var grid = BuilderGridLayout.For(BuilderBoard.Area, gameData, type);
        levelType = type;
        field.ResetField(grid.Columns, grid.Rows);
        gridSizeText.Text = Localization.Get("Difficulty/" + levelType);
    }

    private void ChangeDuplicates(string text)
    {
        if (!generator.ChangeDuplicateLevel(text))
            duplicatesField.SetTextWithoutNotify(generator.duplicateTilesCount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    private void ShowCounts()
    {
        tileCountText.Text = string.Format(Localization.Get(TilesTerm), field.TileGenerator.Tiles.Count);
        layerText.Text = string.Format(Localization.Get(LayerTerm), field.LayerPanel.CurrentLayer);
    }
}
