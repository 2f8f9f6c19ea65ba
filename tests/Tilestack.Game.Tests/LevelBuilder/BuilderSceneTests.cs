/*
 * Drives the builder scene as a designer would: pointer and key states are fed in, the host is
 * stepped so that the scene sees them, and then the board, screen texts and message panel are
 * checked. Where input is not the point, tests call the screen or the fixture's helpers directly.
 * Points are addressed by grid position and turned into screen positions through the board's
 * current layout and layer. Questions are answered through the warning panel, which runs its
 * action on OK alone.
 */
using System.Numerics;
using Game.Tests;
using LevelBuilder.Scripts;
using Scenes;
using Tilestack.Engine;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Storage;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts.Tests;

[Collection(GameCollection.Name)]
public sealed class BuilderSceneTests : IDisposable
{
    private readonly BuilderFixture _builder = new();
    private readonly HeadlessHost _host;
    private readonly UIManager _screen;
    private readonly BuilderBoard _board;

    public BuilderSceneTests()
    {
        // The fixture has loaded the scene by now, because field initializers run before this
        // body; the screen and board can therefore be found.
        _host = _builder.Host;
        _screen = BuilderFixture.Screen;
        _board = SceneManager.FindObjectOfType<BuilderBoard>()!;
    }

    public void Dispose() => _builder.Dispose();

    private static BuilderField Field => BuilderFixture.Field;

    /// <summary>
    /// Face ids start at 1 and the card list at 0, so face 7 is Cards[6].
    /// </summary>
    private static void SelectCard(int id) => SceneManager.FindObjectOfType<TileCardsGenerator>()!.Cards[id - 1].SelectCard();

    /// <summary>
    /// Looked up at each use, so positions and sizes follow the grid after it has been changed.
    /// </summary>
    private static BuilderGridLayout Layout => Field.PointsGenerator.Layout;

    /// <summary>
    /// Held for one frame and released in the next. Without a step between the two, the scene would
    /// never see the pointer down.
    /// </summary>
    private void Press(Vector2 reference)
    {
        InputFeed.SetPointerReference(reference, true);
        _host.Step();
        InputFeed.SetPointerReference(reference, false);
        _host.Step();
    }

    private Vector2 PointOnScreen(int x, int y)
    {
        var rect = ((RectTransform)_board.Transform).ReferenceRect;
        // The layout measures from the board's corner, so the board's own place is added. The
        // viewed layer matters because the centre is asked for per layer.
        return new Vector2(rect.X, rect.Y) + Layout.Centre(x, y, Field.LayerPanel.CurrentLayer);
    }

    private void PressKey(Key key)
    {
        // As with the pointer, the key is down for one whole frame so that the scene can notice
        // it.
        InputFeed.KeyDown(key);
        _host.Step();
        InputFeed.KeyUp(key);
        _host.Step();
    }

    [Fact]
    public void APressOnAPointPlacesTheChosenFaceAndAPressOnTheTileDeletesIt()
    {
        // No card is chosen yet, so pressing a valid point must place nothing.
        Press(PointOnScreen(4, 4));
        Assert.Empty(Field.TileGenerator.Tiles);

        SelectCard(7);
        Press(PointOnScreen(4, 4));
        Assert.Equal(7, Field.GetPointId(4, 4, 0));
        Assert.Equal("Tiles: 1", _screen.tileCountText.Text);

        // A third of a tile to the right of the centre is still inside the tile, whose edge is
        // half a tile away. The press therefore hits the tile and not just its middle.
        Press(PointOnScreen(4, 4) + new Vector2(Layout.TileWidth / 3, 0));
        Assert.Empty(Field.TileGenerator.Tiles);
    }

    [Fact]
    public void APointOfAHigherLayerSitsWhereThatLayersTileWouldAndPlacesItThere()
    {
        SelectCard(5);
        Press(PointOnScreen(4, 4));
        Field.LayerPanel.IncreaseLayer();
        _host.Step();

        var point = Field.PointsGenerator.pointMatrix[4, 4];
        var tilePlace = Layout.Centre(4, 4, 2);
        var placed = ((RectTransform)point.Transform).AnchoredPosition;
        Assert.Equal(tilePlace.X, placed.X, 3);
        // The layout counts y downwards and the anchored position upwards, hence the changed sign.
        Assert.Equal(-tilePlace.Y, placed.Y, 3);
        Press(PointOnScreen(4, 4));
        // Layer 2 on the board is index 1 here.
        Assert.Equal(5, Field.GetPointId(4, 4, 1));
    }

    [Fact]
    public void DraggingPaintsOnEveryOfferedPointPassed()
    {
        SelectCard(3);
        // The pointer stays down across all four positions. The tile placed at x 2 covers the
        // point at x 3, so that one is skipped, while 4 and 6 are free again.
        foreach (var x in new[] { 2, 3, 4, 6 })
        {
            InputFeed.SetPointerReference(PointOnScreen(x, 2), true);
            _host.Step();
        }
        InputFeed.SetPointerReference(PointOnScreen(6, 2), false);
        _host.Step();

        Assert.Equal([2, 4, 6], Field.TileGenerator.Tiles.Select(tile => tile.index.X));
        Assert.All(Field.TileGenerator.Tiles, tile => Assert.Equal(3, tile.tileId));
        _host.Step();
        // The children run from right to left, the reverse of the order in which they were placed.
        Assert.Equal(["Tile 6,2,1", "Tile 4,2,1", "Tile 2,2,1"], Field.TileGenerator.container.Children.Select(child => child.GameObject.Name));
    }

    [Fact]
    public void TilesAboveTheViewedLayerAreHiddenAndTheRestTintedByFreedom()
    {
        BuilderFixture.Paint(2, 2, 1);
        BuilderFixture.Paint(4, 2, 1);
        BuilderFixture.Paint(6, 2, 1);
        Field.LayerPanel.IncreaseLayer();
        // This tile on layer 2 lies over the tiles at x 2 and x 4 and makes them busy, while the
        // one at x 6 stays free.
        BuilderFixture.Paint(3, 2, 1);
        Field.LayerPanel.DecreaseLayer();
        _host.Step();
        // Seen from layer 1 the upper tile is hidden, so three tints remain: two busy tiles and a
        // free one.
        Assert.Equal([TileColors.BusyInView, TileColors.BusyInView, Color.White], TileTints());

        Field.LayerPanel.IncreaseLayer();
        _host.Step();
        // Seen from layer 2 the busy tiles below take one tint and the free one another, and the
        // upper tile stays white.
        Assert.Equal([TileColors.Availability, TileColors.Availability, TileColors.Shadow, Color.White], TileTints());
    }

    // The body tints of the tiles shown, by layer and then from the left; the face takes the same tint.
    private static List<Color> TileTints() => Field.TileGenerator.Tiles.Where(tile => tile.IsShown)
        .OrderBy(tile => tile.sortingOrder).ThenBy(tile => tile.index.X)
        .Select(tile => tile.sourceTile.Color == tile.backgroundSprite.Color ? tile.backgroundSprite.Color : Color.Clear).ToList();

    [Fact]
    public void ZUndoesExceptWhileTheRepeatFieldHasTheKeyboard()
    {
        BuilderFixture.Paint(2, 2, 1);
        BuilderFixture.Paint(6, 2, 1);
        _screen.duplicatesField.ActivateInputField();
        // The repeat field has the keyboard, so Z belongs to the text and both tiles stay. The two
        // name fields of the storage must hold the key back in the same way.
        PressKey(Key.Z);
        Assert.Equal(2, Field.TileGenerator.Tiles.Count);
        var storage = SceneManager.FindObjectOfType<BuilderStorage>()!;
        foreach (var name in new[] { storage.authorName, storage.levelNameField })
        {
            name.ActivateInputField();
            PressKey(Key.Z);
            Assert.Equal(2, Field.TileGenerator.Tiles.Count);
            name.DeactivateInputField();
        }

        _screen.duplicatesField.DeactivateInputField();
        // With no field active, the same key takes back one of the two placements.
        PressKey(Key.Z);
        Assert.Single(Field.TileGenerator.Tiles);
    }

    [Fact]
    public void ResetAsksFirstAndThenEmptiesTheBoardAndItsHistory()
    {
        BuilderFixture.Paint(2, 2, 1);
        _screen.ResetLevel();
        _host.Step();
        Assert.True(_screen.warningPanel.IsOpen);
        // Asking alone changes nothing; the tile goes when OK is clicked.
        Assert.Single(Field.TileGenerator.Tiles);

        _screen.warningPanel.OnClickOk();
        Assert.False(_screen.warningPanel.IsOpen);
        Assert.Empty(Field.TileGenerator.Tiles);
        // The history goes with the tiles, so an undo cannot bring back parts of the old drawing.
        Assert.Equal(0, _screen.history.Count);
    }

    [Fact]
    public void TheGridSizeStepsThroughTheDifficultiesWidthsAfterItsWarning()
    {
        var gameData = new GameData.GlobalGameData();
        BuilderFixture.Paint(2, 2, 1);
        // The board starts on Easy, so three changes go once round and end on Easy again.
        foreach (var type in new[] { LevelSystem.LevelType.Medium, LevelSystem.LevelType.Hard, LevelSystem.LevelType.Easy })
        {
            _screen.ChangeGridSize();
            _screen.warningPanel.OnClickOk();
            _host.Step();
            // Points lie half a tile apart, so a width of w tiles gives 2w - 1 columns; the 31
            // columns at the start are 16 tiles.
            Assert.Equal(2 * gameData.GetWidth(type) - 1, Field.Columns);
            Assert.Equal((Field.Columns, Field.Rows), (Layout.Columns, Layout.Rows));
            Assert.Equal(type, Field.levelType);
        }
        Assert.Empty(Field.TileGenerator.Tiles);
        Assert.Equal("Tiles: 0", _screen.tileCountText.Text);
        // The last column and row must take a tile, which shows that the points were rebuilt for
        // the whole new grid.
        BuilderFixture.Paint(Field.Columns - 1, Field.Rows - 1, 1);
        Assert.Single(Field.TileGenerator.Tiles);
    }

    [Fact]
    public void ARepeatCountThatIsNoNumberKeepsTheOldOne()
    {
        _screen.duplicatesField.Text = "4";
        _screen.duplicatesField.ActivateInputField();
        // Leaving the field is what applies its text, so each value needs the field activated and
        // deactivated once.
        _screen.duplicatesField.DeactivateInputField();
        Assert.Equal(4, _screen.generator.duplicateTilesCount);

        _screen.duplicatesField.Text = "-";
        _screen.duplicatesField.ActivateInputField();
        _screen.duplicatesField.DeactivateInputField();
        Assert.Equal(4, _screen.generator.duplicateTilesCount);
        // The rejected text is replaced too, so the field keeps showing the count in use.
        Assert.Equal("4", _screen.duplicatesField.Text);
    }

    [Fact]
    public void ALevelTooLargeForAnyGridIsRefusedWithAMessage()
    {
        BuilderFixture.Paint(2, 2, 1);
        var cells = new int[2 * BuilderField.MaxWidth + 3, 3, 1];
        cells[2 * BuilderField.MaxWidth + 1, 0, 0] = 1;

        // Goes through the screen and not the board, because the message is shown here; the
        // drawing must stay as it was.
        Assert.False(_screen.LoadLevel(new LevelSystem.LevelData(cells, LevelSystem.GridSize.Of(cells), "wide")));
        Assert.True(_screen.warningPanel.IsOpen);
        Assert.Equal("This level does not fit the board", _screen.warningPanel.messageText.Text);
        Assert.Single(Field.TileGenerator.Tiles);
    }

    [Fact]
    public void EveryStorageButtonIsConnectedWhenTheSceneStarts() =>
        Assert.All(_screen.storageButtons.Values, button => Assert.Equal((true, 1), (button.Interactable, button.OnClick.ListenerCount)));

    [Theory]
    [InlineData("reset", "cancel")]
    [InlineData("reset", "escape")]
    [InlineData("grid size", "cancel")]
    [InlineData("grid size", "escape")]
    public void TheResetQuestionCanBeAnsweredNoAndThenKeepsTheDrawing(string asked, string answer)
    {
        BuilderFixture.Paint(2, 2, 1);
        // Kept to prove that a refused grid change left the size alone.
        var columns = Field.Columns;
        if (asked == "reset") _screen.ResetLevel();
        else _screen.ChangeGridSize();
        Assert.True(_screen.warningPanel.IsQuestion);
        Assert.Equal("Warning!: It will reset all current data", BuilderFixture.Shown);

        if (answer == "cancel") _screen.warningPanel.OnClickCancel();
        else PressKey(Key.Escape);

        Assert.False(_screen.warningPanel.IsOpen);
        Assert.Single(Field.TileGenerator.Tiles);
        Assert.Equal((columns, LevelSystem.LevelType.Easy), (Field.Columns, Field.levelType));
    }

    [Fact]
    public void EscapeClosesAPlainMessageAndAPictureMessageWithoutTheirActionsAndThenTheStoredList()
    {
        // Shared by both messages below; it must still be false after each was closed with Escape.
        var ran = false;
        _screen.warningPanel.ShowMessage(BuilderTerms.Success, BuilderTerms.SavedLevel, () => ran = true, arguments: ["A"]);
        Assert.False(_screen.warningPanel.IsQuestion);
        PressKey(Key.Escape);
        Assert.False(_screen.warningPanel.IsOpen);

        _screen.warningPanel.ShowMessage(BuilderTerms.Warning, BuilderTerms.NoPair, [null, null], () => ran = true);
        // Missing pictures still get a place in the row, and closing must empty it so that the
        // next message does not show them.
        Assert.Equal(2, _screen.warningPanel.imagesRow.ChildCount);
        PressKey(Key.Escape);
        Assert.False(_screen.warningPanel.IsOpen);
        Assert.Equal(0, _screen.warningPanel.imagesRow.ChildCount);
        Assert.False(ran);

        _screen.levelLoader.body.SetActive(true);
        PressKey(Key.Escape);
        Assert.False(_screen.levelLoader.body.ActiveSelf);
    }

    [Fact]
    public void UnpairedFacesAreShownAsTheirPictures()
    {
        // Face 4 is placed three times and face 9 twice, so one tile of face 4 is left over and
        // face 9 is fully paired.
        foreach (var x in new[] { 2, 6, 10 }) BuilderFixture.Place(x, 2, 1, 4);
        foreach (var x in new[] { 14, 18 }) BuilderFixture.Place(x, 2, 1, 9);
        var storage = SceneManager.FindObjectOfType<BuilderStorage>()!;
        var check = storage.SuccessParityCheck();
        // The check finishes over frames, so the host has to be stepped before its result is read;
        // reading it first would block.
        _host.RunUntil(() => check.IsCompleted, 100);

        Assert.False(check.Result);
        var panel = _screen.warningPanel;
        Assert.True(panel.ContainerWithImages.ActiveSelf);
        Assert.Equal("Next tiles have no pair:\n", panel.messageImageText.Text);
        var picture = Assert.Single(panel.imagesRow.Children).GameObject.GetComponent<Image>()!;
        // Face 4 has its picture at index 3, since ids start at 1.
        Assert.Same(_screen.themeManager.TileSprites[3], picture.Sprite);
    }
}
