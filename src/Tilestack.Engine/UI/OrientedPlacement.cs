using Tilestack.Engine.Rendering;

namespace Tilestack.Engine.UI;

/// <summary>
/// Gives an element one placement in a portrait window and another in a landscape one, and switches
/// between them when the window turns, before the interface is laid out. The portrait placement is the
/// one the element had when the landscape one was given (<see cref="UiKit.InLandscape(RectTransform, Placement)"/>).
/// With <see cref="CoversWindowInLandscape"/> the element covers the whole landscape window, wider than
/// its parent though that may be, and follows the window's size.
/// </summary>
public sealed class OrientedPlacement : Component
{
    private ReferenceFrame? _appliedFor;

    public Placement Portrait { get; set; }
    public Placement Landscape { get; set; }
    public bool CoversWindowInLandscape
    {
        get => _coversWindow;
        set { _coversWindow = value; _appliedFor = null; }
    }

    private bool _coversWindow;

    /// <summary>Places the element for the window's shape, when that shape (or, for a covering element, the window) changed.</summary>
    internal void Apply(RectTransform rect)
    {
        var frame = GameObject.World.Service<ScreenState>().Frame;
        if (_appliedFor is { } applied && applied.IsLandscape == frame.IsLandscape && (!CoversWindowInLandscape || applied == frame)) return;
        _appliedFor = frame;
        if (!frame.IsLandscape) Portrait.ApplyTo(rect);
        else if (!CoversWindowInLandscape) Landscape.ApplyTo(rect);
        else WindowCover.Cover(rect);
    }
}
