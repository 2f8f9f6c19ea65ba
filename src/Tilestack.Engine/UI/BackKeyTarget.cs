namespace Tilestack.Engine.UI;

/// <summary>
/// A window that answers the back key before its screen's window states do. The screens' state machines
/// know their main windows; the windows that open over them (the status windows, the rating prompt, the
/// prize windows, the shop tutorial's spotlight, the level's own shop, a full-screen ad) carry one of these,
/// and while one is the front-most of them, the back key runs its action and nothing else.
/// </summary>
public sealed class BackKeyTarget : Component
{
    public Action? back;

    /// <summary>Makes <paramref name="window"/> answer the back key with <paramref name="action"/>.</summary>
    public static BackKeyTarget On(GameObject window, Action action)
    {
        var target = window.AddComponent<BackKeyTarget>();
        target.back = action;
        return target;
    }

    /// <summary>Runs the action of the front-most shown target; false when none is shown, so the screen's own rule applies.</summary>
    public static bool Answer()
    {
        if (FrontMost.Find<BackKeyTarget>() is not { } front) return false;
        front.back?.Invoke();
        return true;
    }
}
