using System.Numerics;
using GameData;
using LevelSystem;

namespace LevelBuilder.Scripts;

/// <summary>
/// Where the builder's grid points and tiles sit inside the board's area (its top-left corner at the origin,
/// y down). Tiles are <see cref="TilesAcross"/> across; the room the upper layers' shift needs (left and up) is
/// kept free, the columns fill the rest of the width and the rows, as many as fit, are centred vertically.
/// Points lie at half-tile steps: a board W tiles wide and R rows high has 2W − 1 columns and 2R − 1 rows.
/// </summary>
public sealed class BuilderGridLayout
{
    /// <param name="layerOffset">The shift of each layer above the first, in tile widths (x right, y up).</param>
    public BuilderGridLayout(Vector2 area, int tilesAcross, float tileRatio, Vector2 layerOffset, int layers)
    {
        if (tilesAcross < 1) throw new ArgumentOutOfRangeException(nameof(tilesAcross), tilesAcross, "A board is at least one tile wide.");
        TilesAcross = tilesAcross;
        LayerOffset = layerOffset;
        var shifts = Math.Max(layers - 1, 0);
        TileWidth = area.X / (tilesAcross + Math.Abs(layerOffset.X) * shifts);
        TileHeight = TileWidth * tileRatio;
        var reserved = new Vector2(Math.Max(-layerOffset.X, 0), Math.Max(layerOffset.Y, 0)) * shifts * TileWidth;
        var height = area.Y - Math.Abs(layerOffset.Y) * shifts * TileWidth;
        TileRows = Math.Max((int)MathF.Floor(height / TileHeight), 1);
        _origin = reserved + new Vector2(0, (height - TileHeight * TileRows) / 2);
    }

    private readonly Vector2 _origin;

    /// <summary>The grid of a board as wide as <paramref name="levelType"/> asks, in <paramref name="area"/>.</summary>
    public static BuilderGridLayout For(Vector2 area, GlobalGameData gameData, LevelType levelType) =>
        new(area, gameData.GetWidth(levelType), gameData.TileRatio, gameData.TileOffset, gameData.MaxLayerDepth);

    public int TilesAcross { get; }

    public int TileRows { get; }

    public float TileWidth { get; }

    public float TileHeight { get; }

    public Vector2 LayerOffset { get; }

    public int Columns => 2 * TilesAcross - 1;

    public int Rows => 2 * TileRows - 1;

    /// <summary>The centre of the cell (<paramref name="x"/>, <paramref name="y"/>) on <paramref name="layer"/> (from 1), shifted by its layer.</summary>
    public Vector2 Centre(int x, int y, int layer) =>
        _origin + new Vector2(TileWidth / 2 + x * TileWidth / 2, TileHeight / 2 + y * TileHeight / 2)
        + new Vector2(LayerOffset.X, -LayerOffset.Y) * (layer - 1) * TileWidth;

    /// <summary>The cell whose centre on <paramref name="layer"/> is nearest to <paramref name="point"/>, or null outside the grid.</summary>
    public (int X, int Y)? CellAt(Vector2 point, int layer)
    {
        var local = point - Centre(0, 0, layer);
        var x = (int)MathF.Round(local.X / (TileWidth / 2));
        var y = (int)MathF.Round(local.Y / (TileHeight / 2));
        return x >= 0 && y >= 0 && x < Columns && y < Rows ? (x, y) : null;
    }
}
