/*
 * Describes one asset by its address, kind and file, with factory methods that pair each kind with
 * the right fields.
 */
namespace Tilestack.ContentGen.Pipeline;

/// <summary>One asset of content/catalog.json. <see cref="SpriteNames"/> is only listed in the content README.</summary>
public sealed record CatalogEntry(string Address, string Kind, string File)
{
    public const string AtlasKind = "atlas";
    public const string SpriteKind = "sprite";
    public const string AudioKind = "audio";

    /// <summary>
    /// Set by Atlas alone among the factories; when null, CatalogWriter leaves the field out.
    /// </summary>
    public string? Regions { get; init; }
    public IReadOnlyList<string> SpriteNames { get; init; } = [];

    /// <summary>
    /// Folder "Atlases" and address "Jade" give Atlases/Jade.png and Atlases/Jade.json.
    /// </summary>
    public static CatalogEntry Atlas(string address, string folder, IReadOnlyList<string> spriteNames) =>
        new(address, AtlasKind, $"{folder}/{address}.png") { Regions = $"{folder}/{address}.json", SpriteNames = spriteNames };

    public static CatalogEntry Sprite(string address, string file) => new(address, SpriteKind, file);

    public static CatalogEntry Audio(string address, string file) => new(address, AudioKind, file);
}
