using SkiaSharp;
using Tilestack.ContentGen.Drawing;
using Tilestack.ContentGen.Pipeline;

namespace Tilestack.ContentGen.Tiles;

/// <summary>The block under every face: an ivory top the size of a face, a two-tone edge to the lower right that
/// shows the layer's height, and a soft drop shadow. Each sprite's pivot is the centre of the top, so a face
/// drawn at the same position with its centre pivot sits exactly on it.</summary>
public sealed class TileBodyGenerator : IContentGenerator
{
    public const string Address = "TileBody";
    public const int Depth = 16;
    private const int LipDepth = 6;
    private const int ShadowMargin = 14;
    private const float Corner = 15;

    /// <summary>The body's sprites; every tile theme's atlas carries them too, after its faces, so a board draws from one texture.</summary>
    public static readonly IReadOnlyList<SpriteRecipe> Sprites =
    [
        BodySprite("Body", Palette.Ivory, Palette.IvoryShade, null),
        BodySprite("BodySelected", SKColor.Parse("#FFF1C2"), SKColor.Parse("#F8D77A"), Palette.GoldDeep),
        BodySprite("BodyHint", SKColor.Parse("#E9FBF4"), SKColor.Parse("#B6EBD8"), Palette.Teal),
        ShadowSprite(),
        GlowSprite(),
    ];

    public string Name => "body";

    public IReadOnlyList<CatalogEntry> Entries { get; } = [CatalogEntry.Atlas(Address, TileThemesGenerator.Folder, AtlasBuilder.Names(Sprites))];

    public void Generate(ContentOutput output) => AtlasBuilder.Write(output, Entries[0], Sprites);

    private static int W => TileFacePainter.Width;
    private static int H => TileFacePainter.Height;

    private static SpriteRecipe BodySprite(string name, SKColor top, SKColor topShade, SKColor? rim) =>
        new(name, W + Depth, H + Depth, canvas => PaintBody(canvas, top, topShade, rim))
        {
            Pivot = (W / 2.0 / (W + Depth), 1 - H / 2.0 / (H + Depth)),
        };

    public static void PaintBody(SKCanvas canvas, SKColor top, SKColor topShade, SKColor? rim)
    {
        PaintEdge(canvas);

        var face = new SKRect(0, 0, W, H);
        using var fill = Paints.Gradient(new SKPoint(0, 0), new SKPoint(W, H), [Palette.Lighter(top, 0.5f), top, topShade], [0f, 0.45f, 1f]);
        canvas.DrawRoundRect(face, Corner, Corner, fill);
        // bevel: one stroke whose light on the upper left fades into the shade on the lower right
        var shadeColor = Palette.Darker(topShade, 0.12f);
        using var bevel = Paints.Stroke(SKColors.White, 2.75f);
        bevel.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(W, H),
            [SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(0), shadeColor.WithAlpha(0), shadeColor.WithAlpha(160)],
            [0.2f, 0.48f, 0.52f, 0.8f], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(new SKRect(2, 2, W - 2, H - 2), Corner - 2, Corner - 2, bevel);
        if (rim is { } rimColor)
        {
            using var ring = Paints.Stroke(rimColor, 4);
            canvas.DrawRoundRect(new SKRect(2.5f, 2.5f, W - 2.5f, H - 2.5f), Corner - 2, Corner - 2, ring);
        }
        using var outline = Paints.Stroke(Palette.Darker(topShade, 0.3f).WithAlpha(110), 1);
        canvas.DrawRoundRect(new SKRect(0.5f, 0.5f, W - 0.5f, H - 0.5f), Corner, Corner, outline);
    }

    /// <summary>
    /// The edge under the top: an ivory lip, then the coloured back, stacked one pixel at a time toward the lower
    /// right, and one dark line round the whole block where it stands on what lies below. On a stack every layer
    /// shows one such band, so the layers can be counted.
    /// </summary>
    private static void PaintEdge(SKCanvas canvas)
    {
        var back = Palette.TealDeep;
        var lip = Palette.Mix(Palette.BodySide, Palette.IvoryShade, 0.3f);
        using var block = new SKPath();
        for (var i = Depth; i >= 1; i--)
        {
            var color = i <= LipDepth ? lip : Palette.Mix(back, Palette.Darker(back, 0.35f), (i - LipDepth) / (float)(Depth - LipDepth));
            using var paint = Paints.Fill(color);
            var rect = new SKRect(i, i, W + i, H + i);
            canvas.DrawRoundRect(rect, Corner, Corner, paint);
            using var step = new SKPath();
            step.AddRoundRect(rect, Corner, Corner);
            block.AddPath(step);
        }
        block.AddRoundRect(new SKRect(0, 0, W, H), Corner, Corner);
        using var outline = block.Simplify() ?? new SKPath(block);
        using var contour = Paints.Stroke(Palette.Darker(back, 0.6f).WithAlpha(190), 1.5f);
        canvas.DrawPath(outline, contour);
    }

    /// <summary>The soft shadow of a block whose top starts at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public static void PaintShadow(SKCanvas canvas, float x, float y)
    {
        using var soft = Paints.Soft(SKColors.Black.WithAlpha(115), 5.5f);
        canvas.DrawRoundRect(new SKRect(x + 5, y + 6, x + W + Depth + 4, y + H + Depth + 5), Corner, Corner, soft);
    }

    private static SpriteRecipe ShadowSprite()
    {
        int w = W + Depth + ShadowMargin * 2, h = H + Depth + ShadowMargin * 2;
        return new SpriteRecipe("Shadow", w, h, canvas => PaintShadow(canvas, ShadowMargin, ShadowMargin))
        {
            Pivot = ((ShadowMargin + W / 2.0) / w, 1 - (ShadowMargin + H / 2.0) / h),
        };
    }

    private static SpriteRecipe GlowSprite()
    {
        int w = W + ShadowMargin * 2, h = H + ShadowMargin * 2;
        // A soft gold halo round the top and a crisp bright line on its rim: strong enough to find the selected
        // tile at a glance on dark plates too, and it never covers the face's marks.
        return new SpriteRecipe("SelectionGlow", w, h, canvas =>
        {
            var rim = new SKRect(ShadowMargin, ShadowMargin, ShadowMargin + W, ShadowMargin + H);
            using var glow = Paints.Soft(Palette.Gold.WithAlpha(240), 4.5f);
            glow.Style = SKPaintStyle.Stroke;
            glow.StrokeWidth = 13;
            canvas.DrawRoundRect(rim, Corner + 1, Corner + 1, glow);
            using var line = Paints.Stroke(Palette.Lighter(Palette.Gold, 0.45f), 3.5f);
            canvas.DrawRoundRect(Interface.Ui.Inset(rim, 1.75f), Corner - 1, Corner - 1, line);
        });
    }
}
