/*
 * Drives the rewarded-video flow of its base controller from bench buttons and reports the outcome
 * on a label. A press goes through Ask, which stores the place and starts the base flow; the
 * overrides then hand that place to the base and count completed payments. The watched event and
 * the payment both write _last, so the label shows whichever came later.
 */
using System.Globalization;
using Advertising;
using Initialization.Steps;
using FlyText;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.UI;

namespace Tilestack.Desktop.Developer;

/// <summary>The rewarded controller of the developer scene: the place is the button pressed, a payment is counted and shown.</summary>
public sealed class RewardedBench : BaseRewardedAdController
{
    /// <summary>
    /// May stay null: the rewards scene uses this controller for its wheel without a label, and
    /// Update then does nothing.
    /// </summary>
    public Label? status;

    /// <summary>The place the next video is for; <see cref="Ask"/> sets it too.</summary>
    public RewardedAdPlace asked = RewardedAdPlace.main_screen;
    private string _last = "no video watched yet";
    private int _payments;

    public void Ask(RewardedAdPlace place)
    {
        // Set before the show starts, because SaveCurrentRewardedPlace copies this field into the
        // base's current place.
        asked = place;
        ShowRewardedAd();
    }

    /// <summary>
    /// Each place has its own source field in the base, so a source given for one leaves the others
    /// as they were; a place not listed here is ignored.
    /// </summary>
    public void SetNotReadySource(RewardedAdPlace place, FlyTextSource source)
    {
        switch (place)
        {
            case RewardedAdPlace.main_screen: _flyTextSourceInMainMenuRewardedButton = source; break;
            case RewardedAdPlace.win_screen: _flyTextSourceInWinWindow = source; break;
            case RewardedAdPlace.wheel: _flyTextSourceInFortuneWheelWindow = source; break;
            case RewardedAdPlace.shop: _flyTextSourceInShopRewardedButton = source; break;
            case RewardedAdPlace.settings: _flyTextSourceInSettingsRewardedButton = source; break;
            case RewardedAdPlace.shopNotEnoughCoins: _flyTextSourceInNotEnoughCoinsWindow = source; break;
        }
    }

    protected override void Start()
    {
        // Stands in for the start-up steps: the analytics check passes, the network starts.
        RemoteConfigManager.FirebaseIsInited = true;
        AdNetworkStart.RunAsync(InitializeAdvertising.AdUnits).Forget();
        PlayerWatchedRewardedAds += place => _last = $"event raised for {place}";
    }

    protected override void BeforeShowAd() { }

    protected override void SaveCurrentRewardedPlace() => currentRewardedAdPlace = asked;

    public override void CloseOfferWindow() { }

    protected override void HandlePaidEvent(bool completed, string advertiser)
    {
        // A video that was not completed changes neither the count nor the text.
        if (!completed) return;
        _payments++;
        _last = $"paid for {currentRewardedAdPlace} ({advertiser}), {_payments} payment(s) so far";
    }

    protected override void Update()
    {
        if (status is null) return;
        var network = AdNetwork.Current;
        // IsProcessing is tested first, so "on show" wins if a wait is also flagged.
        var state = IsProcessing ? "on show" : IsWaitingForVideo ? "waiting for a video" : "idle";
        status.Text = string.Join("\n",
            $"Network {(network.IsInitialized ? "started" : "not started")}; video {(network.IsRewardedVideoAvailable() ? "loaded" : "not loaded")}; {state}",
            $"Wait for a video: {howLongWaitForAdLoadingInSeconds.ToString("0.#", CultureInfo.InvariantCulture)} s; last place {CurrentRewardedAdPlace}",
            _last);
    }
}
