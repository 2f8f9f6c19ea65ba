using System.Numerics;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Input;

namespace Tilestack.Engine.Tests.Input;

/// <summary>Presses, moves and releases the pointer at reference points, one frame per step.</summary>
internal sealed class Tapper(HeadlessHost host)
{
    public void Press(Vector2 at) { InputFeed.SetPointerReference(at, true); host.Step(); }
    public void Move(Vector2 to) { InputFeed.SetPointerReference(to, true); host.Step(); }
    /// <summary>Moves the mouse to <paramref name="to"/> with no button down.</summary>
    public void Hover(Vector2 to) { InputFeed.SetPointerReference(to, false); host.Step(); }
    public void Release(Vector2 at) { InputFeed.SetPointerReference(at, false); host.Step(); }

    public void Click(Vector2 at) { Press(at); Release(at); }

    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }
}
