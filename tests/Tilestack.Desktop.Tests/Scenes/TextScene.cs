using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>
/// White labels on pure blue, centred in their rectangles (reference pixels): "Latin" in (40, 200, 1000, 200),
/// "Привет" in (40, 600, 1000, 200) and "Ωμέγα" in (40, 1000, 1000, 200), each at 100 pixels; and
/// "Sideways" turned a quarter, standing in the lower part of the screen (y 1350 to 1920).
/// </summary>
public sealed class TextScene : SceneDefinition
{
    public override string Name => "Text";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(new Color(0, 0, 1));
        var canvas = UiKit.Canvas("Canvas");
        foreach (var (text, top) in new[] { ("Latin", 200), ("Привет", 600), ("Ωμέγα", 1000) })
            UiKit.Element(text, canvas, 40, top, 1000, 200).AddLabel(text, 100);
        UiKit.Element("Sideways", canvas, 480, 1900, 500, 120).AddLabel("Sideways", 80).Transform.LocalRotationZ = 90;
    }
}
