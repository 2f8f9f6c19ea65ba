using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.Tasks;
using UI;
using UI.Game;

namespace Advertising;

/// <summary>
/// The rewarded videos of the level scene: the level screen's window state says what a video is for,
/// and a video watched in play pays "rewarded_ad_reward" coins with the prize window, while one watched
/// on the win panel only raises the event (the panel pays its bonus itself).
/// </summary>
public sealed class EarnCoinRewardAdController : BaseRewardedAdController
{
    public PrizeWindow? _prizeWindow;
    public GameObject? _offerWindow;
    public GameUIManager? _gameUIManager;

    private ICoinsProvider _coinsProvider = null!;

    public void Construct(ICoinsProvider coinsProvider) => _coinsProvider = coinsProvider;

    protected override void BeforeShowAd() { }

    /// <summary>In play a video is for the level, on the win panel for the bonus; any other state keeps the last place.</summary>
    protected override void SaveCurrentRewardedPlace()
    {
        switch (_gameUIManager?.CurrentGameWindowState)
        {
            case GameWindowState.InGame:
                SetCurrentRewardedPlace(RewardedAdPlace.inGame);
                break;
            case GameWindowState.WinGame:
                SetCurrentRewardedPlace(RewardedAdPlace.win_screen);
                break;
        }
    }

    protected override void HandlePaidEvent(bool completed, string advertiser)
    {
        if (completed) Pay().Forget();
    }

    public override void CloseOfferWindow() => _offerWindow?.SetActive(false);

    private async Task Pay()
    {
        UISoundManager.Instance?.PlayMoneySoundShort();
        _coinsProvider.AddCoins(await GetCurrentADRewardCoins());
        _prizeWindow?.Show(await GetCurrentADRewardCoins());
    }
}
