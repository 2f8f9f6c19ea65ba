using Location.Infrastructure;
using Location.Module;
using Tilestack.Engine;
using UI.Menu;
using Utils;

namespace UI;

/// <summary>
/// The menu's privacy-consent window, shown once where the player's country asks for it, or where the
/// country is not known. Either answer is kept under <see cref="GlobalConstants.ConsentKey"/> (1 agreed, 0 refused) and
/// closes the window for good; the menu returns to its main state.
/// </summary>
public sealed class GdprWindow : Component
{
    /// <summary>The object that is the window (scene data); this component's own when unset.</summary>
    [Optional("the component's own object is the window")]
    public GameObject? window;

    /// <summary>Makes the country lookup; a new one for each showing.</summary>
    public Func<IIpLocation> lookup = static () => new IpLocation();

    private bool? _wasShowed;
    private MenuUIManager? menuUIManager;

    public bool WasShowed
    {
        get => _wasShowed ??= Settings.GetInt(GlobalConstants.WasShowedPrefsKey) == 1;
        set
        {
            _wasShowed = value;
            Settings.SetInt(GlobalConstants.WasShowedPrefsKey, value ? 1 : 0);
        }
    }

    private GameObject Window => window ?? GameObject;

    /// <returns>Whether the window is now showing.</returns>
    public async Task<bool> Show(MenuUIManager uIManager)
    {
        menuUIManager = uIManager;
        if (!ConsentDecision.ShouldAsk(await lookup().Get())) return false;
        Window.SetActive(true);
        uIManager.ChangeCurrentWindowState(MenuWindowState.ConsentWindow);
        return true;
    }

    public void AcceptGdpr()
    {
        SetGDPRConsent(1);
        CloseWindow();
    }

    public void DenyAction()
    {
        SetGDPRConsent(0);
        CloseWindow();
    }

    public void CloseWindow()
    {
        WasShowed = true;
        menuUIManager?.ChangeCurrentWindowState(MenuWindowState.MainMenu);
        Window.SetActive(false);
    }

    public static void SetGDPRConsent(int agreement) => Settings.SetInt(GlobalConstants.ConsentKey, agreement);
}
