/*
 * Checks that tapping a shop card applies its theme and moves the selection mark, for tiles,
 * backgrounds and music. The constructor installs a fake loader and registers a menu clip and a
 * play clip for each sound key, so music arrives only when a test completes its clips. Tests build
 * cards through the shop fixture, call Settle to let the game react, then compare the marks.
 */
using Game.Tests;
using Sounds;
using ThemeSwitcher;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Audio;

namespace UI.Menu.Shop.Tests;

[Collection(GameCollection.Name)]
public sealed class ThemeChangerTests : IDisposable
{
    /// <summary>
    /// The cards that the tests tap are listed here although they have a price, so a tap chooses
    /// the theme instead of buying it.
    /// </summary>
    private readonly ShopFixture _shop = new(owned: "MidnightTile,SunsetBackground,OceanSound");
    private readonly FakeAssetLoader _loader = new();

    public ThemeChangerTests()
    {
        Assets.UseLoader(_loader);
        foreach (var theme in MusicSoundManager.SoundKeys)
        {
            _loader.Register(MusicSoundManager.MenuClipPrefix + theme, new AudioClip(theme, null, lengthSeconds: 60f));
            _loader.Register(MusicSoundManager.PlayClipPrefix + theme, new AudioClip(theme, null, lengthSeconds: 60f));
        }
    }

    public void Dispose() => _shop.Dispose();

    /// <summary>
    /// The suffix is cut once and only at the end: TileTile gives Tile, not an empty name, and
    /// BeachBackgroundNight stays whole because its match sits in the middle.
    /// </summary>
    [Theory]
    [InlineData("TileArtTile", "Tile", "TileArt")]
    [InlineData("TileTile", "Tile", "Tile")]
    [InlineData("BackgroundBackground", "Background", "Background")]
    [InlineData("BeachBackgroundNight", "Background", "BeachBackgroundNight")]
    [InlineData("OceanSound", "", "OceanSound")]
    public void A_theme_is_named_by_the_id_without_its_suffix_at_the_end(string id, string suffix, string theme) =>
        Assert.Equal(theme, ThemeChangerButton.ThemeName(id, suffix));

    [Fact]
    public void Tile_and_background_cards_apply_their_themes_and_the_current_ones_start_selected()
    {
        var themes = new GameObject("Themes").AddComponent<ThemeManager>();
        var classic = _shop.Card("ClassicTile", 0, addChanger: o => o.AddComponent<TileChangerButton>().Construct(themes));
        var midnight = _shop.Card("MidnightTile", 400, addChanger: o => o.AddComponent<TileChangerButton>().Construct(themes));
        // The background card gets a group of its own, so choosing it leaves the tile card's mark
        // in place; the last tuple expects both to be marked.
        var sunset = _shop.Card("SunsetBackground", 400, addChanger: o => o.AddComponent<BackgroundChangerButton>().Construct(themes),
            group: new ShopItemsGroup());
        _shop.Settle();
        Assert.Equal((true, false, false), (classic.IsMarkedSelected, midnight.IsMarkedSelected, sunset.IsMarkedSelected));

        midnight.Click();
        sunset.Click();
        _shop.Settle();

        Assert.Equal(("Midnight", "Sunset"), (themes.CurrentTileTheme, themes.CurrentBackgroundTheme));
        Assert.Equal(("Midnight", "Sunset"), (Settings.GetString("CurrentTileTheme"), Settings.GetString("CurrentBackgroundTheme")));
        Assert.Equal((false, true, true), (classic.IsMarkedSelected, midnight.IsMarkedSelected, sunset.IsMarkedSelected));
    }

    [Fact]
    public void A_music_card_chosen_while_its_music_loads_is_selected_only_once_it_plays()
    {
        var music = MusicSoundManager.AddTo(new GameObject("Music"));
        music.Construct(GlobalSoundSettings.Instance);
        var ukulele = _shop.Card("UkuleleSound", 0, addChanger: o => o.AddComponent<MusicChangerButton>().Construct(music));
        var ocean = _shop.Card("OceanSound", 300, addChanger: o => o.AddComponent<MusicChangerButton>().Construct(music));
        _shop.Settle();
        Assert.False(ukulele.IsMarkedSelected);          // the first music still loads
        LoadClips("UkuleleSound");
        Assert.True(ukulele.IsMarkedSelected);

        ocean.Click();
        _shop.Settle();
        // The tap alone moves no mark, because Ocean's clips are still pending and Ukulele stays
        // the current music.
        Assert.Equal((true, false), (ukulele.IsMarkedSelected, ocean.IsMarkedSelected));

        LoadClips("OceanSound");
        _shop.Settle();
        Assert.Equal(("OceanSound", false, true), (music.CurrentTheme, ukulele.IsMarkedSelected, ocean.IsMarkedSelected));
    }

    private void LoadClips(string theme)
    {
        _loader.Complete(MusicSoundManager.MenuClipPrefix + theme);
        // The step gives the host a frame to react to the menu clip before the play clip
        // completes.
        _shop.World.Host.Step();
        _loader.Complete(MusicSoundManager.PlayClipPrefix + theme);
        _shop.Settle();
    }
}
