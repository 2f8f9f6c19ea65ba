namespace LevelBuilder.Scripts;

/// <summary>One tile on the builder's board. It stays the same object until it is deleted; a tile put back by undo is a new one.</summary>
public sealed class BuilderTile(TileData data)
{
    public TileData Data { get; } = data;

    /// <summary>True when the tile would not be free in play; valid after the latest availability pass.</summary>
    public bool IsBusy { get; internal set; }

    /// <summary>False once the tile was deleted or the board cleared.</summary>
    public bool Exists { get; internal set; } = true;
}
