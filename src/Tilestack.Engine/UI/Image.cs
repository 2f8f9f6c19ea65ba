/*
 * Turns the element's rectangle into draw commands for a sprite or a plain colour. Write settles
 * the colour, matrix and rectangle, then picks the geometry by Type: nine-slice, filled or one
 * plain quad. WriteFilled cuts horizontal and vertical fills by shrinking the quad, and passes
 * other fill methods on as a radial command carrying the fill amount.
 */
using System.Numerics;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>Draws a sprite (or, without one, a plain colour) over the element's rectangle.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>For horizontal fills 0 starts at the left and 1 at the right; for vertical ones 0 is the bottom and 1 the top.</summary>
    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    public float FillAmount { get => _fillAmount; set => _fillAmount = UnitInterval.Clamp(value); }

    /// <summary>Keeps the sprite's shape, fitted and centred inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public bool FillCenter { get; set; } = true;

    /// <summary>Sizes the element to the sprite's own size in reference pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite is null || RectTransform is not { } rect) return;
        // A region 64 pixels wide at 50 pixels per unit becomes 128 reference pixels wide; the
        // nine-slice borders in Write use the same 100 / PixelsPerUnit scale.
        rect.SetSizeWithCurrentAnchors(Axis.Horizontal, Sprite.Region.Width * 100f / Sprite.PixelsPerUnit);
        rect.SetSizeWithCurrentAnchors(Axis.Vertical, Sprite.Region.Height * 100f / Sprite.PixelsPerUnit);
    }

    internal override void Write(CanvasDrawContext context)
    {
        if (RectTransform is not { } rectTransform) return;
        var color = DrawColor(context.Alpha);
        if (color.A <= 0f) return;
        var local = rectTransform.Rect;
        var matrix = context.MatrixOf(Transform);
        var list = context.List;
        if (Sprite is null)
        {
            if (Type == ImageType.Filled) WriteFilled(context, matrix, local, null, default, color);
            else QuadGeometry.Write(list, null, default, matrix, local, color);
            return;
        }
        var source = Sprite.Region;
        // Sliced images skip the fitting, even those without a border, which end up in the default
        // case and stretch over the whole rectangle.
        if (PreserveAspect && Type != ImageType.Sliced) local = Fit(local, source.Size);
        switch (Type)
        {
            case ImageType.Sliced when !Sprite.Border.IsNone:
                QuadGeometry.WriteSliced(list, Sprite, matrix, local, color, 100f / Sprite.PixelsPerUnit, FillCenter);
                break;
            case ImageType.Filled:
                WriteFilled(context, matrix, local, Sprite.Texture, source, color);
                break;
            default:
                QuadGeometry.Write(list, Sprite.Texture, source, matrix, local, color);
                break;
        }
    }

    private void WriteFilled(CanvasDrawContext context, Matrix3x2 matrix, Rect local, Texture? texture, Rect source, Color color)
    {
        if (_fillAmount <= 0f) return;
        var list = context.List;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
            {
                var w = local.Width * _fillAmount;
                // The source is cut by the same share as the quad, so the picture is cropped, not
                // squeezed. At 0.25 from the right, a quad from 0 to 200 shrinks to 150 to 200 and
                // shows the last quarter of the region.
                var sw = source.Width * _fillAmount;
                var fromRight = FillOrigin == 1;
                local = new Rect(fromRight ? local.XMax - w : local.X, local.Y, w, local.Height);
                source = new Rect(fromRight ? source.XMax - sw : source.X, source.Y, sw, source.Height);
                QuadGeometry.Write(list, texture, source, matrix, local, color);
                break;
            }
            case FillMethod.Vertical:
            {
                var h = local.Height * _fillAmount;
                var sh = source.Height * _fillAmount;
                var fromTop = FillOrigin == 1;
                local = new Rect(local.X, fromTop ? local.YMax - h : local.Y, local.Width, h);
                // texture rows run from the top down
                source = new Rect(source.X, fromTop ? source.Y : source.YMax - sh, source.Width, sh);
                QuadGeometry.Write(list, texture, source, matrix, local, color);
                break;
            }
            default:
            {
                if (!FillClockwise)
                {
                    var cx = local.X + local.Width / 2f;
                    // Mirrors x about the rectangle's centre before the element's own matrix
                    // applies; with cx at 50, x = 20 lands on 80. The command gets no direction of
                    // its own, so the mirror alone sets this case apart.
                    matrix = Matrix3x2.CreateTranslation(-cx, 0) * Matrix3x2.CreateScale(-1, 1) * Matrix3x2.CreateTranslation(cx, 0) * matrix;
                }
                var before = list.Count;
                QuadGeometry.Write(list, texture, source, matrix, local, color);
                // If no command was added, the last entry would belong to something drawn earlier,
                // and the edits below would corrupt it.
                if (list.Count == before) return;
                // Taken by reference so that the changes reach the command in the list, not a
                // copy.
                ref var command = ref list[list.Count - 1];
                command.Kind = _fillAmount >= 1f ? DrawKind.Quad : DrawKind.RadialQuad;
                command.FillAmount = _fillAmount;
                break;
            }
        }
    }

    private static Rect Fit(Rect area, Vector2 content)
    {
        // Without a positive size on both sides there is no usable scale, and a zero content size
        // would divide by zero.
        if (content.X <= 0 || content.Y <= 0 || area.Width <= 0 || area.Height <= 0) return area;
        // The tighter side decides: content of 200 by 100 in a 100 by 100 area scales by 0.5 to
        // 100 by 50, centred.
        var scale = MathF.Min(area.Width / content.X, area.Height / content.Y);
        var size = content * scale;
        return Rect.FromCenter(area.Center, size);
    }
}
