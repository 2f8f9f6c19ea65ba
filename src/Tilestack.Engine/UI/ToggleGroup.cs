/*
 * Tracks the toggles that joined through their Group property; one that turns on calls
 * NotifyToggleOn, which turns off the rest and passes on whether to raise events.
 */
namespace Tilestack.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = new();

    /// <summary>Whether tapping the toggle that is on may turn it off, leaving none on.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn() => _toggles.Exists(static t => t.IsOn);

    public Toggle? ActiveToggle => _toggles.Find(static t => t.IsOn);

    /// <summary>
    /// Ignores AllowSwitchOff, which limits only taps.
    /// </summary>
    public void SetAllTogglesOff(bool notify = true)
    {
        foreach (var toggle in _toggles.ToArray())
        {
            if (notify) toggle.IsOn = false;
            else toggle.SetIsOnWithoutNotify(false);
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyToggleOn(Toggle on, bool notify = true)
    {
        // Works on a copy, since listeners may add or remove toggles during the loop. Turning the
        // others off doesn't lead back here, because Toggle.Set tells the group only when turning
        // on.
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle == on || !toggle.IsOn) continue;
            if (notify) toggle.IsOn = false;
            else toggle.SetIsOnWithoutNotify(false);
        }
    }
}
