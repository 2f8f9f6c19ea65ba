using System.Numerics;
using Game.Factories;
using LevelSystem;
using Tilestack.Engine;

namespace Game;

/// <summary>Makes the board's tile views under the tiles container.</summary>
public sealed class GameTileGenerator : Component
{
    /// <summary>The parent of every tile (scene data).</summary>
    public Transform? tilesContainer;

    private GameTileFactory _gameTileFactory = null!;

    public void Construct(GameTileFactory gameTileFactory) => _gameTileFactory = gameTileFactory;

    /// <summary>A tile at <paramref name="postion"/>, scaled evenly to the width of <paramref name="tileSize"/>.</summary>
    public Tile CreateTile(GridCell index, Vector2 postion, Vector2 tileSize, int id)
    {
        var tile = _gameTileFactory.Create();
        tile.Transform.Position = new Vector3(postion, 0f);
        tile.Transform.LocalScale = new Vector3(tileSize.X, tileSize.X, 1f);
        tile.Initialize(index, id);
        tile.Transform.SetParent(tilesContainer);
        return tile;
    }
}
