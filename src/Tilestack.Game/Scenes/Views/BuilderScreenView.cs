using System.Numerics;
using LevelBuilder.Scripts;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;

namespace Scenes.Views;

/// <summary>
/// The builder's screen on a 1080x1920 column: tile count, layer buttons, undo and reset at the top, the board,
/// the palette, face generation with its duplicate count, and a row of storage buttons at the bottom. In a landscape
/// window the board stands on the left and the rest on the right, side by side.
/// </summary>
public static class BuilderScreenView
{
    public const string BuilderAtlas = "UI_Builder";

    /// <summary>The storage buttons and the play-test, by name and caption.</summary>
    public static readonly (string Name, string Term)[] StorageButtons =
        [("PlayTest", "Builder/Test"), ("Save", "Builder/Save"), ("List", "Builder/List"), ("Upload", "Builder/Upload")];

    private static readonly Color Light = new(0.98f, 0.96f, 0.9f);

    /// <summary>In a landscape window: where the board's room ends and the controls' begins, as a fraction of the width.</summary>
    public const float LandscapeSplit = 0.55f;

    /// <summary>Where the rows under the board start on the column, and where they stand in landscape, under the top rows.</summary>
    private const float LowerRowsTop = 1395f;
    private const float LandscapeLowerRowsTop = 240f;

    /// <summary>Builds the screen on <paramref name="column"/> and sets the scene's objects and templates on <paramref name="installer"/>.</summary>
    public static UIManager Build(RectTransform column, LevelBuilderInstaller installer, TermCaptions captions, Sprite? tileBody)
    {
        var ui = Assets.LoadAtlas(DialogKit.Atlas);
        var icons = Assets.LoadAtlas(BuilderAtlas);
        var screen = column.GameObject.AddComponent<UIManager>();
        screen.captions = captions;
        screen.history = column.GameObject.AddComponent<CommandBuffer>();
        var layerPanel = column.GameObject.AddComponent<LayerPanel>();

        // The board and the controls each on a layer of the column's size; a landscape window puts the board on
        // the left and the controls, their lower rows lifted under the upper ones, on the right, each as large as fits.
        var boardSide = UiKit.Element("BoardSide", column);
        var boardFit = boardSide.GameObject.AddComponent<LandscapeFit>();
        (boardFit.RoomTo, boardFit.Margin) = (LandscapeSplit, 20f);
        var controls = UiKit.Element("Controls", column);
        var controlsFit = controls.GameObject.AddComponent<LandscapeFit>();
        (controlsFit.RoomFrom, controlsFit.Margin) = (LandscapeSplit, 20f);

        var (authorName, authorCount) = TextField(controls, ui, captions, "AuthorName", "Builder/Author", 30, 20, 340);
        var (levelName, levelNameCount) = TextField(controls, ui, captions, "LevelName", "Builder/LevelName", 385, 20, 395);
        screen.tileCountText = UiKit.Element("TileCount", controls, 790, 20, 260, 80).AddLabel("", 46, TextAnchor.MiddleRight, color: Light);
        IconButton(controls, ui, icons, "LayerDown", 30, 110, "IconLayers", "-").OnClick.AddListener(screen.DecreaseLayer);
        layerPanel.layerLabel = UiKit.Element("Layer", controls, 140, 110, 280, 100).AddLabel("", 46, bold: true, color: Light);
        IconButton(controls, ui, icons, "LayerUp", 430, 110, "IconLayers", "+").OnClick.AddListener(screen.IncreaseLayer);
        CaptionedButton(controls, ui, captions, "Undo", "Builder/Undo", 560, 110, 235).OnClick.AddListener(screen.Undo);
        CaptionedButton(controls, ui, captions, "Reset", "Builder/Clear", 815, 110, 235).OnClick.AddListener(screen.ResetLevel);

        var boardArea = UiKit.Element("Board", boardSide, 30, 230, 1020, 1150);
        boardArea.AddImage(new Color(0.03f, 0.12f, 0.16f, 0.6f), ui.GetSprite("Panel"), ImageType.Sliced);
        BuildBoard(boardArea, installer);
        installer.tileGenerator.uiManager = screen;
        installer.layerPanel = layerPanel;
        installer.tilesSelector = new TilesSelector();
        // Offered points are solid discs, so they stand out on the dark board and on the light tiles of the layer below alike.
        installer.pointPrefab = BuilderTemplates.Point(ui.GetSprite("ButtonRound"));
        installer.tilePrefab = BuilderTemplates.Tile(tileBody);
        installer.tileCardPrefab = BuilderTemplates.Card(icons.GetSprite("BuilderCell"), icons.GetSprite("BuilderCellActive"));
        TilePaletteView.Build(UiKit.Element("Palette", controls, 30, 1395, 1020, 270));

        CaptionedButton(controls, ui, captions, "Generate", "Builder/Generate", 30, 1685, 370, "ButtonGreen").OnClick.AddListener(screen.GenerateLevel);
        var gridSize = CaptionedButton(controls, ui, captions, "GridSize", null, 415, 1685, 225, "ButtonSecondary");
        gridSize.OnClick.AddListener(screen.ChangeGridSize);
        screen.gridSizeText = gridSize.GetComponentInChildren<Label>()!;
        captions.Add(UiKit.Element("DuplicatesCaption", controls, 650, 1685, 225, 100).AddLabel("", 38, TextAnchor.MiddleRight, color: Light), "Builder/Duplicates");
        screen.duplicatesField = NumberField(controls, ui, 890, 1685, 160, 100);

        var width = 1020f / StorageButtons.Length;
        for (var i = 0; i < StorageButtons.Length; i++)
        {
            var (name, term) = StorageButtons[i];
            screen.storageButtons[name] = CaptionedButton(controls, ui, captions, name, term, 30 + i * width, 1805, width - 15, "ButtonSecondary", 40);
        }

        LiftLowerRows(controls);

        var overlay = UiKit.Element("Overlay", column);
        var levelLoader = LevelLoaderView.Build(overlay, ui, screen, captions);
        screen.levelLoader = levelLoader;
        screen.warningPanel = WarningPanelView.Build(UiKit.Element("Messages", column), ui, captions);
        screen.generator = column.GameObject.AddComponent<LevelGenerator>();
        screen.generator.uiManager = screen;
        var storage = column.GameObject.AddComponent<BuilderStorage>();
        storage.screen = screen;
        (storage.authorName, storage.authorCount) = (authorName, authorCount);
        (storage.levelNameField, storage.levelNameCount) = (levelName, levelNameCount);
        storage.levelLoader = levelLoader;
        levelLoader.LevelLoaded += level => storage.ShowLevelName(level.LevelName);
        return screen;
    }

    /// <summary>Gives the controls under the board a landscape place right under the top rows, the board being beside them.</summary>
    private static void LiftLowerRows(RectTransform controls)
    {
        foreach (var child in controls.Children)
        {
            // placed by their top-left corners: the anchored position is (x, -y)
            if (child is not RectTransform rect || -rect.AnchoredPosition.Y < LowerRowsTop - 1f) continue;
            rect.InLandscape(rect.AnchoredPosition.X, -rect.AnchoredPosition.Y - LowerRowsTop + LandscapeLowerRowsTop, rect.SizeDelta.X, rect.SizeDelta.Y);
        }
    }

    // The board's area: the tiles below, the points above, and the surface that takes the pointer.
    private static void BuildBoard(RectTransform area, LevelBuilderInstaller installer)
    {
        var inner = UiKit.Element("Grid", area);
        inner.OffsetMin = new Vector2(15, 15);
        inner.OffsetMax = new Vector2(-15, -15);
        inner.AddImage(Color.Clear);
        var board = inner.GameObject.AddComponent<BuilderBoard>();
        installer.tileGenerator = inner.GameObject.AddComponent<TileGenerator>();
        installer.tileGenerator.container = UiKit.Element("Tiles Container", inner);
        installer.pointsGenerator = inner.GameObject.AddComponent<PointsGenerator>();
        installer.pointsGenerator.container = UiKit.Element("Points Container", inner);
        installer.pointsGenerator.area = BuilderBoard.Area;
        installer.builderField = board.field = inner.GameObject.AddComponent<BuilderField>();
    }

    /// <summary>
    /// Icon and sign ignore raycasts, which leaves the tap to the round image that carries the
    /// button. The 56-wide icon is centred in the 100-wide button by its margin of 22; the sign
    /// sits at the lower right.
    /// </summary>
    private static Button IconButton(RectTransform parent, SpriteAtlas ui, SpriteAtlas icons, string name, float x, float y, string icon, string sign)
    {
        var rect = UiKit.Element(name, parent, x, y, 100, 100);
        var button = rect.AddImage(Color.White, ui.GetSprite("ButtonRound")).AddButton();
        UiKit.Element("Icon", rect, 22, 22, 56, 56).AddImage(Color.White, icons.GetSprite(icon), raycastTarget: false).PreserveAspect = true;
        UiKit.Element("Sign", rect, 55, 50, 50, 50).AddLabel(sign, 48, bold: true, color: Color.White, raycastTarget: false);
        return button;
    }

    /// <summary>A button captioned with <paramref name="term"/>; without one the caller keeps the caption.</summary>
    private static Button CaptionedButton(RectTransform parent, SpriteAtlas ui, TermCaptions captions, string name, string? term,
        float x, float y, float width, string sprite = "ButtonPrimary", float size = 42)
    {
        var button = UiKit.Element(name, parent, x, y, width, 100).AddImage(Color.White, ui.GetSprite(sprite), ImageType.Sliced)
            .AddButton("", size, Color.White, bold: true);
        // AddButton makes the label as a child, so it is looked up here to be fitted and
        // captioned.
        var label = button.GetComponentInChildren<Label>()!;
        // Longer translations shrink to fit the button, and the given size is the upper limit.
        label.BestFit = true;
        label.MaxSize = size;
        if (term is not null) captions.Add(label, term);
        return button;
    }

    /// <summary>A text field whose empty state shows the translation of <paramref name="placeholderTerm"/>, with a count of its characters at its right end.</summary>
    private static (InputField Field, Label Count) TextField(RectTransform parent, SpriteAtlas ui, TermCaptions captions, string name, string placeholderTerm,
        float x, float y, float width)
    {
        var rect = UiKit.Element(name, parent, x, y, width, 80);
        rect.AddImage(Color.White, ui.GetSprite("Pill"), ImageType.Sliced);
        var field = rect.GameObject.AddComponent<InputField>();
        field.CharacterLimit = BuilderStorage.NameLimit;
        field.TextComponent = UiKit.Element("Text", rect, 20, 0, width - 125, 80).AddLabel("", 36, TextAnchor.MiddleLeft, color: Light, raycastTarget: false);
        field.TextComponent.BestFit = true;
        field.TextComponent.MaxSize = 36;
        var placeholder = UiKit.Element("Placeholder", rect, 20, 0, width - 125, 80).AddLabel("", 36, TextAnchor.MiddleLeft,
            color: new Color(0.75f, 0.75f, 0.75f), raycastTarget: false);
        captions.Add(placeholder, placeholderTerm);
        field.Placeholder = placeholder;
        var count = UiKit.Element("Count", rect, width - 100, 0, 85, 80).AddLabel("", 26, TextAnchor.MiddleRight,
            color: new Color(0.75f, 0.75f, 0.75f), raycastTarget: false);
        return (field, count);
    }

    /// <summary>
    /// Takes whole numbers of at most three characters, so nothing above 999. It starts empty and
    /// has no placeholder, so whoever reads it must expect empty text.
    /// </summary>
    private static InputField NumberField(RectTransform parent, SpriteAtlas ui, float x, float y, float width, float height)
    {
        var rect = UiKit.Element("Duplicates", parent, x, y, width, height);
        rect.AddImage(Color.White, ui.GetSprite("Pill"), ImageType.Sliced);
        var field = rect.GameObject.AddComponent<InputField>();
        field.ContentType = ContentType.IntegerNumber;
        field.CharacterLimit = 3;
        field.TextComponent = UiKit.Element("Text", rect).AddLabel("", 44, bold: true, color: Light, raycastTarget: false);
        return field;
    }
}
