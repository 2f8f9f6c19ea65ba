using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Scenes;
using UI.Game;

namespace Advertising;

/// <summary>
/// The one banner along the bottom of the screen, shown and hidden on request of the level screens and
/// the menu. A banner once loaded is kept while hidden and shown again without a new load. One per run;
/// it survives scene loads.
/// </summary>
public sealed class BannerAdController : AdNetworkController
{
    private static readonly SingleInstance<BannerAdController> instance = new();

    public static BannerAdController? Instance => instance.Alive();

    /// <summary>The network has reported a loaded banner since the last destroy.</summary>
    public bool bannerIsLoaded;

    protected override void Awake() => instance.Claim(this);

    protected override string OwnFormat => AdFormat.Banner;

    protected override bool ListensToNetwork => Instance == this;

    protected override void Attach(IAdNetwork network) => network.BannerLoaded += OnBannerLoaded;

    protected override void Detach(IAdNetwork network)
    {
        network.BannerLoaded -= OnBannerLoaded;
        network.DestroyBanner();
        bannerIsLoaded = false;
    }

    public void ShowBanner()
    {
        var network = Network ?? AdNetwork.Current;
        if (bannerIsLoaded) network.DisplayBanner();
        else network.LoadBanner(BannerSize.Adaptive, BannerPosition.Bottom);
    }

    public void HideBanner() => (Network ?? AdNetwork.Current).HideBanner();

    /// <summary>
    /// What the level screen's change of window state means for the banner: shown in play, hidden in
    /// the settings and on the win panel, left as it is in every other state.
    /// </summary>
    public void FollowLevelScreenState(GameWindowState state)
    {
        switch (state)
        {
            case GameWindowState.InGame: ShowBanner(); break;
            case GameWindowState.Settings or GameWindowState.WinGame: HideBanner(); break;
        }
    }

    private void OnBannerLoaded(AdInfo info) => bannerIsLoaded = true;
}
