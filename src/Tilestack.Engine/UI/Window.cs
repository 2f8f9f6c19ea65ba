namespace Tilestack.Engine.UI;

/// <summary>
/// A panel shown and hidden as a whole. While shown it blocks taps to everything behind its
/// rectangle: the canvases below it, the elements before it in its canvas and the world.
/// </summary>
public sealed class Window : Component
{
    /// <summary>False for a window that lets taps through where it shows nothing (a heads-up bar over the board).</summary>
    public bool BlocksTaps { get; set; } = true;

    /// <summary>Whether a tap at an interface-space point is kept from what lies behind this window.</summary>
    internal bool Blocks(System.Numerics.Vector2 canvasPoint) =>
        BlocksTaps && IsShown && (Transform is not RectTransform rect || rect.ContainsCanvasPoint(canvasPoint));

    public UIEvent OnShow { get; } = new();
    public UIEvent OnHide { get; } = new();

    /// <summary>True while the window's object is active and it has not been hidden.</summary>
    public bool IsShown => GameObject.ActiveInHierarchy && IsActiveAndEnabled;

    public void Show()
    {
        var was = IsShown;
        GameObject.SetActive(true);
        if (!was && IsShown) OnShow.Invoke();
    }

    public void Hide()
    {
        var was = IsShown;
        GameObject.SetActive(false);
        if (was) OnHide.Invoke();
    }

    /// <summary>Shows a hidden window and hides a shown one.</summary>
    public void Toggle()
    {
        if (IsShown) Hide();
        else Show();
    }
}
