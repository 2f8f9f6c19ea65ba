/*
 * Lists the tutorial's guide pictures as recipes: a name, a pixel size, a drawing delegate and,
 * where needed, a pivot or a nine-slice border. All yields them; the hand and the arrow have their
 * own methods, while the bubble and its tail are drawn inline. Pivots are fractions with y
 * measured up from the bottom, but drawing coordinates run down from the top, so a tip that moves
 * needs its pivot changed too.
 */
using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Interface;

/// <summary>The tutorial's pointing hand, the hint arrow and the speech bubble.</summary>
public static class GuideSprites
{
    public static IEnumerable<SpriteRecipe> All()
    {
        // The pivot is the fingertip, so the hand can be put straight on the tile it points at.
        yield return new SpriteRecipe("PointerHand", 170, 200, Hand) { Pivot = (52 / 170.0, 1 - 10 / 200.0) };
        // The tip is drawn at (60, 154) on a 120 x 160 canvas, which gives 60 / 120 = 0.5 across
        // and (160 - 154) / 160 up.
        yield return new SpriteRecipe("HintArrow", 120, 160, Arrow) { Pivot = (0.5, 6 / 160.0) };
        // The corners curve over 40 pixels, so they end 48 pixels in from the sides and 52 up from
        // the bottom; the borders of 52 and 56 keep them out of the stretched middle.
        yield return new SpriteRecipe("SpeechBubble", 200, 150, c =>
        {
            var body = new SKRect(8, 6, 192, 138);
            using var shadow = Paints.Soft(SKColors.Black.WithAlpha(60), 4);
            c.DrawRoundRect(new SKRect(body.Left, body.Top + 5, body.Right, body.Bottom + 5), 40, 40, shadow);
            using var fill = Paints.Vertical(body, SKColors.White, Palette.Cream);
            c.DrawRoundRect(body, 40, 40, fill);
            using var edge = Paints.Stroke(Palette.CreamEdge, 3);
            c.DrawRoundRect(Ui.Inset(body, 1.5f), 39, 39, edge);
        }) { Border = (56, 52, 56, 56) };
        yield return new SpriteRecipe("SpeechBubbleTail", 64, 48, c =>
        {
            using var p = new SKPath();
            p.MoveTo(4, 0); p.LineTo(60, 0); p.LineTo(20, 44); p.Close();
            using var fill = Paints.Fill(Palette.Cream);
            c.DrawPath(p, fill);
            using var edge = Paints.Stroke(Palette.CreamEdge, 3);
            // Left open across the top, so no line is drawn where the tail meets the bubble.
            using var sides = new SKPath();
            sides.MoveTo(60, 1); sides.LineTo(20, 44); sides.LineTo(4, 1);
            c.DrawPath(sides, edge);
        }) { Pivot = (20 / 64.0, 0) };
    }

    private static void Hand(SKCanvas c)
    {
        Ui.Shadowed(c, () =>
        {
            using var outline = Paints.Stroke(Palette.Ink, 6);
            using var glove = Paints.Vertical(new SKRect(0, 0, 0, 200), SKColors.White, Palette.IvoryShade);
            using var path = new SKPath();
            // index finger up to the tip at (52, 10)
            path.AddRoundRect(new SKRect(36, 8, 68, 110), 16, 16);
            // the other fingers folded, then the palm and the thumb
            path.AddRoundRect(new SKRect(62, 66, 94, 122), 15, 15);
            path.AddRoundRect(new SKRect(88, 74, 120, 128), 15, 15);
            path.AddRoundRect(new SKRect(112, 84, 142, 134), 14, 14);
            path.AddRoundRect(new SKRect(36, 92, 142, 178), 34, 34);
            using var thumb = new SKPath();
            thumb.AddRoundRect(new SKRect(4, 104, 70, 134), 15, 15);
            thumb.Transform(SKMatrix.CreateRotationDegrees(30, 40, 120));
            // Stroking the overlapping shapes as they are would draw outlines inside the hand, so
            // they are merged first. Op returns null when it fails, and the hand is then drawn
            // without its thumb.
            using var all = path.Op(thumb, SKPathOp.Union) ?? path;
            c.DrawPath(all, glove);
            c.DrawPath(all, outline);
            using var crease = Paints.Stroke(Palette.Ink.WithAlpha(120), 4);
            c.DrawLine(78, 104, 78, 122, crease);
            c.DrawLine(104, 110, 104, 128, crease);
            // Drawn last to cover the palm's lower edge, which lies at 178, within the cuff's 168
            // to 196.
            using var cuff = Paints.Vertical(new SKRect(0, 170, 0, 196), Palette.Coral, Palette.CoralDeep);
            c.DrawRoundRect(new SKRect(46, 168, 136, 196), 10, 10, cuff);
            c.DrawRoundRect(new SKRect(46, 168, 136, 196), 10, 10, outline);
        }, 5, 4, 80);
    }

    private static void Arrow(SKCanvas c)
    {
        Ui.Shadowed(c, () =>
        {
            using var p = new SKPath();
            p.MoveTo(60, 154);
            p.LineTo(110, 96);
            p.LineTo(80, 96);
            p.LineTo(80, 10);
            p.LineTo(40, 10);
            p.LineTo(40, 96);
            p.LineTo(10, 96);
            p.Close();
            // Fill and edge share one corner effect, so both follow the same rounded outline.
            using var round = SKPathEffect.CreateCorner(10);
            using var fill = Paints.Vertical(new SKRect(0, 10, 0, 154), Palette.Lighter(Palette.Gold, 0.3f), Palette.GoldDeep);
            fill.PathEffect = round;
            c.DrawPath(p, fill);
            using var edge = Paints.Stroke(SKColors.White, 6);
            edge.PathEffect = round;
            c.DrawPath(p, edge);
        }, 4, 3, 90);
    }
}
