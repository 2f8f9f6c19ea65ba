/*
 * Tests the level builder's board logic without a scene: which tiles are busy, which points accept
 * a tile, how the layer moves, and how levels are loaded. A BuilderField is built over a
 * LayerPanel, and its tile and points generators are then checked after each change made through
 * AddTile, Paint, ClickTile or LoadLevel. Points and clicks depend on the layer in view, so tests
 * raise the panel's layer before they work higher up. A tile covers two grid steps each way, so
 * tiles at x 2 and 4 touch.
 */
using Game.Tests;
using LevelBuilder.Scripts;
using LevelSystem;

namespace LevelBuilder.Scripts.Tests;

public class BuilderFieldTests
{
    private static BuilderField Board(int columns = 10, int rows = 10, int layers = 3) => new(columns, rows, new LayerPanel(layers));

    /// <summary>
    /// Cells count layers from 0 while TileData counts them from 1, hence the z + 1. The NotNull
    /// check stops a test whose setup was refused by the board.
    /// </summary>
    private static void Place(BuilderField field, params (int X, int Y, int Z)[] cells)
    {
        foreach (var (x, y, z) in cells) Assert.NotNull(field.AddTile(new TileData(x, y, z + 1, 1), silent: false));
    }

    [Theory]
    [MemberData(nameof(TileFreedomTests.Cases), MemberType = typeof(TileFreedomTests))]
    public void BusyMarksFollowTheBoardsRule(string name, (int, int, int)[] neighbours, bool busy)
    {
        var field = Board();
        Place(field, (4, 4, 0));
        Place(field, neighbours);

        // The tile under test is placed first, so it is at index 0 whatever its neighbours are.
        var tile = field.TileGenerator.Tiles[0];
        Assert.True(busy == tile.IsBusy, name);
        Assert.Equal(!busy, field.TileGenerator.FreeTiles.Contains(tile));
    }

    [Fact]
    public void DeletingATileFreesTheTilesItBlocked()
    {
        var field = Board();
        // The middle tile is shut in on both sides; removing the right one opens a side and must
        // update its mark.
        Place(field, (2, 4, 0), (4, 4, 0), (6, 4, 0));
        Assert.True(field.TileGenerator.Tiles[1].IsBusy);

        Assert.True(field.ClickTile(field.TileGenerator.Tiles[2]));
        Assert.False(field.TileGenerator.Tiles[1].IsBusy);
    }

    // Layer-1 tiles around the point (5, 5), and whether the point is offered on layer 2.
    public static TheoryData<string, (int, int)[], bool> SupportCases => new()
    {
        { "nothing below", [], false },
        { "T open to the left", [(6, 6), (6, 4), (4, 5)], true },
        { "T open to the right", [(4, 6), (4, 4), (6, 5)], true },
        { "T open upwards", [(4, 6), (6, 6), (5, 4)], true },
        { "T open downwards", [(4, 4), (6, 4), (5, 6)], true },
        { "straddling two tiles side by side", [(6, 5), (4, 5)], true },
        { "straddling two tiles one above the other", [(5, 6), (5, 4)], true },
        { "directly on a tile", [(5, 5)], true },
        { "a single tile offset diagonally", [(6, 6)], false },
        { "a single tile beside", [(6, 5)], false },
        { "half a T", [(6, 6), (6, 4)], false },
        { "two diagonal tiles", [(4, 4), (6, 6)], false },
    };

    [Theory]
    [MemberData(nameof(SupportCases))]
    public void UpperLayerPointsNeedSupport(string name, (int, int)[] below, bool offered)
    {
        var field = Board(12, 12);
        Place(field, below.Select(cell => (cell.Item1, cell.Item2, 0)).ToArray());
        // Support is judged for the layer in view, so the view has to move up before the point is
        // asked about.
        field.LayerPanel.IncreaseLayer();

        Assert.True(offered == field.PointsGenerator.IsOffered(5, 5), name);
        // Paint must agree with the offer: it returns null exactly where the point is not offered.
        Assert.Equal(offered, field.Paint(5, 5, 3) is not null);
    }

    [Fact]
    public void TilesOfTheViewedLayerHideThePointsTheyCover()
    {
        var field = Board();
        Assert.True(field.PointsGenerator.IsOffered(0, 0));
        Place(field, (2, 4, 0), (4, 4, 0));

        // Point (3, 4) lies under both tiles, so it counts 2 and stays hidden after one goes.
        // Point (1, 3) is covered only by the tile at (2, 4), so deleting that tile brings it
        // back.
        Assert.Equal(2, field.PointsGenerator.Neighbors(3, 4));
        Assert.False(field.PointsGenerator.IsOffered(1, 3));
        Assert.Null(field.Paint(3, 4, 1));
        field.ClickTile(field.TileGenerator.Tiles[0]);
        Assert.Equal(1, field.PointsGenerator.Neighbors(3, 4));
        Assert.False(field.PointsGenerator.IsOffered(3, 4));
        Assert.True(field.PointsGenerator.IsOffered(1, 3));
    }

    [Fact]
    public void ClicksDeleteOnlyTilesOfTheViewedLayerAndPaintNeedsAFace()
    {
        var field = Board();
        Place(field, (4, 4, 0));
        // Face 0 means no face is chosen, so even a free point stays empty.
        Assert.Null(field.Paint(8, 8, 0));
        field.LayerPanel.IncreaseLayer();

        Assert.False(field.ClickTile(field.TileGenerator.Tiles[0]));
        Assert.Single(field.TileGenerator.Tiles);
    }

    [Fact]
    public void TheLayerStaysWithinItsBoundsAndSaysWhenItMoves()
    {
        var panel = new LayerPanel(2);
        var raised = new List<int>();
        // The panel starts on the lowest of its two layers. The first decrease and the second
        // increase run into a bound and raise nothing, which leaves 2 and then 1.
        panel.LayerChanged += raised.Add;
        panel.DecreaseLayer();
        panel.IncreaseLayer();
        panel.IncreaseLayer();
        panel.DecreaseLayer();
        Assert.Equal([2, 1], raised);
    }

    [Fact]
    public void ParityListsOddFacesInTheOrderFirstMet()
    {
        // Cells are met column by column: the 5 at (0, 2) comes before the 4s of row 0.
        var field = Board();
        int[] faces = [9, 4, 4, 9, 4, 5];
        // Five faces fill row 0 at x 0, 2, 4, 6 and 8; the sixth wraps to (0, 2). Face 9 occurs
        // twice and is left out, face 4 three times and face 5 once, so these two are odd.
        for (var i = 0; i < faces.Length; i++) field.AddTile(new TileData(i * 2 % 10, i / 5 * 2, 1, faces[i]), silent: false);
        Assert.Equal([5, 4], field.ParityCheck());
    }

    [Fact]
    public void ALevelIsCopiedIntoTheBoardsOwnSize()
    {
        var field = Board(10, 8, 4);
        // Indexed by column, row and layer. The 5 by 3 by 2 level is smaller than the board, which
        // keeps its own size while the tiles keep their coordinates.
        var cells = new int[5, 3, 2];
        cells[4, 2, 1] = 7;
        cells[0, 0, 0] = 3;

        Assert.True(field.LoadLevel(new LevelData(cells, GridSize.Of(cells), "small")));
        Assert.Equal(new GridSize(10, 8, 4), field.MatrixSize);
        Assert.Equal(7, field.GetPointId(4, 2, 1));
        Assert.Equal(2, field.TileGenerator.Tiles.Count);
    }

    [Fact]
    public void ALevelThatDoesNotFitIsRefusedBeforeTheBoardIsCleared()
    {
        var field = Board(10, 8, 4);
        Place(field, (2, 2, 0));
        // Twelve columns with a tile in the last cannot go on a board of ten. The tile placed
        // before must survive the refusal.
        var cells = new int[12, 3, 1];
        cells[11, 0, 0] = 1;

        Assert.False(field.LoadLevel(new LevelData(cells, GridSize.Of(cells), "wide")));
        Assert.Equal(1, field.GetPointId(2, 2, 0));
        Assert.Single(field.TileGenerator.Tiles);
    }
}
