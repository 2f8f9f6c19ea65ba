using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// Gives an element one placement in a portrait window and another in a landscape one, and switches
/// between them when the window turns, before the interface is laid out. The portrait placement is the
/// one the element had when the landscape one was given (<see cref="UiKit.InLandscape(RectTransform, Placement)"/>).
/// </summary>
public sealed class OrientedPlacement : Component
{
    private bool? _landscapeApplied;

    public Placement Portrait { get; set; }
    public Placement Landscape { get; set; }

    /// <summary>Places the element for the window's shape, when that shape is not the one it was placed for.</summary>
    internal void Apply(RectTransform rect)
    {
        var landscape = GameObject.World.Service<ScreenState>().Frame.IsLandscape;
        if (_landscapeApplied == landscape) return;
        _landscapeApplied = landscape;
        (landscape ? Landscape : Portrait).ApplyTo(rect);
    }
}
