/*
 * Checks that the tween shortcuts on renderers, cameras, images, canvas groups and audio sources
 * each change the right property. All the tweens last one second and are stepped together by the
 * headless host, with values compared at the halfway point and some again at the end.
 */
using Tilestack.Engine.Audio;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Tests.UI;
using Tilestack.Engine.Tweening;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.Tweening;

[Collection(EngineCollection.Name)]
public sealed class ComponentTweenTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so four steps make exactly half a second and eight
    /// make one.
    /// </summary>
    private const float Frame = 0.125f;
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ShortcutsDriveTheirPropertyAndDieWithTheirComponent()
    {
        var renderer = TestArt.SpriteAt(TestArt.Square("Tile"), 0, 0);
        renderer.Color = new Color(1, 0, 0, 1);
        var camera = TestArt.MainCamera();
        var canvas = UiKit.Canvas("Canvas");
        var image = UiKit.Element("Panel", canvas, 0, 0, 10, 10).AddImage(Color.White);
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        var source = new GameObject("Music").AddComponent<AudioSource>();

        renderer.Fade(0f, 1f).SetEase(Ease.Linear);
        camera.OrthographicSize(5f, 1f).SetEase(Ease.Linear);
        image.TweenColor(new Color(0, 0, 1, 0), 1f).SetEase(Ease.Linear);
        group.Fade(0.5f, 1f).SetEase(Ease.Linear);
        source.Fade(0f, 1f).SetEase(Ease.Linear);
        var gone = UiKit.Element("Gone", canvas, 0, 0, 10, 10).AddImage(Color.White);
        gone.FillTo(0f, 1f);

        _host.Step(4, Frame);
        GameObject.Destroy(gone.GameObject);
        Assert.Equal(new Color(1, 0, 0, 0.5f), renderer.Color);
        // The camera starts at 9.6, so halfway to 5 is (9.6 + 5) / 2 = 7.3. The group goes from 1
        // to 0.5 and so reads 0.75.
        Assert.Equal(7.3f, camera.OrthographicSize, 4);
        Assert.Equal(new Color(0.5f, 0.5f, 1f, 0.5f), image.Color);
        Assert.Equal(0.75f, group.Alpha, 4);
        Assert.Equal(0.5f, source.Volume, 4);

        _host.Step(4, Frame);
        Assert.Equal(0f, renderer.Color.A);
        Assert.Equal(5f, camera.OrthographicSize);
        // The count covers the five finished tweens and the fill whose image was destroyed
        // halfway.
        Assert.Equal(0, Tweens.ActiveCount);
    }
}
