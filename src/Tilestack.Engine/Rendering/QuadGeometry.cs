using System.Numerics;

namespace Tilestack.Engine.Rendering;

/// <summary>
/// Turns rectangles in a local y-up space into draw commands (and bounds) through a matrix to viewport
/// pixels (y down). Mirroring matrices and flips become texture flips, so the backend only ever sees a
/// rotated, scaled, unmirrored quad with its top-left corner at the position.
/// </summary>
internal static class QuadGeometry
{
    /// <summary>The axis-aligned rectangle around <paramref name="local"/> mapped by <paramref name="matrix"/>.</summary>
    public static Rect Bounds(Rect local, Matrix3x2 matrix)
    {
        var a = Vector2.Transform(new Vector2(local.X, local.Y), matrix);
        var b = Vector2.Transform(new Vector2(local.XMax, local.Y), matrix);
        var c = Vector2.Transform(new Vector2(local.X, local.YMax), matrix);
        var d = Vector2.Transform(new Vector2(local.XMax, local.YMax), matrix);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Applies the mirror flips about the local origin ahead of <paramref name="matrix"/>.</summary>
    public static Matrix3x2 Mirror(Matrix3x2 matrix, bool flipX, bool flipY) =>
        flipX || flipY ? Matrix3x2.CreateScale(flipX ? -1 : 1, flipY ? -1 : 1) * matrix : matrix;

    /// <summary>Adds one quad covering <paramref name="local"/> (y up) under <paramref name="matrix"/>.</summary>
    public static void Write(RenderList list, Texture? texture, Rect source, Matrix3x2 matrix, Rect local, Color color, bool preferFlipY = false)
    {
        if (local.Width <= 0 || local.Height <= 0) return;
        var flipX = false;
        var flipY = false;
        // local y is up and viewport y is down, so an unmirrored matrix has a negative determinant
        if (matrix.GetDeterminant() > 0)
        {
            if (preferFlipY)
            {
                matrix = Matrix3x2.CreateScale(1, -1) * matrix;
                local = new Rect(local.X, -local.YMax, local.Width, local.Height);
                flipY = true;
            }
            else
            {
                matrix = Matrix3x2.CreateScale(-1, 1) * matrix;
                local = new Rect(-local.XMax, local.Y, local.Width, local.Height);
                flipX = true;
            }
        }
        var axisX = new Vector2(matrix.M11, matrix.M12);
        var axisY = new Vector2(matrix.M21, matrix.M22);
        ref var command = ref list.Add();
        command.Kind = DrawKind.Quad;
        command.Texture = texture;
        command.Source = source;
        command.Position = Vector2.Transform(new Vector2(local.X, local.YMax), matrix);
        command.Size = new Vector2(local.Width * axisX.Length(), local.Height * axisY.Length());
        command.Rotation = MathF.Atan2(axisX.Y, axisX.X);
        command.Color = color;
        command.FlipX = flipX;
        command.FlipY = flipY;
        command.FillAmount = 1f;
    }

    /// <summary>
    /// Adds the nine pieces of a sliced sprite over <paramref name="local"/>. <paramref name="unitsPerPixel"/>
    /// is how many local units one texture pixel of the borders covers; borders shrink evenly when the
    /// area is smaller than they are.
    /// </summary>
    public static void WriteSliced(RenderList list, Sprite sprite, Matrix3x2 matrix, Rect local, Color color, float unitsPerPixel, bool fillCenter = true)
    {
        var border = sprite.Border;
        var region = sprite.Region;
        float left = border.Left * unitsPerPixel, right = border.Right * unitsPerPixel;
        float top = border.Top * unitsPerPixel, bottom = border.Bottom * unitsPerPixel;
        if (left + right > local.Width && left + right > 0)
        {
            var k = local.Width / (left + right);
            left *= k; right *= k;
        }
        if (top + bottom > local.Height && top + bottom > 0)
        {
            var k = local.Height / (top + bottom);
            top *= k; bottom *= k;
        }
        Span<float> xs = stackalloc float[] { local.X, local.X + left, local.XMax - right, local.XMax };
        // rows from the top down, to match the texture rows
        Span<float> ys = stackalloc float[] { local.YMax, local.YMax - top, local.Y + bottom, local.Y };
        Span<float> us = stackalloc float[] { region.X, region.X + border.Left, region.XMax - border.Right, region.XMax };
        Span<float> vs = stackalloc float[] { region.Y, region.Y + border.Top, region.YMax - border.Bottom, region.YMax };
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (!fillCenter && row == 1 && column == 1) continue;
            var piece = new Rect(xs[column], ys[row + 1], xs[column + 1] - xs[column], ys[row] - ys[row + 1]);
            var source = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
            if (source.Width <= 0 || source.Height <= 0) continue;
            Write(list, sprite.Texture, source, matrix, piece, color);
        }
    }
}
