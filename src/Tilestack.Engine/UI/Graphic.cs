using System.Numerics;

namespace Tilestack.Engine.UI;

/// <summary>Something an interface element draws (an image, a text) over its rectangle, tinted by <see cref="Color"/>.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether taps land on this element (and so stop here instead of reaching what lies behind).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint set by a control (a pressed button), multiplied into <see cref="Color"/>.</summary>
    internal Color Tint { get; set; } = Color.White;

    public RectTransform? RectTransform => Transform as RectTransform;

    protected internal override void Awake()
    {
        if (RectTransform is null)
            Logging.Log.Warning($"{GetType().Name} on '{Name}' draws nothing: interface objects need a rect transform (GameObject.CreateWith<RectTransform>).");
    }

    internal Color DrawColor(float alpha)
    {
        var c = Color * Tint;
        return c with { A = c.A * alpha };
    }

    internal abstract void Write(CanvasDrawContext context);

    /// <summary>Whether an interface-space point lands on this graphic.</summary>
    internal virtual bool IsRaycastHit(Vector2 canvasPoint) => RectTransform?.ContainsCanvasPoint(canvasPoint) ?? false;
}
