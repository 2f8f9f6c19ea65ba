/*
 * Turns an atlas's regions text into sprites that share one texture. Parse deserializes the list,
 * checks each region's name and rectangle against the texture size, and leaves the optional shape
 * fields to SpriteShapeJson. The first bad region throws, so a partial list is never returned.
 */
using System.Text.Json;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.AssetLoading;

/// <summary>
/// The regions file of an atlas: {"sprites":[{"name":"1","x":0,"y":0,"w":128,"h":160,...}, ...]},
/// x and y from the texture's top-left; the list order is the atlas order.
/// </summary>
internal static class AtlasRegions
{
    /// <exception cref="FormatException">The text is not a regions file, or a region leaves the texture.</exception>
    public static List<Sprite> Parse(string json, Texture texture)
    {
        RegionsDocument? document;
        try { document = JsonSerializer.Deserialize(json, ContentJsonContext.Default.RegionsDocument); }
        catch (JsonException e) { throw new FormatException($"the regions file is not valid JSON: {e.Message}", e); }
        if (document?.Sprites is null) throw new FormatException("the regions file has no \"sprites\" list.");

        var sprites = new List<Sprite>(document.Sprites.Count);
        foreach (var r in document.Sprites)
        {
            // Each earlier pass added exactly one sprite, so sprites.Count is the zero-based index
            // of this region.
            if (r is null || string.IsNullOrEmpty(r.Name)) throw new FormatException($"region {sprites.Count} has no name.");
            var where = $"region '{r.Name}'";
            // Widening to long keeps the sum from wrapping: X = 2147483647 with W = 1 would turn
            // negative as int and pass. Touching the edge is allowed: in a 256-wide texture X =
            // 128, W = 128 fits, X = 129 does not.
            if (r.W <= 0 || r.H <= 0 || r.X < 0 || r.Y < 0 || (long)r.X + r.W > texture.Width || (long)r.Y + r.H > texture.Height)
                throw new FormatException($"{where} ({r.X},{r.Y} {r.W}x{r.H}) does not lie inside the {texture.Width}x{texture.Height} texture.");
            sprites.Add(new Sprite(
                r.Name, texture, new Rect(r.X, r.Y, r.W, r.H),
                SpriteShapeJson.Pivot(r.Pivot, where),
                SpriteShapeJson.PixelsPerUnit(r.PixelsPerUnit, where),
                SpriteShapeJson.Border(r.Border, where)));
        }
        return sprites;
    }

    internal sealed class RegionsDocument
    {
        public List<RegionDocument?>? Sprites { get; set; }
    }

    internal sealed class RegionDocument
    {
        public string? Name { get; set; }
        /// <summary>
        /// An absent number stays 0, so a missing x or y means the left or top edge, while a
        /// missing w or h is rejected by Parse.
        /// </summary>
        public int X { get; set; }
        public int Y { get; set; }
        public int W { get; set; }
        public int H { get; set; }
        public float[]? Pivot { get; set; }
        public float[]? Border { get; set; }
        public float? PixelsPerUnit { get; set; }
    }
}
