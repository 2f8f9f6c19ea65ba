using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>
/// A label over which, on the third frame, <see cref="FaultInjector"/> stores the setting "before-the-fault"
/// (written to nothing yet) and gives the text layout a measurer that throws: an error in the middle of
/// drawing, where no part of the game can catch it.
/// </summary>
public sealed class FaultScene : SceneDefinition
{
    public override string Name => "Fault";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(new Color(0.3f, 0.1f, 0.1f));
        var canvas = UiKit.Canvas("Canvas");
        UiKit.Element("Text", canvas, 40, 800, 1000, 200).AddLabel("Measured", 80);
        builder.Create("Fault").AddComponent<FaultInjector>();
    }
}
