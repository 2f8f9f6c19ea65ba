using System.Globalization;
using LevelSystem;
using ThemeSwitcher.Interfaces;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.UI;
using UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// The builder's screen: the tile count and layer, the layer buttons, undo (the button or the Z key, which does
/// nothing while a text field has the keyboard), face generation with its duplicate count, the grid size (the
/// width of a difficulty) and reset, both after a question that Cancel or the back key answers no. The back key
/// also closes any other message, and then the stored-levels list. The storage buttons (list, save, upload) and
/// the play-test wait for the level backend and are shown disabled until <see cref="ConnectStorage"/> is given an
/// action for them.
/// </summary>
public sealed class UIManager : Component
{
    public const string TilesTerm = "Builder/Tiles";

    /// <summary>The difficulties whose widths the grid can take, in the order the grid-size button steps through them.</summary>
    public static readonly LevelType[] GridTypes = [LevelType.Easy, LevelType.Medium, LevelType.Hard];

    public Label gridSizeText = null!;
    public CommandBuffer history = null!;
    public LevelGenerator generator = null!;
    public WarningPanel warningPanel = null!;
    public LevelLoader levelLoader = null!;
    public TermCaptions captions = null!;
    public Label tileCountText = null!;
    public InputField duplicatesField = null!;

    /// <summary>The buttons of the level backend and the play-test, by name; disabled until connected.</summary>
    public Dictionary<string, Button> storageButtons = [];

    public BuilderField builderField { get; private set; } = null!;

    public BaseThemeManager themeManager { get; private set; } = null!;

    public void Construct(BuilderField field, BaseThemeManager theme) => (builderField, themeManager) = (field, theme);

    protected override void Start()
    {
        captions.Add(tileCountText, TileCountText);
        captions.Add(builderField.LayerPanel.layerLabel!, builderField.LayerPanel.LayerText);
        captions.Add(gridSizeText, GridSizeText);
        duplicatesField.SetTextWithoutNotify(generator.duplicateTilesCount.ToString(CultureInfo.InvariantCulture));
        duplicatesField.OnEndEdit.AddListener(ChangeDuplicates);
        builderField.Resized += ShowGridSize;
        foreach (var button in storageButtons.Values) button.Interactable = false;
    }

    protected override void OnDestroy() => builderField.Resized -= ShowGridSize;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) Back();
        else if (Input.GetKeyDown(Key.Z) && !InputField.AnyFocused && !warningPanel.IsOpen
                 && !levelLoader.body.ActiveSelf)
            Undo();
    }

    /// <summary>The back key: answers the open message with Cancel, or else closes the stored-levels list.</summary>
    public void Back()
    {
        if (warningPanel.IsOpen) warningPanel.OnClickCancel();
        else if (levelLoader.body.ActiveSelf) levelLoader.Close();
    }

    /// <summary>Gives the named storage button its task and enables it.</summary>
    public void ConnectStorage(string name, Action task)
    {
        var button = storageButtons[name];
        button.OnClick.AddListener(task);
        button.Interactable = true;
    }

    public void UpdateTileCountText(int count) => tileCountText.Text = TileCountText(count);

    private string TileCountText() => TileCountText(builderField.TileGenerator.Tiles.Count);

    private static string TileCountText(int count) => string.Format(CultureInfo.InvariantCulture, Localization.Get(TilesTerm), count);

    public void Undo() => history.Undo();

    public void IncreaseLayer() => builderField.LayerPanel.IncreaseLayer();

    public void DecreaseLayer() => builderField.LayerPanel.DecreaseLayer();

    public void GenerateLevel() => generator.GenerateLevel(new Game.GameRandomDraws());

    /// <summary>The face generator's failure message.</summary>
    public void WrongForm() => warningPanel.ShowMessage(BuilderTerms.Attention, BuilderTerms.GenerationFailed);

    /// <summary>Puts a stored level on the board, on the grid it needs; one that no grid holds is refused with a message and the board stays.</summary>
    public bool LoadLevel(ILevelData level)
    {
        if (builderField.LoadLevel(level)) return true;
        warningPanel.ShowMessage(BuilderTerms.Warning, BuilderTerms.DoesNotFit);
        return false;
    }

    public void ResetLevel() => AskReset(builderField.levelType);

    /// <summary>Asks, then empties the board and gives it the width of the next difficulty.</summary>
    public void ChangeGridSize() => AskReset(GridTypes[(Array.IndexOf(GridTypes, builderField.levelType) + 1) % GridTypes.Length]);

    private void AskReset(LevelType type) =>
        warningPanel.ShowMessage(BuilderTerms.ResetTitle, BuilderTerms.ResetWarning, () => builderField.ResetField(type), static () => { });

    private string GridSizeText() => Localization.Get("Difficulty/" + builderField.levelType);

    private void ShowGridSize() => gridSizeText.Text = GridSizeText();

    private void ChangeDuplicates(string text)
    {
        if (!generator.ChangeDuplicateLevel(text))
            duplicatesField.SetTextWithoutNotify(generator.duplicateTilesCount.ToString(CultureInfo.InvariantCulture));
    }
}
