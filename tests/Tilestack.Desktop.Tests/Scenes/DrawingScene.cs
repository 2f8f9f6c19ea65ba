using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>
/// Three 2x2-unit squares on pure blue: opaque red at world (-2, 3), a half-transparent white texture at
/// (2, -3) and an opaque green texture tinted half-transparent at (2, 3). Below them two white pies of a
/// quarter turn in 300x300 reference pixels: "Clockwise" at (40, 1500), "Anticlockwise" at (740, 1500).
/// </summary>
public sealed class DrawingScene : SceneDefinition
{
    public override string Name => "Drawing";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(new Color(0, 0, 1));
        TestScenes.AddSquare(builder, "Red", new Vector2(-2, 3), 2, [255, 0, 0, 255]);
        TestScenes.AddSquare(builder, "Glass", new Vector2(2, -3), 2, [255, 255, 255, 128]);
        TestScenes.AddSquare(builder, "Tinted", new Vector2(2, 3), 2, [0, 255, 0, 255], new Color(1, 1, 1, 0.5f));
        var canvas = UiKit.Canvas("Canvas");
        foreach (var (name, x, clockwise) in new[] { ("Clockwise", 40, true), ("Anticlockwise", 740, false) })
        {
            var pie = UiKit.Element(name, canvas, x, 1500, 300, 300).AddImage(Color.White, type: ImageType.Filled);
            pie.FillMethod = FillMethod.Radial360;
            pie.FillAmount = 0.25f;
            pie.FillClockwise = clockwise;
        }
    }
}
