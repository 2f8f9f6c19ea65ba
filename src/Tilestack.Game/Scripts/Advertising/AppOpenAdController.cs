using Tilestack.Engine;
using Tilestack.Engine.Scenes;
using Utils;

namespace Advertising;

/// <summary>
/// Counts the starts of the game in the stored settings. A phone would show an ad as the game opens from a
/// few starts on; the desktop's ad network has no such ad, so none is loaded or shown. One per run; it survives scene loads.
/// </summary>
public sealed class AppOpenAdController : Component
{
    private static readonly SingleInstance<AppOpenAdController> instance = new();

    public static AppOpenAdController? Instance => instance.Alive();

    /// <summary>The number of starts from which an app-open ad would be considered.</summary>
    public int startAppCountBeforeShowOnAppOpenAd = 3;

    /// <summary>The start count of this run.</summary>
    public int startAppCounter;

    protected override void Awake() => instance.Claim(this);

    protected override void Start()
    {
        if (Instance != this) return;
        startAppCounter = Settings.GetInt(GlobalConstants.AppStartCounterPrefsKey) + 1;
        Settings.SetInt(GlobalConstants.AppStartCounterPrefsKey, startAppCounter);
    }

    /// <summary>Whether this start is one an opening ad would come with; there being no such ad here, nothing follows from it.</summary>
    public bool CheckToShowAd() => startAppCounter >= startAppCountBeforeShowOnAppOpenAd;

    /// <summary>What an opening ad's close would resume: the game was never held, so nothing.</summary>
    public void OnAppOpenDismissedEvent() { }
}
