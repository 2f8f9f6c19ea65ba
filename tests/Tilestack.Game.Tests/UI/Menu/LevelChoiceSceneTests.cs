/*
 * Opens the real menu scene without a window or real assets and checks its page markers and button
 * sounds. The constructor registers fake assets, a recording sound backend and the scenes, all of
 * which must be in place before OpenMenu loads the menu. Tests then act on objects found in the
 * scene, step frames for the changes to show, and clear the recorded sounds just before the action
 * they measure.
 */
using Game.Tests;
using LevelSystem;
using Scenes;
using Sounds;
using Storage;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.UI;
using Utils;

namespace UI.Menu.Tests;

/// <summary>The menu scene headless: its buttons click, and the level choice marks its pages and swaps them with a sound.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelChoiceSceneTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly RecordingAudioBackend _sound = new();

    public LevelChoiceSceneTests()
    {
        // Loads finish within the call, so no test has to wait for assets.
        var assets = new FakeAssetLoader { CompletesImmediately = true };
        MenuAssets.RegisterIn(assets);
        foreach (var clip in new[] { "Sfx_ButtonClick", "Sfx_PageSwap" }) assets.Register(clip, new AudioClip(clip, null));
        Assets.UseLoader(assets);
        Audio.Backend = _sound;
        GameScenes.RegisterAll();
        // Marks the consent window as answered, so it does not open over the menu.
        Settings.SetInt(GlobalConstants.WasShowedPrefsKey, 1);
    }

    public void Dispose() => _world.Dispose();

    private MenuUIManager OpenMenu()
    {
        SceneManager.LoadScene(MenuScene.SceneName);
        _world.Host.Step(2);
        return SceneManager.FindObjectOfType<MenuUIManager>()!;
    }

    private static LevelPagination Markers => SceneManager.FindObjectOfType<LevelPagination>(includeInactive: true)!;

    /// <summary>
    /// Inactive children are left out, so the result has one entry for each marker in view, in page
    /// order.
    /// </summary>
    private static bool[] Marked =>
        [.. Markers.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.GameObject.GetComponent<Tilestack.Engine.UI.Toggle>()!.IsOn)];

    [Fact]
    public void The_level_choice_has_a_marker_a_page_marks_the_page_it_opens_on_and_follows_the_swaps_with_a_sound()
    {
        // Records up to index 25: 27 levels open, the grid opens on its second page.
        for (var i = 0; i <= 25; i++) StarsLocalProvider.Instance.SetLevelInfo(LevelType.Medium, new LevelInfo(3, TimeSpan.FromSeconds(40)), i);
        var menu = OpenMenu();

        menu.ChooseDifficultToChooseLevel((int)LevelType.Medium);
        _world.Host.Step(2);
        // Division rounded up, so a part-filled last page counts: 10 levels at 4 a page would give
        // (10 + 3) / 4 = 3.
        var pages = (LocalDataProvider.Instance.GetLevelsCount(LevelType.Medium) + LevelGridBuilder.TilesPerPage - 1) / LevelGridBuilder.TilesPerPage;

        Assert.Equal(pages, Markers.Count);
        // Exactly one marker is on, the second, and the rest fill the list up to the page count.
        Assert.Equal([false, true, .. Enumerable.Repeat(false, pages - 2)], Marked);
        _sound.Played.Clear();
        SceneManager.FindObjectOfType<ScrollSnap>()!.Next();
        _world.Host.Step();

        // The mark moves on by one. This needs at least three pages, or the repeat count would be
        // negative.
        Assert.Equal([false, false, true, .. Enumerable.Repeat(false, pages - 3)], Marked);
        Assert.Equal(["Sfx_PageSwap"], _sound.Played);
    }

    [Fact]
    public void The_menu_s_buttons_click_and_a_shop_card_clicks_once()
    {
        OpenMenu();
        var buttons = SceneManager.FindObjectsOfType<Button>(includeInactive: true);

        // The exclusive or demands one or the other: a button with neither would be silent, and a
        // shop card with both would click twice.
        Assert.All(buttons, button => Assert.True(
            button.GameObject.GetComponent<ButtonSound>() is not null ^ button.GameObject.GetComponent<UI.Menu.Shop.ShopItem>() is not null, button.GameObject.Name));
        _sound.Played.Clear();
        // Calls the sound component alone, so the button's own action does not run and cannot add
        // sounds.
        buttons.First(b => b.GameObject.Name == "SettingsButton").GameObject.GetComponent<ButtonSound>()!.OnPointerClick(new Tilestack.Engine.Input.PointerEventData());

        Assert.Equal(["Sfx_ButtonClick"], _sound.Played);
    }
}
