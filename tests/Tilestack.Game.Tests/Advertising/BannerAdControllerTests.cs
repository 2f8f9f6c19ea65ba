/*
 * Checks when BannerAdController loads, shows, hides and destroys its banner. The tests drive the
 * controller directly and compare the ordered call list of the fixture's recording network. That
 * list is cleared first, because building the fixture already records calls from the interstitial
 * controller next to it.
 */
using UI.Game;

namespace Advertising.Tests;

[Collection(Game.Tests.GameCollection.Name)]
public sealed class BannerAdControllerTests
{
    /// <summary>
    /// An empty array means the state leaves the banner as it is: opening ConfirmBuy, for example,
    /// neither hides nor loads it.
    /// </summary>
    public static TheoryData<GameWindowState, string[]> States => new()
    {
        { GameWindowState.None, [] },
        { GameWindowState.InGame, ["LoadBanner Adaptive Bottom"] },
        { GameWindowState.BackToMainMenuConfirm, [] },
        { GameWindowState.Settings, ["HideBanner"] },
        { GameWindowState.ConfirmBuy, [] },
        { GameWindowState.LanguageWindow, [] },
        { GameWindowState.BeforeShowAds, [] },
        { GameWindowState.WinGame, ["HideBanner"] },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void The_level_screen_shows_the_banner_in_play_and_hides_it_in_the_settings_and_on_the_win_panel(GameWindowState state, string[] calls)
    {
        using var ads = new AdsFixture();
        ads.Network.Calls.Clear();

        ads.Banner.FollowLevelScreenState(state);

        Assert.Equal(calls, ads.Network.Calls);
    }

    [Fact]
    public void Each_show_before_a_banner_loaded_asks_for_a_load_and_a_loaded_banner_is_shown_again_without_one()
    {
        using var ads = new AdsFixture();
        ads.Network.Calls.Clear();

        // Two shows without a loaded banner give two load requests. Once the loaded event has set
        // bannerIsLoaded, hiding keeps it set, so the last show gives DisplayBanner instead of a
        // third load.
        ads.Banner.ShowBanner();
        ads.Banner.ShowBanner();
        ads.Network.RaiseBannerLoaded();
        ads.Banner.HideBanner();
        ads.Banner.ShowBanner();

        Assert.True(ads.Banner.bannerIsLoaded);
        Assert.Equal(["LoadBanner Adaptive Bottom", "LoadBanner Adaptive Bottom", "HideBanner", "DisplayBanner"], ads.Network.Calls);
    }

    [Fact]
    public void Disabling_the_controller_destroys_the_banner_and_lets_go_of_the_network()
    {
        using var ads = new AdsFixture();
        // The banner is loaded first so that the check for false below proves a reset and not just
        // the starting value.
        ads.Network.RaiseBannerLoaded();
        ads.Network.Calls.Clear();

        ads.Banner.Enabled = false;

        Assert.False(ads.Banner.bannerIsLoaded);
        Assert.Equal(["DestroyBanner"], ads.Network.Calls);
        Assert.Equal(0, ads.Network.BannerHandlers);
        Assert.Equal(1, ads.Network.ImpressionHandlers); // the interstitial controller's
    }
}
