namespace Tilestack.Engine.Tweening;

public enum LoopType
{
    /// <summary>Every loop plays from the start to the end.</summary>
    Restart,
    /// <summary>Loops alternate: start to end, then back to the start.</summary>
    Yoyo,
}
