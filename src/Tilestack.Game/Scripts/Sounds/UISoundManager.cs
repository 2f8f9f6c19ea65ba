/*
 * Routes every interface sound through PlaySound, which hands the clip and the current sound
 * setting to AudioUtils. Awake claims the shared slot that Instance reads, and Instance can be
 * null, so callers must allow for that.
 */
using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Scenes;
using Utils;

namespace Sounds;

/// <summary>The interface sound player: one per run, it survives scene loads and serves every screen.</summary>
public sealed class UISoundManager : Component
{
    private static readonly SingleInstance<UISoundManager> instance = new();

    private GlobalSoundSettings _globalSoundSettings = null!;

    public static UISoundManager? Instance => instance.Alive();

    public AudioClip? clickSound;
    public AudioClip? moneySoundShort;
    public AudioClip? moneySoundLong;
    public AudioClip? fortuneWheelSound;
    public AudioClip? failSound;

    public void Construct(GlobalSoundSettings globalSoundSettings) => _globalSoundSettings = globalSoundSettings;

    protected override void Awake() => instance.Claim(this);

    public void PlayClickSound() => PlaySound(clickSound);
    public void PlayMoneySoundShort() => PlaySound(moneySoundShort);
    public void PlayMoneySoundLong() => PlaySound(moneySoundLong);
    public void PlayFortuneWheelSound() => PlaySound(fortuneWheelSound);
    public void PlayFailSound() => PlaySound(failSound);

    /// <summary>
    /// Despite its null! initialiser the field stays null until Construct runs, so a sound
    /// requested earlier falls back to the shared settings. IsSoundOn is read on each call, not
    /// cached, so a changed setting applies from the next sound.
    /// </summary>
    private void PlaySound(AudioClip? clip) =>
        AudioUtils.PlayOneShot(clip, (_globalSoundSettings ?? GlobalSoundSettings.Instance).IsSoundOn);
}
