using Tilestack.Engine;
using Tilestack.Engine.Scenes;

namespace Advertising;

/// <summary>Counts the starts of the game in the stored settings; it shows no ad. One per run; it survives scene loads.</summary>
public sealed class AppOpenAdController : Component
{
    public const string appStartsCounterPlayerPrefsKey = "AppStartCounter";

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
        startAppCounter = Settings.GetInt(appStartsCounterPlayerPrefsKey) + 1;
        Settings.SetInt(appStartsCounterPlayerPrefsKey, startAppCounter);
    }
}
