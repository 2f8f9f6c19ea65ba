using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.Tasks;
using UI;
using UI.Game;
using UI.Menu;

namespace Advertising;

/// <summary>
/// The rewarded videos of the menu and the level scene: the window state of the screen it serves says
/// what a video is for. A video pays "rewarded_ad_reward" coins with the prize window, except one watched
/// on the win panel or for the wheel, which only raises the event (the panel pays its bonus and the
/// wheel spins again itself).
/// </summary>
public sealed class EarnCoinRewardAdController : BaseRewardedAdController
{
    public PrizeWindow? _prizeWindow;
    [Optional("no screen asks before a video: its button starts it")]
    public GameObject? _offerWindow;
    [Optional("the controller serves the menu or the level screen, not both")]
    public GameUIManager? _gameUIManager;
    [Optional("the controller serves the menu or the level screen, not both")]
    public MenuUIManager? _menuUIManager;

    protected override void BeforeShowAd() { }

    /// <summary>The window state of the screen this controller serves says what a video is for; an unlisted state keeps the last place.</summary>
    protected override void SaveCurrentRewardedPlace()
    {
        var place = _menuUIManager is not null ? MenuPlace(_menuUIManager.CurrentMenuWindowState) : LevelPlace(_gameUIManager?.CurrentGameWindowState);
        if (place is { } known) SetCurrentRewardedPlace(known);
    }

    /// <summary>In play a video is for the level, on the win panel for the bonus, offered by the level shop's not-enough-coins window for its coins.</summary>
    public static RewardedAdPlace? LevelPlace(GameWindowState? state) => state switch
    {
        GameWindowState.InGame => RewardedAdPlace.inGame,
        GameWindowState.WinGame => RewardedAdPlace.win_screen,
        GameWindowState.BeforeShowAds => RewardedAdPlace.shopNotEnoughCoins,
        _ => null,
    };

    /// <summary>In the menu a video is for the start window, the settings, the wheel, the shop or the not-enough-coins window.</summary>
    public static RewardedAdPlace? MenuPlace(MenuWindowState state) => state switch
    {
        MenuWindowState.MainMenu => RewardedAdPlace.main_screen,
        MenuWindowState.SettingsWindow => RewardedAdPlace.settings,
        MenuWindowState.ForuneWheelWindow => RewardedAdPlace.wheel,
        MenuWindowState.ShopWindow => RewardedAdPlace.shop,
        MenuWindowState.NotEnoughCoins => RewardedAdPlace.shopNotEnoughCoins,
        _ => null,
    };

    protected override void HandlePaidEvent(bool completed, string advertiser)
    {
        if (completed) Pay().Forget();
    }

    public override void CloseOfferWindow() => _offerWindow?.SetActive(false);

    private async Task Pay()
    {
        UISoundManager.Instance?.PlayMoneySoundShort();
        CoinsProvider.AddCoins(await GetCurrentADRewardCoins());
        _prizeWindow?.Show(await GetCurrentADRewardCoins());
    }
}
