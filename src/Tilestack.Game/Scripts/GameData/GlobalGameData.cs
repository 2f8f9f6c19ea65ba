using System.Numerics;
using LevelSystem;

namespace GameData;

/// <summary>Board geometry shared by the board and the builder.</summary>
public sealed class GlobalGameData
{
    /// <summary>Tile height divided by tile width (the tile body is 128 by 160 pixels).</summary>
    public float tileRatio = 1.25f;

    /// <summary>Builder grid widths in columns per difficulty.</summary>
    public int easyWidth = 16;
    public int mediumWidth = 20;
    public int hardWidth = 24;

    /// <summary>
    /// Shift of a tile per layer above the bottom one, left and up, in tile widths: the depth of the body's
    /// edge (16 of the face's 128 pixels), so that each layer below shows one edge more and a stack of four
    /// reads as four tiles.
    /// </summary>
    public Vector2 tileOffset = new(-LayerEdge, LayerEdge);

    /// <summary>The body art's edge depth as a part of the tile width.</summary>
    public const float LayerEdge = 16f / 128f;

    /// <summary>The number of layers the board bounds and the builder allow.</summary>
    public int maxLayerDepth = 6;

    public float TileRatio => tileRatio;
    public Vector2 TileOffset => tileOffset;
    public int MaxLayerDepth => maxLayerDepth;

    /// <exception cref="ArgumentOutOfRangeException">Not a campaign difficulty.</exception>
    public int GetWidth(LevelType levelType) => levelType switch
    {
        LevelType.Easy => easyWidth,
        LevelType.Medium => mediumWidth,
        LevelType.Hard => hardWidth,
        _ => throw new ArgumentOutOfRangeException(nameof(levelType), levelType, "The builder has no grid width for this difficulty."),
    };
}
