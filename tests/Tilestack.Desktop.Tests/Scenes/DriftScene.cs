using System.Numerics;
using Tilestack.Engine;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Timing;

namespace Tilestack.Desktop.Tests.Scenes;

/// <summary>A square of a random colour that drifts to the right by game time: what a seeded, fixed-step run must repeat.</summary>
public sealed class DriftScene : SceneDefinition
{
    public override string Name => "Drift";

    public override void Build(SceneBuilder builder)
    {
        TestScenes.AddCamera(new Color(0, 0, 0.3f));
        var square = TestScenes.AddSquare(builder, "Drifter", new Vector2(-4, 0), 1.5f, [255, 255, 255, 255]);
        square.GameObject.AddComponent<Drifter>();
    }

    private sealed class Drifter : Component
    {
        protected override void Start() =>
            GetComponent<SpriteRenderer>()!.Color = new Color(GameRandom.Value, GameRandom.Value, GameRandom.Value);

        protected override void Update() => Transform.Position += new Vector3(1.7f * Time.DeltaTime, 0, 0);
    }
}
