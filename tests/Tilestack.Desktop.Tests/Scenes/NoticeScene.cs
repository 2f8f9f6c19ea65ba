using Tilestack.Engine;
using Tilestack.Engine.Scenes;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>An empty screen whose <see cref="NoticeReporter"/> prints every notice the window sends; Q quits.</summary>
public sealed class NoticeScene : SceneDefinition
{
    public override string Name => "Notices";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(new Color(0.1f, 0.3f, 0.2f));
        builder.Create("Ready").AddComponent<ReadyReporter>();
        builder.Create("Notices").AddComponent<NoticeReporter>();
    }
}
