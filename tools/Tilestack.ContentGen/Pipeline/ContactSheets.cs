/*
 * Draws overview pictures from the finished PNG and JSON files under the content root, so the
 * content must have been generated first. Write makes the backgrounds strip, the interface sheet,
 * four sample boards and then two grids per tile theme. Regions turns an atlas's JSON into
 * rectangles and pivots by sprite name, which the drawing methods use to cut sprites out of the
 * atlas image. Positions are in pixels from the top left, whereas pivots are fractions counted
 * from the bottom left.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;
using Tilestack.ContentGen.Tiles;

namespace Tilestack.ContentGen.Pipeline;

/// <summary>Review pictures, not content: every tile theme laid on the tile body, at full size and at the
/// 60-pixel width a phone-sized board shows, over the default background. Written by "--sheets &lt;folder&gt;".</summary>
public static class ContactSheets
{
    public static void Write(string folder, string contentRoot)
    {
        Directory.CreateDirectory(folder);
        WriteBackgrounds(folder, contentRoot);
        WriteInterfaceKit(folder, contentRoot);
        foreach (var (theme, background) in new[] { ("Classic", "Beach"), ("Midnight", "Starry"), ("Garden", "Forest"), ("Jade", "Sunset") })
            WriteBoard(folder, contentRoot, theme, background);
        using var body = SKBitmap.Decode(Path.Combine(contentRoot, "Atlases", "TileBody.png"));
        using var backdrop = SKBitmap.Decode(Path.Combine(contentRoot, "Backgrounds", "Beach.png"));
        foreach (var style in TileThemesGenerator.Styles)
        {
            using var atlas = SKBitmap.Decode(Path.Combine(contentRoot, "Atlases", style.Theme + ".png"));
            var regions = Regions(Path.Combine(contentRoot, "Atlases", style.Theme + ".json"));
            var bodyRegions = Regions(Path.Combine(contentRoot, "Atlases", "TileBody.json"));
            foreach (var width in new[] { 128, 60 })
            {
                // Tile art is laid out for a width of 128, so a width of 60 gives 0.46875 and
                // cells of 70 by 86 pixels after truncation.
                var scale = width / 128f;
                var cellW = (int)(150 * scale);
                var cellH = (int)(185 * scale);
                // Seven columns by six rows hold the 42 faces, with a margin of 20 pixels on each
                // side.
                using var sheet = Png.NewBitmap(cellW * 7 + 40, cellH * 6 + 40);
                using var canvas = new SKCanvas(sheet);
                canvas.DrawBitmap(backdrop, new SKRect(0, 0, sheet.Width, sheet.Height));
                using var paint = new SKPaint { IsAntialias = true };
                var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
                for (var i = 0; i < 42; i++)
                {
                    var x = 20 + (i % 7) * cellW;
                    var y = 20 + (i / 7) * cellH;
                    // The shadow goes first so that the body covers its inner part; the face is
                    // drawn last, on top of both.
                    foreach (var part in new[] { "Shadow", "Body" })
                    {
                        var r = bodyRegions[part];
                        var px = r.Pivot.X * r.Rect.Width;
                        // The pivot's Y counts from the bottom and the canvas from the top, so it
                        // is flipped: 0.25 on a sprite 200 high lies 150 pixels below its top.
                        var py = (1 - r.Pivot.Y) * r.Rect.Height;
                        // Puts the sprite's pivot on the centre of the tile, (64, 80) in a tile of
                        // 128 by 160. Right and bottom depend on the left and top set here, so
                        // they are filled in afterwards.
                        var dest = new SKRect(x + (64 - px) * scale, y + (80 - py) * scale, 0, 0);
                        dest.Right = dest.Left + r.Rect.Width * scale;
                        dest.Bottom = dest.Top + r.Rect.Height * scale;
                        using var image = SKImage.FromBitmap(body);
                        canvas.DrawImage(image, r.Rect, dest, sampling, paint);
                    }
                    using var faces = SKImage.FromBitmap(atlas);
                    // Faces are named "1" to "42" in the atlas; a missing name throws here. They
                    // fill the whole tile and ignore their pivot.
                    canvas.DrawImage(faces, regions[(i + 1).ToString()].Rect, new SKRect(x, y, x + 128 * scale, y + 160 * scale), sampling, paint);
                }
                File.WriteAllBytes(Path.Combine(folder, $"{style.Theme}-{width}.png"), Png.Encode(sheet));
            }
        }
    }

    /// <summary>Every sprite of the kit in a cell on the default background, named, sliced ones drawn stretched;
    /// the level screen's copies of kit pieces are shown once.</summary>
    private static void WriteInterfaceKit(string folder, string contentRoot)
    {
        var atlases = Interface.InterfaceAtlases.All.Select(a => a.Address).ToList();
        var bitmaps = atlases.Select(a => SKBitmap.Decode(Path.Combine(contentRoot, "Atlases", a + ".png"))).ToList();
        var images = bitmaps.Select(SKImage.FromBitmap).ToList();
        var regions = new Dictionary<string, (SKImage Image, SKRect Rect)>();
        for (var a = 0; a < atlases.Count; a++)
            foreach (var (name, (rect, _)) in Regions(Path.Combine(contentRoot, "Atlases", atlases[a] + ".json")))
                regions.TryAdd(name, (images[a], rect));
        // The regions refer to the images without owning them, so these must stay alive until
        // drawing is done and are released here even if it fails.
        try { DrawInterfaceKit(folder, contentRoot, regions); }
        finally
        {
            foreach (var image in images) image.Dispose();
            foreach (var bitmap in bitmaps) bitmap.Dispose();
        }
    }

    private static void DrawInterfaceKit(string folder, string contentRoot, Dictionary<string, (SKImage Image, SKRect Rect)> regions)
    {
        using var backdrop = SKBitmap.Decode(Path.Combine(contentRoot, "Backgrounds", "Beach.png"));
        const int cell = 200, columns = 10;
        // Rounds up, so 41 sprites take five rows of ten.
        var rows = (regions.Count + columns - 1) / columns;
        using var sheet = Png.NewBitmap(columns * cell, rows * cell);
        using var canvas = new SKCanvas(sheet);
        canvas.DrawBitmap(backdrop, new SKRect(0, 0, sheet.Width, sheet.Height));
        using var font = Fonts.Font(Fonts.Sans, 15);
        using var label = Paints.Fill(SKColors.Black);
        using var plate = Paints.Fill(SKColors.White.WithAlpha(170));
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        var i = 0;
        foreach (var (name, (image, rect)) in regions)
        {
            var x = i % columns * cell;
            var y = i / columns * cell;
            i++;
            // Shrinks a sprite to fit 180 by 164 pixels but never enlarges it: one of 400 by 100
            // gets 0.45 and is drawn 180 by 45.
            var scale = Math.Min(1f, Math.Min((cell - 20f) / rect.Width, (cell - 36f) / rect.Height));
            var w = rect.Width * scale;
            var h = rect.Height * scale;
            // Centres the sprite in the upper 170 pixels of the cell, moved down by 6. The tallest
            // one ends at 173, just above the name plate that starts at 176.
            canvas.DrawImage(image, rect, new SKRect(x + (cell - w) / 2, y + 6 + (cell - 30 - h) / 2, x + (cell + w) / 2, y + 6 + (cell - 30 + h) / 2), sampling, paint);
            canvas.DrawRect(x, y + cell - 24, cell, 22, plate);
            canvas.DrawText(name, x + 4, y + cell - 8, SKTextAlign.Left, font, label);
        }
        File.WriteAllBytes(Path.Combine(folder, "UI.png"), Png.Encode(sheet));

        // the logo and the menu buttons at their own size, over the menu's sky
        var (logoImage, logo) = regions["Logo"];
        using var large = Png.NewBitmap((int)logo.Width + 40, (int)logo.Height + 200);
        using var largeCanvas = new SKCanvas(large);
        // The height follows from the width at 16:9, so the backdrop keeps a portrait shape
        // whatever the logo's size; what reaches past the sheet is cut off.
        largeCanvas.DrawBitmap(backdrop, new SKRect(0, 0, large.Width, large.Width * 16 / 9f));
        largeCanvas.DrawImage(logoImage, logo, new SKRect(20, 20, 20 + logo.Width, 20 + logo.Height), sampling, paint);
        var x0 = 20f;
        foreach (var name in new[] { "ButtonPrimary", "ButtonRound", "IconChest", "IconWheel", "PointerHand" })
        {
            var (image, r) = regions[name];
            largeCanvas.DrawImage(image, r, new SKRect(x0, logo.Height + 40, x0 + r.Width, logo.Height + 40 + r.Height), sampling, paint);
            x0 += r.Width + 20;
        }
        File.WriteAllBytes(Path.Combine(folder, "Logo.png"), Png.Encode(large));
    }

    /// <summary>A small three-layer board as a phone would show it: 60-pixel tiles, each layer shifted up and left.</summary>
    private static void WriteBoard(string folder, string contentRoot, string theme, string background)
    {
        using var backdrop = SKBitmap.Decode(Path.Combine(contentRoot, "Backgrounds", background + ".png"));
        using var bodyBitmap = SKBitmap.Decode(Path.Combine(contentRoot, "Atlases", "TileBody.png"));
        using var body = SKImage.FromBitmap(bodyBitmap);
        using var facesBitmap = SKBitmap.Decode(Path.Combine(contentRoot, "Atlases", theme + ".png"));
        using var faces = SKImage.FromBitmap(facesBitmap);
        var bodyRegions = Regions(Path.Combine(contentRoot, "Atlases", "TileBody.json"));
        var faceRegions = Regions(Path.Combine(contentRoot, "Atlases", theme + ".json"));
        using var sheet = Png.NewBitmap(540, 960);
        using var canvas = new SKCanvas(sheet);
        canvas.DrawBitmap(backdrop, new SKRect(0, 0, 540, 960));
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        // Sizes for a tile 60 wide and 75 high; each layer is shifted by 3.6 pixels for every
        // level above the bottom.
        const float scale = 60f / 128f, layerShift = 0.06f * 60f;
        var id = 0;
        // Layers are drawn from the bottom up, so higher tiles cover lower ones.
        for (var layer = 0; layer < 3; layer++)
        {
            // The layers have 7, 5 and 3 columns, each with one row more than columns: 56, 30 and
            // 12 tiles, 98 in all.
            var size = 7 - layer * 2;
            for (var row = 0; row < size + 1; row++)
                for (var col = 0; col < size; col++)
                {
                    // Adding the layer to the column moves each smaller layer in by one tile,
                    // which centres it: layer 2 starts at 60 + 120 - 7.2 = 172.8.
                    var x = 60 + (col + layer) * 60 - layer * layerShift;
                    var y = 260 + (row + layer) * 75 - layer * layerShift;
                    foreach (var part in new[] { "Shadow", "Body" })
                    {
                        var r = bodyRegions[part];
                        var left = x + 30 - r.Pivot.X * r.Rect.Width * scale;
                        var top = y + 37.5f - (1 - r.Pivot.Y) * r.Rect.Height * scale;
                        canvas.DrawImage(body, r.Rect, new SKRect(left, top, left + r.Rect.Width * scale, top + r.Rect.Height * scale), sampling, paint);
                    }
                    // The counter runs on across layers and wraps after 42, so the 98 tiles show
                    // each face at least twice.
                    var face = faceRegions[(id++ % 42 + 1).ToString()].Rect;
                    canvas.DrawImage(faces, face, new SKRect(x, y, x + 60, y + 75), sampling, paint);
                }
        }
        File.WriteAllBytes(Path.Combine(folder, $"Board-{theme}.png"), Png.Encode(sheet));
    }

    private static void WriteBackgrounds(string folder, string contentRoot)
    {
        // The file system doesn't promise an order, so sorting keeps the strip the same between
        // runs and machines.
        var files = Directory.GetFiles(Path.Combine(contentRoot, "Backgrounds"), "*.png").Order(StringComparer.Ordinal).ToList();
        using var sheet = Png.NewBitmap(files.Count * 280, 480);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        for (var i = 0; i < files.Count; i++)
        {
            using var image = SKBitmap.Decode(files[i]);
            // Each picture is stretched to 270 by 470 inside its 280-pixel column, leaving a white
            // border of 5 pixels.
            canvas.DrawBitmap(image, new SKRect(i * 280 + 5, 5, i * 280 + 275, 475));
        }
        File.WriteAllBytes(Path.Combine(folder, "Backgrounds.png"), Png.Encode(sheet));
    }

    private static Dictionary<string, (SKRect Rect, (float X, float Y) Pivot)> Regions(string path)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        // ToDictionary throws on a repeated name, so sprite names must be unique within one atlas.
        return doc.RootElement.GetProperty("sprites").EnumerateArray().ToDictionary(
            s => s.GetProperty("name").GetString()!,
            s =>
            {
                var x = s.GetProperty("x").GetInt32();
                var y = s.GetProperty("y").GetInt32();
                var pivot = s.GetProperty("pivot");
                // The file stores a position and a size, while SKRect takes edges: x 10 and w 30
                // become left 10 and right 40.
                return (new SKRect(x, y, x + s.GetProperty("w").GetInt32(), y + s.GetProperty("h").GetInt32()),
                    (pivot[0].GetSingle(), pivot[1].GetSingle()));
            });
    }
}
