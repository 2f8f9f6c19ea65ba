/*
 * Tests the sound and music switches: what the board plays under each setting, how stored values
 * are read, and how changes are written. The fixture's recording audio output lists the clips the
 * board asked for. The settings tests swap in a memory store under a headless host, and a second
 * host on the same store plays the part of a restarted game.
 */
using Sounds;
using Tilestack.Engine.Storage;

namespace Game.Tests;

[Collection(GameCollection.Name)]
public sealed class BoardSoundsTests
{
    [Fact]
    public void The_board_plays_its_clips_when_sound_is_on_and_none_when_it_is_off()
    {
        foreach (var on in new[] { true, false })
        {
            // The switch is set after the scene woke but before the board is built, so it already
            // governs the start clip.
            using var board = new BoardFixture(() => GlobalSoundSettings.Instance.SetSoundEnabled(on), (0, 0, 0, 1), (4, 0, 0, 1));
            board.Tile(0, 0, 0).OnPointerClick(null!);
            board.Tile(4, 0, 0).OnPointerClick(null!);

            // Both tiles share face 1, so the second click removes the pair, and since that
            // empties the board the win clip follows.
            string[] expected = on ? ["Sfx_StartGame", "Sfx_TileClick", "Sfx_TileClick", "Sfx_PairRemoved", "Sfx_LevelWon"] : [];
            Assert.Equal(expected, board.Sound.Played);
        }
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void Only_a_stored_one_means_on(int? stored, bool on)
    {
        using var host = new Tilestack.Engine.Hosting.HeadlessHost();
        var settings = new Tilestack.Engine.Storage.MemorySettingsStore();
        // With null the key stays absent, which shows that sound defaults to on.
        if (stored is { } value) settings.SetInt(Utils.GlobalConstants.SoundOnPrefsKey, value);
        Tilestack.Engine.Settings.UseStore(settings);

        Assert.Equal(on, GlobalSoundSettings.Instance.IsSoundOn);
        // Music has its own key, never written here, so it stays at its default whatever the sound
        // value is.
        Assert.True(GlobalSoundSettings.Instance.IsMusicOn);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_switch_stores_one_for_on_and_zero_for_off_raises_its_event_and_is_read_back_after_a_restart(bool music, bool on)
    {
        // Created outside the first host's using block so that the stored values outlive it.
        var settings = new Tilestack.Engine.Storage.MemorySettingsStore();
        GlobalSoundSettings before;
        using (new Tilestack.Engine.Hosting.HeadlessHost())
        {
            Tilestack.Engine.Settings.UseStore(settings);
            var raised = new List<bool>();
            var sounds = before = GlobalSoundSettings.Instance;
            sounds.OnChangeSoundEnabled += raised.Add;
            sounds.OnChangeMusicEnabled += raised.Add;

            for (var i = 0; i < 2; i++) // the same value again still stores and tells
                if (music) sounds.SetMusicEnabled(on);
                else sounds.SetSoundEnabled(on);

            Assert.Equal([on, on], raised);
            var (key, other) = music
                ? (Utils.GlobalConstants.MusicOnPrefsKey, Utils.GlobalConstants.SoundOnPrefsKey)
                : (Utils.GlobalConstants.SoundOnPrefsKey, Utils.GlobalConstants.MusicOnPrefsKey);
            // The fallback of -1 tells a missing key from a stored 0, and so also proves that the
            // other switch was not written.
            Assert.Equal(on ? 1 : 0, settings.GetInt(key, -1));
            Assert.Equal(-1, settings.GetInt(other, -1));
        }

        using var restarted = new Tilestack.Engine.Hosting.HeadlessHost();
        Tilestack.Engine.Settings.UseStore(settings);
        var read = GlobalSoundSettings.Instance;
        // A new instance shows that the values below were read from the store and not kept in
        // memory.
        Assert.NotSame(before, read);
        // The switch that was not touched reads as on: music set to off gives sound true and music
        // false.
        Assert.Equal((music || on, !music || on), (read.IsSoundOn, read.IsMusicOn));
    }
}
