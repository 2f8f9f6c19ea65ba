using Tilestack.Engine;
using Tilestack.Engine.UI;

namespace UI;

/// <summary>
/// One language of the language window. A tap goes to the toggle on the same object; turning it on
/// (by a tap or by <see cref="Select"/>) reports the language once.
/// </summary>
public sealed class LanguageToggle : Component
{
    /// <summary>The language as the localization names it ("english"), scene data.</summary>
    public string language = "";
    /// <summary>The caption shown on the toggle (scene data).</summary>
    public Label? caption;

    private Toggle _toggle = null!;

    public event Action<string>? OnSelect;

    public string Language => language;
    public bool IsOn => _toggle.IsOn;

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>() ?? GameObject.AddComponent<Toggle>();
        _toggle.OnValueChanged.AddListener(OnValueChanged);
    }

    protected override void OnDestroy()
    {
        // A toggle under a window that never opened has not woken, so it has no toggle to let go of.
        if (_toggle is not null) _toggle.OnValueChanged.RemoveListener(OnValueChanged);
    }

    /// <summary>Turns the toggle on and reports its language; nothing when it is on already.</summary>
    public void Select()
    {
        if (_toggle.IsOn) return;
        _toggle.IsOn = true;
    }

    private void OnValueChanged(bool isOn)
    {
        if (isOn) OnSelect?.Invoke(language);
    }
}
