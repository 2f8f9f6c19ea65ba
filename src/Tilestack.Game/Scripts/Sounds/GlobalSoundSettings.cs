/*
 * Keeps both switches in memory, loaded from the stored settings when the instance is created, and
 * writes each change back. A setter updates its property, raises its event and then stores the
 * value, so listeners that read the property already see the new state.
 */
using Tilestack.Engine;
using Utils;

namespace Sounds;

/// <summary>The process-wide sound and music switches; every player reads them at the moment it plays.</summary>
public sealed class GlobalSoundSettings
{
    private static readonly SingleInstance<GlobalSoundSettings> instance = new();

    private GlobalSoundSettings()
    {
        // An absent key reads as 1, so sound starts on; a stored value other than 1 means off.
        IsSoundOn = Settings.GetInt(GlobalConstants.SoundOnPrefsKey, 1) == 1;
        IsMusicOn = Settings.GetInt(GlobalConstants.MusicOnPrefsKey, 1) == 1;
    }

    public static GlobalSoundSettings Instance => instance.GetOrCreate(static () => new GlobalSoundSettings());

    public bool IsSoundOn { get; private set; }
    public bool IsMusicOn { get; private set; }

    public event Action<bool>? OnChangeSoundEnabled;
    public event Action<bool>? OnChangeMusicEnabled;

    public void SetSoundEnabled(bool state)
    {
        IsSoundOn = state;
        OnChangeSoundEnabled?.Invoke(state);
        Settings.SetInt(GlobalConstants.SoundOnPrefsKey, state ? 1 : 0);
    }

    public void SetMusicEnabled(bool state)
    {
        IsMusicOn = state;
        OnChangeMusicEnabled?.Invoke(state);
        Settings.SetInt(GlobalConstants.MusicOnPrefsKey, state ? 1 : 0);
    }
}
