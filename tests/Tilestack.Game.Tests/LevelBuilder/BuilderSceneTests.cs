/*
 * Drives the level builder through its real scene, with pointer and keyboard input fed in frame by
 * frame, and checks the field, the drawn tiles and the screen's texts together. The constructor
 * sets up settings, assets and scenes, loads the builder scene and finds its screen and board.
 * Tests then either press at positions computed from the board's layout or change the field
 * directly, and step the host so the view catches up. Changes reach the player through the warning
 * panel when they would discard the board, so those tests confirm it before checking the result.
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
    private readonly HeadlessHost _host = new();
    private readonly BuilderScreen _screen;
    private readonly BuilderBoard _board;

    public BuilderSceneTests()
    {
        Tilestack.Engine.Settings.UseStore(new MemorySettingsStore());
        var loader = new FakeAssetLoader { CompletesImmediately = true };
        Assets.UseLoader(loader);
        // The atlases must be registered before the scene loads, since building its views asks for
        // them.
        foreach (var atlas in new[] { "UI_Menu", "UI_Builder", "Classic" }) loader.Register(atlas, TestSprites.Atlas(atlas));
        loader.Register(TileTemplate.BodyAtlas, TestSprites.TileBody());
        GameScenes.RegisterAll();
        SceneManager.LoadScene(BuilderScene.SceneName);
        _host.Step(2);
        _screen = SceneManager.FindObjectOfType<BuilderScreen>()!;
        _board = SceneManager.FindObjectOfType<BuilderBoard>()!;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Read from the screen on each use, so a test does not hold on to an earlier field when the
    /// grid size changes.
    /// </summary>
    private BuilderField Field => _screen.field;

    /// <summary>
    /// The pointer is down for one frame and up for the next, so the scene sees both the press and
    /// the release.
    /// </summary>
    private void Press(Vector2 reference)
    {
        InputFeed.SetPointerReference(reference, true);
        _host.Step();
        InputFeed.SetPointerReference(reference, false);
        _host.Step();
    }

    /// <summary>
    /// The layout's centres are relative to the board, so the board's corner is added. The centre
    /// depends on the layer, so the position is valid only while that layer stays in view.
    /// </summary>
    private Vector2 PointOnScreen(int x, int y)
    {
        var rect = ((RectTransform)_board.Transform).ReferenceRect;
        return new Vector2(rect.X, rect.Y) + _board.Layout.Centre(x, y, Field.LayerPanel.CurrentLayer);
    }

    private void PressKey(Key key)
    {
        InputFeed.KeyDown(key);
        _host.Step();
        InputFeed.KeyUp(key);
        _host.Step();
    }

    [Fact]
    public void APressOnAPointPlacesTheChosenFaceAndAPressOnTheTileDeletesIt()
    {
        // No face is chosen yet, so the first press must leave the board empty.
        Press(PointOnScreen(4, 4));
        Assert.Empty(Field.TileGenerator.Tiles);

        SceneManager.FindObjectOfType<TilePalette>()!.SelectCard(7);
        Press(PointOnScreen(4, 4));
        Assert.Equal(7, Field.GetPointId(4, 4, 0));
        Assert.Equal("Tiles: 1", _screen.tileCountText.Text);

        // A third of a tile's width from the centre is still on the tile, whose edge is at half.
        // The press must hit the tile there and not a point.
        Press(PointOnScreen(4, 4) + new Vector2(_board.Layout.TileWidth / 3, 0));
        Assert.Empty(Field.TileGenerator.Tiles);
    }

    [Fact]
    public void DraggingPaintsOnEveryOfferedPointPassed()
    {
        SceneManager.FindObjectOfType<TilePalette>()!.SelectCard(3);
        // The pointer stays down over all four positions, making one stroke. The tile put at 2
        // already covers 3, so that position paints nothing, while 4 and 6 are free.
        foreach (var x in new[] { 2, 3, 4, 6 })
        {
            InputFeed.SetPointerReference(PointOnScreen(x, 2), true);
            _host.Step();
        }
        InputFeed.SetPointerReference(PointOnScreen(6, 2), false);
        _host.Step();

        Assert.Equal([2, 4, 6], Field.TileGenerator.Tiles.Select(tile => tile.Data.X));
        Assert.All(Field.TileGenerator.Tiles, tile => Assert.Equal(3, tile.Data.Id));
        _host.Step();
        // The last number in a name is the layer counted from 1, so layer 0 of the field shows as
        // 1.
        Assert.Equal(["Tile 2,2,1", "Tile 4,2,1", "Tile 6,2,1"], _board.tilesLayer.Children.Select(child => child.GameObject.Name).Order());
    }

    [Fact]
    public void TilesAboveTheViewedLayerAreHiddenAndTheRestTintedByFreedom()
    {
        Field.Paint(2, 2, 1);
        Field.Paint(4, 2, 1);
        Field.Paint(6, 2, 1);
        Field.LayerPanel.IncreaseLayer();
        // This tile straddles the ones at 2 and 4 and blocks both; the one at 6 stays free.
        Field.Paint(3, 2, 1);
        Field.LayerPanel.DecreaseLayer();
        _host.Step();
        // Back on the lower layer the upper tile is not drawn, so three tints remain: two busy,
        // one free.
        Assert.Equal([TileColors.BusyInView, TileColors.BusyInView, Color.White], TileTints());

        Field.LayerPanel.IncreaseLayer();
        _host.Step();
        // From the upper layer the two covered tiles and the free one below take different tints,
        // and the tile in view is white.
        Assert.Equal([TileColors.Availability, TileColors.Availability, TileColors.Shadow, Color.White], TileTints());
    }

    // The body tints of the drawn tiles, by layer and then from the left.
    private List<Color> TileTints() => _board.tilesLayer.Children
        .OrderBy(child => child.GameObject.Name.Split(',')[2]).ThenBy(child => int.Parse(child.GameObject.Name.Split(' ', ',')[1]))
        .Select(child => child.GameObject.GetComponent<Image>()!.Color).ToList();

    [Fact]
    public void ZUndoesExceptWhileTheRepeatFieldHasTheKeyboard()
    {
        Field.Paint(2, 2, 1);
        Field.Paint(6, 2, 1);
        // While the field has the keyboard, Z is typing and must not undo, so both tiles stay.
        _screen.duplicatesField.ActivateInputField();
        PressKey(Key.Z);
        Assert.Equal(2, Field.TileGenerator.Tiles.Count);

        _screen.duplicatesField.DeactivateInputField();
        PressKey(Key.Z);
        Assert.Single(Field.TileGenerator.Tiles);
    }

    [Fact]
    public void ResetAsksFirstAndThenEmptiesTheBoardAndItsHistory()
    {
        Field.Paint(2, 2, 1);
        _screen.ResetLevel();
        _host.Step();
        Assert.True(_screen.warningPanel.IsOpen);
        Assert.Single(Field.TileGenerator.Tiles);

        _screen.warningPanel.OnClickOk();
        Assert.False(_screen.warningPanel.IsOpen);
        Assert.Empty(Field.TileGenerator.Tiles);
        // The history is emptied too, so undo cannot bring back tiles from before the reset.
        Assert.Equal(0, _screen.history.Count);
    }

    [Fact]
    public void TheGridSizeStepsThroughTheDifficultiesWidthsAfterItsWarning()
    {
        var gameData = new GameData.GlobalGameData();
        Field.Paint(2, 2, 1);
        // Three confirmed changes go through Medium and Hard and round to Easy.
        foreach (var type in new[] { LevelSystem.LevelType.Medium, LevelSystem.LevelType.Hard, LevelSystem.LevelType.Easy })
        {
            _screen.ChangeGridSize();
            _screen.warningPanel.OnClickOk();
            _host.Step();
            // Points lie half a tile apart, so a width of 5 tiles would need 9 columns, with tiles
            // at 0, 2, 4, 6 and 8.
            Assert.Equal(2 * gameData.GetWidth(type) - 1, Field.Columns);
            Assert.Equal((Field.Columns, Field.Rows), (_board.Layout.Columns, _board.Layout.Rows));
            Assert.Equal(type, _screen.levelType);
        }
        Assert.Empty(Field.TileGenerator.Tiles);
        Assert.Equal("Tiles: 0", _screen.tileCountText.Text);
        // Painting the farthest corner shows that the points were rebuilt for the new size.
        Field.Paint(Field.Columns - 1, Field.Rows - 1, 1);
        Assert.Single(Field.TileGenerator.Tiles);
    }

    [Fact]
    public void ARepeatCountThatIsNoNumberKeepsTheOldOne()
    {
        _screen.duplicatesField.Text = "4";
        _screen.duplicatesField.ActivateInputField();
        // Leaving the field is what applies its text, so each entry is activated and then
        // deactivated.
        _screen.duplicatesField.DeactivateInputField();
        Assert.Equal(4, _screen.generator.duplicateTilesCount);

        _screen.duplicatesField.Text = "-";
        _screen.duplicatesField.ActivateInputField();
        _screen.duplicatesField.DeactivateInputField();
        Assert.Equal(4, _screen.generator.duplicateTilesCount);
        // The rejected text is replaced by the count still in use, so field and generator agree.
        Assert.Equal("4", _screen.duplicatesField.Text);
    }

    [Fact]
    public void ALevelTooLargeForTheBoardIsRefusedWithAMessage()
    {
        Field.Paint(2, 2, 1);
        // Two columns wider than the board, with its only tile in the last one, so it cannot fit.
        var cells = new int[Field.Columns + 2, 3, 1];
        cells[Field.Columns + 1, 0, 0] = 1;

        Assert.False(_screen.LoadLevel(new LevelSystem.LevelData(cells, LevelSystem.GridSize.Of(cells), "wide")));
        Assert.True(_screen.warningPanel.IsOpen);
        Assert.Equal("This level does not fit the board", _screen.warningPanel.messageText.Text);
        Assert.Single(Field.TileGenerator.Tiles);
    }

    /// <summary>
    /// Exactly one listener each: none would leave a button dead, and two would run its action
    /// twice per click.
    /// </summary>
    [Fact]
    public void EveryStorageButtonIsConnectedWhenTheSceneStarts() =>
        Assert.All(_screen.storageButtons.Values, button => Assert.Equal((true, 1), (button.Interactable, button.OnClick.ListenerCount)));
}
