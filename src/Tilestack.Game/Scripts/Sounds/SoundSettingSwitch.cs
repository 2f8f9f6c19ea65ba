using Tilestack.Engine;
using Toggle = UI.Menu.Toggle;

namespace Sounds;

/// <summary>
/// An on/off switch of the settings window bound to one of the sound settings: it opens at the stored
/// setting without animating or storing, and each tap stores the new state (the switch's change event is
/// wired to <see cref="ChangeState"/>).
/// </summary>
public abstract class SoundSettingSwitch : Component
{
    protected GlobalSoundSettings _globalSoundSettings = null!;
    private Toggle? _toggle;

    public void Construct(GlobalSoundSettings globalSoundSettings)
    {
        _globalSoundSettings = globalSoundSettings;
        _toggle = GameObject.GetComponentInChildren<Toggle>(true);
    }

    protected override void Start() => _toggle?.SetState(IsOn, force: true);

    /// <summary>The setting as stored.</summary>
    protected abstract bool IsOn { get; }

    public abstract void ChangeState(bool state);
}
