using Advertising;
using Tilestack.Engine;
using Tilestack.Engine.Audio;
using Tilestack.Engine.Logging;
using Tilestack.Engine.Scenes;
using Tilestack.Engine.Tasks;
using Tilestack.Engine.Tweening;
using Utils;

namespace Sounds;

/// <summary>
/// The one music player of the run: it survives scene loads, holds the menu and the play loop of the
/// current music theme and moves between them with short fades. It follows the music switch of
/// <see cref="GlobalSoundSettings"/>; the ads pause it and bring it back.
/// </summary>
public sealed class MusicSoundManager : Component, IAdMusic
{
    public const string DefaultSound = "UkuleleSound";
    public const string MenuClipPrefix = "Menu_";
    public const string PlayClipPrefix = "Play_";

    private const float FirstFadeInSeconds = 1.5f;
    private const float TransitionFadeOutSeconds = 0.5f;
    private const float FadeInSeconds = 1f;
    private const float ThemeFadeSeconds = 0.1f;

    private static readonly SingleInstance<MusicSoundManager> instance = new();
    private static readonly string[] _soundKeys = ["OceanSound", "NaturalSound", "UkuleleSound", "NewYearSound"];

    /// <summary>The volume every fade-in goes to.</summary>
    public float maxVolume = 0.8f;

    private AudioSource? _audioSource;
    private AudioClip? _menuClip;
    private AudioClip? _gameClip;
    private GlobalSoundSettings? _globalSoundSettings;
    private bool _isMusicChanging;
    private Tween? _fade;

    public static MusicSoundManager? Instance => instance.Alive();

    /// <summary>The known music themes, as the shop's music items name them.</summary>
    public static IReadOnlyList<string> SoundKeys => _soundKeys;

    public string CurrentTheme { get; private set; } = DefaultSound;

    /// <summary>Raised with the theme whose menu music starts, after the first start and after every theme change.</summary>
    public event Action<string>? OnThemePlaying;

    /// <summary>True while the first start or a theme change loads clips; theme changes asked meanwhile are dropped.</summary>
    public bool IsMusicChanging => _isMusicChanging;

    /// <summary>Makes the player on <paramref name="host"/>: a looping source that starts silent, so the first fade-in rises from nothing.</summary>
    public static MusicSoundManager AddTo(GameObject host)
    {
        AddSource(host);
        return host.AddComponent<MusicSoundManager>();
    }

    private static AudioSource AddSource(GameObject host)
    {
        var source = host.AddComponent<AudioSource>();
        source.Loop = true;
        source.Volume = 0f;
        return source;
    }

    public void Construct(GlobalSoundSettings globalSoundSettings) => _globalSoundSettings = globalSoundSettings;

    private GlobalSoundSettings SoundSettings => _globalSoundSettings ??= GlobalSoundSettings.Instance;
    private bool IsMusicOn => SoundSettings.IsMusicOn;

    private AudioSource Source => _audioSource ??= GetComponent<AudioSource>() ?? AddSource(GameObject);

    protected override void Awake()
    {
        // The guard is up from the start, so a theme asked for before the first clips are in is dropped.
        if (instance.Claim(this)) _isMusicChanging = true;
    }

    protected override void Start()
    {
        if (!ReferenceEquals(instance.Value, this)) return;
        FirstStart().Forget();
    }

    private async Task FirstStart()
    {
        SoundSettings.OnChangeMusicEnabled += OnChangeMusicEnabled;
        var stored = Settings.GetString(GlobalConstants.MusicThemePrefsKey, DefaultSound);
        CurrentTheme = IsValidKey(stored) ? stored : DefaultSound;
        if (await LoadCLips(CurrentTheme)) PlayMenuMusic(FirstFadeInSeconds);
    }

    /// <summary>Fades the menu music out and the play music in from its start (the scene loader, on the way into a level).</summary>
    public void PlayGameMusicTransition() => PlayTransition(() => _gameClip);

    /// <summary>Fades the play music out and the menu music in from its start (the scene loader, on the way to the menu).</summary>
    public void PlayMenuMusicTransition() => PlayTransition(() => _menuClip);

    /// <summary>
    /// Loads the menu and play clips of <paramref name="newTheme"/> and moves to its menu music; the theme
    /// is stored once both clips are in. Dropped while another change (or the first start) is loading.
    /// </summary>
    public void ChangeTheme(string newTheme)
    {
        if (_isMusicChanging) return;
        _isMusicChanging = true;
        SwitchTheme(newTheme).Forget();
    }

    /// <summary>Pauses the music whatever the setting (an ad is about to show).</summary>
    public void Pause() => Source.Pause();

    /// <summary>With music on, goes on from where it was paused, fading in from silence; with music off, nothing.</summary>
    public void Play()
    {
        if (!IsMusicOn) return;
        var source = Source;
        source.Volume = 0f;
        source.UnPause();
        if (!source.IsPlaying) source.Play();
        TakeOver(source.Fade(maxVolume, FadeInSeconds));
    }

    private void PlayTransition(Func<AudioClip?> clip)
    {
        var source = Source;
        TakeOver(Tween.Sequence()
            .Append(source.Fade(0f, TransitionFadeOutSeconds))
            .AppendCallback(() =>
            {
                source.Clip = clip();
                if (IsMusicOn) source.Play();
            })
            .Append(source.Fade(maxVolume, FadeInSeconds))
            .SetTarget(source));
    }

    private async Task SwitchTheme(string newTheme)
    {
        if (!await LoadCLips(newTheme)) return;
        CurrentTheme = newTheme;
        Settings.SetString(GlobalConstants.MusicThemePrefsKey, newTheme);
        TakeOver(Source.Fade(0f, ThemeFadeSeconds))
            .OnComplete(() => PlayMenuMusic(ThemeFadeSeconds))
            .OnKill(() => _isMusicChanging = false); // a transition that takes over must not leave the guard up
    }

    private void PlayMenuMusic(float duration)
    {
        _isMusicChanging = false;
        var source = Source;
        source.Clip = _menuClip;
        if (IsMusicOn) source.Play();
        // The volume comes back with music off too, so switching music on later is heard.
        TakeOver(source.Fade(maxVolume, duration));
        OnThemePlaying?.Invoke(CurrentTheme);
    }

    /// <summary>Makes <paramref name="fade"/> the one fade of the volume: the one it replaces stops where it is, so two never pull against each other.</summary>
    private T TakeOver<T>(T fade) where T : Tween
    {
        _fade?.Kill();
        _fade = fade;
        return fade;
    }

    private void OnChangeMusicEnabled(bool state)
    {
        var source = Source;
        if (!state) source.Stop();
        else if (!source.IsPlaying) source.Play();
    }

    private static bool IsValidKey(string key) => _soundKeys.Contains(key);

    /// <summary>
    /// Loads both clips of <paramref name="theme"/> and takes them only when both are in. A failed load is
    /// logged, keeps the clips the player had and lowers the guard, so a later change can try again.
    /// </summary>
    private async Task<bool> LoadCLips(string theme)
    {
        try
        {
            var menu = await Assets.LoadClipAsync(MenuClipPrefix + theme);
            var game = await Assets.LoadClipAsync(PlayClipPrefix + theme);
            _menuClip = menu;
            _gameClip = game;
            return true;
        }
        catch (Exception e)
        {
            Log.Error($"The music theme '{theme}' could not be loaded ({e.Message}); the music stays as it was.");
            _isMusicChanging = false;
            return false;
        }
    }
}
