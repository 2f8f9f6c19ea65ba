using Advertising;
using Tilestack.Engine;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.UI;
using UI.Game;

namespace UI.Menu.Shop;

/// <summary>
/// Opens when a card costs more than the balance and offers a rewarded video for coins. The menu's state
/// moves as soon as the window shows, so a video asked for at once is paid for this window's place; the
/// video's amount appears when the remote values are in, unless the window closed meanwhile. The window
/// closes for a video watched for its own place only, and pays nothing itself: the video's controller does.
/// </summary>
public sealed class NotEnoughCoinsWindow : Component
{
    [Optional("outside the menu no window states follow the window")]
    public MenuUIManager? menuUIManager;

    /// <summary>The level screen's window-state owner, when the window serves the level's shop: its video offer is the level's.</summary>
    [Optional("in the menu no level screen follows the window")]
    public GameUIManager? gameUIManager;
    public GameObject? window;
    public CoinsPrizeView? coinsPrizeViewOnWatchAdButton;
    /// <summary>The video button, under which the note floats that no video is ready yet.</summary>
    public Button? watchButton;
    /// <summary>The close control, which the menu's back key clicks.</summary>
    public Button? closeButton;

    private BaseRewardedAdController? _rewardedAdController;
    private BaseRewardedAdController? _listenedController;
    private int _showing;

    /// <summary>The scene's rewarded-video controller; the window offers no video without one.</summary>
    public BaseRewardedAdController? RewardedAdController
    {
        get => _rewardedAdController;
        set
        {
            _rewardedAdController = value;
            if (IsActiveAndEnabled) Listen();
        }
    }

    public bool IsShown => window?.ActiveSelf == true;

    /// <summary>Opens the window and returns at once; the video's amount follows when it is known.</summary>
    public void Show()
    {
        if (IsShown) return;
        window?.SetActive(true);
        menuUIManager?.ChangeCurrentWindowState(MenuWindowState.NotEnoughCoins);
        gameUIManager?.ShowAdButtonPressed();
        coinsPrizeViewOnWatchAdButton?.ShowLoadingImageAnimation();
        ShowAmount(++_showing).Forget();
    }

    /// <summary>Closes the window and returns the menu to the state before it.</summary>
    public void Close()
    {
        if (!IsShown) return;
        _showing++;
        window!.SetActive(false);
        menuUIManager?.SwapWindowStates();
        gameUIManager?.CloseConfirmAdViewPressed();
    }

    public void WatchAdButtonPressed() => _rewardedAdController?.ShowRewardedAd();

    protected override void OnEnable() => Listen();

    protected override void OnDisable()
    {
        if (_listenedController is not null) _listenedController.PlayerWatchedRewardedAds -= OnVideoWatched;
        _listenedController = null;
    }

    private void Listen()
    {
        OnDisable();
        _listenedController = _rewardedAdController;
        if (_listenedController is not null) _listenedController.PlayerWatchedRewardedAds += OnVideoWatched;
    }

    private void OnVideoWatched(RewardedAdPlace place)
    {
        if (place == RewardedAdPlace.shopNotEnoughCoins) Close();
    }

    private async Task ShowAmount(int showing)
    {
        if (_rewardedAdController is null) return;
        var coins = await _rewardedAdController.GetCurrentADRewardCoins();
        if (showing == _showing && !IsDestroyed) coinsPrizeViewOnWatchAdButton?.ShowCoinsReward(coins);
    }
}
