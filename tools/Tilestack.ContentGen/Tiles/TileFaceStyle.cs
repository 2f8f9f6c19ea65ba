using SkiaSharp;

namespace Tilestack.ContentGen.Tiles;

/// <summary>How one tile theme draws its marks. <see cref="TileFacePainter"/> places them by the suit layouts,
/// so every theme keeps the same readable arrangements and differs in drawing.</summary>
public abstract class TileFaceStyle
{
    /// <summary>The theme name, which is also the atlas address.</summary>
    public abstract string Theme { get; }

    /// <summary>Paints under the marks; the tile body shows around the plate. Classic leaves the body bare.</summary>
    public virtual void Plate(SKCanvas canvas, SKRect face) { }

    /// <summary>A filter for the layer the marks are drawn on (glow, engraving), or none.</summary>
    public virtual SKImageFilter? MarksFinish() => null;

    public abstract void Pip(SKCanvas canvas, SKPoint center, float radius, int slot);
    public abstract void GrandPip(SKCanvas canvas, SKPoint center, float radius);
    public abstract void Stick(SKCanvas canvas, SKRect rect, int slot);
    public abstract void BambooOne(SKCanvas canvas, SKRect area);
    public abstract void Numeral(SKCanvas canvas, SKRect area, int rank);
    public abstract void Wind(SKCanvas canvas, SKRect area, int rank);
    public abstract void Dragon(SKCanvas canvas, SKRect area, int rank);
    public abstract void Flower(SKCanvas canvas, SKRect area, int rank);
    public abstract void Season(SKCanvas canvas, SKRect area, int rank);
}
