namespace ThemeSwitcher.Enums;

/// <summary>The looks a theme can be sorted under.</summary>
public enum GameTheme
{
    ClassicTheme = 0,
    DarkTheme = 1,
    UniqTheme = 2,
}
