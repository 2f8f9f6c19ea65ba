namespace Tilestack.Engine.UI;

/// <summary>Fades, disables or makes tap-transparent a whole subtree; nested groups multiply their alpha.</summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = UnitInterval.Clamp(value); }

    /// <summary>False greys out and switches off the controls below.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets taps pass through the subtree to whatever lies behind it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The alpha of an object after every group above it (and on it).</summary>
    public static float AlphaOf(GameObject gameObject)
    {
        var alpha = 1f;
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true }) alpha *= group._alpha;
        }
        return alpha;
    }

    /// <summary>False when any group above (or on) the object switches interaction off.</summary>
    public static bool AllowsInteraction(GameObject gameObject)
    {
        for (var t = gameObject.Transform; t is not null; t = t.Parent)
        {
            var group = t.GameObject.GetComponent<CanvasGroup>();
            if (group is { Enabled: true, Interactable: false }) return false;
        }
        return true;
    }
}
