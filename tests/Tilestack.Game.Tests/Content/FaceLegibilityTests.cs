namespace Content.Tests;

public class FaceLegibilityTests
{
    public static TheoryData<string> Themes() => new(ContentFolder.TileThemes().Select(e => e.Address));

    /// <summary>At the 60-pixel width of a phone-sized board every face must still differ clearly from every
    /// other: a pair that shrinks to nearly the same picture cannot be told apart at a glance.</summary>
    [Theory]
    [MemberData(nameof(Themes))]
    public void Faces_stay_distinct_when_shrunk_to_a_60_pixel_tile(string theme)
    {
        var entry = ContentFolder.TileThemes().Single(e => e.Address == theme);
        var image = PngImage.Read(ContentFolder.PathOf(entry.File));
        var small = ContentFolder.Faces(entry).Select(r => Shrink(image, r, 60)).ToList();
        var closest = (Difference: double.MaxValue, A: 0, B: 0);
        for (var i = 0; i < small.Count; i++)
            for (var j = i + 1; j < small.Count; j++)
            {
                var d = small[i].Zip(small[j], (a, b) => Math.Abs(a - b) > 48 ? 1.0 : 0.0).Sum();
                if (d < closest.Difference) closest = (d, i + 1, j + 1);
            }
        // pixels (of 60 x 75) whose grey level differs by more than 48 of 255; a face told apart only by a
        // corner number or a dot changes fewer than this, the closest shipped pairs change 50 or more
        Assert.True(closest.Difference >= 30, $"{theme}: faces {closest.A} and {closest.B} differ in only {closest.Difference} pixels at 60 px");
    }

    /// <summary>Grey levels of a region box-filtered to <paramref name="width"/> pixels wide, over white.</summary>
    private static double[] Shrink(PngImage image, Region r, int width)
    {
        var height = (int)Math.Round(width * r.H / (double)r.W);
        var result = new double[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                int x0 = r.X + x * r.W / width, x1 = r.X + (x + 1) * r.W / width, y0 = r.Y + y * r.H / height, y1 = r.Y + (y + 1) * r.H / height;
                double sum = 0;
                for (var yy = y0; yy < y1; yy++)
                    for (var xx = x0; xx < x1; xx++)
                    {
                        var p = (yy * image.Width + xx) * 4;
                        var alpha = image.Rgba[p + 3] / 255.0;
                        var grey = 0.3 * image.Rgba[p] + 0.59 * image.Rgba[p + 1] + 0.11 * image.Rgba[p + 2];
                        // premultiplied-looking blend over white
                        sum += grey * alpha + 255 * (1 - alpha);
                    }
                result[y * width + x] = sum / ((x1 - x0) * (y1 - y0));
            }
        return result;
    }
}
