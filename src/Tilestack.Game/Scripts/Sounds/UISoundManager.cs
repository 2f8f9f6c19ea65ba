using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Hosting;
using Utils;

namespace Sounds;

/// <summary>The interface sound player: one per run, it survives scene loads and serves every screen.</summary>
public sealed class UISoundManager : Component
{
    private static UISoundManager? instance;

    private GlobalSoundSettings _globalSoundSettings = null!;

    static UISoundManager() => EngineState.AddResetHandler(static () => instance = null);

    public static UISoundManager? Instance => instance.IsAlive() ? instance : null;

    public AudioClip? clickSound;
    public AudioClip? moneySoundShort;
    public AudioClip? moneySoundLong;
    public AudioClip? fortuneWheelSound;
    public AudioClip? failSound;

    public void Construct(GlobalSoundSettings globalSoundSettings) => _globalSoundSettings = globalSoundSettings;

    protected override void Awake() => PersistentInstance.Claim(ref instance, this);

    public void PlayClickSound() => PlaySound(clickSound);
    public void PlayMoneySoundShort() => PlaySound(moneySoundShort);
    public void PlayMoneySoundLong() => PlaySound(moneySoundLong);
    public void PlayFortuneWheelSound() => PlaySound(fortuneWheelSound);
    public void PlayFailSound() => PlaySound(failSound);

    private void PlaySound(AudioClip? clip) =>
        AudioUtils.PlayOneShot(clip, (_globalSoundSettings ?? GlobalSoundSettings.Instance).IsSoundOn);
}
