/*
 * Drives GameLoader through simulated frames and checks what a load request leaves behind: the
 * active scene, the analytics lines, the stored settings, the current level and the music clip.
 * The constructor sets up analytics, clips, scenes, music and the loader on a GameTestWorld, in
 * that order, because each part looks up the ones before it through static accessors. A test then
 * makes a request, directly or by its text through Request, and calls Settle to run frames until
 * fade, scene load and music change are over. The loader, settings and providers are reached as
 * shared static state, so the class joins the common test collection.
 */
using Game.Tests;
using LevelSystem;
using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Services;
using UI.Menu;
using Utils;

namespace Loaders.Tests;

[Collection(GameCollection.Name)]
public sealed class GameLoaderTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly MusicSoundManager _music;
    private readonly GameLoader _loader;

    /// <summary>
    /// The order matters: scenes must be registered before "Start" is loaded, and the music manager
    /// must exist before NewLoader reads its Instance.
    /// </summary>
    public GameLoaderTests()
    {
        Analytics.UseService(_analytics);
        var clips = new FakeAssetLoader { CompletesImmediately = true };
        // Both clips are registered up front with a real length, so a music change can finish
        // within the frames a test runs.
        foreach (var clip in new[] { "Menu_UkuleleSound", "Play_UkuleleSound" }) clips.Register(clip, new AudioClip(clip, null, lengthSeconds: 60f));
        Assets.UseLoader(clips);
        foreach (var (index, name) in new[] { (0, "Start"), (1, "GameScene"), (2, "MenuScene"), (3, "GODScene") })
            SceneManager.Register(index, new EmptyScene(name));
        SceneManager.LoadScene("Start");
        _music = MusicSoundManager.AddTo(new GameObject("Music"));
        _loader = NewLoader();
        _world.Host.RunFor(1.6); // the menu music has faded in
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Wires a loader by hand from the shared singletons. The animator is created only if none
    /// exists yet, so a second loader gets the first one's animator instead of a competing fade.
    /// </summary>
    private static GameLoader NewLoader()
    {
        var loader = new GameObject("GameLoader").AddComponent<GameLoader>();
        loader.Construct(CurrentLevelDataProvider.Instance, LocalDataProvider.Instance, StarsLocalProvider.Instance,
            UIAnimator.Instance ?? UIAnimator.Create(Color.Black), MusicSoundManager.Instance!);
        return loader;
    }

    private string? Clip => _music.GetComponent<AudioSource>()!.Clip?.Name;
    private string? Scene => SceneManager.ActiveScene?.Name;

    /// <summary>Runs frames until the loader is free again: the fade is over and the scene has loaded.</summary>
    private void Settle()
    {
        // The pattern also fails while there is no animator, so the wait ends only with an
        // existing, idle one. The cap of 200 frames bounds the wait.
        _world.Host.RunUntil(() => !_loader.IsLoading && UIAnimator.Instance is { IsFading: false }, maxFrames: 200);
        // The extra time matches what the constructor gives the menu music, so a clip change
        // started by the request is complete before Clip is read.
        _world.Host.RunFor(1.6);
    }

    /// <summary>
    /// Each row holds the request text, the expected scene, the exact analytics lines in order and
    /// the number of counted starts. A pack level counts as 1, while the daily level reports
    /// god_start but counts as 0, like the menu.
    /// </summary>
    public static TheoryData<string, string, string[], int> Requests => new()
    {
        { "level Hard 7", "GameScene", ["screen_view(screen_name=\"game_Hard\", screen_class=\"custom\")", "level_start(level=\"Hard_7\")"], 1 },
        { "day 4", "GODScene", ["screen_view(screen_name=\"game_of_the_day\", screen_class=\"custom\")", "god_start(level=4)"], 0 },
        { "menu", "MenuScene", ["screen_view(screen_name=\"main_menu\", screen_class=\"custom\")"], 0 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_reports_counts_hands_over_the_level_and_fades_into_its_scene(string request, string scene, string[] events, int starts)
    {
        Request(request);
        Settle();

        Assert.Equal(events, _analytics.Lines);
        Assert.Equal(scene, Scene);
        Assert.Equal(starts, _loader.GameStartedCount);
        Assert.Equal(starts == 0 ? 0 : 1, Settings.GetInt(GlobalConstants.GameStartedCount));
        var current = CurrentLevelDataProvider.Instance;
        // The menu row has no level to hand over, so only the two level requests are checked here.
        if (request == "level Hard 7") Assert.Equal((LevelType.Hard, 7), (current.LevelType, current.LevelIndex));
        if (request == "day 4") Assert.Equal((LevelType.GOD, 4), (current.LevelType, current.LevelIndex));
    }

    [Fact]
    public void Starts_add_to_the_stored_count_and_an_index_past_the_pack_plays_and_reports_its_last_level()
    {
        // The 5 is stored after the loader was built, so reaching 8 after three loads shows that
        // the stored value is what gets increased.
        Settings.SetInt(GlobalConstants.GameStartedCount, 5);
        var last = LocalDataProvider.Instance.GetLevelsCount(LevelType.Easy) - 1;

        // Index 0 stays 0, 100000 is pulled down to the last index (count - 1) and -3 is pulled up
        // to 0. As -3 comes last, the current level index ends at 0.
        foreach (var index in new[] { 0, 100_000, -3 })
        {
            _loader.LoadLevel(LevelType.Easy, index, switchMusic: false);
            Settle();
        }

        Assert.Equal(8, Settings.GetInt(GlobalConstants.GameStartedCount));
        // Single also demands that a level_start event carries exactly one parameter, the level.
        Assert.Equal(["level=\"Easy_0\"", $"level=\"Easy_{last}\"", "level=\"Easy_0\""],
            _analytics.Events.Where(e => e.Name == AnalyticsEventNames.LevelStart).Select(e => e.Parameters.Single().ToString()));
        Assert.Equal(0, CurrentLevelDataProvider.Instance.LevelIndex);
    }

    [Fact]
    public void A_request_made_while_a_load_is_on_its_way_is_ignored_and_the_next_one_after_it_goes_through()
    {
        var loads = 0;
        // Subscribed after the constructor has finished loading "Start", so that load is not in
        // the count.
        SceneManager.SceneLoaded += _ => loads++;

        // The same request is repeated at once, then two of other kinds follow five frames later.
        // Only the first may leave traces: one scene load, one counted start and two events
        // (screen_view and level_start). The missing menu flag shows that LoadMenu(true) was
        // dropped completely, not queued.
        _loader.LoadLevel(LevelType.Hard, 7, switchMusic: true);
        _loader.LoadLevel(LevelType.Hard, 7, switchMusic: true);
        _world.Host.Step(5);
        _loader.LoadMenu(true);
        _loader.LoadGameOfTheDay(1);
        Settle();

        Assert.Equal(1, loads);
        Assert.Equal("GameScene", Scene);
        Assert.Equal(1, _loader.GameStartedCount);
        Assert.Equal(2, _analytics.Events.Count);
        Assert.False(Settings.HasKey(GlobalConstants.OpenChooseLevelMenuPrefsKey));

        // The same call that was ignored above now succeeds, because Settle has waited for
        // IsLoading to clear.
        _loader.LoadMenu(true);
        Settle();
        Assert.Equal("MenuScene", Scene);
        Assert.Equal(1, Settings.GetInt(GlobalConstants.OpenChooseLevelMenuPrefsKey));
    }

    [Theory]
    [InlineData("level Hard 7", "Play_UkuleleSound")]
    [InlineData("level Hard 7 keeping the music", "Menu_UkuleleSound")]
    [InlineData("day 4", "Play_UkuleleSound")]
    [InlineData("menu", "Menu_UkuleleSound")]
    public void A_level_switches_to_the_play_music_when_asked_the_day_s_level_always_and_the_menu_back_to_the_menu_music(string request, string clip)
    {
        // The constructor leaves the menu clip playing, so without first moving to the play music
        // this row would pass even if LoadMenu changed nothing.
        if (request == "menu")
        {
            _music.PlayGameMusicTransition();
            _world.Host.RunFor(1.6);
        }

        Request(request);
        Settle();

        Assert.Equal(clip, Clip);
    }

    [Fact]
    public void The_menu_flag_for_the_level_choice_is_written_only_when_the_fade_has_darkened_the_screen()
    {
        _loader.LoadMenu(true);
        // After 0.2 s the fade is still under way, so a flag written directly by the LoadMenu call
        // would already show up here.
        _world.Host.RunFor(0.2);
        Assert.False(Settings.HasKey(GlobalConstants.OpenChooseLevelMenuPrefsKey));

        Settle();
        Assert.Equal(1, Settings.GetInt(GlobalConstants.OpenChooseLevelMenuPrefsKey));
    }

    [Fact]
    public void A_second_loader_removes_itself_and_the_first_one_with_the_count_of_daily_levels_stays()
    {
        var second = NewLoader();
        // One frame is run so that the second loader's removal has taken effect before it is
        // checked.
        _world.Host.Step();

        Assert.True(second.GameObject.IsDestroyed);
        Assert.Same(_loader, GameLoader.Instance);
        Assert.Equal(LocalDataProvider.Instance.GetLevelsCount(LevelType.GOD), _loader.GetGODLevelsCount());
    }

    /// <summary>
    /// Turns the row texts of the theories into loader calls. A text without a case makes no
    /// request, so a new row needs its case here. The menu is requested without the level choice.
    /// </summary>
    private void Request(string request)
    {
        switch (request)
        {
            case "level Hard 7": _loader.LoadLevel(LevelType.Hard, 7, switchMusic: true); break;
            case "level Hard 7 keeping the music": _loader.LoadLevel(LevelType.Hard, 7, switchMusic: false); break;
            case "day 4": _loader.LoadGameOfTheDay(4); break;
            case "menu": _loader.LoadMenu(false); break;
        }
    }
}
