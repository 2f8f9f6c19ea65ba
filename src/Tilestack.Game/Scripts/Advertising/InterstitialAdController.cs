using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.Scenes;
using Utils;

namespace Advertising;

/// <summary>
/// Decides at each placement whether to show an interstitial, by rolling a percentage against the
/// placement's remotely tuned chance, and keeps one loaded: at enable, when the network has started, at
/// every change of scene and after every closed ad. The music is held while the ad shows. One per run; it survives scene loads.
/// </summary>
public sealed class InterstitialAdController : AdNetworkController
{
    private static readonly SingleInstance<InterstitialAdController> instance = new();

    public static InterstitialAdController? Instance => instance.Alive();

    // Chances in percent (0 to 100); the first four are the remote defaults of their placements.
    public int adProbabilityBackToMenu = 30;
    public int adProbabilityBackToMenuFromGODMode = 30;
    public int adProbabilityBeforeStartNewGame = 20;
    public int adProbabilityBetweenGames = 40;
    public int adProbabilityOnRestartLevel = 30;

    public int AdProbabilityBackToMenu => adProbabilityBackToMenu;
    public int AdProbabilityBackToMenuFromGODMode => adProbabilityBackToMenuFromGODMode;
    public int AdProbabilityBeforeStartNewGame => adProbabilityBeforeStartNewGame;
    public int AdProbabilityBetweenGames => adProbabilityBetweenGames;
    public int AdProbabilityOnRestartLevel => adProbabilityOnRestartLevel;

    /// <summary>The music to hold while an ad shows (scene data); without one the music is left alone.</summary>
    public IAdMusic? music;

    /// <summary>The player tapped an interstitial: the parameters of the "OnAdClicked" analytics event.</summary>
    public event Action<IReadOnlyList<KeyValuePair<string, string>>>? AdClicked;

    protected override void Awake() => instance.Claim(this);

    protected override string OwnFormat => AdFormat.Interstitial;

    protected override bool ListensToNetwork => Instance == this;

    protected override void Attach(IAdNetwork network)
    {
        network.Initialized += OnNetworkStarted;
        network.InterstitialClosed += OnInterstitialClosed;
        network.InterstitialClicked += OnInterstitialClicked;
        SceneManager.ActiveSceneChanged += OnActiveSceneChanged;
        network.LoadInterstitial();
    }

    protected override void Detach(IAdNetwork network)
    {
        network.Initialized -= OnNetworkStarted;
        network.InterstitialClosed -= OnInterstitialClosed;
        network.InterstitialClicked -= OnInterstitialClicked;
        SceneManager.ActiveSceneChanged -= OnActiveSceneChanged;
    }

    /// <returns>True when an interstitial was asked to show; the caller goes on either way.</returns>
    public static bool CheckToShowInterstitialAd(AdPlacementType adPlacementType)
    {
        // Drawn on every call, before anything else, so the draws of a run do not depend on the chances.
        var roll = GameRandom.Range(0, 100);
        var chance = ChanceKey(adPlacementType) is { } key ? RemoteConfigValues.GetInt(key) : 0;
        var network = AdNetwork.Current;
        if (roll >= chance || !network.IsInterstitialReady()) return false;
        Instance?.music?.Pause();
        network.ShowInterstitial(adPlacementType.ToString());
        return true;
    }

    /// <summary>The remote key of a placement's chance; the way back from the daily level shares the menu's.</summary>
    public static string? ChanceKey(AdPlacementType placement) => placement switch
    {
        AdPlacementType.BeforeStartNewGame => RemoteConfigConstants.INT_BEFORE_START_PROBABILITY,
        AdPlacementType.BetweenGames => RemoteConfigConstants.INT_BETWEEN_GAMES_PROBABILITY,
        AdPlacementType.BackToMenuFromGODMode or AdPlacementType.BackToMenu => RemoteConfigConstants.INT_BACK_TO_MENU_PROBABILITY,
        AdPlacementType.OnRestartLevel => RemoteConfigConstants.INT_RESTART_LEVEL_PROBABILITY,
        _ => null,
    };

    // A load asked for before the network started was refused; this one is the first that can succeed.
    private void OnNetworkStarted() => Network?.LoadInterstitial();

    private void OnActiveSceneChanged(Scene? previous, Scene current) => Network?.LoadInterstitial();

    private void OnInterstitialClosed(AdInfo info)
    {
        music?.Play();
        Network?.LoadInterstitial();
    }

    private void OnInterstitialClicked(AdInfo info) => AdClicked?.Invoke(AdClickParameters.For(info, "Interstitial"));
}
