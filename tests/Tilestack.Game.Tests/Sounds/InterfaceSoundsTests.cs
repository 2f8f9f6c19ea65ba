/*
 * Checks the two sources of interface sound, the click player and the page-swipe sound, against a
 * backend that records the name of every clip played. The constructor puts in a fresh settings
 * store and the recording backend before any player exists, so the sound switch starts unset in
 * each test. Frames run on the headless host, and swipes are imitated by raising the list's page
 * event directly.
 */
using Game.Tests;
using Sounds;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Hosting;
using Tilestack.Engine.Storage;
using Tilestack.Engine.UI;
using Tilestack.Engine;

namespace Sounds.Tests;

[Collection(GameCollection.Name)]
public sealed class InterfaceSoundsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RecordingAudioBackend _sound = new();

    public InterfaceSoundsTests()
    {
        Settings.UseStore(new MemorySettingsStore());
        Audio.Backend = _sound;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Names the click clip after its object, so the recorded name tells which player made the
    /// sound.
    /// </summary>
    private static UISoundManager Player(string name)
    {
        var player = new GameObject(name).AddComponent<UISoundManager>();
        player.clickSound = new AudioClip($"{name} click", null);
        player.Construct(GlobalSoundSettings.Instance);
        return player;
    }

    [Fact]
    public void A_second_interface_player_removes_itself_and_clicks_come_from_the_first()
    {
        var first = Player("First");
        var second = Player("Second");
        // The second player is gone once a frame has run.
        _host.Step();

        Assert.Same(first, UISoundManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        first.PlayClickSound();
        GlobalSoundSettings.Instance.SetSoundEnabled(false);
        first.PlayClickSound();

        Assert.Equal(["First click"], _sound.Played);
    }

    [Fact]
    public void A_fast_swipe_plays_the_swap_sound_once_per_most_of_its_length_and_not_at_all_with_sound_off()
    {
        var list = new GameObject("Pages").AddComponent<ScrollSnap>();
        var sound = list.GameObject.AddComponent<ScrollSnapSound>();
        sound.swapSound = new AudioClip("Swap", null, lengthSeconds: 1f);
        sound._scrollSnap = list;
        sound.Construct(GlobalSoundSettings.Instance);
        _host.Step();

        // Three page changes with no frame between them may give only one sound.
        for (var page = 1; page <= 3; page++) list.OnPageChanging.Invoke(page);
        _host.RunFor(0.7);
        list.OnPageChanging.Invoke(4);
        Assert.Equal(["Swap"], _sound.Played);
        // The clip lasts 1 s. At 0.7 s a new page is still silent, and at 0.9 s the sound plays
        // again.
        _host.RunFor(0.2);
        list.OnPageChanging.Invoke(5);
        Assert.Equal(["Swap", "Swap"], _sound.Played);

        // Lets the last sound run out, so the silence that follows comes from the switch and not
        // from the gap between sounds.
        _host.RunFor(1);
        GlobalSoundSettings.Instance.SetSoundEnabled(false);
        list.OnPageChanging.Invoke(6);
        Assert.False(sound.IsPlaying);
        Assert.Equal(2, _sound.Played.Count);
    }
}
