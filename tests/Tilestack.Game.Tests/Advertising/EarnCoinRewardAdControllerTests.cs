using Game.Tests;
using Storage;
using UI.Game;

namespace Advertising.Tests;

[Collection(GameCollection.Name)]
public sealed class EarnCoinRewardAdControllerTests
{
    [Theory]
    [InlineData(GameWindowState.InGame, RewardedAdPlace.inGame, 10, false)]
    [InlineData(GameWindowState.WinGame, RewardedAdPlace.win_screen, 0, true)]
    [InlineData(GameWindowState.Settings, RewardedAdPlace.wheel, 0, true)]
    [InlineData(GameWindowState.BeforeShowAds, RewardedAdPlace.wheel, 0, true)]
    public void The_level_screens_state_says_what_a_video_is_for_and_play_pays_with_the_prize_window(
        GameWindowState state, RewardedAdPlace place, int coins, bool raised)
    {
        using var level = new RewardedLevel();
        var controller = level.Controller;
        controller.SetCurrentRewardedPlace(RewardedAdPlace.wheel); // what the previous request was for
        var events = new List<RewardedAdPlace>();
        controller.PlayerWatchedRewardedAds += events.Add;
        level.WindowStates.ChangeCurrentWindowState(state);
        var before = CoinsLocalProvider.Instance.CoinsCount;

        controller.ShowRewardedAd();
        level.WatchVideo(place.ToString());

        Assert.Equal(place, controller.CurrentRewardedAdPlace);
        Assert.Equal(["ShowRewardedVideo " + place], level.Network.Calls.Where(c => c.StartsWith("ShowRewarded", StringComparison.Ordinal)));
        Assert.Equal(before + coins, CoinsLocalProvider.Instance.CoinsCount);
        Assert.Equal(coins > 0, controller._prizeWindow!._window!.IsShown);
        if (coins > 0) Assert.Equal("+10", controller._prizeWindow._coinsPrizeView!.coinsPrizeText!.Text);
        Assert.Equal(raised ? [place] : [], events);
    }
}
