namespace Tilestack.Engine.UI;

/// <summary>An object found on screen and the rectangle it covers in reference pixels (origin top-left, y down).</summary>
public readonly record struct LocatedObject(GameObject Object, Rect ReferenceRect)
{
    public System.Numerics.Vector2 Center => ReferenceRect.Center;
}
