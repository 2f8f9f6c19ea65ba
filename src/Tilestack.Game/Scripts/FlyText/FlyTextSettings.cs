using System.Numerics;
using Tilestack.Engine.Tweening;

namespace FlyText;

/// <summary>How floating texts rise and fade; one shared by many sources, each of which may override a few values.</summary>
public sealed class FlyTextSettings
{
    /// <summary>Seconds the text stays fully visible before it starts to fade.</summary>
    public float TextFadeDelay { get; init; } = 1.6f;
    /// <summary>Seconds of the fade-out.</summary>
    public float TextFadeTime { get; init; } = 0.6f;
    /// <summary>How far the text rises, in its parent's local units.</summary>
    public Vector2 TargetPosition { get; init; } = new(0f, 70f);
    /// <summary>Seconds of the rise; the text is removed at its end.</summary>
    public float ShowTime { get; init; } = 6f;
    public float FontSize { get; init; } = 26f;
    /// <summary>Least game time in seconds between two accepted texts of one source.</summary>
    public float Cooldown { get; init; } = 0.5f;
    /// <summary>Easing of the fade-out.</summary>
    public Ease Ease { get; init; } = Ease.Linear;
}
