/*
 * Checks the undo history that CommandBuffer keeps of a BuilderField. The buffer is created on the
 * field before a test draws; from then on a placed or deleted tile adds one step, and Undo reverts
 * the newest step first. Tests compare the step count with the tiles on the board to see where a
 * history starts and ends.
 */
using LevelBuilder.Scripts;
using LevelSystem;

namespace LevelBuilder.Scripts.Tests;

public class CommandBufferTests
{
    private readonly BuilderField _field = new(12, 12, new LayerPanel(3));
    private readonly CommandBuffer _history;

    public CommandBufferTests() => _history = new CommandBuffer(_field);

    private List<TileData> Board() => _field.TileGenerator.Tiles.Select(tile => tile.Data).ToList();

    [Fact]
    public void UndoWalksBackPlaceAndDelete()
    {
        var placed = _field.Paint(4, 4, 6)!;
        // ClickTile deletes the tile, which makes two steps. Undoing the delete builds a new tile
        // object with equal data.
        _field.ClickTile(placed);
        Assert.Equal(2, _history.Count);

        Assert.True(_history.Undo());
        var back = Assert.Single(_field.TileGenerator.Tiles);
        Assert.NotSame(placed, back);
        Assert.Equal(placed.Data, back.Data);
        Assert.Equal(6, _field.GetPointId(4, 4, 0));

        Assert.True(_history.Undo());
        Assert.Single(_field.TileGenerator.Tiles);
        Assert.Equal(0, _history.Count);
        Assert.False(_history.Undo());
    }

    [Fact]
    public void AGenerationOfNTilesIsTwoNStepsThatUndoBackToTheDrawing()
    {
        for (var x = 0; x < 12; x += 2) _field.Paint(x, 4, 1);
        var drawing = Board();
        var before = _history.Count;
        var generator = new LevelGenerator(_field, new RecordingMessages());

        Assert.Equal(GenerationOutcome.Done, generator.GenerateLevel(new Random(3)));
        Assert.Equal(before + 2 * drawing.Count, _history.Count);
        // The six drawn tiles give twelve steps: six deletions, then six placements. The first six
        // undos remove the new tiles, the next six bring back the old ones with their faces.
        for (var i = 0; i < drawing.Count; i++) _history.Undo();
        Assert.Empty(_field.TileGenerator.Tiles);
        for (var i = 0; i < drawing.Count; i++) _history.Undo();
        Assert.Equal(drawing.OrderBy(t => t.X), Board().OrderBy(t => t.X));
    }

    [Fact]
    public void UndoNeverRecordsSoRepeatedPressesStopAtTheStart()
    {
        _field.Paint(2, 2, 1);
        _field.Paint(6, 2, 1);
        while (_history.Undo()) { }
        Assert.Empty(_field.TileGenerator.Tiles);
        Assert.Equal(0, _history.Count);
    }

    [Fact]
    public void AResetClearsTheHistory()
    {
        _field.Paint(2, 2, 1);
        _field.ResetField();
        Assert.Equal(0, _history.Count);
        Assert.Empty(_field.TileGenerator.Tiles);
    }

    [Fact]
    public void ALoadStartsAFreshHistoryWithItsTiles()
    {
        _field.Paint(2, 2, 1);
        _field.ClickTile(_field.TileGenerator.Tiles[0]);
        var cells = new int[3, 3, 1];
        cells[1, 1, 0] = 5;
        _field.LoadLevel(new LevelData(cells, GridSize.Of(cells), "one"));

        // The paint and the delete from before the load are gone; the one step is the loaded tile,
        // so undo removes it too.
        Assert.Equal(1, _history.Count);
        _history.Undo();
        Assert.Empty(_field.TileGenerator.Tiles);
        Assert.False(_history.Undo());
    }
}
