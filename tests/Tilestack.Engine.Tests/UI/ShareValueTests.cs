/*
 * Feeds the same number to an image's fill, a canvas group's alpha, a sound's volume and a
 * slider's value, and expects all four to hold it within 0 to 1.
 */
using Tilestack.Engine.Audio;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.UI;

[Collection(EngineCollection.Name)]
public sealed class ShareValueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// NaN needs its own row because comparisons with it are false, so a plain range check or
    /// Math.Clamp would let it through; it has to become 0. Infinity is clamped like other large
    /// numbers. The comparison has no tolerance.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void SharesStayBetweenZeroAndOne(float given, float kept)
    {
        var canvas = UiKit.Canvas("Canvas");
        var image = UiKit.Element("Bar", canvas, 0, 0, 10, 10).AddImage(Color.White);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        var slider = UiKit.Element("Slider", canvas, 0, 0, 10, 10).AddImage(Color.White).GameObject.AddComponent<Slider>();

        image.FillAmount = given;
        group.Alpha = given;
        source.Volume = given;
        slider.Value = given;

        Assert.Equal(kept, image.FillAmount);
        Assert.Equal(kept, group.Alpha);
        Assert.Equal(kept, source.Volume);
        Assert.Equal(kept, slider.Value);
    }
}
