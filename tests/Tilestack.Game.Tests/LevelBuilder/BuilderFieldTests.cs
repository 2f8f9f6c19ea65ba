/*
 * Exercises the builder's board without its screen input: placing and deleting tiles, the points
 * offered for the next tile, layers, parity, and loading and storing levels. The fixture loads a
 * fresh builder scene for each test and its static helpers act on that scene's board. A tile
 * covers two steps in x and y, so tiles at x 2 and 4 touch. Layers count from 1 when placing and
 * viewing, but from 0 in level data and GetPointId.
 */
using Game.Tests;
using LevelSystem;
using static LevelBuilder.Scripts.Tests.BuilderFixture;

namespace LevelBuilder.Scripts.Tests;

[Collection(GameCollection.Name)]
public sealed class BuilderFieldTests : IDisposable
{
    private readonly BuilderFixture _builder = new();

    public void Dispose() => _builder.Dispose();

    /// <summary>
    /// Takes layers from 0, as level data does, and adds 1 for Place. A refused tile fails at once,
    /// so a test never goes on with an incomplete set-up.
    /// </summary>
    private static void PlaceAll(params (int X, int Y, int Z)[] cells)
    {
        foreach (var (x, y, z) in cells) Assert.NotNull(Place(x, y, z + 1, 1));
    }

    [Theory]
    [MemberData(nameof(TileFreedomTests.Cases), MemberType = typeof(TileFreedomTests))]
    public void BusyMarksFollowTheBoardsRule(string name, (int, int, int)[] neighbours, bool busy)
    {
        // The tile under test goes in first, so it is Tiles[0] whatever neighbours follow.
        PlaceAll((4, 4, 0));
        PlaceAll(neighbours);

        var tile = Field.TileGenerator.Tiles[0];
        Assert.True(busy == tile.IsBusy, name);
        Assert.Equal(!busy, Field.TileGenerator.FreeTiles.Contains(tile));
    }

    [Fact]
    public void DeletingATileFreesTheTilesItBlocked()
    {
        // The middle tile is shut in on its left and right. Deleting the right one, index 2,
        // leaves the middle at index 1 and opens that side.
        PlaceAll((2, 4, 0), (4, 4, 0), (6, 4, 0));
        Assert.True(Field.TileGenerator.Tiles[1].IsBusy);

        Assert.True(Field.TileGenerator.Tiles[2].OnClick());
        Assert.False(Field.TileGenerator.Tiles[1].IsBusy);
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
        PlaceAll(below.Select(cell => (cell.Item1, cell.Item2, 0)).ToArray());
        // Moves the view to layer 2, the layer whose points the tiles placed below must support.
        Field.LayerPanel.IncreaseLayer();

        Assert.True(offered == Field.PointsGenerator.IsOffered(5, 5), name);
        // The click must agree with the offer, so a point that is not offered cannot be painted
        // either.
        Assert.Equal(offered, Paint(5, 5, 3) is not null);
    }

    [Fact]
    public void TilesOfTheViewedLayerHideThePointsTheyCover()
    {
        Assert.True(Field.PointsGenerator.IsOffered(0, 0));
        PlaceAll((2, 4, 0), (4, 4, 0));

        // The point at x 3 lies under both tiles, at x 2 and x 4, hence 2. Deleting the first
        // leaves 1, so that point stays hidden, while (1, 3) was covered by the first tile alone
        // and comes back.
        Assert.Equal(2, Field.PointsGenerator.Neighbors(3, 4));
        Assert.False(Field.PointsGenerator.IsOffered(1, 3));
        Assert.Null(Paint(3, 4, 1));
        Field.TileGenerator.Tiles[0].OnClick();
        Assert.Equal(1, Field.PointsGenerator.Neighbors(3, 4));
        Assert.False(Field.PointsGenerator.IsOffered(3, 4));
        Assert.True(Field.PointsGenerator.IsOffered(1, 3));
    }

    [Fact]
    public void ClicksDeleteOnlyTilesOfTheViewedLayerAndPaintNeedsAFace()
    {
        PlaceAll((4, 4, 0));
        // Face 0 means that no face is chosen, so the free point stays empty.
        Assert.Null(Paint(8, 8, 0));
        Field.LayerPanel.IncreaseLayer();

        // Layer 2 is viewed and the tile is on layer 1, so the click is refused and the tile
        // stays.
        Assert.False(Field.TileGenerator.Tiles[0].OnClick());
        Assert.Single(Field.TileGenerator.Tiles);
    }

    [Fact]
    public void TheLayerStaysWithinItsBoundsAndSaysWhenItMoves()
    {
        var panel = Field.LayerPanel;
        var raised = new List<int>();
        panel.LayerChanged += raised.Add;
        // Already on layer 1: the recorded list starts with 2, so this call must raise nothing.
        panel.DecreaseLayer();
        for (var i = 0; i < panel.MaxLayerDepth; i++) panel.IncreaseLayer();
        panel.DecreaseLayer();
        Assert.Equal([2, 3, 4, 5, 6, 5], raised);
        Assert.Equal("Layer 5", panel.layerLabel!.Text);
    }

    [Fact]
    public void ParityListsOddFacesInTheOrderFirstMet()
    {
        // Cells are met column by column: the 5 at (0, 2) comes before the 4s of row 0.
        int[] faces = [9, 4, 4, 9, 4, 5];
        // Indexes 0 to 4 fill row 0 at x 0, 2, 4, 6 and 8, and index 5 wraps to (0, 2). Face 9
        // occurs twice and drops out; face 4 occurs three times and face 5 once, so both are odd.
        for (var i = 0; i < faces.Length; i++) Place(i * 2 % 10, i / 5 * 2, 1, faces[i]);
        Assert.Equal([5, 4], Field.ParityCheck());
    }

    /// <summary>
    /// Cells not named stay 0, which is empty, and the level's size is that of the whole array,
    /// empty margins included.
    /// </summary>
    private static LevelData Level(int columns, int rows, int layers, params (int X, int Y, int Z, int Face)[] tiles)
    {
        var cells = new int[columns, rows, layers];
        foreach (var (x, y, z, face) in tiles) cells[x, y, z] = face;
        return new LevelData(cells, GridSize.Of(cells), "stored");
    }

    [Fact]
    public void ALevelFromALargerGridSwitchesTheBoardToTheGridItNeeds()
    {
        var easy = Field.MatrixSize;
        // A tile of the old drawing; the count of 2 after loading shows that it was cleared.
        Place(2, 2, 1, 1);
        var wide = Level(39, 20, 2, (36, 18, 1, 7), (0, 0, 0, 3));

        Assert.True(Field.LoadLevel(wide));
        Assert.Equal(39, Field.Columns);
        // The grid comes from a fixed set, so it may have more rows than the level's 20.
        Assert.True(Field.Rows >= 20 && Field.Columns > easy.x);
        Assert.Equal((Field.Columns, Field.Rows), Field.PointsGenerator.matrixSize);
        Assert.Equal(7, Field.GetPointId(36, 18, 1));
        Assert.Equal(2, Field.TileGenerator.Tiles.Count);
        Assert.Equal(LevelType.Medium, Field.levelType);
    }

    [Fact]
    public void ALevelNoGridHoldsIsRefusedBeforeTheBoardIsCleared()
    {
        Place(2, 2, 1, 1);
        // The tile itself sits near the far edge, so leaving out empty columns would not make the
        // level fit.
        Assert.False(Field.LoadLevel(Level(2 * BuilderField.MaxWidth + 3, 3, 1, (2 * BuilderField.MaxWidth + 1, 0, 0, 1))));
        // The old drawing must survive the refusal, so the size has to be checked before anything
        // is cleared.
        Assert.Equal(1, Field.GetPointId(2, 2, 0));
        Assert.Single(Field.TileGenerator.Tiles);
    }

    // The size a level is stored in: a loaded one keeps its own while its tiles fit it; a drawing takes the smallest that holds it.
    [Fact]
    public void ALoadedLevelKeepsItsOwnSizeAndADrawingIsStoredInTheSmallestThatHoldsIt()
    {
        // These tiles need just 6 by 4, yet the level keeps the 8 by 8 it was loaded with.
        Field.LoadLevel(Level(8, 8, 1, (2, 2, 0, 4), (4, 2, 0, 4)));
        Assert.Equal(new GridSize(8, 8, 1), Field.ToLevelData("again").LevelSize);
        Assert.Equal(4, Field.ToLevelData("again").MatrixData[4, 2, 0]);

        Place(12, 3, 2, 5);
        // The tile at (12, 3) reaches to 12 + 2 = 14 and 3 + 2 = 5 on layer 2, beyond the loaded
        // size, so the size is computed from the tiles.
        Assert.Equal(new GridSize(14, 5, 2), Field.ToLevelData("grown").LevelSize);

        // Resetting also drops the loaded size, so the next drawing is measured afresh: 8 + 2 = 10
        // columns, 6 + 2 = 8 rows and 3 layers.
        Field.ResetField();
        Place(4, 6, 1, 2);
        Place(8, 2, 3, 2);
        var drawn = Field.ToLevelData("drawn");
        Assert.Equal(new GridSize(10, 8, 3), drawn.LevelSize);
        Assert.Equal(2, drawn.MatrixData[8, 2, 2]);
    }

    [Fact]
    public void ChangesAreUnsavedUntilTheDrawingIsLoadedSavedOrEmptied()
    {
        Assert.False(Field.HasUnsavedChanges);
        Place(2, 2, 1, 1);
        Assert.True(Field.HasUnsavedChanges);
        Field.MarkSaved(new GridSize(4, 4, 1));
        Assert.False(Field.HasUnsavedChanges);
        // Deleting counts as a change just as placing does.
        Field.TileGenerator.Tiles[0].OnClick();
        Assert.True(Field.HasUnsavedChanges);
        Field.LoadLevel(Level(8, 8, 1, (2, 2, 0, 4)));
        Assert.False(Field.HasUnsavedChanges);
    }
}
