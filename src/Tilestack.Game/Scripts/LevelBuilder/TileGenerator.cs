using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace LevelBuilder.Scripts;

/// <summary>
/// Makes, lists and deletes the tiles of the builder's board, in the order they were made, and raises the two
/// events that feed undo: a tile made and a tile deleted, each unless done silently. Tiles are drawn layer by
/// layer, and within a layer from the right and from the top, so nearer tiles overlap farther ones.
/// </summary>
public sealed class TileGenerator : Component
{
    /// <summary>The parent of every tile; made again by <see cref="Clear"/>.</summary>
    public RectTransform container = null!;

    /// <summary>The screen that shows the tile count.</summary>
    public UIManager? uiManager;

    public Vector2 tileSize;

    private readonly List<Tile> _tiles = [];
    private TileFactory _tileFactory = null!;

    public void Construct(TileFactory tileFactory) => _tileFactory = tileFactory;

    public IReadOnlyList<Tile> Tiles => _tiles;

    /// <summary>The tiles that would be free in play, in list order; valid after the latest availability pass.</summary>
    public List<Tile> FreeTiles => _tiles.Where(tile => !tile.IsBusy).ToList();

    public event Action<Tile>? OnTileCreated;

    public event Action<TileData>? OnTileDeleted;

    /// <summary>True while deletions leave the availability pass to whoever batches them.</summary>
    internal bool Deferred { get; set; }

    public void DefineTileSize(Vector2 size) => tileSize = size;

    /// <summary>Makes a tile at <paramref name="position"/> (the board's area, y down, its layer's offset included).</summary>
    /// <param name="layer">The viewed layer the tile shows itself for, or −1 to leave that to the next layer change.</param>
    public Tile GenerateTile(Vector2 position, TileData data, int layer, bool silent)
    {
        var tile = _tileFactory.Create(container);
        tile.GameObject.Name = $"Tile {data.X},{data.Y},{data.SortingOrder}";
        tile.SetSize(tileSize);
        ((RectTransform)tile.Transform).AnchoredPosition = new Vector2(position.X, -position.Y);
        tile.Initialize(data.Id, (data.X, data.Y), data.SortingOrder, layer);
        tile.OnDelete += OnTileDestroy;
        PlaceInDrawingOrder(tile);
        if (!silent) OnTileCreated?.Invoke(tile);
        _tiles.Add(tile);
        uiManager?.UpdateTileCountText(_tiles.Count);
        return tile;
    }

    public void OnTileDestroy(Tile tile, bool silent)
    {
        if (!silent) OnTileDeleted?.Invoke(tile.TileData);
        DeleteTile(tile);
        uiManager?.UpdateTileCountText(_tiles.Count);
        if (!Deferred) ForceAvailabilityCheck();
    }

    public void DeleteTile(Tile tile)
    {
        tile.OnDelete -= OnTileDestroy;
        _tiles.Remove(tile);
    }

    /// <summary>Every tile goes at once; nothing is recorded and the board's cells are left to the caller.</summary>
    public void Clear()
    {
        foreach (var tile in _tiles) tile.Exists = false;
        _tiles.Clear();
        var parent = container.Parent!;
        var index = container.SiblingIndex;
        GameObject.Destroy(container.GameObject);
        container = UiKit.Element("Tiles Container", parent);
        container.SetSiblingIndex(index);
        uiManager?.UpdateTileCountText(0);
    }

    /// <summary>The availability pass: marks each tile busy or free by the board's free-tile rule.</summary>
    public void ForceAvailabilityCheck()
    {
        foreach (var tile in _tiles) tile.AvailabilityCheck();
    }

    private static (int, int, int) DrawingKey(Tile tile) => (tile.sortingOrder, -tile.index.X, tile.index.Y);

    private void PlaceInDrawingOrder(Tile tile)
    {
        var key = DrawingKey(tile);
        var children = container.Children;
        var at = 0;
        while (at < children.Count && (children[at] == tile.Transform
                   || children[at].GameObject.GetComponent<Tile>() is not { } other || DrawingKey(other).CompareTo(key) < 0))
            at++;
        tile.Transform.SetSiblingIndex(at);
    }
}
