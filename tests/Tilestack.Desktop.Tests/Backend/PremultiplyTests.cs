/*
 * Checks premultiplied alpha on four RGBA pixels: 128 at alpha 128 becomes 128 * 128 / 255 =
 * 64.25, stored as 64.
 */
using Tilestack.Engine.MonoGame.Rendering;

namespace Tilestack.Desktop.Tests.Backend;

public sealed class PremultiplyTests
{
    [Fact]
    public void Colour_channels_are_scaled_by_alpha_rounding_to_nearest()
    {
        byte[] pixels = [255, 128, 10, 255, 255, 128, 10, 128, 200, 100, 50, 0, 255, 255, 255, 1];

        TextureCache.Premultiply(pixels);

        Assert.Equal(new byte[] { 255, 128, 10, 255, 128, 64, 5, 128, 0, 0, 0, 0, 1, 1, 1, 1 }, pixels);
    }
}
