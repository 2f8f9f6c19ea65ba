namespace Tilestack.Engine.Input;

/// <summary>The answer of the interface raycast: the element hit, or whether something (an open window) swallowed the tap.</summary>
internal readonly record struct PointerHit(GameObject? Target, bool Blocked);
