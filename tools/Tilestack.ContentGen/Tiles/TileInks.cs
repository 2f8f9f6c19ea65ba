using SkiaSharp;
using Tilestack.ContentGen.Drawing;

namespace Tilestack.ContentGen.Tiles;

/// <summary>The colours, letters, plate and finish a theme gives the traditional marks.</summary>
public sealed record TileInks(string Theme, SKColor Blue, SKColor Green, SKColor Red, SKColor Numeral, SKColor Letter, SKColor Paper, SKColor[] Flowers)
{
    public SKTypeface Typeface { get; init; } = Fonts.SerifBold;

    /// <summary>The font family of the character suit's CJK characters, looked up when the faces are drawn.</summary>
    public string CharacterFamily { get; init; } = Fonts.CjkSerif;

    /// <summary>Painted under the marks; the tile body shows as a rim around it.</summary>
    public Action<SKCanvas, SKRect>? Plate { get; init; }

    /// <summary>The marks are drawn on a layer with this filter (glow, engraving), or plainly when none.</summary>
    public Func<SKImageFilter>? Finish { get; init; }

    public static readonly TileInks Classic = new("Classic", Palette.TileBlue, Palette.TileGreen, Palette.TileRed, Palette.TileNavy, Palette.Ink, Palette.Ivory,
        [SKColor.Parse("#E8578A"), SKColor.Parse("#8E4EC6"), SKColor.Parse("#F2A516"), SKColor.Parse("#2C9CC9")]);

    /// <summary>Neon marks glowing on a night-blue plate, light enough that a busy tile's tint darkens it clearly.</summary>
    public static readonly TileInks Midnight = new("Midnight", SKColor.Parse("#4FC3F7"), SKColor.Parse("#69F0AE"), SKColor.Parse("#FF6E8A"),
        SKColor.Parse("#FFD54F"), SKColor.Parse("#E3F2FD"), SKColor.Parse("#1B2140"),
        [SKColor.Parse("#FF7FBF"), SKColor.Parse("#B388FF"), SKColor.Parse("#FFD54F"), SKColor.Parse("#4FC3F7")])
    {
        Typeface = Fonts.SansBold,
        CharacterFamily = Fonts.CjkSans,
        Plate = (canvas, face) => TilePlates.Paint(canvas, face, SKColor.Parse("#4A5A9C"), SKColor.Parse("#2E3A72"), SKColor.Parse("#7986CB").WithAlpha(160)),
        Finish = () => SKImageFilter.CreateMerge([SKImageFilter.CreateBlur(3.5f, 3.5f), null!]),
    };

    /// <summary>Gold and cinnabar carved into green jade.</summary>
    public static readonly TileInks Jade = new("Jade", SKColor.Parse("#F5E6B8"), SKColor.Parse("#F2C14E"), SKColor.Parse("#E8553E"),
        SKColor.Parse("#F7E3A1"), SKColor.Parse("#F7E3A1"), SKColor.Parse("#1E6A54"),
        [SKColor.Parse("#F28C7A"), SKColor.Parse("#F5E6B8"), SKColor.Parse("#F2C14E"), SKColor.Parse("#9FE3C6")])
    {
        Plate = (canvas, face) => TilePlates.Paint(canvas, face, SKColor.Parse("#3FA584"), SKColor.Parse("#175846"), SKColor.Parse("#C9A44C"), marbled: true),
        Finish = () => SKImageFilter.CreateDropShadow(0, 1.6f, 0.8f, 0.8f, SKColors.Black.WithAlpha(150)),
    };
}
