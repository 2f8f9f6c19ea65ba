using Tilestack.Engine;
using Tilestack.Engine.Timing;

namespace UI.Menu;

/// <summary>Turns its object about the screen axis at a steady speed.</summary>
public sealed class RotateAnimation : Component
{
    /// <summary>Degrees per second of game time.</summary>
    public float speed = 45f;

    protected override void Update() => Transform.LocalRotationZ += speed * Time.DeltaTime;
}
