using Tilestack.Engine;
using Tilestack.Engine.Rendering;

namespace Game.Tests;

/// <summary>Small in-memory sprites and atlases for tests.</summary>
internal static class TestSprites
{
    public static Sprite Sprite(string name, int width = 128, int height = 160) =>
        new(name, new Texture(name, width, height), new Rect(0, 0, width, height));

    /// <summary>An atlas named <paramref name="name"/> whose sprites are named "{name}/1" to "{name}/{count}".</summary>
    public static SpriteAtlas Atlas(string name, int count = 42) =>
        new(name, Enumerable.Range(1, count).Select(i => Sprite($"{name}/{i}")).ToList());

    /// <summary>The tile body atlas with the sprites the tile template takes from it.</summary>
    public static SpriteAtlas TileBody() =>
        new("TileBody", new[] { "Body", "BodySelected", "Shadow", "SelectionGlow" }.Select(n => Sprite(n, 140, 172)).ToList());
}
