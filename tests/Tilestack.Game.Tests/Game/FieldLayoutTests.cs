using System.Numerics;
using Game;
using GameData;
using LevelSystem;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;

namespace Game.Tests;

/// <summary>Where the board lays its tiles out in the safe zone, and how they fly in.</summary>
[Collection(GameCollection.Name)]
public sealed class FieldLayoutTests
{
    private const float Near = 1e-4f;

    // Tiles in the first and last column and row of the bottom layer, and two on the deepest layer (6).
    private static int[,,] Corners(int columns, int rows)
    {
        var cells = new int[columns, rows, 7];
        cells[0, 0, 0] = cells[columns - 1, rows - 1, 0] = 1;
        cells[0, 0, 6] = cells[columns - 1, rows - 1, 6] = 2;
        return cells;
    }

    [Theory]
    [InlineData(9, 3)]    // wide: the rows leave room above and below
    [InlineData(5, 21)]   // tall: the rows overflow the zone, still centred
    public void Columns_fill_the_zone_less_the_room_for_layer_shifts_and_rows_are_centred(int columns, int rows)
    {
        using var board = new BoardFixture(LevelType.Easy, Corners(columns, rows));
        var zone = board.Field.safeZone!.Bounds;
        var first = board.Tile(0, 0, 0).Bounds;
        var last = board.Tile(columns - 1, rows - 1, 0).Bounds;

        // Six layers shift a tile by s left and up; the layout area gives up 1.5 s on the left, 0.5 s on the right
        // and s at the top, so the board sits in the middle of what the shifted layers need.
        var width = board.Field.TileWidth;
        var data = new GlobalGameData();
        var s = MathF.Abs(data.TileOffset.X) * width * 6;
        Assert.Equal(zone.X + 1.5f * s, first.Min.X, Near);
        Assert.Equal(zone.XMax - 0.5f * s, last.Max.X, Near);
        Assert.Equal(2f * (zone.Width - 2f * s) / (columns + 1), width, Near);
        Assert.Equal(width * 1.25f, first.Size.Y, Near);
        // The rows sit in the middle of the zone less its top s.
        Assert.Equal(zone.YMax - s - first.Max.Y, last.Min.Y - zone.Y, Near);

        var deepFirst = board.Tile(0, 0, 6).Bounds;
        Assert.Equal(first.Center.X - s, deepFirst.Center.X, Near);
        Assert.Equal(first.Center.Y + s, deepFirst.Center.Y, Near);
        Assert.True(deepFirst.Min.X >= zone.X, "the deepest layer stays inside the zone");
    }

    [Fact]
    public void Tiles_start_the_fly_in_spread_out_from_the_centre_the_more_the_higher_their_layer()
    {
        var starts = new Dictionary<GridCell, Vector3>();
        Vector3 centre = default;
        using var board = new BoardFixture(() =>
        {
            var field = SceneManager.FindObjectOfType<Field>()!;
            // The first free/busy update comes right after the fly-in has begun.
            field.OnUpdateAvailability += () =>
            {
                if (starts.Count > 0) return;
                centre = field.FieldBounds.Center;
                foreach (var tile in field.GetAllTiles()) starts[tile.Index] = tile.Transform.Position;
            };
        }, (0, 0, 0, 1), (8, 0, 0, 1), (4, 4, 0, 2), (4, 4, 2, 2));

        foreach (var tile in board.Field.GetAllTiles())
        {
            var laidOut = tile.Bounds.Center;
            var spread = 1.5f * (tile.Index.Z + 1);
            Assert.Equal((laidOut.X - centre.X) * spread, starts[tile.Index].X, Near);
            Assert.Equal((laidOut.Y - centre.Y) * spread, starts[tile.Index].Y, Near);
        }
        Assert.NotEqual(starts[new GridCell(4, 4, 0)], starts[new GridCell(4, 4, 2)]);

        board.Host.RunFor(1.1);
        Assert.All(board.Field.GetAllTiles(), tile =>
        {
            Assert.Equal(tile.Bounds.Center.X, tile.Transform.Position.X, Near);
            Assert.Equal(tile.Bounds.Center.Y, tile.Transform.Position.Y, Near);
        });
    }

    [Fact]
    public void No_tile_is_busy_while_the_board_announces_it_has_loaded()
    {
        var busyAtLoad = new List<bool>();
        using var board = new BoardFixture(() =>
        {
            var field = SceneManager.FindObjectOfType<Field>()!;
            field.OnLoaded += () => busyAtLoad.AddRange(field.GetAllTiles().Select(t => t.IsBusy || field.IsTileBusy(t.Index.X, t.Index.Y, t.Index.Z)));
        }, (0, 0, 0, 1), (0, 0, 1, 1));

        Assert.Equal([false, false], busyAtLoad);
        Assert.Equal(["Loaded", "UpdateAvailability"], board.Events);
        Assert.True(board.Tile(0, 0, 0).IsBusy);
    }
}
