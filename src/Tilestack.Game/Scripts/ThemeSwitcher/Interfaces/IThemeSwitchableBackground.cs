namespace ThemeSwitcher.Interfaces;

/// <summary>A background that fetches its picture again when the background theme changes.</summary>
public interface IThemeSwitchableBackground
{
    void SwitchTheme(string theme);
}
