namespace Tilestack.Engine.UI;

/// <summary>
/// The root of an interface: its object and everything below it are drawn above the world, over the
/// whole reference area, in hierarchy order. Canvases draw by <see cref="SortOrder"/> (ties in hierarchy
/// order); a canvas below another canvas is part of that one unless it overrides the sorting.
/// </summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }

    /// <summary>For a canvas inside another: draw (and take taps) as a layer of its own at <see cref="SortOrder"/>.</summary>
    public bool OverrideSorting { get; set; }

    public RectTransform? RectTransform => Transform as RectTransform;

    protected internal override void Awake()
    {
        if (Transform is RectTransform rect && rect.Parent is null) rect.Stretch();
    }

    protected internal override void OnEnable() => CanvasRaycaster.Install(GameObject.World);
}
