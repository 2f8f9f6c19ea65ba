using Sounds;

namespace UI.Menu.Shop;

/// <summary>
/// A music card's changer: its id is the music theme's name. The music loads before it plays, so the
/// card shows its frame only once its music plays, not when it is tapped.
/// </summary>
public sealed class MusicChangerButton : ThemeChangerButton
{
    private MusicSoundManager? _musicSoundManager;

    public void Construct(MusicSoundManager musicSoundManager) => _musicSoundManager = musicSoundManager;

    protected override string Suffix => "";

    protected override bool IsInUse(string theme) =>
        _musicSoundManager is { IsMusicChanging: false } music && music.CurrentTheme == theme;

    protected override void Start()
    {
        base.Start();
        if (_shopItem is null || _musicSoundManager is null) return;
        _shopItem.DefersSelectionMark = true;
        _musicSoundManager.OnThemePlaying += OnThemePlaying;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_musicSoundManager is not null) _musicSoundManager.OnThemePlaying -= OnThemePlaying;
    }

    protected override void Apply(string theme)
    {
        if (IsInUse(theme)) _shopItem?.MarkSelected();
        else _musicSoundManager?.ChangeTheme(theme);
    }

    private void OnThemePlaying(string theme)
    {
        if (theme == _theme) _shopItem?.MarkSelected();
    }
}
