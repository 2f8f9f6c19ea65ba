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
public sealed class BannerAdController : Component
{
    private static readonly SingleInstance<BannerAdController> instance = new();

    public static BannerAdController? Instance => instance.Alive();

    /// <summary>The network has reported a loaded banner since the last destroy.</summary>
    public bool bannerIsLoaded;

    /// <summary>A banner was shown: its impression record, for the revenue report.</summary>
    public event Action<ImpressionData>? ImpressionDataReceived;

    private IAdNetwork? _network;

    protected override void Awake() => instance.Claim(this);

    protected override void OnEnable()
    {
        if (Instance != this) return;
        _network = AdNetwork.Current;
        _network.BannerLoaded += OnBannerLoaded;
        _network.ImpressionDataReady += OnImpressionData;
    }

    protected override void OnDisable()
    {
        if (_network is null) return;
        _network.BannerLoaded -= OnBannerLoaded;
        _network.ImpressionDataReady -= OnImpressionData;
        _network.DestroyBanner();
        bannerIsLoaded = false;
        _network = null;
    }

    public void ShowBanner()
    {
        var network = _network ?? AdNetwork.Current;
        if (bannerIsLoaded) network.DisplayBanner();
        else network.LoadBanner(BannerSize.Adaptive, BannerPosition.Bottom);
    }

    public void HideBanner() => (_network ?? AdNetwork.Current).HideBanner();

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

    private void OnImpressionData(ImpressionData data)
    {
        if (data.AdFormat == AdFormat.Banner) ImpressionDataReceived?.Invoke(data);
    }
}
