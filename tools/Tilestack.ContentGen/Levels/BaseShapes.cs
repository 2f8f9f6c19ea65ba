namespace Tilestack.ContentGen.Levels;

/// <summary>
/// Whether a whole-tile cell belongs to a bottom-layer outline. Cells are given by their centre in
/// [-1, 1] across the outline's width (u, left to right) and height (v, top to bottom); every outline
/// is mirror-symmetric in u.
/// </summary>
public static class BaseShapes
{
    public static bool Contains(BaseShape shape, double u, double v)
    {
        var au = Math.Abs(u);
        return shape switch
        {
            BaseShape.Block => true,
            BaseShape.Diamond => au + Math.Abs(v) <= 1.05,
            BaseShape.Oval => u * u + v * v <= 1.12,
            BaseShape.Ring => u * u + v * v is <= 1.12 and >= 0.3,
            BaseShape.Frame => au >= 0.45 || Math.Abs(v) >= 0.45,
            BaseShape.Cross => au <= 0.36 || Math.Abs(v) <= 0.3,
            BaseShape.Hourglass => au <= 0.3 + 0.75 * Math.Abs(v),
            BaseShape.Bridge => v <= -0.2 || au >= 0.55 || v >= 0.75,
            BaseShape.Heart => InHeart(au, v),
            BaseShape.Towers => true,
            BaseShape.Pillars => true,
            BaseShape.Chevron => Math.Abs(v + 0.55 - 0.9 * au) <= 0.5,
            _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
        };
    }

    /// <summary>About which share of its bounding box an outline fills.</summary>
    public static double Density(BaseShape shape) => shape switch
    {
        BaseShape.Block => 1.0,
        BaseShape.Oval or BaseShape.Heart => 0.75,
        BaseShape.Hourglass => 0.65,
        BaseShape.Frame or BaseShape.Bridge => 0.6,
        BaseShape.Ring or BaseShape.Cross => 0.55,
        BaseShape.Diamond or BaseShape.Pillars or BaseShape.Chevron => 0.5,
        BaseShape.Towers => 0.45,
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>
    /// Whole-tile cells left out on purpose: the gaps between towers (2 x 2 blocks) and between pillars
    /// (single columns). Columns count from the nearer edge, so the gaps are mirror-symmetric too.
    /// </summary>
    public static bool Gap(BaseShape shape, int column, int row, int width)
    {
        var fromEdge = Math.Min(column, width - 1 - column);
        return shape switch
        {
            BaseShape.Towers => fromEdge % 3 == 2 || row % 3 == 2,
            BaseShape.Pillars => fromEdge % 2 == 1,
            _ => false,
        };
    }

    private static bool InHeart(double au, double v)
    {
        // The classic heart curve, point down: (x² + y² − 1)³ − x² y³ ≤ 0 with y pointing up.
        var x = au * 1.2;
        var y = -v * 1.25 + 0.2;
        var a = x * x + y * y - 1;
        return a * a * a - x * x * y * y * y <= 0;
    }
}
