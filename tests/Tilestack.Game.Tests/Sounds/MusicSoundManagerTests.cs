/*
 * Drives the music player on a headless host, where time moves only when a test steps or runs it.
 * Clip requests wait in the loader until a test completes or fails them, so the moments between
 * two loads can be examined. The constructor installs the settings store, loader and log sink
 * before a player exists. StartPlayer then creates the player, LoadTheme answers its two requests,
 * and StartPlaying also waits out the opening fade.
 */
using Game.Tests;
using Tilestack.Engine;
using Tilestack.Engine.AssetLoading;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Storage;
using Utils;

namespace Sounds.Tests;

/// <summary>
/// Sharing a collection keeps these tests from running beside others in it, which matters because
/// Settings, Assets, Log and MusicSoundManager.Instance are static.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class MusicSoundManagerTests : IDisposable
{
    /// <summary>
    /// Full music volume as the tests expect it, compared to three decimals once a fade is over.
    /// </summary>
    private const float Max = 0.8f;
    private readonly HeadlessHost _host = new();
    private readonly FakeAssetLoader _loader = new();
    /// <summary>
    /// xUnit builds a new test class object per test, so HasKey checks start from an empty store.
    /// </summary>
    private readonly MemorySettingsStore _settings = new();
    private readonly CapturingLogSink _log = new();

    public MusicSoundManagerTests()
    {
        Settings.UseStore(_settings);
        Assets.UseLoader(_loader);
        Log.AddSink(_log);
        // Both clips of a theme last 60 seconds, longer than any test here plays, so comparisons
        // of Source.Time never meet a loop's wrap to zero.
        foreach (var theme in MusicSoundManager.SoundKeys)
        {
            _loader.Register("Menu_" + theme, new AudioClip("Menu_" + theme, null, lengthSeconds: 60f));
            _loader.Register("Play_" + theme, new AudioClip("Play_" + theme, null, lengthSeconds: 60f));
        }
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Filled by StartPlayer; reading Source before that fails on null.
    /// </summary>
    private MusicSoundManager Player { get; set; } = null!;
    private AudioSource Source => Player.GetComponent<AudioSource>()!;

    private MusicSoundManager StartPlayer()
    {
        Player = MusicSoundManager.AddTo(new GameObject("Music"));
        // Construct comes before the first step, so the settings are in place when the player
        // begins asking for clips.
        Player.Construct(GlobalSoundSettings.Instance);
        _host.Step();
        return Player;
    }

    /// <summary>Answers the two clip loads of <paramref name="theme"/>, one after the other as the player asks.</summary>
    private void LoadTheme(string theme)
    {
        // The whole pending list is compared, so this also proves that the play clip is not
        // requested until the menu clip has arrived. The step after each answer lets the player
        // act on it.
        Assert.Equal(["Menu_" + theme], _loader.PendingAddresses);
        _loader.Complete("Menu_" + theme);
        _host.Step();
        Assert.Equal(["Play_" + theme], _loader.PendingAddresses);
        _loader.Complete("Play_" + theme);
        _host.Step();
    }

    /// <summary>Starts the player and lets its first clips load and fade in.</summary>
    private void StartPlaying(string theme = MusicSoundManager.DefaultSound)
    {
        StartPlayer();
        LoadTheme(theme);
        // Slightly more than the 1.5 second fade, so tests begin at full volume.
        _host.RunFor(1.6);
    }

    /// <summary>
    /// Nothing stored and the unknown name Jazz both lead to the default theme; a known stored name
    /// is used as it is.
    /// </summary>
    [Theory]
    [InlineData(null, "UkuleleSound")]
    [InlineData("OceanSound", "OceanSound")]
    [InlineData("Jazz", "UkuleleSound")]
    public void The_first_start_plays_the_stored_theme_or_the_default_and_fades_in_over_one_and_a_half_seconds(
        string? stored, string expected)
    {
        if (stored is not null) Settings.SetString(GlobalConstants.MusicThemePrefsKey, stored);

        StartPlayer();
        // The changing flag is up from the start until both clips are in.
        Assert.True(Player.IsMusicChanging);
        LoadTheme(expected);

        Assert.Equal(expected, Player.CurrentTheme);
        Assert.False(Player.IsMusicChanging);
        Assert.Equal("Menu_" + expected, Source.Clip?.Name);
        Assert.True(Source.IsPlaying);
        // Halfway through the fade the volume must lie clearly between silence and 0.8; the wide
        // range does not tie the test to an exact curve. The next run brings the total to 1.55
        // seconds, just past the end.
        _host.RunFor(0.75);
        Assert.InRange(Source.Volume, 0.2f, 0.7f);
        _host.RunFor(0.8);
        Assert.Equal(Max, Source.Volume, 3);
        // A name the player does not know is not written over.
        Assert.Equal(stored ?? "", Settings.GetString(GlobalConstants.MusicThemePrefsKey));
    }

    [Fact]
    public void Menu_to_level_fades_out_then_starts_the_play_loop_from_its_start_and_the_next_level_keeps_it()
    {
        SceneManager.Register(1, new EmptyScene("Level"));
        StartPlaying();

        Player.PlayGameMusicTransition();
        // At 0.25 seconds the menu clip is still fading out. At 0.55 the clip has been swapped,
        // and a time of at most 0.1 shows that the play loop began from its start.
        _host.RunFor(0.25);
        Assert.Equal("Menu_UkuleleSound", Source.Clip?.Name);
        Assert.InRange(Source.Volume, 0.05f, 0.75f);
        _host.RunFor(0.3);
        Assert.Equal("Play_UkuleleSound", Source.Clip?.Name);
        Assert.True(Source.IsPlaying);
        Assert.InRange(Source.Time, 0f, 0.1f);
        _host.RunFor(1.0);
        Assert.Equal(Max, Source.Volume, 3);

        // The next level is loaded without a music switch: the same loop goes on where it was.
        var before = Source.Time;
        SceneManager.LoadScene("Level");
        _host.RunFor(0.5);
        Assert.Same(Player, MusicSoundManager.Instance);
        Assert.True(Source.IsPlaying);
        Assert.Equal("Play_UkuleleSound", Source.Clip?.Name);
        // The loop had played for about one second before the scene change. A restart would leave
        // the time near 0.5, well below the required value, so only uninterrupted play passes.
        Assert.True(Source.Time > before + 0.4f);

        Player.PlayMenuMusicTransition();
        _host.RunFor(1.6);
        Assert.Equal("Menu_UkuleleSound", Source.Clip?.Name);
        Assert.Equal(Max, Source.Volume, 3);
    }

    [Fact]
    public void With_music_off_a_transition_swaps_the_clip_silently_and_the_switch_stops_and_starts_it_at_once()
    {
        StartPlaying();
        GlobalSoundSettings.Instance.SetMusicEnabled(false);
        Assert.False(Source.IsPlaying);

        Player.PlayGameMusicTransition();
        _host.RunFor(1.6);
        Assert.Equal("Play_UkuleleSound", Source.Clip?.Name);
        Assert.False(Source.IsPlaying);
        // The volume is at full even though nothing plays, which is why switching music on below
        // is heard at once, without a fade.
        Assert.Equal(Max, Source.Volume, 3);

        GlobalSoundSettings.Instance.SetMusicEnabled(true);
        Assert.True(Source.IsPlaying);
        Assert.Equal(Max, Source.Volume, 3);
    }

    [Fact]
    public void Theme_changes_while_clips_load_are_dropped_unstored()
    {
        StartPlayer();
        // The first load is still running, so this request is dropped: LoadTheme then finds only
        // the default theme's clip pending, and no choice is stored.
        Player.ChangeTheme("OceanSound");
        LoadTheme("UkuleleSound");
        Assert.Equal("UkuleleSound", Player.CurrentTheme);
        Assert.False(Settings.HasKey(GlobalConstants.MusicThemePrefsKey));

        Player.ChangeTheme("NaturalSound");
        // Arrives while NaturalSound is loading and is not queued either, as the empty pending
        // list shows after that load.
        Player.ChangeTheme("NewYearSound");
        LoadTheme("NaturalSound");
        Assert.Empty(_loader.PendingAddresses);
        _host.RunFor(0.3);

        Assert.Equal("NaturalSound", Player.CurrentTheme);
        Assert.Equal("NaturalSound", Settings.GetString(GlobalConstants.MusicThemePrefsKey));
        Assert.Equal("Menu_NaturalSound", Source.Clip?.Name);
        Assert.True(Source.IsPlaying);
        // Only about 0.3 seconds have passed since the opening fade began, so the theme change
        // must have cut that 1.5 second fade short.
        Assert.Equal(Max, Source.Volume, 3);
    }

    [Fact]
    public void A_theme_whose_clip_fails_to_load_is_not_stored_keeps_the_music_and_lets_the_next_change_through()
    {
        StartPlaying();
        Player.ChangeTheme("OceanSound");
        // The first clip succeeds and the second fails, the case where a half-loaded theme could
        // replace the working one. The theme and its stored name may change only when both clips
        // are there.
        _loader.Complete("Menu_OceanSound");
        _host.Step();
        _loader.Fail("Play_OceanSound", new AssetLoadException("Play_OceanSound", "unreadable"));
        _host.Step();

        Assert.False(Player.IsMusicChanging);
        Assert.Equal("UkuleleSound", Player.CurrentTheme);
        Assert.False(Settings.HasKey(GlobalConstants.MusicThemePrefsKey));
        Assert.Contains(_log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("OceanSound"));
        // The old theme's clips are kept whole: the way into a level still finds its play loop.
        Player.PlayGameMusicTransition();
        _host.RunFor(0.6);
        Assert.Equal("Play_UkuleleSound", Source.Clip?.Name);

        Player.ChangeTheme("NaturalSound");
        LoadTheme("NaturalSound");
        _host.RunFor(0.3);
        Assert.Equal("NaturalSound", Settings.GetString(GlobalConstants.MusicThemePrefsKey));
        Assert.Equal("Menu_NaturalSound", Source.Clip?.Name);
    }

    [Fact]
    public void A_failed_first_load_lowers_the_guard_so_a_theme_can_still_be_chosen()
    {
        StartPlayer();
        // With no earlier theme to fall back on, the player stays silent, but the flag must drop
        // or the ChangeTheme below would be ignored.
        _loader.Fail("Menu_UkuleleSound", new AssetLoadException("Menu_UkuleleSound", "missing"));
        _host.Step();
        Assert.False(Player.IsMusicChanging);
        Assert.False(Source.IsPlaying);

        Player.ChangeTheme("OceanSound");
        LoadTheme("OceanSound");
        _host.RunFor(0.3);
        Assert.Equal("Menu_OceanSound", Source.Clip?.Name);
        Assert.True(Source.IsPlaying);
    }

    [Fact]
    public void Music_switched_on_after_a_theme_change_made_while_it_was_off_is_heard()
    {
        StartPlaying();
        GlobalSoundSettings.Instance.SetMusicEnabled(false);
        // The new clip is put in place without being started, so the later switch has the right
        // music to play.
        Player.ChangeTheme("NewYearSound");
        LoadTheme("NewYearSound");
        _host.RunFor(0.3);
        Assert.False(Source.IsPlaying);

        GlobalSoundSettings.Instance.SetMusicEnabled(true);

        Assert.True(Source.IsPlaying);
        Assert.Equal("Menu_NewYearSound", Source.Clip?.Name);
        Assert.Equal(Max, Source.Volume, 3);
    }

    [Fact]
    public void An_ad_pauses_the_music_and_it_goes_on_from_there_fading_in_unless_music_is_off()
    {
        StartPlaying();
        Player.Pause();
        var pausedAt = Source.Time;
        _host.RunFor(2);
        Assert.False(Source.IsPlaying);

        Player.Play();
        Assert.True(Source.IsPlaying);
        Assert.Equal(pausedAt, Source.Time, 2);
        // Play resumes at the paused position but from silence, and is back at full volume within
        // 1.05 seconds, a shorter fade than at the first start.
        Assert.Equal(0f, Source.Volume);
        _host.RunFor(1.05);
        Assert.Equal(Max, Source.Volume, 3);

        // Pause and Play must not bring back music that the setting has turned off.
        GlobalSoundSettings.Instance.SetMusicEnabled(false);
        Player.Pause();
        Player.Play();
        _host.Step();
        Assert.False(Source.IsPlaying);
    }

    [Fact]
    public void A_second_player_removes_itself_and_loads_nothing()
    {
        StartPlaying();
        var copy = MusicSoundManager.AddTo(new GameObject("Music copy"));
        // The copy is gone after this step; the first player stays the shared instance and no
        // further clips are requested.
        _host.Step();

        Assert.True(copy.GameObject.IsDestroyed);
        Assert.Same(Player, MusicSoundManager.Instance);
        Assert.Empty(_loader.PendingAddresses);
    }
}
