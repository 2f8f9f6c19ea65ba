/*
 * Checks how the state of the level screen or the menu decides what a rewarded video is for, and
 * what watching it then gives. Each test sets a state, asks for a video through the controller or
 * a button, and reads the place from both the controller and the network's recorded calls. The
 * paying tests then play the video to its end and compare the coin balance, the prize window and
 * the raised event. Coins and the event are independent results: a place can give either one or
 * both.
 */
using Game.Tests;
using Storage;
using UI.Game;
using UI.Menu;

namespace Advertising.Tests;

[Collection(GameCollection.Name)]
public sealed class EarnCoinRewardAdControllerTests
{
    /// <summary>
    /// The Settings row expects the wheel, the place set before the state changes, so it passes
    /// when that state leaves the place as it was.
    /// </summary>
    [Theory]
    [InlineData(GameWindowState.InGame, RewardedAdPlace.inGame, 10, false)]
    [InlineData(GameWindowState.WinGame, RewardedAdPlace.win_screen, 0, true)]
    [InlineData(GameWindowState.Settings, RewardedAdPlace.wheel, 0, true)]
    // The level shop's not-enough-coins window offers its video in this state: the video is for its coins.
    [InlineData(GameWindowState.BeforeShowAds, RewardedAdPlace.shopNotEnoughCoins, 10, true)]
    public void The_level_screens_state_says_what_a_video_is_for_and_play_pays_with_the_prize_window(
        GameWindowState state, RewardedAdPlace place, int coins, bool raised)
    {
        using var level = new RewardedLevel();
        var controller = level.Controller;
        controller.SetCurrentRewardedPlace(RewardedAdPlace.wheel); // what the previous request was for
        var events = new List<RewardedAdPlace>();
        controller.PlayerWatchedRewardedAds += events.Add;
        level.WindowStates.ChangeCurrentWindowState(state);
        // The balance is compared as a difference, so the test doesn't depend on how many coins
        // the player starts with.
        var before = CoinsLocalProvider.Instance.CoinsCount;

        controller.ShowRewardedAd();
        level.WatchVideo(place.ToString());

        Assert.Equal(place, controller.CurrentRewardedAdPlace);
        // The filter drops other network calls, such as loads, but a second show request would
        // still fail the comparison.
        Assert.Equal(["ShowRewardedVideo " + place], level.Network.Calls.Where(c => c.StartsWith("ShowRewarded", StringComparison.Ordinal)));
        Assert.Equal(before + coins, CoinsLocalProvider.Instance.CoinsCount);
        Assert.Equal(coins > 0, controller._prizeWindow!._window!.IsShown);
        if (coins > 0) Assert.Equal("+10", controller._prizeWindow._coinsPrizeView!.coinsPrizeText!.Text);
        // In-game coins raise no event, while the wheel raises one without coins and the
        // not-enough-coins window does both.
        Assert.Equal(raised ? [place] : [], events);
    }

    public static TheoryData<MenuWindowState, RewardedAdPlace> MenuPlaces => new()
    {
        { MenuWindowState.MainMenu, RewardedAdPlace.main_screen },
        { MenuWindowState.SettingsWindow, RewardedAdPlace.settings },
        { MenuWindowState.ForuneWheelWindow, RewardedAdPlace.wheel },
        { MenuWindowState.ShopWindow, RewardedAdPlace.shop },
        { MenuWindowState.NotEnoughCoins, RewardedAdPlace.shopNotEnoughCoins },
        // Any other state keeps the place of the request before.
        { MenuWindowState.None, RewardedAdPlace.inGame },
        { MenuWindowState.Tutorial, RewardedAdPlace.inGame },
        { MenuWindowState.MenuWithBackButton, RewardedAdPlace.inGame },
        { MenuWindowState.BeforeShowAds, RewardedAdPlace.inGame },
        { MenuWindowState.ChestPrizeWindow, RewardedAdPlace.inGame },
        { MenuWindowState.ConfirmBuy, RewardedAdPlace.inGame },
        { MenuWindowState.LanguageWindow, RewardedAdPlace.inGame },
    };

    [Theory]
    [MemberData(nameof(MenuPlaces))]
    public void The_menus_state_says_what_a_video_is_for(MenuWindowState state, RewardedAdPlace place)
    {
        using var menu = new RewardedMenu();
        // The starting place is one that no state with its own place expects, so a state that
        // failed to set its place would be noticed.
        menu.Controller.SetCurrentRewardedPlace(RewardedAdPlace.inGame);
        menu.Menu.ChangeCurrentWindowState(state);

        menu.Menu.ShowAdButtonPressed();

        Assert.Equal(place, menu.Controller.CurrentRewardedAdPlace);
        Assert.Equal(["ShowRewardedVideo " + place], menu.Network.Calls.Where(c => c.StartsWith("ShowRewarded", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The three rows cover coins alone, the event alone, and both together.
    /// </summary>
    [Theory]
    [InlineData("start window", RewardedAdPlace.main_screen, 10, false)]
    [InlineData("wheel", RewardedAdPlace.wheel, 0, true)]
    [InlineData("not enough coins", RewardedAdPlace.shopNotEnoughCoins, 10, true)]
    public void A_menu_video_pays_with_the_prize_window_or_leaves_the_wheel_to_spin_again(string where, RewardedAdPlace place, int coins, bool raised)
    {
        using var menu = new RewardedMenu();
        var events = new List<RewardedAdPlace>();
        menu.Controller.PlayerWatchedRewardedAds += events.Add;
        var before = CoinsLocalProvider.Instance.CoinsCount;
        switch (where)
        {
            // Nothing is opened first, so the request comes from the state the menu starts in.
            case "start window":
                menu.Menu.ShowAdButtonPressed();
                break;
            case "wheel":
                menu.Menu.ShowFortuneWheelWindow();
                menu.Host.Step();
                menu.Wheel.SpinAgainButtonPressed();
                break;
            // Stands for "not enough coins"; a misspelt name in a new row would also end up here.
            default:
                menu.NotEnoughCoins.Show();
                menu.NotEnoughCoins.WatchAdButtonPressed();
                break;
        }

        menu.WatchVideo(place);

        Assert.Equal(before + coins, CoinsLocalProvider.Instance.CoinsCount);
        var prize = menu.Controller._prizeWindow!;
        Assert.Equal(coins > 0, prize._window!.IsShown);
        if (coins > 0) Assert.Equal("+10", prize._coinsPrizeView!.coinsPrizeText!.Text);
        Assert.Equal(raised ? [place] : [], events);
        // The wheel video pays by starting another spin, so the wheel must be turning after that
        // one and still after the others.
        Assert.Equal(place == RewardedAdPlace.wheel, menu.Wheel.IsSpinning);
        Assert.False(menu.NotEnoughCoins.IsShown);
        // The wheel's window stays open for its new spin; after the other two videos the menu is
        // back at its main state, with the not-enough-coins window closed.
        Assert.Equal(place == RewardedAdPlace.wheel ? MenuWindowState.ForuneWheelWindow : MenuWindowState.MainMenu, menu.Menu.CurrentMenuWindowState);
    }
}
