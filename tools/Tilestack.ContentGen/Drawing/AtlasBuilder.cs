/*
 * Turns a list of sprite recipes into one PNG texture and a JSON file that says where each sprite
 * lies in it. Write first has Place compute all positions and the texture size, then paints each
 * recipe at its position, and last has RegionsJson describe the same positions. The places array
 * ties these steps together: it is indexed like the sprite list, whatever order the packing took.
 */
using SkiaSharp;
using Tilestack.ContentGen.Pipeline;

namespace Tilestack.ContentGen.Drawing;

/// <summary>Packs sprites row by row in their given order into one texture and writes it with its regions file.</summary>
public static class AtlasBuilder
{
    /// <summary>
    /// Empty pixels before the first sprite of a row, above the first row, and after each sprite
    /// and row.
    /// </summary>
    private const int Padding = 2;

    /// <param name="packTallestFirst">Packs the tallest sprites first (tighter for mixed sizes); the regions file
    /// keeps the given order either way.</param>
    public static void Write(ContentOutput output, CatalogEntry entry, IReadOnlyList<SpriteRecipe> sprites, int maxWidth = 2048, bool packTallestFirst = false)
    {
        // Holds indices, not sprites, so sorting it changes the packing only.
        var order = Enumerable.Range(0, sprites.Count).ToArray();
        if (packTallestFirst) order = [.. order.OrderByDescending(i => sprites[i].Height).ThenBy(i => i)];
        var places = Place(sprites, order, maxWidth, out var width, out var height);
        using var bitmap = Png.NewBitmap(width, height);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            for (var i = 0; i < sprites.Count; i++)
            {
                canvas.Save();
                canvas.Translate(places[i].X, places[i].Y);
                // Recipes draw from their own 0,0; the clip stops paint beyond the declared size
                // from reaching a neighbour.
                canvas.ClipRect(new SKRect(0, 0, sprites[i].Width, sprites[i].Height));
                sprites[i].Paint(canvas);
                canvas.Restore();
            }
        }
        output.WriteBytes(entry.File, Png.Encode(bitmap));
        // The entry must name a regions file.
        output.WriteText(entry.Regions!, RegionsJson(sprites, places));
    }

    public static IReadOnlyList<string> Names(IEnumerable<SpriteRecipe> sprites) => sprites.Select(s => s.Name).ToList();

    private static SKPointI[] Place(IReadOnlyList<SpriteRecipe> sprites, int[] order, int maxWidth, out int width, out int height)
    {
        var places = new SKPointI[sprites.Count];
        int x = Padding, y = Padding, rowHeight = 0;
        width = 0;
        foreach (var i in order)
        {
            var sprite = sprites[i];
            // With maxWidth 100 and two sprites 48 wide, the first leaves x at 52, and 52 + 48 + 2
            // = 102 starts a new row. The second test lets a sprite too wide for maxWidth stay on
            // an empty row, so the texture can exceed maxWidth.
            if (x + sprite.Width + Padding > maxWidth && x > Padding)
            {
                x = Padding;
                y += rowHeight + Padding;
                rowHeight = 0;
            }
            places[i] = new SKPointI(x, y);
            x += sprite.Width + Padding;
            rowHeight = Math.Max(rowHeight, sprite.Height);
            // x already includes the right padding here.
            width = Math.Max(width, x);
        }
        height = y + rowHeight + Padding;
        return places;
    }

    private static string RegionsJson(IReadOnlyList<SpriteRecipe> sprites, SKPointI[] places) => ContentJson.Write(writer =>
    {
        writer.WriteStartObject();
        writer.WriteStartArray("sprites");
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            writer.WriteStartObject();
            writer.WriteString("name", s.Name);
            // Pixels from the texture's top-left corner, unlike the pivot, which counts from the
            // sprite's bottom-left.
            writer.WriteNumber("x", places[i].X);
            writer.WriteNumber("y", places[i].Y);
            writer.WriteNumber("w", s.Width);
            writer.WriteNumber("h", s.Height);
            writer.WriteStartArray("pivot");
            writer.WriteRounded(s.Pivot.X);
            writer.WriteRounded(s.Pivot.Y);
            writer.WriteEndArray();
            writer.WriteStartArray("border");
            writer.WriteNumberValue(s.Border.Left);
            writer.WriteNumberValue(s.Border.Top);
            writer.WriteNumberValue(s.Border.Right);
            writer.WriteNumberValue(s.Border.Bottom);
            writer.WriteEndArray();
            writer.WriteNumber("pixelsPerUnit", s.PixelsPerUnit);
            writer.WriteEndObject();
        }
        writer.WriteEndArray();
        writer.WriteEndObject();
    });
}
