/*
 * Loads the build's scenes one after another on fake assets and inspects what their containers
 * resolve, what gets logged as an error and which objects outlive a scene change. The constructor
 * must finish its set-up before a test loads a scene: remote values, assets, scene registration
 * and a chosen level. Tests on persistent objects visit the menu first, because its copies are the
 * ones that later scenes have to keep using.
 */
using System.Runtime.CompilerServices;
using Advertising;
using Game.Tests;
using GameTime;
using LevelSystem;
using Loaders;
using Scenes;
using Scenes.Views;
using Sounds;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Logging;
using Tilestack.Engine.RemoteConfiguration;
using Tilestack.Engine.Scenes;
using UI.Menu;
using Utils;

namespace Installers.Tests;

/// <summary>
/// Every scene of the build composed headless: its installer answers every injection method of the scene
/// (an unanswered request throws while the scene loads, naming the scene), and the persistent objects
/// stay the same instances from scene to scene.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SceneCompositionTests : IDisposable
{
    /// <summary>The atlases the scenes load besides the menu's.</summary>
    private static readonly string[] Atlases = [GameHud.UiAtlas, TutorScene.GuideAtlas, BuilderScreenView.BuilderAtlas, "Classic"];

    private readonly GameTestWorld _world = new();
    private readonly TempFolder _remoteValues = new();

    public SceneCompositionTests()
    {
        // Remote values to fetch, so that start-up's fetch succeeds.
        RemoteConfig.UseService(new LocalRemoteConfigService(_remoteValues.Write(LocalRemoteConfigService.FileName, "{}")));
        // Assets answer at once, so the few frames a test steps are enough and no load is left
        // pending.
        var assets = new FakeAssetLoader { CompletesImmediately = true };
        foreach (var atlas in Atlases) assets.Register(atlas, TestSprites.Atlas(atlas));
        assets.Register(TileTemplate.BodyAtlas, TestSprites.TileBody());
        assets.Register("Background_Beach", TestSprites.Sprite("Beach", 1080, 1920));
        foreach (var clip in BoardFixture.BoardClips) assets.Register(clip, new AudioClip(clip, null));
        MenuAssets.RegisterIn(assets);
        Assets.UseLoader(assets);
        GameScenes.RegisterAll();
        ChooseALevelAsAReturningPlayer();
    }

    /// <summary>A returning player with a level chosen: no scene moves on to the tutorial or the consent window by itself.</summary>
    internal static void ChooseALevelAsAReturningPlayer()
    {
        // SceneReferencesTests calls this too. It has to run before a scene loads; otherwise the
        // scene could move on by itself and the check of the active scene's name would see another
        // one.
        Settings.SetInt(GlobalConstants.TutorPassedKey, 1);
        Settings.SetInt(GlobalConstants.WasShowedPrefsKey, 1);
        CurrentLevelDataProvider.Instance.SetLevelData(LevelType.Easy, LevelDataSimple.FromMatrix(BoardFixture.Cells((0, 0, 0, 5), (4, 0, 0, 5))), 0);
    }

    public void Dispose()
    {
        _world.Dispose();
        _remoteValues.Dispose();
    }

    private static readonly string[] Scenes =
    [
        PreloadScene.SceneName, InitializeScene.SceneName, GameScene.SceneName, MenuScene.SceneName,
        TutorScene.SceneName, GODScene.SceneName, BuilderScene.SceneName, PlayTestScene.SceneName,
    ];

    /// <summary>
    /// Feeds the theories here and in SceneReferencesTests, so a name added to the array is covered
    /// by both.
    /// </summary>
    public static TheoryData<string> SceneNames() => new(Scenes);

    /// <summary>
    /// Guards the hand-written array: a scene registered but not listed would otherwise be skipped
    /// by the theories without notice. Both sides are sorted because their order does not matter.
    /// </summary>
    [Fact]
    public void The_table_holds_every_scene_of_the_build() =>
        Assert.Equal(SceneManager.SceneNames.Order(), Scenes.Order());

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_injection_method_of_the_scene_is_answered_by_its_installer(string scene)
    {
        SceneManager.LoadScene(scene);
        _world.Host.Step(2);

        // The scene must still be the active one after two frames, so a scene that redirects
        // itself fails even when nothing was logged.
        Assert.Equal(scene, SceneManager.ActiveScene!.Name);
        Assert.Equal([], _world.Logged.At(LogLevel.Error));
    }

    [Theory]
    [InlineData(MenuScene.SceneName, GameScene.SceneName)]
    [InlineData(GameScene.SceneName, MenuScene.SceneName)]
    [InlineData(GODScene.SceneName, MenuScene.SceneName)]
    [InlineData(TutorScene.SceneName, MenuScene.SceneName)]
    [InlineData(BuilderScene.SceneName, MenuScene.SceneName)]
    public void Nothing_of_a_scene_stays_reachable_once_the_next_one_has_loaded(string scene, string next)
    {
        // The components are gathered in a separate method that is never inlined, so no local of
        // this frame keeps one of them alive through the collection.
        var components = ComponentsOf(scene);
        SceneManager.LoadScene(next);
        _world.Host.Step(2);
        // The first collection queues objects that have finalizers, the wait lets those run, and
        // the second collection frees what they were still holding.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // Strong references are taken again only here, after the collections, to name the
        // survivors in the failure message.
        var alive = components.Where(c => c.TryGetTarget(out _)).Select(c => c.TryGetTarget(out var component) ? component.ToString() : "").ToList();
        Assert.True(alive.Count == 0, $"{alive.Count} of the {components.Count} components of {scene} are still reachable, such as {string.Join(", ", alive.Take(8))}");
        Assert.Equal([], _world.Logged.At(LogLevel.Error));
    }

    /// <summary>Weak references to every component of <paramref name="scene"/>, loaded and run two frames; nothing else of it is held.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference<Component>> ComponentsOf(string scene)
    {
        SceneManager.LoadScene(scene);
        _world.Host.Step(2);
        // Only what hangs under the scene's own roots is listed, inactive objects included. The
        // chain stays one expression that ends in weak references, so no strong list of components
        // leaves the method.
        return [.. SceneManager.ActiveScene!.GetRootGameObjects()
            .SelectMany(root => root.GetComponentsInChildren<Component>(includeInactive: true))
            .Select(component => new WeakReference<Component>(component))];
    }

    /// <summary>
    /// Every copy alive of each persistent object: the music, the loader, the fade, the ads, the remote values,
    /// the attribution, the interface sounds and the day counter. A copy that failed to remove itself shows as a second entry.
    /// </summary>
    private static object[][] PersistentCopies() =>
    [
        Copies<MusicSoundManager>(), Copies<GameLoader>(), Copies<UIAnimator>(), Copies<InterstitialAdController>(), Copies<BannerAdController>(),
        Copies<AppOpenAdController>(), Copies<RemoteConfigManager>(), Copies<AppsFlyerManager>(), Copies<UISoundManager>(), Copies<GameDaysLocalInformer>(),
    ];

    /// <summary>
    /// Inactive copies count as well, so a duplicate that was merely switched off is still found.
    /// </summary>
    private static object[] Copies<T>() where T : class => [.. SceneManager.FindObjectsOfType<T>(includeInactive: true)];

    /// <summary>What the active scene's installer answers for the persistent types the loader and the screens ask for.</summary>
    private static object[] Bound()
    {
        // Resolved from whichever scene is active at the call, so the same method can be compared
        // before and after a scene change. The order of the four answers must match the expected
        // array in the test below.
        var container = SceneManager.ActiveScene!.Container!;
        return [container.Resolve<GameLoader>(), container.Resolve<UIAnimator>(), container.Resolve<MusicSoundManager>(), container.Resolve<UISoundManager>()];
    }

    [Theory]
    [InlineData(GameScene.SceneName)]
    [InlineData(GODScene.SceneName)]
    public void The_persistent_objects_of_the_menu_stay_alone_and_are_the_ones_a_level_and_the_menu_again_bind(string level)
    {
        // The path is menu, level, menu. Copies and bindings are recorded at each stop, so both a
        // second copy and a replaced instance show up.
        SceneManager.LoadScene(MenuScene.SceneName);
        _world.Host.Step();
        var menu = PersistentCopies();
        var menuBindings = Bound();

        SceneManager.LoadScene(level);
        _world.Host.Step();
        var inLevel = PersistentCopies();
        var levelBindings = Bound();
        SceneManager.LoadScene(MenuScene.SceneName);
        _world.Host.Step();

        // One copy of each type in the menu is the baseline; the comparisons after it then prove
        // that the level and the second menu added none and swapped none.
        Assert.All(menu, copies => Assert.Single(copies));
        Assert.Equal(menu, inLevel);
        Assert.Equal(menu, PersistentCopies());
        // Ties the container's answers to the static instances, so code that uses either way
        // reaches the same object.
        Assert.Equal(new object?[] { GameLoader.Instance, UIAnimator.Instance, MusicSoundManager.Instance, UISoundManager.Instance }, menuBindings);
        Assert.Equal(menuBindings, levelBindings);
        Assert.Equal(menuBindings, Bound());
        Assert.Equal([], _world.Logged.At(LogLevel.Error));
    }

    [Fact]
    public void The_builder_is_composed_by_its_installer_down_to_the_objects_its_factories_make()
    {
        SceneManager.LoadScene(BuilderScene.SceneName);
        _world.Host.Step(2);
        var installer = SceneManager.FindObjectOfType<LevelBuilder.Scripts.LevelBuilderInstaller>()!;
        var container = SceneManager.ActiveScene!.Container!;

        // The container, the screen and the installer must share one board; with two, the screen
        // would show one and edit another.
        Assert.Same(installer.builderField, container.Resolve<LevelBuilder.Scripts.BuilderField>());
        Assert.Same(installer.builderField, SceneManager.FindObjectOfType<LevelBuilder.Scripts.UIManager>()!.builderField);
        Assert.Same(installer.tilesSelector, container.Resolve<LevelBuilder.Scripts.TilesSelector>());
        Assert.NotEmpty(installer.pointsGenerator.pointMatrix);
        // One card is expected for each face of the theme.
        Assert.Equal(BaseThemeManagerFaces, SceneManager.FindObjectOfType<LevelBuilder.Scripts.TileCardsGenerator>()!.Cards.Count);
        // Adding a tile through the board makes a factory do its work; the tile must then be the
        // only one in the generator that the installer holds.
        var tile = installer.builderField.AddTile(new LevelBuilder.Scripts.TileData(2, 2, 1, 5), silent: false)!;
        Assert.Same(tile, Assert.Single(installer.tileGenerator.Tiles));
        Assert.Equal([], _world.Logged.At(LogLevel.Error));
    }

    private const int BaseThemeManagerFaces = ThemeSwitcher.Interfaces.BaseThemeManager.TileSpritesCount;

    [Fact]
    public void The_menu_answers_the_chests_with_the_process_wide_clock_and_the_kept_day_counter()
    {
        SceneManager.LoadScene(MenuScene.SceneName);
        var container = SceneManager.ActiveScene!.Container!;

        Assert.Same(ChestTimer.Instance, container.Resolve<IChestTimer>());
        Assert.Same(GameDaysLocalInformer.Instance, container.Resolve<IGameDaysInformer>());
        // Rules out that the comparison above passed because both sides were null.
        Assert.NotNull(GameDaysLocalInformer.Instance);
    }

    [Fact]
    public void The_level_scene_answers_with_the_kept_interstitial_controller_and_not_its_own_copy()
    {
        // The menu comes first so that a controller is already kept when the level scene brings
        // its own.
        SceneManager.LoadScene(MenuScene.SceneName);
        var kept = InterstitialAdController.Instance;
        SceneManager.LoadScene(GameScene.SceneName);

        // Without this check, two nulls would count as the same controller.
        Assert.NotNull(kept);
        Assert.Same(kept, SceneManager.ActiveScene!.Container!.Resolve<InterstitialAdController>());
    }
}
