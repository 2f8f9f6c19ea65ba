using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Rendering;

namespace Tilestack.Desktop.Demo;

/// <summary>The beach background with a few tile faces on it.</summary>
public sealed class DemoScene : SceneDefinition
{
    public override string Name => "Demo";

    public override void Build(SceneBuilder builder)
    {
        DemoScenes.AddCamera(builder);
        var background = builder.Create("Background");
        background.AddComponent<SpriteRenderer>().Sprite = Assets.LoadSprite("Background_Beach");
        var faces = Assets.LoadAtlas("Classic");
        for (var i = 0; i < 5; i++)
        {
            var tile = builder.Create($"Tile {i + 1}");
            tile.Transform.Position = new Vector3(-3.2f + 1.6f * i, 0, 0);
            var renderer = tile.AddComponent<SpriteRenderer>();
            renderer.Sprite = faces.Sprites[i];
            renderer.SortingOrder = 1;
        }
    }
}
