namespace Tilestack.Engine.Rendering;

/// <summary>Named sprites cut from one texture, in the atlas's own order.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _byName;

    public SpriteAtlas(string name, IReadOnlyList<Sprite> sprites)
    {
        Name = name;
        Sprites = sprites;
        _byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in sprites) _byName.TryAdd(sprite.Name, sprite);
    }

    public string Name { get; }
    public IReadOnlyList<Sprite> Sprites { get; }
    public int SpriteCount => Sprites.Count;

    public Sprite? GetSprite(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Copies the sprites in atlas order into <paramref name="target"/> from index 0; returns how many were copied.</summary>
    public int GetSprites(Sprite?[] target)
    {
        var count = Math.Min(target.Length, Sprites.Count);
        for (var i = 0; i < count; i++) target[i] = Sprites[i];
        return count;
    }
}
