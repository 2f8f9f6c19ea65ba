using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Input;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>
/// Two overlapping tiles with tap areas: "Lower" at world (0, 0) under "Upper" at (1, 1), both 2x2 units.
/// In reference pixels Lower spans (440..640, 860..1060) and Upper (540..740, 760..960).
/// </summary>
public sealed class TapScene : SceneDefinition
{
    public override string Name => "Taps";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(builder, new Color(0.2f, 0.2f, 0.2f));
        foreach (var (name, at, order) in new[] { ("Lower", Vector2.Zero, 1), ("Upper", Vector2.One, 2) })
        {
            var tile = TestScenes.AddSquare(builder, name, at, 2, order == 1 ? [200, 200, 0, 255] : [0, 200, 200, 255], order: order);
            tile.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
            tile.GameObject.AddComponent<TapReporter>();
        }
    }
}
