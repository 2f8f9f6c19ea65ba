using System.Numerics;
using Tilestack.Engine;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>
/// Three 2x2-unit squares on pure blue: opaque red at world (-2, 3), a half-transparent white texture at
/// (2, -3) and an opaque green texture tinted half-transparent at (2, 3).
/// </summary>
public sealed class DrawingScene : SceneDefinition
{
    public override string Name => "Drawing";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(builder, new Color(0, 0, 1));
        TestScenes.AddSquare(builder, "Red", new Vector2(-2, 3), 2, [255, 0, 0, 255]);
        TestScenes.AddSquare(builder, "Glass", new Vector2(2, -3), 2, [255, 255, 255, 128]);
        TestScenes.AddSquare(builder, "Tinted", new Vector2(2, 3), 2, [0, 255, 0, 255], new Color(1, 1, 1, 0.5f));
    }
}
