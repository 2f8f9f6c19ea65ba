/*
 * Turns the button presses of the ads scene into calls on the interstitial and banner controllers,
 * and rewrites a status label from live state in Update. Start must run for the network to begin
 * starting; its task is not awaited, so the label shows the progress. Ask leaves its result in
 * _lastAsk, which the next Update prints as the last line.
 */
using System.Globalization;
using Advertising;
using Initialization.Steps;
using Tilestack.Engine;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Timing;
using Tilestack.Engine.UI;
using Utils;

namespace Tilestack.Desktop.Developer;

/// <summary>What the buttons of the ads scene do, and its status line.</summary>
public sealed class AdsBench : Component
{
    public Label? status;

    private string _lastAsk = "nothing asked yet";

    protected override void Start()
    {
        // Stands in for the start-up steps: the analytics check passes, the network starts.
        RemoteConfigManager.FirebaseIsInited = true;
        AdNetworkStart.RunAsync(InitializeAdvertising.AdUnits).Forget();
    }

    public void Ask(AdPlacementType placement)
    {
        var key = InterstitialAdController.ChanceKey(placement)!;
        // The check runs before the chance is read for the text, so the percentage shown is the
        // value held after the attempt.
        var shown = InterstitialAdController.CheckToShowInterstitialAd(placement);
        _lastAsk = $"{placement}: chance {RemoteConfigValues.GetInt(key)}%, {(shown ? "shown" : "not shown")}";
    }

    public void ShowBanner() => BannerAdController.Instance?.ShowBanner();

    public void HideBanner() => BannerAdController.Instance?.HideBanner();

    protected override void Update()
    {
        if (status is null) return;
        var network = AdNetwork.Current;
        var config = RemoteConfigManager.Instance;
        // Among the remote states a completed fetch wins over ValuesIsNotLoaded, and "waiting"
        // means neither flag is set.
        status.Text = string.Join("\n",
            $"Network {(network.IsInitialized ? "started" : "not started")}; interstitial {(network.IsInterstitialReady() ? "ready" : "not ready")}; banner {(BannerAdController.Instance?.bannerIsLoaded == true ? "loaded" : "not loaded")}",
            $"Remote values: {(config is null ? "no manager" : config.FetchIsComplete ? "fetched" : config.ValuesIsNotLoaded ? "not loaded" : "waiting")}",
            $"Game time {Time.GameTime.ToString("0.0", CultureInfo.InvariantCulture)} s",
            _lastAsk);
    }
}
