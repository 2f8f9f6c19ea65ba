/*
 * Fills the camera's view with a fixed grid of sprites, so that frame timings compare like with
 * like. Build runs once and adds no component with logic of its own. Position, face and drawing
 * order all derive from the tile's index.
 */
using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;

namespace Tilestack.Desktop.Demo;

/// <summary>A load for measuring a frame: a board of 150 tiles from one atlas over the background.</summary>
public sealed class StatsScene : SceneDefinition
{
    public const int Tiles = 150;

    public override string Name => "Stats";

    public override void Build(SceneBuilder builder)
    {
        DemoScenes.AddCamera(builder);
        builder.Create("Background").AddComponent<SpriteRenderer>().Sprite = Assets.LoadSprite("Background_Beach");
        var faces = Assets.LoadAtlas("Classic");
        const int columns = 10;
        for (var i = 0; i < Tiles; i++)
        {
            var tile = builder.Create($"Tile {i + 1}");
            // Tile 23 gives row 2, column 3, so (-1.5, 5) and order 3; the last, 149, lands at
            // (4.5, -7).
            var (row, column) = Math.DivRem(i, columns);
            tile.Transform.Position = new Vector3(-4.5f + column, 7f - row, 0);
            tile.Transform.LocalScale = new Vector3(0.75f, 0.75f, 1f);
            var renderer = tile.AddComponent<SpriteRenderer>();
            // Faces repeat once the atlas runs out, so it needs at least one sprite.
            renderer.Sprite = faces.Sprites[i % faces.SpriteCount];
            renderer.SortingOrder = 1 + row;
        }
    }
}
