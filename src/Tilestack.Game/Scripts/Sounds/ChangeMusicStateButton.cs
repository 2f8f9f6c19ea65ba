/*
 * Ties the inherited switch to the music half of GlobalSoundSettings, for reading and writing.
 */
namespace Sounds;

/// <summary>The switch for the music.</summary>
public sealed class ChangeMusicStateButton : SoundSettingSwitch
{
    protected override bool IsOn => _globalSoundSettings.IsMusicOn;

    public override void ChangeState(bool state) => _globalSoundSettings.SetMusicEnabled(state);
}
