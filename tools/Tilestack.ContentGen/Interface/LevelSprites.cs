/*
 * Builds the level grid's cells and the small stars beside them. All yields one recipe per state,
 * and they go through Cell, which paints shadow, rim and face and, when given a count, a row of
 * three stars. The current cell adds a glow before Cell and the locked one a padlock after it, so
 * that order of painting matters. Filled stars come from IconSprites.Star.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Interface;

/// <summary>Cells of the level grid: open, current, locked, and open with 0 to 3 stars, plus the small stars.</summary>
public static class LevelSprites
{
    private const int Size = 160;

    public static IEnumerable<SpriteRecipe> All()
    {
        yield return new SpriteRecipe("LevelCell", Size, Size, c => Cell(c, Palette.Ivory, Palette.Teal, null));
        yield return new SpriteRecipe("LevelCellCurrent", Size, Size, c =>
        {
            // Painted first and slightly larger than the cell, so only its outer fringe stays
            // visible.
            using var glow = Paints.Soft(Palette.Gold.WithAlpha(220), 7);
            c.DrawRoundRect(new SKRect(8, 8, Size - 8, Size - 8), 36, 36, glow);
            Cell(c, SKColor.Parse("#FFF4C9"), Palette.GoldDeep, null);
        });
        yield return new SpriteRecipe("LevelCellLocked", Size, Size, c =>
        {
            Cell(c, SKColor.Parse("#D9D6E3"), SKColor.Parse("#8F8BA3"), null);
            // The padlock is laid out on a 96 unit square; at 0.75 that is 72 pixels, so moving by
            // 80 - 36 centres it across, and 80 - 40 lifts it a little. Restore ends both changes.
            c.Save();
            c.Translate(Size / 2f - 36, Size / 2f - 40);
            c.Scale(0.75f);
            using var body = Paints.Fill(SKColor.Parse("#8F8BA3"));
            using var shackle = Paints.Stroke(SKColor.Parse("#8F8BA3"), 11);
            c.DrawArc(new SKRect(26, 10, 70, 54), 180, 180, false, shackle);
            c.DrawLine(26, 32, 26, 46, shackle);
            c.DrawLine(70, 32, 70, 46, shackle);
            c.DrawRoundRect(new SKRect(14, 42, 82, 90), 10, 10, body);
            c.Restore();
        });
        for (var stars = 0; stars <= 3; stars++)
        {
            // The delegate captures a variable, not its value, and may run after the loop has
            // moved on, so each recipe needs its own copy.
            var n = stars;
            yield return new SpriteRecipe($"LevelCellStars{n}", Size, Size, c => Cell(c, Palette.Ivory, Palette.Teal, n));
        }
        yield return new SpriteRecipe("StarSmall", 52, 52, c => IconSprites.Star(c, new SKPoint(26, 26), 23, filled: true));
        yield return new SpriteRecipe("StarSmallEmpty", 52, 52, c => IconSprites.Star(c, new SKPoint(26, 26), 23, filled: false));
    }

    /// <summary>A rounded cell; the level number is drawn by the game in its upper middle, stars sit along the bottom.</summary>
    private static void Cell(SKCanvas c, SKColor face, SKColor edge, int? stars)
    {
        var rect = new SKRect(12, 10, Size - 12, Size - 14);
        using (var shadow = Paints.Soft(SKColors.Black.WithAlpha(70), 4)) c.DrawRoundRect(new SKRect(rect.Left, rect.Top + 6, rect.Right, rect.Bottom + 6), 30, 30, shadow);
        using (var rim = Paints.Vertical(rect, Palette.Lighter(edge, 0.2f), Palette.Darker(edge, 0.15f))) c.DrawRoundRect(rect, 30, 30, rim);
        // The rim shows 7 pixels at the top and sides but 11 below, which gives the cell its
        // thickness.
        var inner = new SKRect(rect.Left + 7, rect.Top + 7, rect.Right - 7, rect.Bottom - 11);
        using (var fill = Paints.Vertical(inner, Palette.Lighter(face, 0.5f), face)) c.DrawRoundRect(inner, 24, 24, fill);
        // Null means no star row at all, while 0 draws three hollow stars.
        if (stars is not { } count) return;
        for (var i = 0; i < 3; i++)
        {
            // Stars sit at x = 46, 80 and 114, the middle one 4 pixels lower. They fill from the
            // left, so a count of 2 leaves the one at 114 hollow.
            var x = Size / 2f + (i - 1) * 34;
            var y = rect.Bottom - 24 + (i == 1 ? 4 : 0);
            if (i < count) IconSprites.Star(c, new SKPoint(x, y), 17, filled: true);
            else
            {
                using var star = Shapes.SoftStar(new SKPoint(x, y), 17, 8);
                using var hollow = Paints.Fill(Palette.Darker(face, 0.18f));
                c.DrawPath(star, hollow);
            }
        }
    }
}
