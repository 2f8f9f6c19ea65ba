/*
 * Runs the real scene chain from the preload scene through the initialize scene to the tutorial or
 * menu, and checks what start-up leaves behind. The constructor swaps in recording analytics,
 * local remote values and fake assets, and registers the scenes; all of that must be in place
 * before a scene loads. Tests then set the stored player state, load the first scene and step the
 * headless host until the wanted scene is active. The results are read from the captured log, the
 * recorded analytics lines and the persistent instances.
 */
using Game.Tests;
using LevelSystem;
using Scenes;
using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Logging;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Services;
using Tilestack.Engine.Timing;
using Utils;

namespace Initialization.Tests;

/// <summary>The game's own scenes headless from build index 0: boot, the seven start-up steps, then the tutorial or the menu.</summary>
[Collection(GameCollection.Name)]
public sealed class StartUpTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly RecordingAnalytics _analytics = new();
    private readonly TempFolder _remoteValues = new();

    public StartUpTests()
    {
        Analytics.UseService(_analytics);
        // Remote values to fetch, so the fetch of start-up succeeds.
        RemoteConfig.UseService(new LocalRemoteConfigService(_remoteValues.Write(LocalRemoteConfigService.FileName, "{}")));
        // Loads finish at once, so they add no frames of waiting to the frame limits used below. A
        // name a scene asks for has to be registered here first.
        var assets = new FakeAssetLoader { CompletesImmediately = true };
        assets.Register("Classic", TestSprites.Atlas("Classic"));
        assets.Register("Background_Beach", TestSprites.Sprite("Beach", 1080, 1920));
        foreach (var atlas in new[] { DialogKit.Atlas, ShopWindowView.Atlas, WheelWindowView.Atlas, HighlighterView.Atlas }) assets.Register(atlas, TestSprites.Atlas(atlas));
        foreach (var background in MenuScene.Backgrounds) assets.Register(background, TestSprites.Sprite(background, 1080, 1920));
        foreach (var clip in new[] { "Menu_UkuleleSound", "Play_UkuleleSound" }) assets.Register(clip, new AudioClip(clip, null));
        Assets.UseLoader(assets);
        GameScenes.RegisterAll();
    }

    public void Dispose()
    {
        _world.Dispose();
        _remoteValues.Dispose();
    }

    /// <summary>
    /// Evaluated on each use, so a count taken during a scene change sees the lines logged up to
    /// that moment.
    /// </summary>
    private IEnumerable<string> Info => _world.Logged.At(LogLevel.Information);

    /// <summary>
    /// Stops at the first frame on which either end scene is active, so the analytics lines
    /// compared afterwards end with the opening events of that scene.
    /// </summary>
    private void Boot()
    {
        SceneManager.LoadScene(GameScenes.PreloadSceneIndex);
        _world.Host.RunUntil(() => SceneManager.ActiveScene?.Name is MenuScene.SceneName or TutorScene.SceneName, maxFrames: 600);
    }

    [Theory]
    [InlineData(null, TutorScene.SceneName, new[] { "screen_view(screen_name=\"tutorial_1\", screen_class=\"custom\")", "tutorial_begin()" })]
    [InlineData(0, TutorScene.SceneName, new[] { "screen_view(screen_name=\"tutorial_1\", screen_class=\"custom\")", "tutorial_begin()" })]
    [InlineData(1, MenuScene.SceneName, new[] { "screen_view(screen_name=\"main_menu\", screen_class=\"custom\")" })]
    [InlineData(5, MenuScene.SceneName, new[] { "screen_view(screen_name=\"main_menu\", screen_class=\"custom\")" })]
    public void Start_up_runs_the_seven_steps_then_opens_the_tutorial_for_a_new_player_and_the_menu_once_it_is_passed(
        int? tutorPassed, string scene, string[] lastEvents)
    {
        // Null leaves the key unset, as for a player who has never run the game; 0 stores it
        // explicitly. Both must lead to the tutorial, and any of the positive values tried here to
        // the menu.
        if (tutorPassed is { } passed) Settings.SetInt(GlobalConstants.TutorPassedKey, passed);
        // A value other than the expected 60, so the check below passes only if start-up sets the
        // rate itself.
        Time.TargetFrameRate = 30;

        Boot();

        Assert.Equal(scene, SceneManager.ActiveScene!.Name);
        Assert.Equal(60, Time.TargetFrameRate);
        var progress = Info.Where(l => l.StartsWith("Module loaded, current progress - ", StringComparison.Ordinal)).ToList();
        Assert.Equal(7, progress.Count);
        Assert.Equal("Module loaded, current progress - 100%", progress[^1]);
        Assert.Contains("Game loaded with result Success", Info);
        Assert.Equal([], _world.Logged.At(LogLevel.Error));
        Assert.True(RemoteConfigManager.FirebaseIsInited);
        // The settings start empty, so this run is day 1 and sends its retention event. The whole
        // list is compared in order: the retention step comes before the events of the scene that
        // opens.
        Assert.Equal(["day_1_retention()", .. lastEvents], _analytics.Lines);
        if (scene == TutorScene.SceneName)
        {
            // The tutorial gets its board through the shared provider, so start-up must have put
            // the tutorial level there, as Easy with index 0.
            var current = CurrentLevelDataProvider.Instance;
            Assert.Equal((LevelType.Easy, 0), (current.LevelType, current.LevelIndex));
            Assert.Equal(LocalDataProvider.Instance.GetTutorLevel().Result.MatrixData, current.LevelData!.MatrixData);
        }
    }

    [Fact]
    public void The_persistent_services_are_alive_before_the_graph_runs_and_the_start_up_scene_follows_the_boot_after_a_tenth_of_a_second()
    {
        var alive = new List<object?>();
        // Stays -1 if the handler never sees the initialize scene; 0 therefore proves both that it
        // ran and that no step had finished by then.
        var progressLines = -1;
        SceneManager.SceneLoaded += scene =>
        {
            if (scene.Name != InitializeScene.SceneName) return;
            progressLines = Info.Count(l => l.StartsWith("Module loaded", StringComparison.Ordinal));
            alive.AddRange([AppsFlyerManager.Instance, RemoteConfigManager.Instance, Advertising.InterstitialAdController.Instance,
                Advertising.BannerAdController.Instance, Sounds.MusicSoundManager.Instance, UI.Menu.UIAnimator.Instance, Loaders.GameLoader.Instance]);
        };

        SceneManager.LoadScene(GameScenes.PreloadSceneIndex);
        // At 60 frames a second a tenth of a second is 6 frames: after 5 the boot scene must still
        // be active, and the change must come within the next 3.
        _world.Host.Step(5);
        Assert.Equal(PreloadScene.SceneName, SceneManager.ActiveScene!.Name);
        _world.Host.RunUntil(() => SceneManager.ActiveScene!.Name == InitializeScene.SceneName, maxFrames: 3);

        Assert.Equal(0, progressLines);
        Assert.Equal(7, alive.Count);
        Assert.All(alive, Assert.NotNull);
        // The ad controller must hold the persistent music manager itself, not another copy.
        Assert.Same(Sounds.MusicSoundManager.Instance, Advertising.InterstitialAdController.Instance!.music);
    }

    [Fact]
    public void An_analytics_service_that_is_not_available_fails_its_step_and_start_up_still_reaches_the_menu_without_a_retention_event()
    {
        // Replaces the answer the analytics step gets about its dependencies; it has to be set
        // before Boot, which runs that step.
        _analytics.DependencyCheck = Task.FromResult(DependencyStatus.UnavailableOther);
        Settings.SetInt(GlobalConstants.TutorPassedKey, 1);

        Boot();

        Assert.Equal(MenuScene.SceneName, SceneManager.ActiveScene!.Name);
        Assert.Contains(_world.Logged.At(LogLevel.Error), l => l.Contains("UnavailableOther"));
        // One failed step turns the overall result to Failed, yet the menu still opens.
        Assert.Contains("Game loaded with result Failed", Info);
        Assert.False(RemoteConfigManager.FirebaseIsInited);
        Assert.Equal(["screen_view(screen_name=\"main_menu\", screen_class=\"custom\")"], _analytics.Lines);
    }
}
