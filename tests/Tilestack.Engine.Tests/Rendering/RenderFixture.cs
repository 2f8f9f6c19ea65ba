/*
 * Gives rendering tests a fresh headless host, a renderer and a draw list, with the viewport set
 * before the derived constructor's body runs, and disposes the host afterwards.
 */
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.Tests.Rendering;

/// <summary>A headless world with a full 1080x1920 viewport and the draw list its frame builds.</summary>
public abstract class RenderFixture : IDisposable
{
    private protected readonly HeadlessHost _host = new();
    private protected readonly FrameRenderer _renderer = new();
    private protected readonly RenderList _list = new();

    private protected RenderFixture() => InputFeed.SetViewport(1080, 1920);

    public void Dispose() => _host.Dispose();

    private protected List<DrawCommand> Commands()
    {
        _renderer.Build(_list);
        // The commands go into a list of their own, so its length and order stay put when a later
        // Build refills _list.
        var commands = new List<DrawCommand>();
        for (var i = 0; i < _list.Count; i++) commands.Add(_list[i]);
        return commands;
    }
}
