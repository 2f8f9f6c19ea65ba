namespace Tilestack.Engine;

/// <summary>The steps of one frame that engine services hook into, in the order they run.</summary>
public enum FramePhase
{
    /// <summary>Input is read and dispatched, before any Update.</summary>
    Input,
    /// <summary>After every Update: routines resume.</summary>
    Routines,
    /// <summary>Awaitable continuations and timed waits on the main thread.</summary>
    Tasks,
    /// <summary>Tweens advance.</summary>
    Tweens,
    /// <summary>After LateUpdate: end-of-frame waits.</summary>
    EndOfFrame,
    /// <summary>After deferred destroys: stored settings are flushed.</summary>
    Flush,
}
