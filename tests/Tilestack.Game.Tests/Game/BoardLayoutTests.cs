/*
 * Checks where tiles end up on boards of several widths, using the default game data for offsets,
 * ratio and depth. The board holds one full-depth stack and one distant tile, and positions are
 * read once the opening animation is over.
 */
using GameData;
using Tilestack.Engine;

namespace Game.Tests;

[Collection(GameCollection.Name)]
public sealed class BoardLayoutTests
{
    // A stack as deep as the board allows at the left, one tile at the far right of a board of the given width.
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    [InlineData(30)]
    public void Each_layer_shifts_by_the_same_part_of_a_tile_and_the_deepest_stack_stays_inside_the_safe_zone(int lastColumn)
    {
        var data = new GlobalGameData();
        // Faces are numbered from z + 1 because a 0 in the cell matrix means no tile.
        var tiles = Enumerable.Range(0, data.MaxLayerDepth).Select(z => (0, 0, z, z + 1)).Append((lastColumn, 0, 0, 1)).ToArray();
        using var board = new BoardFixture(tiles);
        board.Host.RunFor(1.1);                 // the fly-in has ended
        var width = board.Field.TileWidth;
        var height = width * data.TileRatio;
        var bottom = board.Tile(0, 0, 0).Transform.Position;

        for (var z = 1; z < data.MaxLayerDepth; z++)
        {
            var shift = board.Tile(0, 0, z).Transform.Position - bottom;
            // Both offsets are parts of the tile width, also the vertical one: 0.1 at width 2 puts
            // layer 3 at 0.6.
            Assert.Equal(data.TileOffset.X * width * z, shift.X, 4);
            Assert.Equal(data.TileOffset.Y * width * z, shift.Y, 4);
        }
        var zone = Bounds.FromRect(board.Field.safeZone!.Bounds);
        var top = board.Tile(0, 0, data.MaxLayerDepth - 1).Transform.Position;
        var right = board.Tile(lastColumn, 0, 0).Transform.Position;
        // Positions are tile centres, hence the half sizes; 1e-4 absorbs float rounding.
        Assert.InRange(top.X - width / 2f, zone.Min.X - 1e-4f, zone.Max.X);
        Assert.InRange(top.Y + height / 2f, zone.Min.Y, zone.Max.Y + 1e-4f);
        Assert.InRange(right.X + width / 2f, zone.Min.X, zone.Max.X + 1e-4f);
    }
}
