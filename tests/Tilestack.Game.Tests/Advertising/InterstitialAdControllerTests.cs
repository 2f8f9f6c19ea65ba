/*
 * Checks when an interstitial shows, what happens around it and what is reported about it. A
 * placement's remote chance is compared with a random roll, and a ready ad is then shown with the
 * music paused until it closes, after which the next one is loaded. Each test builds its own
 * AdsFixture and fetches remote values first where the chance matters. Most drive a recording
 * network by hand; one uses the simulated network, whose delays run on the host's clock.
 */
using Initialization.Steps;
using Tilestack.Engine.AdMediation;
using Tilestack.Engine.Randomness;
using Tilestack.Engine.Timing;

namespace Advertising.Tests;

[Collection(Game.Tests.GameCollection.Name)]
public sealed class InterstitialAdControllerTests
{
    private const int Seed = 11;
    private const int Calls = 400;

    /// <summary>
    /// The chances sit at the edges: 0 never shows and 100 shows on every roll, 1 shows only on a
    /// roll of 0, and 99 fails only on a roll of 99.
    /// </summary>
    public static TheoryData<AdPlacementType, int> Chances => new()
    {
        { AdPlacementType.BeforeStartNewGame, 0 },
        { AdPlacementType.BetweenGames, 1 },
        { AdPlacementType.OnRestartLevel, 37 },
        { AdPlacementType.BackToMenu, 99 },
        { AdPlacementType.BackToMenuFromGODMode, 100 },
    };

    [Theory]
    [MemberData(nameof(Chances))]
    public void An_interstitial_shows_when_one_roll_from_0_to_99_is_below_the_remote_chance(AdPlacementType placement, int chance)
    {
        using var ads = new AdsFixture($$"""{"{{InterstitialAdController.ChanceKey(placement)}}": {{chance}}}""");
        ads.FetchRemoteValues();
        ads.Network.InterstitialReady = true;
        GameRandom.Seed(Seed);
        // A second generator with the same seed gives the same rolls, so each result can be
        // predicted. It stays in step only while the controller draws exactly once per call.
        var rolls = new RandomGenerator(Seed);

        for (var i = 0; i < Calls; i++)
        {
            var expected = rolls.Range(0, 100) < chance;
            // Cleared on each pass, so the check below sees the calls of this roll alone.
            ads.Network.Calls.Clear();
            Assert.Equal(expected, InterstitialAdController.CheckToShowInterstitialAd(placement));
            Assert.Equal(expected ? ["ShowInterstitial " + placement] : [], ads.Network.Calls);
        }
        // One draw per call, whatever the chance: the next draw is the one after them.
        Assert.Equal(rolls.Range(0, 100), GameRandom.Range(0, 100));
    }

    [Fact]
    public void The_way_back_from_the_daily_level_uses_the_menu_chance()
    {
        using var ads = new AdsFixture("""{"int_back_to_menu_probability": 100, "int_before_start_probability": 0, "int_between_games_probability": 0, "int_restart_level_probability": 0}""");
        // The placement's own local chance is set to 0, so it can show only if the remote menu
        // chance of 100 is used for it.
        ads.Interstitials.adProbabilityBackToMenuFromGODMode = 0;
        ads.FetchRemoteValues();
        ads.Network.InterstitialReady = true;

        var shown = Enum.GetValues<AdPlacementType>().Where(InterstitialAdController.CheckToShowInterstitialAd).ToList();

        // Enum.GetValues goes by numeric value, so the order here is that of the enum's numbers.
        // With the other chances at 0, no other placement may appear.
        Assert.Equal([AdPlacementType.BackToMenuFromGODMode, AdPlacementType.BackToMenu], shown);
        // A value outside the enum has no chance and must give false, not an exception.
        Assert.False(InterstitialAdController.CheckToShowInterstitialAd((AdPlacementType)99));
    }

    [Fact]
    public void No_ready_interstitial_leaves_the_music_alone_and_asks_for_no_load()
    {
        using var ads = new AdsFixture("""{"int_between_games_probability": 100}""");
        ads.FetchRemoteValues();
        // Removes the load asked for at start-up, so an empty list below means that the refused
        // show asked for none.
        ads.Network.Calls.Clear();

        // The chance is 100, so only the missing ad can be the reason for the refusal.
        Assert.False(InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.BetweenGames));
        Assert.Empty(ads.Network.Calls);
        Assert.Empty(ads.Music.Calls);
    }

    [Fact]
    public void The_music_is_held_while_an_interstitial_shows_and_the_next_one_is_loaded_after_it_closes()
    {
        using var ads = new AdsFixture("""{"int_between_games_probability": 100}""");
        ads.FetchRemoteValues();
        ads.Network.InterstitialReady = true;
        // This load comes from start-up and is the first of the two in the final list; the second
        // must follow the close.
        Assert.Equal(["LoadInterstitial"], ads.Network.Calls);

        Assert.True(InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.BetweenGames));
        Assert.Equal(["Pause"], ads.Music.Calls);
        ads.Network.RaiseInterstitialClosed();

        Assert.Equal(["Pause", "Play"], ads.Music.Calls);
        Assert.Equal(["LoadInterstitial", "ShowInterstitial BetweenGames", "LoadInterstitial"], ads.Network.Calls);
    }

    [Fact]
    public void Game_time_stops_and_the_music_is_held_while_the_simulated_card_shows()
    {
        // The waits below are each 0.1 s longer than these delays: 0.6 for the load of 0.5, and
        // 2.1 for the countdown of 2.
        var network = new SimulatedAdNetwork(new SimulatedAdSettings { LoadDelaySeconds = 0.5, CountdownSeconds = 2, InitDelaySeconds = 0 });
        using var ads = new AdsFixture("""{"int_restart_level_probability": 100}""", network);
        ads.FetchRemoteValues();
        network.Initialize(appKey: null, InitializeAdvertising.AdUnits);
        ads.World.Host.RunFor(0.6);

        Assert.True(InterstitialAdController.CheckToShowInterstitialAd(AdPlacementType.OnRestartLevel));
        var stoppedAt = Time.GameTime;
        // The host runs on for 2.1 s while game time must not move at all.
        ads.World.Host.RunFor(2.1);
        Assert.Equal(stoppedAt, Time.GameTime);
        Assert.Equal(["Pause"], ads.Music.Calls);

        // The close is accepted because the countdown has run out by now.
        Assert.True(network.Close());
        ads.World.Host.RunFor(0.6);
        Assert.True(Time.GameTime > stoppedAt);
        Assert.Equal(["Pause", "Play"], ads.Music.Calls);
        Assert.True(network.IsInterstitialReady()); // the next one, loaded after the close
    }

    [Fact]
    public void A_click_gives_the_analytics_parameters_and_only_interstitial_impressions_are_passed_on()
    {
        using var ads = new AdsFixture();
        IReadOnlyList<KeyValuePair<string, string>>? clicked = null;
        var impressions = new List<string>();
        ads.Interstitials.AdClicked += p => clicked = p;
        ads.Interstitials.ImpressionDataReceived += d => impressions.Add(d.AdFormat);
        ads.Banner.ImpressionDataReceived += d => impressions.Add("banner controller " + d.AdFormat);

        // The missing revenue must arrive as the text "null", so that the "value" key is still
        // sent.
        ads.Network.RaiseInterstitialClicked(RecordingAdNetwork.SampleInfo with { Revenue = null });
        // Every format is raised on the same network: each controller must pick out its own, and
        // the rewarded one must reach neither.
        foreach (var format in new[] { AdFormat.Interstitial, AdFormat.Banner, AdFormat.RewardedVideo })
            ads.Network.RaiseImpression(new ImpressionData { AdFormat = format, AdNetwork = "n", AdUnit = "u", Revenue = 0.1, Precision = "exact" });

        Assert.Equal(["ad_platform", "ad_format", "ad_source", "source_platform", "ad_unit_name", "Placement", "Revenue Precision", "value"],
            clicked!.Select(p => p.Key));
        var values = clicked!.ToDictionary();
        Assert.Equal(("Interstitial", "null", "auction-1"), (values["Placement"], values["value"], values["source_platform"]));
        // The platform has one name, here and in the revenue record.
        Assert.Equal(AppsFlyerManager.AdPlatformName, values["ad_platform"]);
        Assert.Equal([AdFormat.Interstitial, "banner controller " + AdFormat.Banner], impressions);
    }

    [Fact]
    public void A_load_is_asked_for_at_enable_when_the_network_starts_and_at_every_change_of_scene()
    {
        using var ads = new AdsFixture();
        ads.Network.Initialize(appKey: null, InitializeAdvertising.AdUnits);
        Tilestack.Engine.Scenes.SceneManager.Register(0, new Game.Tests.EmptyScene("Empty"));
        Tilestack.Engine.Scenes.SceneManager.LoadScene(0);
        ads.World.Host.Step(2);

        // The three loads come, in order, from enabling the controller, from the network's start
        // and from the scene change.
        Assert.Equal(["LoadInterstitial", "Initialize rewarded_video,interstitial,banner", "LoadInterstitial", "LoadInterstitial"], ads.Network.Calls);

        ads.Interstitials.Enabled = false;
        // Disabling must remove the handlers, or the network would go on calling a controller that
        // is switched off.
        Assert.Equal(0, ads.Network.InterstitialHandlers);
    }
}
