/*
 * Builds recipes for the shop: a card, a price tag, a chest marker and one preview for each tile
 * style, background scene and music theme. All is a lazy iterator that reads the three theme lists
 * when enumeration reaches them, so a theme added to a list gets its preview without a change
 * here. Tile and background previews call the drawing code of the theme itself at a smaller scale,
 * while music covers are drawn by hand in MusicCover, keyed by theme name.
 */
using SkiaSharp;
using Tilestack.ContentGen.Backgrounds;
using Tilestack.ContentGen.Drawing;
using Tilestack.ContentGen.Music;
using Tilestack.ContentGen.Tiles;

namespace Tilestack.ContentGen.Interface;

/// <summary>Shop cards, price tags and a preview of every tile, background and music theme ("Preview_" + theme).</summary>
public static class ShopSprites
{
    /// <summary>
    /// Shared by all three kinds of preview, so a theme name that occurs in two of the lists would
    /// yield two recipes with the same name.
    /// </summary>
    public const string PreviewPrefix = "Preview_";

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("ShopCard", 220, 280, c => PanelSprites.Panel(c, Ui.Box(220, 280), SKColors.White, Palette.CreamEdge)) { Border = (50, 50, 50, 50) };
        yield return new SpriteRecipe("PriceTag", 180, 70, c =>
        {
            var r = new SKRect(4, 4, 176, 64);
            Ui.Shadowed(c, () => Ui.Glossy(c, r, 28, Palette.Lighter(Palette.Leaf, 0.15f), Palette.LeafDeep, 6), 2, 2, 70);
        }) { Border = (34, 0, 34, 0) };
        yield return new SpriteRecipe("ChestMarker", 90, 90, c =>
        {
            Ui.Shadowed(c, () => Ui.GlossyCircle(c, new SKPoint(45, 45), 38, Palette.Lighter(Palette.Coral, 0.2f), Palette.CoralDeep, 5), 2, 2, 80);
            c.Save();
            // Offset and scale place the glyph inside the disc: x 14 to 82 becomes 19.5 to 70.5,
            // which is centered on 45, and y 22 to 80 becomes 22.5 to 66. The gap between lid and
            // box shrinks from 4 to 3 pixels.
            c.Translate(9, 6);
            c.Scale(0.75f);
            using var f = Paints.Fill(SKColors.White);
            c.DrawRoundRect(new SKRect(14, 22, 82, 46), 12, 12, f);
            c.DrawRoundRect(new SKRect(14, 50, 82, 80), 5, 5, f);
            c.Restore();
        });

        foreach (var style in TileThemesGenerator.Styles)
            yield return new SpriteRecipe(PreviewPrefix + style.Theme, 240, 240, c => TilePreviewCard(c, style));
        foreach (var scene in BackgroundsGenerator.Scenes)
            yield return new SpriteRecipe(PreviewPrefix + scene.Theme, 180, 320, c => BackgroundPreview(c, scene));
        foreach (var theme in MusicThemes.All)
            yield return new SpriteRecipe(PreviewPrefix + theme.Name, 240, 240, c => MusicCover(c, theme.Name));
    }

    private static void TilePreviewCard(SKCanvas c, TileFaceStyle style)
    {
        using var back = Paints.Vertical(Ui.Box(240, 240), SKColor.Parse("#CDEFF2"), SKColor.Parse("#8FD3DA"));
        c.DrawRoundRect(Ui.Inset(Ui.Box(240, 240), 4), 30, 30, back);
        // Later blocks overlap earlier ones, so id 32 ends up in front. Save and Restore around
        // each block keep the offsets and the 0.8 scale from adding up.
        foreach (var (x, y, id) in new[] { (20f, 60f, 1), (92f, 44f, 19), (58f, 30f, 32) })
        {
            c.Save();
            c.Translate(x, y);
            c.Scale(0.8f);
            TilePreview.Block(c, style, id);
            c.Restore();
        }
    }

    /// <summary>
    /// Paints the real scene shrunk to the card. Width and height are scaled separately, so the
    /// scene always fills 180 by 320 and would be stretched if its proportions differed.
    /// </summary>
    private static void BackgroundPreview(SKCanvas c, BackgroundScene scene)
    {
        using var clip = new SKPath();
        clip.AddRoundRect(Ui.Inset(Ui.Box(180, 320), 3), 22, 22);
        c.Save();
        // Set before the scale, so the rounded clip is measured in card pixels and not in scene
        // units.
        c.ClipPath(clip, antialias: true);
        c.Scale(180f / BackgroundScene.Width, 320f / BackgroundScene.Height);
        scene.Paint(c);
        // Ends both clip and scale before the frame is drawn; otherwise the clip would cut off the
        // outer half of the 5 pixel stroke.
        c.Restore();
        using var edge = Paints.Stroke(SKColors.White, 5);
        c.DrawRoundRect(Ui.Inset(Ui.Box(180, 320), 3), 22, 22, edge);
    }

    /// <summary>
    /// The theme name is matched twice, once for the colors and once for the motif, so a new theme
    /// needs a case in both switches. A name without a case gets the dark blue gradient and the
    /// snowflake.
    /// </summary>
    private static void MusicCover(SKCanvas c, string theme)
    {
        var box = Ui.Inset(Ui.Box(240, 240), 4);
        var (top, bottom) = theme switch
        {
            "OceanSound" => (SKColor.Parse("#5FC8E8"), SKColor.Parse("#1F6FB0")),
            "NaturalSound" => (SKColor.Parse("#A6DE78"), SKColor.Parse("#2F8F3F")),
            "UkuleleSound" => (SKColor.Parse("#FFD27A"), SKColor.Parse("#F07A3A")),
            _ => (SKColor.Parse("#6A7BD8"), SKColor.Parse("#25306E")),
        };
        using (var back = Paints.Vertical(box, top, bottom)) c.DrawRoundRect(box, 30, 30, back);
        var center = new SKPoint(120, 120);
        using var white = Paints.Fill(SKColors.White);
        using var stroke = Paints.Stroke(SKColors.White, 10);
        switch (theme)
        {
            case "OceanSound":
                for (var row = 0; row < 3; row++)
                {
                    using var wave = new SKPath();
                    // Rows lie at y = 86, 122 and 158 and fade through alpha 255, 195 and 135.
                    // Four arches of 44 pixels span x = 34 to 210; a control point 22 above the
                    // line lifts each curve by half of that, 11.
                    var y = 86 + row * 36f;
                    wave.MoveTo(34, y);
                    for (var k = 0; k < 4; k++) wave.QuadTo(34 + k * 44 + 22, y - 22, 34 + (k + 1) * 44, y);
                    stroke.Color = SKColors.White.WithAlpha((byte)(255 - row * 60));
                    c.DrawPath(wave, stroke);
                }
                break;
            case "NaturalSound":
                using (var leaf = Shapes.Leaf(new SKPoint(70, 180), new SKPoint(180, 60), 44)) c.DrawPath(leaf, white);
                using (var vein = Paints.Stroke(bottom, 6)) c.DrawLine(78, 172, 168, 72, vein);
                break;
            case "UkuleleSound":
                c.Save();
                // The instrument is laid out upright and tilted as a whole about the middle of the
                // cover, so its parts can keep simple coordinates.
                c.RotateDegrees(-35, 120, 120);
                c.DrawCircle(120, 156, 46, white);
                c.DrawCircle(120, 104, 34, white);
                c.DrawRoundRect(new SKRect(110, 30, 130, 110), 6, 6, white);
                using (var hole = Paints.Fill(bottom)) c.DrawCircle(120, 140, 16, hole);
                using (var bridge = Paints.Fill(bottom)) c.DrawRoundRect(new SKRect(104, 172, 136, 180), 3, 3, bridge);
                c.Restore();
                break;
            default:
                using (var flake = Paints.Stroke(SKColors.White, 9)) Shapes.Snowflake(c, center, 74, flake);
                break;
        }
        // The note badge comes after the switch and its Restore, so it lies over every motif,
        // untilted, in the lower right corner.
        using var noteBack = Paints.Fill(SKColors.White.WithAlpha(230));
        c.DrawCircle(196, 196, 28, noteBack);
        using var note = Paints.Fill(bottom);
        c.DrawOval(new SKRect(182, 198, 198, 212), note);
        using var stem = Paints.Stroke(bottom, 5);
        c.DrawLine(196, 204, 196, 178, stem);
        c.DrawLine(196, 180, 208, 186, stem);
    }
}
