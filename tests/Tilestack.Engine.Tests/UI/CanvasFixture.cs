using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Tests.Input;
using Tilestack.Engine.UI;

namespace Tilestack.Engine.Tests.UI;

/// <summary>A headless world with a 540x960 viewport, one full-screen canvas and a tapper to press on it.</summary>
public abstract class CanvasFixture : IDisposable
{
    private protected readonly HeadlessHost _host = new();
    private protected readonly Tapper _tap;
    private protected readonly RectTransform _canvas;

    private protected CanvasFixture()
    {
        _tap = new Tapper(_host);
        InputFeed.SetViewport(540, 960);
        _canvas = UiKit.Canvas("Canvas");
    }

    public void Dispose() => _host.Dispose();
}
