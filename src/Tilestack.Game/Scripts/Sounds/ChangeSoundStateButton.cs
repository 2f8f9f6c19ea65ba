namespace Sounds;

/// <summary>The switch for the sound effects.</summary>
public sealed class ChangeSoundStateButton : SoundSettingSwitch
{
    protected override bool IsOn => _globalSoundSettings.IsSoundOn;

    public override void ChangeState(bool state) => _globalSoundSettings.SetSoundEnabled(state);
}
