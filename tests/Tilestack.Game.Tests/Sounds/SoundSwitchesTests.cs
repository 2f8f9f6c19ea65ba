/*
 * Checks the sound and music rows of the settings window: each opens showing its stored value
 * without writing anything, and a tap flips only its own setting. Every test runs for both rows
 * and both starting states. Open stores the starting value, subscribes to both change events and
 * then builds the row, and the test looks at the toggle it returns. The tests compare three
 * things: the events collected in _changes, the stored number and the number of saves.
 */
using Game.Tests;
using Scenes.Views;
using Tilestack.Engine;
using Tilestack.Engine.Input;
using Tilestack.Engine.Rendering;
using Tilestack.Engine.UI;
using UI;
using Utils;
using Toggle = UI.Menu.Toggle;

namespace Sounds.Tests;

[Collection(GameCollection.Name)]
public sealed class SoundSwitchesTests : IDisposable
{
    private readonly GameTestWorld _world = new();
    private readonly List<string> _changes = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The first value picks music or sound, the second is the state stored before the row opens.
    /// </summary>
    public static TheoryData<bool, bool> Switches => new() { { true, true }, { true, false }, { false, true }, { false, false } };

    private static string Key(bool music) => music ? GlobalConstants.MusicOnPrefsKey : GlobalConstants.SoundOnPrefsKey;

    /// <summary>A settings row for the sound or the music, built as the settings window builds it, opened with the setting stored as <paramref name="on"/>.</summary>
    private Toggle Open(bool music, bool on)
    {
        // Stored before the settings object is asked for and the row is built, so both can start
        // from this value.
        Settings.SetInt(Key(music), on ? 1 : 0);
        var settings = GlobalSoundSettings.Instance;
        // Both events are recorded with their names, and before the row exists. A change raised
        // while building, or one on the wrong setting, therefore shows up in _changes.
        settings.OnChangeSoundEnabled += state => _changes.Add($"sound {state}");
        settings.OnChangeMusicEnabled += state => _changes.Add($"music {state}");
        var parent = GameObject.CreateWith<RectTransform>("Settings").Transform as RectTransform;
        var atlas = new SpriteAtlas("none", []);
        var captions = parent!.GameObject.AddComponent<TermCaptions>();
        SoundSettingSwitch row = music
            ? SoundSwitchView.Build<ChangeMusicStateButton>(parent, atlas, captions, "Menu/Music", 0)
            : SoundSwitchView.Build<ChangeSoundStateButton>(parent, atlas, captions, "Menu/Sound", 0);
        row.Construct(settings);
        _world.Host.Step();
        return row.GameObject.GetComponentInChildren<Toggle>()!;
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_switch_opens_at_the_stored_setting_with_its_knob_in_place_and_stores_nothing(bool music, bool on)
    {
        var toggle = Open(music, on);
        // Counted after the row is open, so the comparison covers the five frames that follow.
        var saves = _world.Store.Saves;
        _world.Host.Step(5);

        Assert.Equal(on, toggle.IsEnabled);
        // The knob must already stand at the end that matches the setting, not be on its way
        // there.
        Assert.Equal((on ? toggle.enablePosition : toggle.disablePosition).Position, toggle.point.Position);
        Assert.Empty(_changes);
        Assert.Equal(saves, _world.Store.Saves);
    }

    [Theory]
    [MemberData(nameof(Switches))]
    public void A_tap_on_a_switch_stores_the_other_state_of_its_own_setting(bool music, bool on)
    {
        var toggle = Open(music, on);

        toggle.OnPointerClick(new PointerEventData());

        // Exactly one entry: the tap raises one change and leaves the other setting alone.
        Assert.Equal([$"{(music ? "music" : "sound")} {!on}"], _changes);
        // The default of -1 makes a missing key fail, where a default of 0 could pass for "off".
        Assert.Equal(on ? 0 : 1, Settings.GetInt(Key(music), -1));
        Assert.Equal(!on, music ? GlobalSoundSettings.Instance.IsMusicOn : GlobalSoundSettings.Instance.IsSoundOn);
    }
}
