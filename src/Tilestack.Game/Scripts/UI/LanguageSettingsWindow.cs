using Tilestack.Engine;
using Tilestack.Engine.Logging;
using Tilestack.Engine.UI;
using Utils;

namespace UI;

/// <summary>
/// Lets the player choose the language of all texts, one toggle per language; choosing one applies it
/// and closes the window. The first showing in a scene sets the window up: on the very first run it
/// takes the machine's language when offered (else English), later the language in use, puts that
/// toggle at the top of the list and applies it, leaving the window open for the player.
/// </summary>
public sealed class LanguageSettingsWindow : Component
{
    /// <summary>The toggles, one per language; one of them is "english" (scene data).</summary>
    public LanguageToggle[] languageToggles = [];

    private readonly Dictionary<string, LanguageToggle> _togglesDict = new();
    private bool _settingUp;

    /// <summary>The shade the window stands on, shown with the window and hidden with it (scene data; optional).</summary>
    public GameObject? shade;

    /// <summary>Raised each time the window hides.</summary>
    public UIEvent OnHide { get; } = new();

    public void Show()
    {
        shade?.SetActive(true);
        GameObject.SetActive(true);
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        OnHide.Invoke();
    }

    // However the window is hidden (by Hide or by its scene), its shade goes with it.
    protected override void OnDisable()
    {
        if (shade is { ActiveSelf: true } && !GameObject.ActiveSelf) shade.SetActive(false);
    }

    protected override void Start()
    {
        if (!FillToggles()) return;
        foreach (var toggle in languageToggles) toggle.OnSelect += OnChooseLanguage;
        _settingUp = true;
        try { ApplyStartLanguage(); }
        finally { _settingUp = false; }
    }

    protected override void OnDestroy()
    {
        foreach (var toggle in languageToggles) toggle.OnSelect -= OnChooseLanguage;
    }

    private bool FillToggles()
    {
        foreach (var toggle in languageToggles)
        {
            if (!_togglesDict.TryAdd(toggle.Language.ToLowerInvariant(), toggle))
            {
                Log.Error($"The language window offers '{_togglesDict[toggle.Language.ToLowerInvariant()].Language}' and '{toggle.Language}', one language twice.");
                _togglesDict.Clear();
                return false;
            }
        }
        return true;
    }

    private void ApplyStartLanguage()
    {
        if (Settings.GetInt(GlobalConstants.LanguageWasSelectedPrefsKey) == 1)
        {
            // The current language may be one the window does not offer: then nothing is chosen.
            if (_togglesDict.TryGetValue(Localization.CurrentLanguage.ToLowerInvariant(), out var current)) Choose(current, toTop: true);
            return;
        }
        if (_togglesDict.TryGetValue(Localization.DeviceLanguage.ToLowerInvariant(), out var device)) Choose(device, toTop: true);
        else if (_togglesDict.TryGetValue(Localization.FallbackLanguage, out var english)) Choose(english, toTop: false);
        else Log.Error($"The language window offers no '{Localization.FallbackLanguage}' to fall back on.");
        Settings.SetInt(GlobalConstants.LanguageWasSelectedPrefsKey, 1);
    }

    private static void Choose(LanguageToggle toggle, bool toTop)
    {
        toggle.Select();
        Localization.CurrentLanguage = toggle.Language;
        if (toTop) toggle.Transform.SetAsFirstSibling();
    }

    private void OnChooseLanguage(string language)
    {
        if (_settingUp) return;
        Localization.CurrentLanguage = language;
        Hide();
    }
}
