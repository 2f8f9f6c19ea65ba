using Tilestack.Engine;
using Tilestack.Engine.Timing;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>Prints "ready" once the scene has run a few frames, so a test driving the window knows when to start.</summary>
public sealed class ReadyReporter : Component
{
    protected override void Update()
    {
        if (Time.FrameCount == 5) Console.WriteLine("ready");
    }
}
