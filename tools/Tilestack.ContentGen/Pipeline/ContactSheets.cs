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
        using var body = SKBitmap.Decode(Path.Combine(contentRoot, "Atlases", "TileBody.png"));
        using var backdrop = SKBitmap.Decode(Path.Combine(contentRoot, "Backgrounds", "Beach.png"));
        foreach (var style in TileThemesGenerator.Styles)
        {
            using var atlas = SKBitmap.Decode(Path.Combine(contentRoot, "Atlases", style.Theme + ".png"));
            var regions = Regions(Path.Combine(contentRoot, "Atlases", style.Theme + ".json"));
            var bodyRegions = Regions(Path.Combine(contentRoot, "Atlases", "TileBody.json"));
            foreach (var width in new[] { 128, 60 })
            {
                var scale = width / 128f;
                var cellW = (int)(150 * scale);
                var cellH = (int)(185 * scale);
                using var sheet = Png.NewBitmap(cellW * 7 + 40, cellH * 6 + 40);
                using var canvas = new SKCanvas(sheet);
                canvas.DrawBitmap(backdrop, new SKRect(0, 0, sheet.Width, sheet.Height));
                using var paint = new SKPaint { IsAntialias = true };
                var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
                for (var i = 0; i < 42; i++)
                {
                    var x = 20 + (i % 7) * cellW;
                    var y = 20 + (i / 7) * cellH;
                    foreach (var part in new[] { "Shadow", "Body" })
                    {
                        var r = bodyRegions[part];
                        var px = r.Pivot.X * r.Rect.Width;
                        var py = (1 - r.Pivot.Y) * r.Rect.Height;
                        var dest = new SKRect(x + (64 - px) * scale, y + (80 - py) * scale, 0, 0);
                        dest.Right = dest.Left + r.Rect.Width * scale;
                        dest.Bottom = dest.Top + r.Rect.Height * scale;
                        using var image = SKImage.FromBitmap(body);
                        canvas.DrawImage(image, r.Rect, dest, sampling, paint);
                    }
                    using var faces = SKImage.FromBitmap(atlas);
                    canvas.DrawImage(faces, regions[(i + 1).ToString()].Rect, new SKRect(x, y, x + 128 * scale, y + 160 * scale), sampling, paint);
                }
                File.WriteAllBytes(Path.Combine(folder, $"{style.Theme}-{width}.png"), Png.Encode(sheet));
            }
        }
    }

    private static void WriteBackgrounds(string folder, string contentRoot)
    {
        var scenes = Backgrounds.BackgroundsGenerator.Scenes;
        using var sheet = Png.NewBitmap(scenes.Count * 280, 480);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        for (var i = 0; i < scenes.Count; i++)
        {
            using var image = SKBitmap.Decode(Path.Combine(contentRoot, "Backgrounds", scenes[i].Theme + ".png"));
            canvas.DrawBitmap(image, new SKRect(i * 280 + 5, 5, i * 280 + 275, 475));
        }
        File.WriteAllBytes(Path.Combine(folder, "Backgrounds.png"), Png.Encode(sheet));
    }

    private static Dictionary<string, (SKRect Rect, (float X, float Y) Pivot)> Regions(string path)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
        return doc.RootElement.GetProperty("sprites").EnumerateArray().ToDictionary(
            s => s.GetProperty("name").GetString()!,
            s =>
            {
                var x = s.GetProperty("x").GetInt32();
                var y = s.GetProperty("y").GetInt32();
                var pivot = s.GetProperty("pivot");
                return (new SKRect(x, y, x + s.GetProperty("w").GetInt32(), y + s.GetProperty("h").GetInt32()),
                    (pivot[0].GetSingle(), pivot[1].GetSingle()));
            });
    }
}
