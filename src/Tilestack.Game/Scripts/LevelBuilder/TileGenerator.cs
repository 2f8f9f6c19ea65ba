namespace LevelBuilder.Scripts;

/// <summary>
/// The live tiles of the builder's board in the order they were made, and the two events that feed undo: a tile
/// made and a tile deleted, each unless done silently.
/// </summary>
public sealed class TileGenerator
{
    private readonly List<BuilderTile> _tiles = [];

    public IReadOnlyList<BuilderTile> Tiles => _tiles;

    /// <summary>The tiles that would be free in play, in list order; valid after the latest availability pass.</summary>
    public List<BuilderTile> FreeTiles => _tiles.Where(tile => !tile.IsBusy).ToList();

    public event Action<BuilderTile>? OnTileCreated;

    public event Action<TileData>? OnTileDeleted;

    /// <summary>The tiles changed: one made, deleted, recoloured by the availability pass, or all cleared.</summary>
    public event Action? Changed;

    public BuilderTile GenerateTile(TileData data, bool silent)
    {
        var tile = new BuilderTile(data);
        if (!silent) OnTileCreated?.Invoke(tile);
        _tiles.Add(tile);
        return tile;
    }

    public void DeleteTile(BuilderTile tile, bool silent)
    {
        if (!_tiles.Remove(tile)) return;
        tile.Exists = false;
        if (!silent) OnTileDeleted?.Invoke(tile.Data);
    }

    /// <summary>Every tile goes at once; nothing is recorded.</summary>
    public void Clear()
    {
        foreach (var tile in _tiles) tile.Exists = false;
        _tiles.Clear();
        Changed?.Invoke();
    }

    /// <summary>The availability pass: marks each tile busy or free by the board's free-tile rule.</summary>
    public void ForceAvailabilityCheck(BuilderField field)
    {
        foreach (var tile in _tiles) tile.IsBusy = field.IsBusy(tile.Data);
        Changed?.Invoke();
    }
}
