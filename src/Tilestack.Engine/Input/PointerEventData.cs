using System.Numerics;

namespace Tilestack.Engine.Input;

/// <summary>What a pointer handler is told. Positions and deltas are in reference pixels (origin top-left, y down).</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the previous drag event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The pointer in world units under the main camera (z 0).</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>The object that took the press (the one a click must be released over).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object receiving the drag, when one is under way.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object hit first under the pointer.</summary>
    public GameObject? Target { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>Seconds of real time since the press.</summary>
    public float PressDuration { get; internal set; }
}
