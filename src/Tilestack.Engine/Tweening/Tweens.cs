namespace Tilestack.Engine.Tweening;

/// <summary>Operations on all running tweens.</summary>
public static class Tweens
{
    /// <summary>The ease of every tween that is not given another.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    /// <summary>Kills every tween of its own (not inside a sequence) with this target; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => TweenRunner.Of(World.Current).Kill(target, complete);

    /// <summary>How many tweens of their own are playing or waiting to start.</summary>
    public static int ActiveCount => TweenRunner.Of(World.Current).ActiveCount;
}
