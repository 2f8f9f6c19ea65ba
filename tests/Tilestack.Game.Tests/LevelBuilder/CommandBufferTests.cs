/*
 * Checks the builder's undo history through real edits: painting, clicking a tile to delete it,
 * generating, resetting and loading. Each edit adds steps to the history, and Undo takes back the
 * newest one and returns false when none is left. The fixture builds a new builder for each test,
 * and the static Field and History helpers reach into it, so every test starts with an empty
 * history.
 */
using Game.Tests;
using LevelSystem;
using static LevelBuilder.Scripts.Tests.BuilderFixture;

namespace LevelBuilder.Scripts.Tests;

[Collection(GameCollection.Name)]
public sealed class CommandBufferTests : IDisposable
{
    private readonly BuilderFixture _builder = new();
    private static BuilderField _field => Field;
    private static CommandBuffer _history => History;

    public void Dispose() => _builder.Dispose();

    /// <summary>
    /// Copies the tile data out of the live tiles, because undo creates new tile objects and only
    /// their data can be compared.
    /// </summary>
    private static List<TileData> Board() => _field.TileGenerator.Tiles.Select(tile => tile.TileData).ToList();

    [Fact]
    public void UndoWalksBackPlaceAndDelete()
    {
        var placed = Paint(4, 4, 6)!;
        placed.OnClick();
        Assert.Equal(2, _history.Count);

        Assert.True(_history.Undo());
        var back = Assert.Single(_field.TileGenerator.Tiles);
        // The deleted tile comes back as a new object with equal data, so code must not hold on to
        // tile references across an undo.
        Assert.NotSame(placed, back);
        Assert.Equal(placed.TileData, back.TileData);
        Assert.Equal(6, _field.GetPointId(4, 4, 0));

        Assert.True(_history.Undo());
        Assert.Single(_field.TileGenerator.Tiles);
        Assert.Equal(0, _history.Count);
        Assert.False(_history.Undo());
    }

    [Fact]
    public void AGenerationOfNTilesIsTwoNStepsThatUndoBackToTheDrawing()
    {
        for (var x = 0; x < 12; x += 2) Paint(x, 4, 1);
        var drawing = Board();
        var before = _history.Count;
        Assert.Equal(GenerationOutcome.Done, Generator.GenerateLevel(new Random(3)));
        // Generation deletes each tile and then places it again with its new face: 6 tiles give 12
        // steps. The first 6 undos therefore empty the board and the next 6 bring the drawing
        // back.
        Assert.Equal(before + 2 * drawing.Count, _history.Count);
        for (var i = 0; i < drawing.Count; i++) _history.Undo();
        Assert.Empty(_field.TileGenerator.Tiles);
        for (var i = 0; i < drawing.Count; i++) _history.Undo();
        Assert.Equal(drawing.OrderBy(t => t.X), Board().OrderBy(t => t.X));
    }

    [Fact]
    public void UndoNeverRecordsSoRepeatedPressesStopAtTheStart()
    {
        Paint(2, 2, 1);
        Paint(6, 2, 1);
        while (_history.Undo()) { }
        Assert.Empty(_field.TileGenerator.Tiles);
        Assert.Equal(0, _history.Count);
    }

    [Fact]
    public void AResetClearsTheHistory()
    {
        Paint(2, 2, 1);
        _field.ResetField();
        Assert.Equal(0, _history.Count);
        Assert.Empty(_field.TileGenerator.Tiles);
    }

    [Fact]
    public void ALoadStartsAFreshHistoryWithItsTiles()
    {
        Paint(2, 2, 1);
        _field.TileGenerator.Tiles[0].OnClick();
        var cells = new int[3, 3, 1];
        cells[1, 1, 0] = 5;
        _field.LoadLevel(new LevelData(cells, GridSize.Of(cells), "one"));

        // The painted tile and its deletion are forgotten; only the placing of the level's single
        // tile counts as a step.
        Assert.Equal(1, _history.Count);
        _history.Undo();
        Assert.Empty(_field.TileGenerator.Tiles);
        Assert.False(_history.Undo());
    }
}
