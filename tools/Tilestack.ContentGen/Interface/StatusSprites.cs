/*
 * Builds recipes for nine player-status emblems, three small badges, a calendar-like daily badge
 * and the logo. All is a lazy iterator; its callbacks paint later, when they are given a canvas.
 * Status picks an emblem by level and wraps it in one shadow, and the emblem methods place their
 * shapes relative to the center they receive. Medal and Cup serve three levels each and differ
 * only by metal and, for medals, by the number of stars. Later shapes cover earlier ones, so the
 * order of the draw calls is part of each design.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Interface;

/// <summary>The nine player-status emblems ("Status0".."Status8"), badges, the game-of-the-day badge and the logo.</summary>
public static class StatusSprites
{
    /// <summary>
    /// Levels run from 0 to 8. Status has cases for 0 to 7 and draws the crown for the rest, so a
    /// higher count without new cases would repeat the crown.
    /// </summary>
    public const int StatusCount = 9;
    private static readonly SKColor Bronze = SKColor.Parse("#CD7F45");
    private static readonly SKColor Silver = SKColor.Parse("#BFC8D4");
    private static readonly SKColor GoldMetal = Palette.Gold;

    public static IEnumerable<SpriteRecipe> All()
    {
        for (var i = 0; i < StatusCount; i++)
        {
            // A for loop has a single i that all callbacks would share. Without this copy, a
            // callback run after the loop would see i = 9 and every emblem would come out as the
            // crown.
            var level = i;
            yield return new SpriteRecipe($"Status{i}", 180, 180, c => Status(c, level));
        }
        yield return new SpriteRecipe("Badge", 60, 60, c => Dot(c, Palette.Berry));
        yield return new SpriteRecipe("BadgeAlert", 60, 60, c =>
        {
            Dot(c, Palette.Berry);
            using var f = Paints.Fill(SKColors.White);
            // Bar and dot share the center line x = 30 of the badge. The bar ends at y = 36 and
            // the dot starts at 39.5, which keeps them apart at this small size.
            c.DrawRoundRect(new SKRect(26, 13, 34, 36), 4, 4, f);
            c.DrawCircle(30, 44, 4.5f, f);
        });
        yield return new SpriteRecipe("BadgeCheck", 60, 60, c =>
        {
            Dot(c, Palette.Leaf);
            using var s = Paints.Stroke(SKColors.White, 7);
            using var p = new SKPath();
            p.MoveTo(17, 31); p.LineTo(26, 40); p.LineTo(43, 21);
            c.DrawPath(p, s);
        });
        yield return new SpriteRecipe("GameOfTheDayBadge", 220, 220, GameOfTheDay);
        yield return new SpriteRecipe("Logo", 880, 330, Logo);
    }

    /// <summary>
    /// Base of the three badges: a white disc of radius 26 under a colored one of 21 leaves a white
    /// ring 5 pixels wide. Callers paint their symbol afterwards, so it gets no shadow from here.
    /// </summary>
    private static void Dot(SKCanvas c, SKColor color) => Ui.Shadowed(c, () =>
    {
        using var rim = Paints.Fill(SKColors.White);
        c.DrawCircle(30, 29, 26, rim);
        using var fill = Paints.Vertical(new SKRect(0, 7, 0, 51), Palette.Lighter(color, 0.2f), Palette.Darker(color, 0.15f));
        c.DrawCircle(30, 29, 21, fill);
    }, 2, 2, 90);

    private static void Status(SKCanvas c, int level)
    {
        var center = new SKPoint(90, 92);
        // The whole emblem is drawn inside one callback, so the shadow is set up here once and the
        // emblem methods need none of their own.
        Ui.Shadowed(c, () =>
        {
            switch (level)
            {
                case 0: Shell(c, center); break;
                case 1: Sprout(c, center); break;
                case 2: Medal(c, center, Bronze, 1); break;
                case 3: Medal(c, center, Silver, 2); break;
                case 4: Medal(c, center, GoldMetal, 3); break;
                case 5: Cup(c, center, Bronze); break;
                case 6: Cup(c, center, Silver); break;
                case 7: Cup(c, center, GoldMetal); break;
                default: Crown(c, center); break;
            }
        }, 4, 3, 80);
    }

    private static void Shell(SKCanvas c, SKPoint center)
    {
        using var fill = Paints.Radial(new SKPoint(center.X, center.Y + 50), 110, [SKColor.Parse("#FFD6C4"), SKColor.Parse("#F28C8C")]);
        using var p = new SKPath();
        p.MoveTo(center.X, center.Y + 54);
        p.CubicTo(center.X - 96, center.Y + 10, center.X - 60, center.Y - 74, center.X, center.Y - 70);
        p.CubicTo(center.X + 60, center.Y - 74, center.X + 96, center.Y + 10, center.X, center.Y + 54);
        c.DrawPath(p, fill);
        using var ridge = Paints.Stroke(SKColor.Parse("#C95F63"), 5);
        // Seven ridges fan out from the hinge at the bottom. Outer ones end lower to follow the
        // rounded top: k = 0 ends at 62 above the center, k = 3 at 54 to the side and 32 above.
        // The edge is stroked afterwards and covers their joints.
        for (var k = -3; k <= 3; k++) c.DrawLine(center.X, center.Y + 50, center.X + k * 18, center.Y - 62 + Math.Abs(k) * 10, ridge);
        using var edge = Paints.Stroke(SKColor.Parse("#C95F63"), 5);
        c.DrawPath(p, edge);
    }

    private static void Sprout(SKCanvas c, SKPoint center)
    {
        using var pot = Paints.Vertical(new SKRect(0, center.Y + 20, 0, center.Y + 74), SKColor.Parse("#E2895A"), SKColor.Parse("#B5583A"));
        using var potPath = new SKPath();
        potPath.MoveTo(center.X - 46, center.Y + 20); potPath.LineTo(center.X + 46, center.Y + 20); potPath.LineTo(center.X + 34, center.Y + 74); potPath.LineTo(center.X - 34, center.Y + 74); potPath.Close();
        c.DrawPath(potPath, pot);
        using var stem = Paints.Stroke(Palette.LeafDeep, 8);
        // Starts 2 pixels below the rim of the pot, so no gap shows between pot and stem. The
        // leaves leave the stem at different heights, 20 and 30 above the center, and are painted
        // over it.
        c.DrawLine(center.X, center.Y + 22, center.X, center.Y - 30, stem);
        using var leaf = Paints.Vertical(new SKRect(0, center.Y - 80, 0, center.Y), Palette.Lighter(Palette.Leaf, 0.2f), Palette.LeafDeep);
        using var left = Shapes.Leaf(new SKPoint(center.X, center.Y - 20), new SKPoint(center.X - 70, center.Y - 60), 24);
        using var right = Shapes.Leaf(new SKPoint(center.X, center.Y - 30), new SKPoint(center.X + 66, center.Y - 80), 24);
        c.DrawPath(left, leaf);
        c.DrawPath(right, leaf);
    }

    /// <summary>
    /// Expects one to three stars, as Status passes. The ribbons cross and end 10 above the center,
    /// where the disc, painted later, hides their lower ends.
    /// </summary>
    private static void Medal(SKCanvas c, SKPoint center, SKColor metal, int stars)
    {
        using var ribbonA = Paints.Fill(Palette.Teal);
        using var ribbonB = Paints.Fill(Palette.Coral);
        using var a = new SKPath();
        a.MoveTo(center.X - 50, center.Y - 86); a.LineTo(center.X - 16, center.Y - 86); a.LineTo(center.X + 14, center.Y - 10); a.LineTo(center.X - 20, center.Y - 10); a.Close();
        using var b = new SKPath();
        b.MoveTo(center.X + 50, center.Y - 86); b.LineTo(center.X + 16, center.Y - 86); b.LineTo(center.X - 14, center.Y - 10); b.LineTo(center.X + 20, center.Y - 10); b.Close();
        c.DrawPath(a, ribbonA);
        c.DrawPath(b, ribbonB);
        var disc = new SKPoint(center.X, center.Y + 24);
        using var rim = Paints.Fill(Palette.Darker(metal, 0.3f));
        c.DrawCircle(disc.X, disc.Y + 3, 56, rim);
        using var face = Paints.Radial(new SKPoint(disc.X - 18, disc.Y - 20), 80, [Palette.Lighter(metal, 0.55f), metal, Palette.Darker(metal, 0.2f)], [0, 0.6f, 1]);
        c.DrawCircle(disc, 54, face);
        using var ring = Paints.Stroke(Palette.Darker(metal, 0.25f).WithAlpha(170), 4);
        c.DrawCircle(disc, 42, ring);
        using var starPaint = Paints.Fill(Palette.Darker(metal, 0.3f));
        for (var i = 0; i < stars; i++)
        {
            // Centers the row of stars on the disc at a spacing of 28: two stars sit at -14 and
            // 14, three at -28, 0 and 28. A lone star sits at 0 and is drawn larger to fill the
            // face.
            var x = disc.X + (i - (stars - 1) / 2f) * 28;
            using var star = Shapes.SoftStar(new SKPoint(x, disc.Y), stars == 1 ? 26 : 15, stars == 1 ? 12 : 7);
            c.DrawPath(star, starPaint);
        }
    }

    private static void Cup(SKCanvas c, SKPoint center, SKColor metal)
    {
        using var fill = Paints.Gradient(new SKPoint(center.X - 60, 0), new SKPoint(center.X + 60, 0), [Palette.Darker(metal, 0.15f), Palette.Lighter(metal, 0.5f), metal, Palette.Darker(metal, 0.25f)], [0, 0.35f, 0.6f, 1]);
        using var handles = Paints.Stroke(Palette.Darker(metal, 0.1f), 11);
        // Each handle is a half ellipse open towards the bowl: the left one runs from the bottom
        // over the left side to the top, the right one from the top over the right side to the
        // bottom. The bowl is painted over them.
        c.DrawArc(new SKRect(center.X - 76, center.Y - 62, center.X - 24, center.Y - 6), 90, 180, false, handles);
        c.DrawArc(new SKRect(center.X + 24, center.Y - 62, center.X + 76, center.Y - 6), -90, 180, false, handles);
        using var bowl = new SKPath();
        bowl.MoveTo(center.X - 54, center.Y - 70);
        bowl.LineTo(center.X + 54, center.Y - 70);
        bowl.CubicTo(center.X + 54, center.Y, center.X + 20, center.Y + 16, center.X + 8, center.Y + 20);
        bowl.LineTo(center.X - 8, center.Y + 20);
        bowl.CubicTo(center.X - 20, center.Y + 16, center.X - 54, center.Y, center.X - 54, center.Y - 70);
        c.DrawPath(bowl, fill);
        // Overlaps the bowl by 2 pixels above and the foot by 2 below, so no seam shows. It shares
        // the bowl's horizontal gradient, which keeps the metal shine aligned between the two.
        c.DrawRect(new SKRect(center.X - 9, center.Y + 18, center.X + 9, center.Y + 48), fill);
        using var foot = Paints.Vertical(new SKRect(0, center.Y + 46, 0, center.Y + 76), Palette.Lighter(Palette.Night, 0.25f), Palette.Night);
        c.DrawRoundRect(new SKRect(center.X - 44, center.Y + 46, center.X + 44, center.Y + 76), 8, 8, foot);
        using var plate = Paints.Fill(metal);
        c.DrawRoundRect(new SKRect(center.X - 24, center.Y + 54, center.X + 24, center.Y + 66), 3, 3, plate);
        using var star = Shapes.SoftStar(new SKPoint(center.X, center.Y - 36), 22, 10);
        using var starPaint = Paints.Fill(SKColors.White.WithAlpha(200));
        c.DrawPath(star, starPaint);
    }

    private static void Crown(SKCanvas c, SKPoint center)
    {
        using var p = new SKPath();
        p.MoveTo(center.X - 74, center.Y + 46);
        p.LineTo(center.X - 82, center.Y - 44);
        p.LineTo(center.X - 38, center.Y - 4);
        p.LineTo(center.X, center.Y - 66);
        p.LineTo(center.X + 38, center.Y - 4);
        p.LineTo(center.X + 82, center.Y - 44);
        p.LineTo(center.X + 74, center.Y + 46);
        p.Close();
        // Rounds the corners of the straight outline while it is filled. It is declared before the
        // paint that uses it, and using variables are disposed in reverse order, so it outlives
        // that paint.
        using var round = SKPathEffect.CreateCorner(8);
        using var fill = Paints.Vertical(new SKRect(0, center.Y - 66, 0, center.Y + 46), SKColor.Parse("#FFF1A8"), Palette.GoldDeep);
        fill.PathEffect = round;
        c.DrawPath(p, fill);
        using var band = Paints.Vertical(new SKRect(0, center.Y + 30, 0, center.Y + 66), Palette.Gold, Palette.Darker(Palette.GoldDeep, 0.15f));
        c.DrawRoundRect(new SKRect(center.X - 80, center.Y + 34, center.X + 80, center.Y + 64), 10, 10, band);
        using var ruby = Paints.Fill(Palette.Berry);
        using var sapphire = Paints.Fill(SKColor.Parse("#3F8FE8"));
        using var emerald = Paints.Fill(Palette.Leaf);
        c.DrawCircle(center.X, center.Y + 49, 10, ruby);
        c.DrawCircle(center.X - 44, center.Y + 49, 8, sapphire);
        c.DrawCircle(center.X + 44, center.Y + 49, 8, emerald);
        using var pearl = Paints.Fill(SKColors.White);
        // The offsets repeat the three tips of the outline, which the corner effect has blunted.
        // Raised by 4, the pearls sit on top of them, so a moved tip needs its pearl moved too.
        foreach (var (x, y) in new[] { (-82f, -44f), (0f, -66f), (82f, -44f) }) c.DrawCircle(center.X + x, center.Y + y - 4, 9, pearl);
    }

    private static void GameOfTheDay(SKCanvas c)
    {
        var page = new SKRect(22, 26, 198, 200);
        Ui.Shadowed(c, () =>
        {
            using var paper = Paints.Vertical(page, SKColors.White, Palette.Cream);
            c.DrawRoundRect(page, 26, 26, paper);
            using var head = new SKPath();
            head.AddRoundRect(new SKRect(page.Left, page.Top, page.Right, page.Top + 60), 26, 26);
            // Squares off the lower corners of the red header, so only the top follows the rounded
            // page. It starts 30 down, below the top corners with their radius of 26. Both shapes
            // wind the same way, so their overlap stays filled.
            head.AddRect(new SKRect(page.Left, page.Top + 30, page.Right, page.Top + 60));
            using var red = Paints.Vertical(new SKRect(0, page.Top, 0, page.Top + 60), Palette.Lighter(Palette.Berry, 0.15f), Palette.BerryDeep);
            c.DrawPath(head, red);
            using var ring = Paints.Fill(Palette.Night);
            // The binding rings span y = 10 to 44 and so straddle the page top at 26. They stand
            // 44 to either side of the page's middle at x = 110.
            foreach (var x in new[] { 66f, 154f })
            {
                c.DrawRoundRect(new SKRect(x - 8, 10, x + 8, 44), 8, 8, ring);
            }
            IconSprites.Star(c, new SKPoint(110, 140), 46, filled: true);
        }, 5, 4, 90);
    }

    private static void Logo(SKCanvas c)
    {
        // Three stacked tiles on the left, the name on the right.
        var tiles = new[] { (40f, 120f, -8f), (92f, 96f, 6f), (64f, 40f, -2f) };
        foreach (var (x, y, deg) in tiles)
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(deg, 60, 75);
            c.Scale(0.9f);
            // The tuple decides the tile: the first has a negative angle and x = 40, giving 1; the
            // second has a positive angle, giving 19; the third is negative with x = 64, giving
            // 32. Changing an angle's sign or an x value can therefore change the picture as well
            // as the place.
            Tiles.TilePreview.Block(c, new Tiles.ClassicStyle(), deg < 0 ? (x < 50 ? 1 : 32) : 19);
            c.Restore();
        }
        using var font = Fonts.Font(Fonts.SansBold, 112);
        const string name = "Tilestack";
        var origin = new SKPoint(246, 200);
        // Strokes are centered on the letter outline, so this one reaches 9 pixels outwards and
        // the teal one below reaches 13, which leaves a teal border of 4. Teal must be drawn first
        // and the gradient fill last, or the wider strokes would swallow the narrower layers.
        using var outline = Paints.Stroke(SKColors.White, 18);
        using var shadow = Paints.Soft(SKColors.Black.WithAlpha(90), 6);
        c.DrawText(name, origin.X + 2, origin.Y + 10, SKTextAlign.Left, font, shadow);
        using var deep = Paints.Stroke(Palette.TealDeep, 26);
        c.DrawText(name, origin.X, origin.Y, SKTextAlign.Left, font, deep);
        c.DrawText(name, origin.X, origin.Y, SKTextAlign.Left, font, outline);
        // The text is placed by its baseline at y = 200, so the gradient runs from 92 above it
        // down to the baseline. The width is not measured: a longer name or larger font has to fit
        // between x = 246 and the sprite's width of 880.
        using var fill = Paints.Vertical(new SKRect(0, origin.Y - 92, 0, origin.Y), Palette.Lighter(Palette.Gold, 0.3f), Palette.Coral);
        c.DrawText(name, origin.X, origin.Y, SKTextAlign.Left, font, fill);
        using var tag = Fonts.Font(Fonts.SansBold, 34);
        using var tagPaint = Paints.Fill(Palette.TealDeep);
        using var tagOutline = Paints.Stroke(SKColors.White, 8);
        c.DrawText("SOLITAIRE", origin.X + 6, origin.Y + 58, SKTextAlign.Left, tag, tagOutline);
        c.DrawText("SOLITAIRE", origin.X + 6, origin.Y + 58, SKTextAlign.Left, tag, tagPaint);
    }
}
